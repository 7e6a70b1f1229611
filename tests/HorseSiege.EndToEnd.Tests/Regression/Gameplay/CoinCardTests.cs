using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Interface;

namespace HorseSiege.EndToEnd.Tests.Regression.Gameplay;

/// <summary>
/// The HUD's coin card read 0 in Level0 while the shop's balance rose by 30: it showed the
/// level score, which only the runner courses' red balls raise. It now counts the coins the
/// level has paid into the balance, and the completed panel says what the level earned.
/// </summary>
public class CoinCardTests
{
    private const string Balance = "Coins";
    private const float Before = 50;

    private static string Label(GameSession game, string name) => game.Host.FindIncludingInactive(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Level0_Autoplay_TheCardAndTheCompletedPanelShowTheCoinsTheBalanceRoseBy()
    {
        using var game = new GameSession();
        game.Host.Prefs.SetFloat(Balance, Before);
        game.OpenLevel("Level0");
        // Two of the camp's coins where the rider stands: the pilot need not go looking for them.
        var horse = game.Host.Find(ObjectNames.Horse)!;
        foreach (var coin in new[] { "Coin 0", "Coin 1" })
            game.Host.Find(coin)!.Transform.Position = horse.Transform.Position + new System.Numerics.Vector3(0, 1.1f, 0);
        game.Autoplay = true;

        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 20000), "the level was not completed");
        game.Host.Step(GameSession.Step);

        int rose = (int)(game.Host.Prefs.GetFloat(Balance) - Before);
        Assert.True(rose >= 20, $"the balance rose by {rose} only");
        Assert.Equal(rose.ToString(), Label(game, "CoinsText"));
        Assert.Equal("+" + rose, Label(game, "LevelFinishedCoins"));
        Assert.Equal(((int)(Before + rose)).ToString(), Label(game, "LevelFinishedBalance"));
        Assert.False(game.Shows("ScoreCard"), "a camp level has no score to show");
    }

    [Fact]
    public void Level2_TheScoreHasACardOfItsOwn_BesideTheCoins()
    {
        using var game = new GameSession([true, true, true, false, false, false, false, false, false, false]);
        game.OpenLevel("Level2");

        Assert.True(game.Shows("ScoreCard"));
        Assert.True(game.Shows("CoinsCard"));
        Assert.Equal(("0", "0"), (Label(game, "ScoreText"), Label(game, "CoinsText")));
    }
}
