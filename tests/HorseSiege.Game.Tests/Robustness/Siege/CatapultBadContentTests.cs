/*
 * Runs a catapult in a small hosted scene with one part of its content missing or its launch angle
 * not a number, and checks that the trouble is logged and the game carries on. Each test builds a
 * CatapultRig in the callback given to SiegeHost, steps frames, calls the controller directly and
 * then reads the scene and the log. The rig is assigned inside that callback, so it can be used
 * only once the host has been constructed.
 */
using System.Numerics;
using HorseSiege.Game.Tests.Behavior.Siege;

namespace HorseSiege.Game.Tests.Robustness.Siege;

/// <summary>A catapult with missing or bad content says so in the log and the game runs on.</summary>
public class CatapultBadContentTests
{
    [Fact]
    public void CatapultWithoutTemplate_PressSetsLoadLogsAndLoadsNothing()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity, withTemplate: false));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));

        rig.Controller.updateWeaponAttack();
        h.Frames(10);

        // The press is still taken and the flag raised; just the projectile is absent.
        Assert.True(rig.Load);
        Assert.Null(rig.Controller._go);
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("has no projectile template", StringComparison.Ordinal));
    }

    [Fact]
    public void CatapultWithoutSocket_LogsAndLoadsNothing()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b =>
        {
            rig = new CatapultRig(b, Quaternion.Identity);
            rig.Controller.projectileSocket = null;
        });
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));

        rig.Controller.updateWeaponAttack();

        Assert.Equal(0, h.CountNamed(CatapultRig.RockName));
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("has no projectile socket", StringComparison.Ordinal));
    }

    [Fact]
    public void CatapultWithoutAnimator_LogsOnceAndIgnoresPressesAndReleases()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity, withAnimator: false));
        h.Frames(3);

        rig.Controller.updateWeaponAttack();
        rig.Controller.ArratckCatapultPressed();
        rig.Controller.ArratckCatapultReleased();
        h.Frames(3);

        Assert.Equal(0, h.CountNamed(CatapultRig.RockName));
        Assert.False(rig.Trigger.ActiveSelf);
        Assert.True(rig.Controller._isStationary);
        // One press through updateWeaponAttack, a direct press and release, and six frames in all
        // must share a single log line.
        Assert.Single(h.Host.Log.Lines, l => l.Contains("has no animator", StringComparison.Ordinal));
    }

    [Fact]
    public void NaNLaunchAngle_TheRockIsNotPoisoned()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity));
        rig.Controller.launchAngle = float.NaN;

        rig.RunToFireState(h);
        rig.Controller.ArratckCatapultReleased();
        var rock = h.Named(CatapultRig.RockName)[0];
        // The rock hangs under a parent until it is launched, so losing the parent marks the
        // moment the NaN angle has been used.
        Assert.True(h.RunUntil(() => rock.Parent is null, 5));
        h.Frames(5);

        var p = rock.Transform.Position;
        // IsFinite rejects both NaN and the infinities, and one bad component is enough to fail.
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("not finite", StringComparison.Ordinal));
    }
}
