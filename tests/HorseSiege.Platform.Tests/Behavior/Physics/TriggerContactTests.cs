/*
 * Checks that overlaps with triggers are reported to both objects once per entry and that triggers
 * never push. MoveTo carries an object in or out while stepping the world, and ContactLog records
 * the names that arrive. The cases run over pairs of static, kinematic and dynamic objects, a
 * trigger switched on late, a child moved through its parent, and falls through triggers.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// Steps per move: 12 × 0.02 = 0.24 s, so the move from x = 3 to 0.5 runs at about 10 units/s.
    /// </summary>
    private const int Frames = 12;

    /// <summary>Moves an object to a point over a few steps, the way its kind is moved in the game.</summary>
    private static void MoveTo(GameHost host, SceneObject mover, Motion motion, Vector3 target)
    {
        var start = mover.Transform.Position;
        if (motion == Motion.Dynamic)
        {
            // Dynamic bodies are driven by velocity, so they travel there instead of being
            // teleported. This relies on gravity being off and on nothing solid standing in the
            // way.
            Body(mover).Velocity = (target - start) / (Frames * Step);
            Steps(host, Frames);
            // Without this stop the body would drift on during the steps that follow and leave the
            // overlap.
            Body(mover).Velocity = Vector3.Zero;
            return;
        }
        for (int i = 1; i <= Frames; i++)
        {
            // At i = Frames the factor is exactly 1, so the move ends on the target.
            mover.Transform.Position = Vector3.Lerp(start, target, i / (float)Frames);
            host.Step(Step);
        }
    }

    /// <summary>
    /// Each row has at least one trigger, which is enough for a report even when neither object has
    /// a body, as in the first row. The unit boxes overlap once their centres are less than 1
    /// apart: x = 3 is clear and x = 0.5 is inside.
    /// </summary>
    [Theory]
    [InlineData(Motion.Static, Motion.Static, true, false)]
    [InlineData(Motion.Static, Motion.Kinematic, true, false)]
    [InlineData(Motion.Static, Motion.Dynamic, true, false)]
    [InlineData(Motion.Kinematic, Motion.Static, true, false)]
    [InlineData(Motion.Kinematic, Motion.Kinematic, true, false)]
    [InlineData(Motion.Kinematic, Motion.Dynamic, true, false)]
    [InlineData(Motion.Dynamic, Motion.Static, true, false)]
    [InlineData(Motion.Dynamic, Motion.Kinematic, true, false)]
    [InlineData(Motion.Dynamic, Motion.Dynamic, true, false)]
    [InlineData(Motion.Static, Motion.Kinematic, false, true)]
    [InlineData(Motion.Dynamic, Motion.Dynamic, false, true)]
    [InlineData(Motion.Static, Motion.Dynamic, true, true)]
    [InlineData(Motion.Kinematic, Motion.Static, true, true)]
    public void TriggerBegin_AnyPairOfKinds_FiresOncePerOverlapStartOnBothSides(
        Motion stillMotion, Motion moverMotion, bool stillIsTrigger, bool moverIsTrigger)
    {
        using var host = TestHosts.Create();
        var still = Box(host, "Still", Vector3.Zero, stillMotion, trigger: stillIsTrigger);
        var mover = Box(host, "Mover", new Vector3(3, 0, 0), moverMotion, trigger: moverIsTrigger);
        var stillLog = Log(still);
        var moverLog = Log(mover);

        Steps(host, 3);
        Assert.Empty(stillLog.Triggers);

        MoveTo(host, mover, moverMotion, new Vector3(0.5f, 0, 0));
        // Staying inside for 20 more steps must add no entries.
        Steps(host, 20);
        Assert.Equal(["Mover"], stillLog.Triggers);
        Assert.Equal(["Still"], moverLog.Triggers);

        // Leaving and coming back is a new overlap, so each side gets a second entry.
        MoveTo(host, mover, moverMotion, new Vector3(3, 0, 0));
        MoveTo(host, mover, moverMotion, new Vector3(0, 0, 0));
        Assert.Equal(["Mover", "Mover"], stillLog.Triggers);
        Assert.Equal(["Still", "Still"], moverLog.Triggers);
        Assert.Empty(stillLog.Collisions);
    }

    [Fact]
    public void StaticTrigger_SwitchedOnAroundKinematicChildOfMovingParent_SeesItEnter()
    {
        using var host = TestHosts.Create();
        var launcher = Box(host, "LaunchTrigger", new Vector3(0, 2, 0), Motion.Static, trigger: true);
        launcher.SetActive(false);
        var arm = host.CreateObject("Arm");
        var rock = Sphere(host, "Rock", new Vector3(0, 0, 0), Motion.Kinematic, radius: 0.3f);
        rock.Transform.SetParent(arm.Transform);
        var triggerLog = Log(launcher);
        var rockLog = Log(rock);

        // The trigger is switched on before the rock arrives: its lower face is at y = 1.5, while
        // the rock's top starts at 0.3.
        launcher.SetActive(true);
        for (int i = 1; i <= 25; i++)
        {
            // Only the parent is moved; the rock's body has to follow through the hierarchy. It
            // ends at y = 2.5, still overlapping the trigger, so one entry is expected.
            arm.Transform.Position = new Vector3(0, i * 0.1f, 0);
            host.Step(Step);
        }

        Assert.Equal(["Rock"], triggerLog.Triggers);
        Assert.Equal(["LaunchTrigger"], rockLog.Triggers);
    }

    [Fact]
    public void Trigger_DynamicBoxFallingOntoIt_PassesThroughWithoutBouncing()
    {
        using var host = TestHosts.Create();
        var slab = Box(host, "Slab", new Vector3(0, -0.5f, 0), Motion.Static, new Vector3(10, 1, 10), trigger: true);
        var crate = Box(host, "Crate", new Vector3(0, 2, 0), Motion.Dynamic, gravity: true);
        var slabLog = Log(slab);

        Steps(host, 60);

        Assert.True(crate.Transform.Position.Y < -3, $"crate at {crate.Transform.Position}");
        // Free fall for 1.2 s gives about -11.8; a bounce or a stop on the slab would leave it
        // well short of that.
        Assert.True(Body(crate).Velocity.Y < -10, "it keeps falling");
        Assert.Equal(["Crate"], slabLog.Triggers);
    }

    /// <summary>
    /// Here the falling body carries the trigger and the ground is solid: one trigger in the pair
    /// is enough to let them pass through each other.
    /// </summary>
    [Fact]
    public void TriggerOnDynamicBody_FallingOntoGround_PassesThrough()
    {
        using var host = TestHosts.Create();
        Ground(host);
        var ghost = Box(host, "Ghost", new Vector3(0, 2, 0), Motion.Dynamic, trigger: true, gravity: true);

        Steps(host, 60);

        Assert.True(ghost.Transform.Position.Y < -3, $"ghost at {ghost.Transform.Position}");
    }
}
