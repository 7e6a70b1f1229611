/*
 * Checks three small behaviours that levels attach to objects: switching weapon probes on and off,
 * carrying a running soldier forward, and replacing the kill counters. Each test builds its own
 * level through Arena.Load, whose callback has already run when the call returns, so the captured
 * variables are set before they are used. Where time matters, the host advances in frames of 1/60
 * s, and the expected distances and frame counts are worked out from that.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The content helpers that carry game rules: weapons live only in the blow, the stride, the counters' handover.</summary>
public class ContentHelperTests
{
    /// <summary>
    /// No frame is stepped here, so loading the level must be enough to leave both probes off, and
    /// each WeaponActive call must take effect at once on both of them.
    /// </summary>
    [Fact]
    public void WeaponSwitch_Created_SwitchesItsProbesOffUntilTheBlowSwitchesThemOn()
    {
        AttackAxeCollisionRome? axe = null;
        AttackCollisionEnemy? sword = null;
        WeaponSwitch? weapons = null;
        using var host = Arena.Load(b =>
        {
            var horse = b.Create("Horse");
            axe = horse.AddComponent<AttackAxeCollisionRome>();
            sword = horse.AddComponent<AttackCollisionEnemy>();
            weapons = horse.AddComponent(new WeaponSwitch { Probes = new Behaviour[] { axe, sword } });
        });

        Assert.False(axe!.Enabled);
        Assert.False(sword!.Enabled);
        weapons!.WeaponActive(true);
        Assert.True(axe.Enabled && sword.Enabled);
        weapons.WeaponActive(false);
        Assert.False(axe.Enabled || sword.Enabled);
    }

    [Fact]
    public void WeaponSwitch_AttackClipEvents_StrikeOnlyDuringTheBlow()
    {
        AttackCollisionEnemy? sword = null;
        using var host = Arena.Load(b =>
        {
            // The clip's events name a method of WeaponSwitch, so the Animator and the switch sit
            // on the same object and the animation alone times the blow.
            var clip = new AnimationClip("Swing", 0.5f, loop: true);
            clip.AddEvent(0.1f, "WeaponActive", true);
            clip.AddEvent(0.3f, "WeaponActive", false);
            var c = new AnimatorController("Swing");
            c.AddLayer("Base Layer").AddState("Swing", clip);
            var horse = b.Create("Horse");
            horse.AddComponent(new Animator { Controller = c });
            sword = horse.AddComponent<AttackCollisionEnemy>();
            horse.AddComponent(new WeaponSwitch { Probes = new Behaviour[] { sword } });
        });

        var on = new List<bool>();
        // Thirty frames cover one whole swing, and on[i] is the state after i + 1 frames: on[4] is
        // at 0.083 s, on[8] at 0.15 s and on[20] at 0.35 s.
        for (int i = 0; i < 30; i++)
        {
            host.Step(Arena.Frame);
            on.Add(sword!.Enabled);
        }

        Assert.Equal(12, on.Count(x => x)); // 0.1 s to 0.3 s of each half-second swing
        Assert.False(on[4]);
        Assert.True(on[8]);
        Assert.False(on[20]);
    }

    [Theory]
    [InlineData("Base Layer.Run", true)]
    [InlineData("Base Layer.Stand", false)]
    public void ChaseStride_RunStatePlays_CarriesTheSoldierForwardOnlyThen(string state, bool moves)
    {
        SceneObject? soldier = null;
        using var host = Arena.Load(b =>
        {
            soldier = b.Create("Soldier", rotation: Rotations.AngleAxis(90, Rotations.Up));
            soldier.AddComponent(new Animator { Controller = OneState(state) });
            soldier.AddComponent(new ChaseStride { Speed = 3 });
        });

        host.Run(30, Arena.Frame);

        // The 90 degree turn points forward along +X, so 30 frames at speed 3 give 30 / 60 * 3 =
        // 1.5 there and nothing on Z.
        Assert.Equal(moves ? 1.5f : 0f, soldier!.Transform.Position.X, 2);
        Assert.Equal(0f, soldier.Transform.Position.Z, 4);
    }

    [Fact]
    public void ChaseStride_WallAhead_StopsShortOfTheUnwalkableCells()
    {
        SceneObject? soldier = null;
        using var host = Arena.Load(b =>
        {
            b.Scene.GroundMin = new Vector3(-10, 0, -10);
            b.Scene.GroundMax = new Vector3(10, 0, 10);
            b.Create("Wall", position: new Vector3(0, 0, 4)).AddComponent(new NavObstacle { Size = new Vector3(6, 2, 1) });
            soldier = b.Create("Soldier");
            soldier.AddComponent(new Animator { Controller = OneState("Base Layer.Run") });
            soldier.AddComponent(new ChaseStride { Speed = 3 });
        });

        // Unhindered, two seconds at speed 3 would end at Z = 6, beyond the wall, whose near face
        // is at 4 - 0.5 = 3.5. The lower bound of 2.5 below rejects a soldier that stopped too
        // early.
        host.Run(120, Arena.Frame);

        var at = soldier!.Transform.Position;
        Assert.True(host.Navigation.IsWalkable(at));
        Assert.InRange(at.Z, 2.5f, 3.5f); // came up to the wall and stayed there
    }

    [Fact]
    public void CounterHandover_SecondCameraEnabled_FreshCountersTakeOverOnce()
    {
        EnemeyController? first = null;
        SmoothFollow? siege = null;
        using var host = Arena.Load(b =>
        {
            first = Arena.Counters(b);
            first.KillEnemy = 2;
            siege = b.Create("Main Camera").AddComponent(new SmoothFollow { Enabled = false });
            b.Create("Watchers").AddComponent(new CounterHandover { SiegeCamera = siege });
        });

        host.Run(5, Arena.Frame);
        Assert.Same(first, EnemeyController.Refrence);

        siege!.Enabled = true;
        host.Step(Arena.Frame);
        var fresh = EnemeyController.Refrence;
        Assert.NotSame(first, fresh);
        Assert.Equal((0, 0, 0), (fresh!.KillEnemy, fresh.KillWall, fresh.killRome));

        // The camera goes off and on again with no frame in between, then stays on for five
        // frames; neither may bring in another set of counters.
        siege.Enabled = false;
        siege.Enabled = true;
        host.Run(5, Arena.Frame);
        Assert.Same(fresh, EnemeyController.Refrence);
    }

    /// <summary>
    /// Splits a path such as "Base Layer.Run" into layer and state name, so it must contain a dot.
    /// With a single state and no transitions, the animator has nowhere else to go.
    /// </summary>
    private static AnimatorController OneState(string fullPath)
    {
        var c = new AnimatorController("One");
        var parts = fullPath.Split('.');
        c.AddLayer(parts[0]).AddState(parts[1], null);
        return c;
    }
}
