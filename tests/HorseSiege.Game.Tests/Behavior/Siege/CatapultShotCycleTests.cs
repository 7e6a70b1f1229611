/*
 * Follows a shot from press to flight. A press in recorded Idle loads a kinematic rock into the
 * socket, a press in recorded Load with the "Load" bool set arms the catapult, and a release in
 * recorded Fire clears both bools and switches the launch trigger on. The rock then touches that
 * trigger in a physics step and launches itself. Since the controller decides on the state
 * recorded in its last physics step, tests must wait with RunUntilRecorded between presses;
 * several of them skip that wait on purpose to pin down what happens then.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The two-press load-and-fire cycle, decided on the animator state recorded in the physics step.</summary>
public class CatapultShotCycleTests
{
    /// <summary>
    /// A quarter turn makes the catapult's forward world +x, so a launch that wrongly used world
    /// axes would fly along +z and fail.
    /// </summary>
    private static readonly Quaternion _facingRight = Rotations.AngleAxis(90, Rotations.Up);

    [Fact]
    public void FullCycle_PressPressRelease_LaunchesTheRockAlongTheCatapultHeading()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));
        Assert.False(rig.Trigger.ActiveSelf); // switched off before the first frame

        rig.Controller.updateWeaponAttack();
        Assert.True(rig.Load);
        Assert.False(rig.Fire);
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.LoadHash));

        rig.Controller.updateWeaponAttack();
        Assert.True(rig.Fire);
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.FireHash));
        // The second press only arms the catapult; it must not load another rock.
        Assert.Equal(1, h.CountNamed(CatapultRig.RockName));

        rig.Controller.ArratckCatapultReleased();
        Assert.False(rig.Load);
        Assert.False(rig.Fire);
        Assert.True(rig.Trigger.ActiveSelf);

        var rock = h.Named(CatapultRig.RockName)[0];
        var body = rock.GetComponent<RigidBody>()!;
        // Release does not launch by itself. The rock leaves its parent once physics reports its
        // contact with the trigger, hence the wait.
        Assert.True(h.RunUntil(() => rock.Parent is null, 5));
        Assert.False(body.IsKinematic);
        // Facing +x: the launch vector's forward part goes along +x, its up part up.
        AssertNear(new Vector3(24.7487f, 24.7487f, 0), body.Velocity, 1e-3f);
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash)); // the animator's own way back
    }

    [Fact]
    public void PressInIdle_CreatesAKinematicRockInTheSocketWithTheLaunchVector()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));
        // The trigger is already off after start, so without this line the final assertion would
        // pass even if loading never touched it.
        rig.Trigger.SetActive(true); // a load switches the trigger off again

        rig.Controller.updateWeaponAttack();

        var rock = Assert.Single(h.Named(CatapultRig.RockName));
        Assert.Same(rig.Socket, rock.Parent);
        Assert.Same(rock.Transform, rig.Controller._go);
        Assert.True(rock.GetComponent<RigidBody>()!.IsKinematic);
        AssertNear(rig.Socket.Transform.Position, rock.Transform.Position, 1e-5f);
        // The socket is tilted by -20°, so matching the catapult's own rotation shows that the
        // rock does not inherit the tilt.
        Assert.True(Rotations.Angle(_facingRight, rock.Transform.Rotation) < 0.01f);
        Assert.Equal(rig.Controller._launchVector, rock.GetComponent<Projectile>()!.launchVector);
        // The vector stays in local axes: its forward part is in Z although the catapult faces
        // world +x. It is turned into world space only at launch.
        AssertNear(new Vector3(0, 24.7487f, 24.7487f), rig.Controller._launchVector, 1e-3f);
        Assert.False(rig.Trigger.ActiveSelf);
    }

    [Fact]
    public void LoadedRock_MovesWithTheArmAndLaunchesAlongItsOwnAxesOfThatMoment()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        rig.RunToFireState(h);
        // The arm pitches the socket back 30° before the release.
        rig.Socket.Transform.LocalRotation = Rotations.AngleAxis(-30, Rotations.Right);
        var rock = h.Named(CatapultRig.RockName)[0];
        // Read after the socket has been pitched and before the release, because the rock is the
        // socket's child and turns with it. The socket goes from -20° to -30°, so the rock, level
        // when loaded, now tips back by 10°.
        var axes = rock.Transform.Rotation;

        rig.Controller.ArratckCatapultReleased();
        Assert.True(h.RunUntil(() => rock.Parent is null, 5));

        var expected = Vector3.Transform(new Vector3(0, 24.7487f, 24.7487f), axes);
        AssertNear(expected, rock.GetComponent<RigidBody>()!.Velocity, 1e-3f);
        // The throw rises at 55° instead of 45°, so Y is about 35 × sin(55°) = 28.7, well over 1
        // away from 24.7487. Without this check an unpitched rock could make the test pass
        // emptily.
        Assert.True(MathF.Abs(expected.Y - 24.7487f) > 1); // the pitch really changed the throw
    }

    [Fact]
    public void SecondPressWhileStillRecordedIdle_MakesASecondRockAndTheNextLaunchFreesBoth()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));

        rig.Controller.updateWeaponAttack();
        rig.Controller.updateWeaponAttack(); // no physics step in between: still idle
        var rocks = h.Named(CatapultRig.RockName);
        Assert.Equal(2, rocks.Count);
        Assert.All(rocks, r => Assert.Same(rig.Socket, r.Parent));
        // The controller refers to the newest rock only; the earlier one stays in the socket with
        // no reference from that field.
        Assert.Same(rocks[1].Transform, rig.Controller._go);

        Assert.True(rig.RunUntilRecorded(h, CatapultRig.LoadHash));
        rig.Controller.updateWeaponAttack();
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.FireHash));
        rig.Controller.ArratckCatapultReleased();

        // Both rocks come free because a launching projectile detaches all children of its parent,
        // not just itself.
        Assert.True(h.RunUntil(() => rocks.All(r => r.Parent is null), 5));
        Assert.Empty(rig.Socket.Children);
    }

    /// <summary>
    /// In both stages the recorded state is Load. They differ in the "Fire" bool, which the second
    /// press sets before any physics step can record the Fire state.
    /// </summary>
    public static TheoryData<string> ReleaseOutsideFire => new() { "loaded", "armed, fire not yet recorded" };

    [Theory]
    [MemberData(nameof(ReleaseOutsideFire))]
    public void ReleaseOutsideTheFireState_ChangesNothing(string stage)
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));
        rig.Controller.updateWeaponAttack();
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.LoadHash));
        bool armed = stage.StartsWith("armed", StringComparison.Ordinal);
        if (armed)
            rig.Controller.updateWeaponAttack();

        rig.Controller.ArratckCatapultReleased();

        Assert.False(rig.Trigger.ActiveSelf);
        Assert.True(rig.Load);
        Assert.Equal(armed, rig.Fire);
        // Gives a wrongly enabled trigger time to touch the rock, so a delayed launch would be
        // noticed as well.
        h.Frames(3);
        Assert.Same(rig.Socket, h.Named(CatapultRig.RockName)[0].Parent);
    }

    [Fact]
    public void PressWhenNeitherIdleNorLoadSet_DoesNothing()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));
        rig.Controller.updateWeaponAttack();
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.LoadHash));
        // The Load state is left only when "Fire" is set, so clearing this bool leaves the
        // recorded state at Load and isolates the check of the bool.
        rig.Animator!.SetBool("Load", false); // Load state recorded, bool cleared

        rig.Controller.updateWeaponAttack();

        Assert.False(rig.Fire);
        Assert.Equal(1, h.CountNamed(CatapultRig.RockName));
    }

    [Fact]
    public void PressBeforeAnyPhysicsStep_DoesNothing()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, _facingRight));
        h.Host.Step(0.01f); // starts, but too short for a physics step

        // No animator state has been recorded yet, so the press matches neither Idle nor Load.
        rig.Controller.updateWeaponAttack();

        Assert.False(rig.Load);
        Assert.Equal(0, h.CountNamed(CatapultRig.RockName));
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector and not each component. Other
    /// test classes here use it too.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
