/*
 * Builds siege objects with parts left out or numbers that cannot be used, and checks that they
 * carry on. Each test makes its scene in the callback given to SiegeHost, then steps frames and
 * drives the components by direct calls or pointer input. The callback also fills the captured
 * variables, so they can be used only once the host has been constructed.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Siege;
using HorseSiege.Game.Tests.Behavior.Siege;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Robustness.Siege;

/// <summary>Walls, controls, gates and the aim guide with missing or bad content: a log line at most, and the game runs on.</summary>
public class SiegePiecesBadContentTests
{
    [Fact]
    public void WallWithoutCounters_KeepsExplodingAndLogsTheMissingCountersOnce()
    {
        // This reference is static and outlives a host, so it is cleared before the scene is built
        // to keep an earlier value out.
        EnemeyController.Refrence = null;
        WallRig rig = null!;
        using var h = new SiegeHost(b => rig = new WallRig(b, 10, withCounters: false));
        h.Frames(1);

        // Repeated hits give the wall several chances to complain, yet exactly one line may
        // mention the counters.
        for (int i = 0; i < 5; i++)
            rig.Wall.EnemyTakeDamge(10);

        Assert.Single(h.Host.Log.Lines, l => l.Contains("no kill counters", StringComparison.Ordinal));
        Assert.True(h.RunUntil(() => rig.Wall.IsRemoved, 120));
    }

    [Fact]
    public void WallWithNoSoundEffectOrSource_StillGoes()
    {
        wallexplosion wall = null!;
        // Nothing hits this wall: it must be removed just by frames running, with no other
        // component on its object.
        using var h = new SiegeHost(b => wall = b.Create("Wall").AddComponent(new wallexplosion()));

        Assert.True(h.RunUntil(() => wall.IsRemoved, 120));
    }

    [Fact]
    public void ControlsWithNothingToControl_DoNotFail()
    {
        CatapultJoystick joystick = null!;
        VirtualJoystick stick = null!;
        using var h = new SiegeHost(b =>
        {
            stick = b.Create("CatapultStick").AddComponent(new VirtualJoystick { Size = new Vector2(100, 100) });
            joystick = b.Create("Bare").AddComponent(new CatapultJoystick());
            b.Create("ButtonFire").AddComponent(new Button { Size = new Vector2(100, 100) }).Owner.AddComponent(new CatapultAttack());
        });
        h.Frames(1);

        stick.DriveTo(new Vector2(1, 0));
        h.Frames(2);
        stick.ReleaseDrive();
        // Press and release are set in separate frames, so one frame runs with the pointer down
        // and the next with it up.
        h.Host.Input.SetPointer(new Vector2(640, 360), true);
        h.Frames(1);
        h.Host.Input.SetPointer(new Vector2(640, 360), false);
        h.Frames(1);
        joystick.PlayeFootOne(true);
        joystick.PlayeFootTwo(true);

        // Not throwing is not enough: the joystick's own transform must also end at a yaw of 45
        // degrees, to two decimals.
        Assert.Equal(45f, joystick.Transform.EulerAngles.Y, 2);
        Assert.Null(CatapultAttack.Instance!.AttackCat);
    }

    [Fact]
    public void GateWithNothingSet_OpensWithoutFailing()
    {
        DoorGrille gate = null!;
        using var h = new SiegeHost(b => gate = b.Create("Gate").AddComponent(new DoorGrille()));
        h.Frames(1);

        gate.CallDoor();
        h.Frames(1);

        Assert.False(gate.IsRemoved);
    }

    [Theory]
    [InlineData(float.NaN, 45f)]
    [InlineData(10f, float.NaN)]
    [InlineData(float.PositiveInfinity, 45f)]
    public void AimGuide_SettingsWithNoLandingPoint_HideTheMarkerAndSaySoOnce(float force, float angle)
    {
        SceneObject marker = null!;
        using var h = new SiegeHost(b =>
        {
            marker = b.Create("Marker");
            var c = b.Create("Catapult").AddComponent(new CatapultController { launchForce = force, launchAngle = angle });
            b.Create("Guide").AddComponent(new AimGuide { Catapult = c, Marker = marker, ShowWhileActive = b.Create("Controls") });
        });

        // Three frames, so a guide that logged on each would write three lines and fail
        // Assert.Single.
        h.Frames(3);

        Assert.False(marker.ActiveSelf);
        Assert.Single(h.Host.Log.Lines, l => l.StartsWith("AimGuide on 'Guide'", StringComparison.Ordinal));
    }

    [Fact]
    public void AimGuide_WithoutACatapult_HidesItsMarker()
    {
        SceneObject marker = null!;
        using var h = new SiegeHost(b =>
        {
            marker = b.Create("Marker");
            // A missing catapult is treated more quietly than a bad number: the marker is hidden
            // too, but the log must stay empty.
            b.Create("Guide").AddComponent(new AimGuide { Marker = marker, ShowWhileActive = b.Create("Controls") });
        });

        h.Frames(1);

        Assert.False(marker.ActiveSelf);
        Assert.Empty(h.Host.Log.Lines);
    }
}
