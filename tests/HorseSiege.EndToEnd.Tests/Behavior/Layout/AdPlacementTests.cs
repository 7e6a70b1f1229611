/*
 * Puts the house ads into a game host and checks where and when they appear. One test ends Level0
 * by win or loss at several window sizes and compares screen rectangles; the other walks from the
 * menu to a level and checks that the card holds back until an end panel. The ads are registered
 * as the mediation service before a scene is loaded, and the host moves only when a test steps it.
 */
using HorseSiege.Content;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.EndToEnd.Tests.Behavior.Layout;

/// <summary>
/// The house ads of a whole level, read from the interface model: the cards that come with the
/// end panels stand beside them, banners lie in the strip under no control, and nothing an ad
/// shows covers a button of the panel or of the bar.
/// </summary>
public class AdPlacementTests
{
    private const float Step = 1f / 60;

    /// <summary>
    /// Three window sizes, each with a win and a loss, give six cases.
    /// </summary>
    public static TheoryData<int, int, bool> Cases()
    {
        var cases = new TheoryData<int, int, bool>();
        foreach (var (w, h) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
            foreach (bool won in new[] { true, false })
                cases.Add(w, h, won);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EndPanel_ItsCardStandsBeside_ItsBannerInTheStrip_CoveringNoControl(int width, int height, bool won)
    {
        using var host = new GameHost(new GameHostOptions { Seed = 5, RethrowErrors = true });
        GameContent.RegisterScenes(host);
        var houseAds = new HouseAds(host, GameContent.Tips);
        host.Services.Set<IAdMediation>(houseAds);
        host.Interface.SetCanvasSize(InterfaceSystem.CanvasFor(width, height));
        host.Scenes.LoadNow("Level0");
        host.Run(3, Step);
        var manager = GamePlayManger.Instance!;

        if (won) manager.FinishLevel();
        else manager.HorsesDied();
        string panel = won ? "LevelFinishedPanel" : "PlayerDiedPanel";
        // The card need not come in the same frame as the panel, so up to 200 steps, about 3.3
        // seconds, are allowed.
        Assert.True(host.RunUntil(() => houseAds.CardShowing && host.Find(panel) is not null, 200, Step), "the card did not show with the panel");
        host.Step(Step);

        var card = Rect(host, "AdCardBody");
        var banner = Rect(host, "AdBanner");
        Assert.False(Overlap(card, Rect(host, panel + " Card")), $"the card {card} covers the panel");
        Assert.Equal(Rect(host, "BannerSpace"), banner);
        // What a player could press were there no ads: the panel's buttons; the bar's lie under the panel's dimming.
        var ads = host.Find("House Ads")!;
        // With the ads hidden, reachability is judged as if there were none; otherwise a covered
        // button could drop out of the list and the overlap would go unnoticed. ToList must run
        // before the ads return, because the query would otherwise be evaluated with them showing.
        ads.SetActive(false);
        var pressable = host.Interface.DrawList.Where(e => e is Button or VirtualJoystick && host.Interface.IsReachable(e)).ToList();
        ads.SetActive(true);
        // Guards against an empty list, with which the overlap check below would pass without
        // testing anything.
        Assert.Contains(pressable, e => e.Owner.Name == "RestartButton");
        var covered = pressable.Where(e => Overlap(e.ScreenRect, card) || Overlap(e.ScreenRect, banner)).Select(e => e.Owner.Path);
        Assert.True(!covered.Any(), "ads cover: " + string.Join(", ", covered));
        Assert.True(card.Right <= host.Interface.Canvas.Right, $"the card {card} leaves the window");
    }

    [Fact]
    public void CardAskedForOnTheMenu_WaitsThroughTheLevelSelectAndPlay_ForTheFirstEndPanel()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 5, RethrowErrors = true });
        GameContent.RegisterScenes(host);
        var ads = new HouseAds(host, GameContent.Tips);
        host.Services.Set<IAdMediation>(ads);
        host.Scenes.LoadNow(GameContent.FirstScene);
        host.Step(Step);

        host.FindComponent<StartGame>()!.PlayButton();
        // 400 steps are about 6.7 seconds, time enough for the scene change and for a waiting card
        // to show up too early.
        host.Run(400, Step);
        Assert.Equal("LevelGame", host.Scenes.ActiveName);
        Assert.False(ads.CardShowing);
        host.Scenes.Load("Level3");
        host.Run(400, Step);
        Assert.False(ads.CardShowing);

        GamePlayManger.Instance!.HorsesDied();
        Assert.True(host.RunUntil(() => ads.CardShowing, 200, Step));
    }

    private static RectF Rect(GameHost host, string name) => host.Find(name)!.GetComponent<UiElement>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at X
    /// 100 and another starting at 100 are clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
