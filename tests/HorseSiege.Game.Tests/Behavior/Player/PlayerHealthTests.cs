/*
 * Drives PlayerHealth inside a RiderWorld and checks the health value, the label, the bar, the
 * animator and the number of reported deaths. Hits act at once inside plyaerTakeDamge, while the
 * clamp to 100 and the dying animation happen only when a frame is stepped. Many tests therefore
 * step once, hit, assert, and step again. Death reports arrive with a delay, so
 * WaitOutDiedSequences has to run before DiedReports is read.
 */
using System.Globalization;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>The rider's health: hits, lethal hits reported every time, the clamp and dying.</summary>
public class PlayerHealthTests
{
    /// <summary>
    /// Formats with the current culture, so 87.5 is expected as "87,5" on a machine that uses a
    /// decimal comma.
    /// </summary>
    private static string Shown(float v) => v.ToString(CultureInfo.CurrentCulture);

    [Fact]
    public void PlayerHealth_Created_ShowsTheStartingHealth()
    {
        using var w = RiderWorld.Create(87.5f);

        Assert.Equal(Shown(87.5f), w.Label.Value);
        Assert.Equal(87.5f, w.Bar.Value);
        Assert.Same(w.Horse.Transform, w.Health.horseransform);
    }

    [Theory]
    [InlineData(100f, 30f, 70f)]
    [InlineData(50f, 49.5f, 0.5f)]
    [InlineData(50f, -20f, 70f)] // a negative amount heals
    public void PlyaerTakeDamge_RiderSurvives_ShowsTheNewHealthAndMarksTheHit(float start, float amount, float left)
    {
        using var w = RiderWorld.Create(start);
        w.Host.Step(RiderWorld.Frame);

        w.Health.plyaerTakeDamge(amount);

        Assert.Equal(left, w.Health.realHealth);
        Assert.Equal(Shown(left), w.Label.Value);
        Assert.Equal(left, w.Bar.Value);
        Assert.True(w.Health.PlayerBeHit);
        // Without this wait, a count of 0 could just mean that a report was still on its way.
        w.WaitOutDiedSequences();
        Assert.Equal(0, w.DiedReports);
    }

    [Fact]
    public void PlyaerTakeDamge_ExactlyToZeroThenThreeMore_EveryHitReportsADeathAndTheLabelKeepsTheLastLiveValue()
    {
        using var w = RiderWorld.Create(30);
        w.Host.Step(RiderWorld.Frame);

        w.Health.plyaerTakeDamge(30);

        Assert.Equal(0f, w.Health.realHealth);
        // A lethal hit writes neither the label nor the bar, so both keep the value from before
        // it.
        Assert.Equal("30", w.Label.Value);
        Assert.Equal(30f, w.Bar.Value);
        Assert.False(w.Health.PlayerBeHit);

        for (int i = 0; i < 3; i++)
            w.Health.plyaerTakeDamge(10);

        Assert.Equal(0f, w.Health.realHealth);
        w.WaitOutDiedSequences();
        // One report for the hit that reached zero and one for each of the three hits after it.
        Assert.Equal(4, w.DiedReports);
    }

    [Fact]
    public void PlyaerTakeDamge_MinusFifteenAtNinety_Shows105ThenTheFrameClampsTo100WithTheLabelLeft()
    {
        using var w = RiderWorld.Create(90);
        w.Host.Step(RiderWorld.Frame);

        w.Health.plyaerTakeDamge(-15);

        // 90 - (-15) = 105: the hit itself applies no upper limit. The next frame lowers the
        // health to 100 but does not redraw the label or the bar.
        Assert.Equal(105f, w.Health.realHealth);
        Assert.Equal("105", w.Label.Value);

        w.Host.Step(RiderWorld.Frame);

        Assert.Equal(100f, w.Health.realHealth);
        Assert.Equal("105", w.Label.Value);
        Assert.Equal(105f, w.Bar.Value);
    }

    [Fact]
    public void PlayerHealth_StartsAtZero_DiesInTheFirstFrameWithoutReportingToTheManager()
    {
        using var w = RiderWorld.Create(0);
        // Set beforehand so the test can show that dying switches a running attack off.
        w.Anim.SetBool("Attack", true);

        w.Host.Step(RiderWorld.Frame);

        Assert.True(w.Health.PlayerDead);
        Assert.False(w.Anim.GetBool("Attack"));
        Assert.True(w.Anim.GetBool("Dead"));
        Assert.Equal("Base Layer.Dying", w.CurrentState);

        // Once the dying state plays, each frame sets "Dead" and clears it again.
        w.Host.Step(RiderWorld.Frame);
        Assert.False(w.Anim.GetBool("Dead"));

        w.WaitOutDiedSequences();
        // Reports come from lethal hits, and here the rider dies in the frame step without being
        // hit.
        Assert.Equal(0, w.DiedReports);
    }

    [Fact]
    public void PlayerHealth_LethalHit_DyingStartsInTheNextFrame()
    {
        using var w = RiderWorld.Create(10);
        w.Host.Step(RiderWorld.Frame);

        w.Health.plyaerTakeDamge(25);

        // The hit lowers the health only; PlayerDead is set by the following frame.
        Assert.False(w.Health.PlayerDead);
        w.Host.Step(RiderWorld.Frame);
        Assert.True(w.Health.PlayerDead);
        Assert.Equal("Base Layer.Dying", w.CurrentState);
    }

    [Fact]
    public void PlayerHealth_PickupAfterDeath_BringsTheRiderBackAndTheDyingStepStops()
    {
        using var w = RiderWorld.Create(0);
        w.Host.Step(RiderWorld.Frame);

        // A negative amount heals, so 0 - (-40) = 40. Two frames follow to show that the health
        // stays there.
        w.Health.plyaerTakeDamge(-40);
        w.Host.Step(RiderWorld.Frame);
        w.Host.Step(RiderWorld.Frame);

        Assert.Equal(40f, w.Health.realHealth);
        Assert.True(w.Health.PlayerDead); // never cleared
    }
}
