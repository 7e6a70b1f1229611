/*
 * Builds a small level through Start and checks what opening a gate leaves behind. One test calls
 * CallDoor directly, another teleports a tagged mover into the lever's trigger box, and a third
 * watches which of two gates ends up as the shared Instance. In each, frames must run before the
 * outcome is checked, since creating the level only sets the objects up.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The gate opens behind an effect 2 units above it; a lever beside it opens it once.</summary>
public class DoorGrilleTests
{
    private const string Dust = "DoorDust";

    private sealed class Rig
    {
        public DoorGrille Gate = null!;
        public DoorGrille Second = null!;
        public SceneObject Grille = null!;
        public SceneObject Blocker = null!;
        public GateLever Lever = null!;
        public SceneObject Horse = null!;
        public SceneObject Cart = null!;
    }

    private static SiegeHost Start(out Rig rig)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local, which is
        // handed out once the host is built.
        var r = new Rig();
        var host = new SiegeHost(b =>
        {
            // Tipped over and turned: the effect still goes up the world axis, unrotated.
            var gate = b.Create("Gate", null, new Vector3(10, 0, 5), Rotations.FromEuler(90, 30, 0));
            r.Grille = b.Create("Grille", gate);
            r.Blocker = b.Create("Blocker");
            r.Gate = gate.AddComponent(new DoorGrille { GrilleDoor = r.Grille, DoorDestroyEffcet = SiegeHost.Marker(Dust), DestroyColl = r.Blocker });
            // Created after the first gate, so it would take over Instance if the last one to
            // register won.
            r.Second = b.Create("Gate 2").AddComponent(new DoorGrille());

            var lever = b.Create("Lever", null, new Vector3(-20, 0, 0));
            // Spans x from -21 to -19; a mover parked at -30 with radius 0.5 is well clear of it.
            lever.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            r.Lever = lever.AddComponent(new GateLever { Gate = r.Gate });
            // Horse and cart differ only in name and tag, and they start at the same spot.
            r.Horse = Mover(b, "Horse", "Animal");
            r.Cart = Mover(b, "Cart", "Untagged");
        });
        rig = r;
        return host;
    }

    private static SceneObject Mover(SceneBuilder b, string name, string tag)
    {
        var o = b.Create(name, null, new Vector3(-30, 0, 0));
        o.Tag = tag;
        o.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        o.AddComponent(new SphereCollider { Radius = 0.5f });
        return o;
    }

    [Fact]
    public void CallDoor_EffectTwoUpUnrotated_GrilleRemoved_BlockerSwitchedOff()
    {
        using var h = Start(out var rig);

        rig.Gate.CallDoor();
        h.Frames(1);

        var effect = Assert.Single(h.Named(Dust));
        // The gate stands at (10, 0, 5), so 2 up the world axis gives (10, 2, 5); the tipped
        // gate's own up axis would move the effect sideways instead.
        CatapultShotCycleTests.AssertNear(new Vector3(10, 2, 5), effect.Transform.Position, 1e-5f);
        Assert.Equal(Quaternion.Identity, effect.Transform.Rotation);
        Assert.True(rig.Grille.IsDead);
        Assert.False(rig.Blocker.ActiveSelf);
        Assert.False(rig.Blocker.IsDead);
    }

    [Fact]
    public void Instance_RegisteredInTheFirstFrameNotAtCreation_FirstGateKeepsIt()
    {
        using var h = Start(out var rig);
        Assert.NotSame(rig.Gate, DoorGrille.Instance);

        h.Frames(2);

        Assert.Same(rig.Gate, DoorGrille.Instance);
    }

    [Fact]
    public void Lever_OpensTheGateOnceForTheRiderOnly()
    {
        using var h = Start(out var rig);
        h.Frames(2);

        MoveTo(h, rig.Cart, new Vector3(-20, 0, 0));
        Assert.False(rig.Lever.Pulled);
        // The cart leaves first, so only the horse is in the box when the lever is pulled.
        MoveTo(h, rig.Cart, new Vector3(-30, 0, 0));
        MoveTo(h, rig.Horse, new Vector3(-20, 0, 0));
        Assert.True(rig.Lever.Pulled);
        // Going out and in again makes a second entry, which must not open the gate again.
        MoveTo(h, rig.Horse, new Vector3(-30, 0, 0));
        MoveTo(h, rig.Horse, new Vector3(-20, 0, 0));

        Assert.Equal(1, h.CountNamed(Dust));
        Assert.Equal(1, h.Host.Log.Count("Gate opened"));
    }

    private static void MoveTo(SiegeHost h, SceneObject mover, Vector3 at)
    {
        mover.Transform.Position = at;
        h.Frames(3);
    }
}
