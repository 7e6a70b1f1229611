/*
 * Plays the shop's story inside a GameSession, acting through button clicks and checking kept
 * preferences, label texts and JSON snapshots of the scene. RideThrough replaces real riding by
 * setting the horse down at each pickup and stepping until the pickup is gone. Paths and Children
 * read the snapshot's slash-separated object paths to tell which horse is under the rider. Loading
 * takes several frames, so the longer tests run the game until a scene is active or the overlay
 * has gone before they click on.
 */
using System.Numerics;
using System.Text.Json;
using HorseSiege.Desktop.Snapshots;
using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Shop;

/// <summary>
/// The shop in the whole game, headless: coins ridden through in a camp pay for a horse, the
/// horse bought is the one under the rider in the next level, the golden horseshoe of Level6
/// opens the warhorse, and the last level's NEXT leads to the stables.
/// </summary>
public class ShopPlayTests
{
    /// <summary>
    /// Preference key of the coin balance, which is kept as a float.
    /// </summary>
    private const string Balance = "Coins";

    [Fact]
    public void CoinsFromACamp_BuyTheDappleGrey_TheNextLevelsSnapshotShowsItUnderTheRider()
    {
        using var game = new GameSession();
        game.OpenLevel("Level0");
        game.Host.Step(GameSession.Step);
        using (var first = Snapshot(game))
        {
            // The state before the purchase: one Pose and no dapple part. Without it, finding the
            // dapple part at the end would not prove that the purchase brought it.
            Assert.Single(Children(first, "Horse/Model"), "Pose");
            Assert.DoesNotContain("Horse/Model/Pose/Dapple 0", Paths(first));
        }

        // Only objects without a parent are picked, so a child whose name also begins with "Coin "
        // is not counted as a pickup.
        int coins = RideThrough(game, o => o.Name.StartsWith("Coin ", StringComparison.Ordinal) && o.Parent is null);
        Assert.Equal(6, coins);
        // Six coins make 60. The horse costs 50, so 10 must be left after the purchase.
        Assert.Equal(60f, game.Host.Prefs.GetFloat(Balance));

        Assert.True(game.RunUntil(() => !game.Shows("LoadingBG"), 600), "the loading overlay stayed");
        game.Click("PauseButton");
        game.Click("BackButton");
        // Both conditions are needed, as the new scene can already be active while the loading
        // overlay still covers it.
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "HorseCharacter" && !game.Shows("LoadingBG"), 600), "the menu did not come back");
        game.Click("ShopButton");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Shop" && !game.Shows("LoadingBG"), 600), "the shop did not open");
        Assert.Equal("Coins: 60.0", Text(game, "CoinsLabel"));

        game.Click("RightButton");
        Assert.Equal("Dapple Grey", Text(game, "ItemName"));
        Assert.False(game.Shows("PlayButton"), "a horse not yet bought must not be offered for play");
        game.Click("BuyButton");
        Assert.Equal("Are you sure you want to buy Dapple Grey for 50 Coins?", Text(game, "BuyText"));
        game.Click("YesButton");
        Assert.Equal(10f, game.Host.Prefs.GetFloat(Balance));
        Assert.True(game.RunUntil(() => game.Shows("PlayButton"), 5));

        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level0"), 240), "the level select did not open");
        game.Click("Level0");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level0", 240), "Level0 did not load");
        // The horse is placed as the level starts, and its rider's banner as the horse starts.
        game.Host.Run(2, GameSession.Step);

        using var level = Snapshot(game);
        // There is still exactly one Pose, so the bought horse took the place of the former one
        // and was not added beside it.
        Assert.Single(Children(level, "Horse/Model"), "Pose");
        var paths = Paths(level);
        Assert.Contains("Horse/Model/Pose/Dapple 0", paths);
        Assert.Contains("Horse/Model/Pose/Rider/BannerSeat/Banner Blue Pennant", paths);
        Assert.Equal(10f, game.Host.Prefs.GetFloat(Balance));
    }

    [Fact]
    public void GoldenHorseshoeOfLevel6_OpensTheWarhorse_WhichTheShopThenOffersForPlay()
    {
        using var game = new GameSession(unlocked: Enumerable.Repeat(true, 10).ToArray());
        game.OpenLevel("Level6");
        Assert.Equal(1, RideThrough(game, o => o.Name == "Golden Horseshoe"));
        // Taking the horseshoe sets the preference named after the horse. No coins are spent
        // before the shop offers it for play.
        Assert.Equal(1, game.Host.Prefs.GetInt("Gold Warhorse"));

        game.Host.Scenes.LoadNow("Shop");
        Assert.True(game.RunUntil(() => !game.Shows("LoadingBG"), 600), "the loading overlay stayed");
        // Five clicks lead from the item the shop opens with to the warhorse, so the count depends
        // on the order of the items. The name check after the loop catches a changed order.
        for (int i = 0; i < 5; i++)
            game.Click("RightButton");

        Assert.Equal("Gold Warhorse", Text(game, "ItemName"));
        Assert.False(game.Shows("LockedLabel"));
        Assert.False(game.Shows("ItemLock"));
        Assert.True(game.Shows("PlayButton"));
    }

    [Fact]
    public void Level10_Next_OpensTheShop()
    {
        using var game = new GameSession(unlocked: Enumerable.Repeat(true, 10).ToArray());
        game.Host.Prefs.SetInt("level10Unlocked", 1); // Level9 won
        game.OpenLevel("Level10");

        // NEXT is called on the component directly, without winning the level first.
        game.Host.FindComponent<GamePlayManger>()!.NextLevels();
        game.Host.Step(GameSession.Step);

        Assert.Equal("Shop", game.Host.Scenes.ActiveName);
    }

    /// <summary>Puts the rider on the ground under each object that <paramref name="which"/> picks, until it is taken; returns how many were.</summary>
    private static int RideThrough(GameSession game, Func<SceneObject, bool> which)
    {
        var horse = game.Host.Find("Horse")!;
        int taken = 0;
        // The matches are copied to a list first, so that pickups vanishing during the loop cannot
        // disturb the enumeration.
        foreach (var target in game.Host.Objects.Where(which).ToList())
        {
            var at = target.Transform.Position;
            // Only x and z come from the target. The height stays near the ground, whatever the
            // height of the pickup.
            horse.Transform.Position = new Vector3(at.X, 0.05f, at.Z);
            // A target still alive after 30 frames is left uncounted, and the caller sees it in
            // the returned number.
            if (game.RunUntil(() => target.IsDead, 30))
                taken++;
        }
        return taken;
    }

    private static string Text(GameSession game, string name) =>
        game.Host.Find(name)!.GetComponent<Platform.Interface.Text>()!.Value;

    private static JsonDocument Snapshot(GameSession game) => JsonDocument.Parse(SnapshotWriter.ToJson(game.Host));

    private static List<string> Paths(JsonDocument dump) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToList();

    /// <summary>
    /// Gives the names of direct children. For "Horse/Model", the path "Horse/Model/Pose" yields
    /// "Pose", while "Horse/Model/Pose/Dapple 0" is dropped for its further slash. Children of
    /// equal name are listed repeatedly, which the checks for a single Pose rely on.
    /// </summary>
    private static List<string> Children(JsonDocument dump, string path) =>
        Paths(dump).Where(p => p.StartsWith(path + "/", StringComparison.Ordinal) && !p[(path.Length + 1)..].Contains('/'))
            .Select(p => p[(path.Length + 1)..]).ToList();
}
