/*
 * Runs a small HUD scene in a front-end test world and reads the coin labels back. LevelWorld
 * builds a scene where AddCoins pays into the "Coins" preference and LevelCoins reads the same
 * key, so the stored balance is the link between the two. TakeCoin drives the payer by key, and
 * the tests compare the labels with that balance. The balance has to be stored before the level is
 * entered, because the gain is counted from what the level opens with.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The coins a level has earned: counted from the shop's balance as the level opened, shown on the HUD and the end panels.</summary>
public class LevelCoinsTests
{
    private const string Level = "Level0";
    private const string Balance = "Coins";
    private const string CoinKey = "c";

    private sealed record Rig(LevelCoins Coins, Text Earned, Text Gain, Text Wallet);

    /// <summary>
    /// The rig comes back as a function because the scene builder assigns it on loading; asking
    /// again after another Enter gives the labels of the newest load, not those of the level left
    /// behind.
    /// </summary>
    private static (FrontEndWorld World, Func<Rig> Rig) LevelWorld(float? before, float coinValue = 10)
    {
        var w = new FrontEndWorld();
        Rig? rig = null;
        w.AddScene(Level, b =>
        {
            var hud = b.Create("HUD");
            Text Label(string name) => b.Create(name, hud).AddComponent(new Text { Value = "--" });
            var earned = Label("CoinsText");
            var gain = Label("LevelFinishedCoins");
            var wallet = Label("LevelFinishedBalance");
            var coins = hud.AddComponent(new LevelCoins { CoinsKey = Balance, EarnedLabels = [earned], GainLabels = [gain], BalanceLabels = [wallet] });
            // A coin as the level's are, paid by a key here instead of a ride-through.
            hud.AddComponent(new AddCoins { AddTo = Balance, amount = coinValue, KeyBoard = true, keyboardKey = CoinKey });
            rig = new Rig(coins, earned, gain, wallet);
        });
        w.Start();
        if (before is float b)
            w.Host.Prefs.SetFloat(Balance, b);
        w.Enter(Level);
        return (w, () => rig!);
    }

    private static void TakeCoin(FrontEndWorld w)
    {
        w.Host.Input.PressKey(CoinKey);
        w.Frame();
        w.Host.Input.ReleaseKey(CoinKey);
        // The release gets a frame of its own, so the next call is a new press and three calls pay
        // three coins.
        w.Frame();
    }

    /// <summary>
    /// In the last row 4.5 + 10 = 14.5, which the balance label must show as 14, while the gain
    /// stays a clean 10.
    /// </summary>
    [Theory]
    // balance before the level (null: no key), coins taken, their value, then what the labels read
    [InlineData(null, 0, 10f, "0", "+0", "0")]
    [InlineData(null, 3, 10f, "30", "+30", "30")]
    [InlineData(250f, 3, 10f, "30", "+30", "280")]
    [InlineData(250f, 11, 10f, "110", "+110", "360")]
    [InlineData(4.5f, 1, 10f, "10", "+10", "14")]
    public void CoinsTaken_TheCardCountsTheLevelsOwn_AndThePanelsShowTheGainAndTheBalance(
        float? before, int taken, float value, string earned, string gain, string wallet)
    {
        var (w, rig) = LevelWorld(before, value);
        using var _ = w;

        for (int i = 0; i < taken; i++)
            TakeCoin(w);

        var r = rig();
        Assert.Equal((earned, gain, wallet), (r.Earned.Value, r.Gain.Value, r.Wallet.Value));
        Assert.Equal(int.Parse(earned, System.Globalization.CultureInfo.InvariantCulture), r.Coins.Earned);
    }

    [Fact]
    public void LevelRestarted_CountsFromTheBalanceItOpensWith_CoinsAlreadyTakenStayInTheBalance()
    {
        var (w, rig) = LevelWorld(100);
        using var _ = w;
        TakeCoin(w);
        TakeCoin(w);
        Assert.Equal("20", rig().Earned.Value);

        w.Enter(Level);

        Assert.Equal(("0", "+0", "120"), (rig().Earned.Value, rig().Gain.Value, rig().Wallet.Value));
        Assert.Equal(120f, w.Host.Prefs.GetFloat(Balance));
    }

    [Fact]
    public void GameTimeStandsStill_AnEndPanelStillShowsACoinTakenAtTheLastMoment()
    {
        var (w, rig) = LevelWorld(0);
        using var _ = w;
        // Frames still run at scale 0, so the label must not wait for scaled time to pass.
        w.Host.Time.Scale = 0;

        TakeCoin(w);

        Assert.Equal("+10", rig().Gain.Value);
    }

    [Fact]
    public void BalanceLowered_WhileTheLevelRuns_EarnedNeverReadsBelowZero()
    {
        var (w, rig) = LevelWorld(50);
        using var _ = w;

        // The level opened with 50, so the plain difference is 20 - 50 = -30; the label must stop
        // at 0 while the balance follows down to 20.
        w.Host.Prefs.SetFloat(Balance, 20);
        w.Frame();

        Assert.Equal(("0", "20"), (rig().Earned.Value, rig().Wallet.Value));
    }
}
