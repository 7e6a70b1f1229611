using HorseSiege.Game.Tests.Behavior.Combat;

namespace HorseSiege.Game.Tests.Regression.Player;

/// <summary>
/// The sword's sphere query saw soldiers where they stood at the last physics step. While the
/// game was paused (no step runs) a probe left enabled struck a soldier in every frame although
/// his hit reaction had pushed him out of reach, and a frame without a step could deal the
/// first blow twice.
/// </summary>
public class RiderProbeReachTests
{
    [Theory]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 1f, 5)] // at 60 frames a second the blow lands just before a frame without a step
    [InlineData(false, 1f, 5)]
    [InlineData(true, 1f, 0)]
    public void RiderProbe_SoldierPushedOutOfReach_IsStruckOnce(bool roman, float timeScale, int framesBeforeTheSwing)
    {
        // The sphere reaches the soldier where he stands; one push-back takes him out of it.
        var rig = ProbeRig.Strike(roman, radius: 0.5f);
        using var owned = rig.Host;
        rig.Host.Time.Scale = timeScale;
        rig.Probe.Enabled = false;
        rig.Host.Run(framesBeforeTheSwing, Arena.Frame);
        rig.Probe.Enabled = true;

        rig.Host.Run(30, Arena.Frame);

        Assert.Equal(1, rig.Effects);
        Assert.Equal(1000 - ProbeRig.Damage, rig.Soldier.Health.realHealth);
    }
}
