/*
 * Runs HouseAds in scenes that differ in the AdSpace they offer: Play has none, EndPanel has a
 * card room beside its panel and Strip has a banner strip. A drawn card waits until the active
 * scene has a room for it, then runs its time and reports true, or false if it ends early or is
 * given up. The layout tests step the host after a change and then compare the ScreenRect of the
 * named elements.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services;

/// <summary>House ads keep off play and panels: cards only in a room kept for them, banners in the strip kept free, tips where they apply.</summary>
public sealed class HouseAdsPlacementTests
{
    private static GameHost NewHost()
    {
        var host = TestHosts.Create();
        host.Scenes.Register(new SceneDefinition("Play", b => b.Create("Rider")));
        host.Scenes.Register(new SceneDefinition("EndPanel", EndPanel));
        host.Scenes.Register(new SceneDefinition("Strip", b => Strip(b)));
        host.Scenes.LoadNow("Play");
        return host;
    }

    /// <summary>
    /// The room is anchored to the panel's right edge with its pivot on its own left, so it spans
    /// from 24 to 324 units beyond that edge. As the panel's child it also goes inactive with the
    /// panel.
    /// </summary>
    private static void EndPanel(SceneBuilder b)
    {
        var card = b.Create("End Card").AddComponent(new Panel { Size = new Vector2(560, 430) });
        b.Host.CreateObject("End Card Room", card.Owner).AddComponent(new AdSpace
        {
            Kind = AdSpaceKind.Card, AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), Pivot = new Vector2(0, 0.5f),
            AnchoredPosition = new Vector2(24, 0), Size = new Vector2(300, 360),
        });
    }

    /// <summary>
    /// The anchors run from 0 to 1 across, so a width of 0 still gives the full width. Both stand
    /// at 1 down the screen, the bottom edge, where the strip is 56 high.
    /// </summary>
    private static AdSpace Strip(SceneBuilder b) =>
        b.Create("Strip").AddComponent(new AdSpace
        {
            Kind = AdSpaceKind.Banner, AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), Size = new Vector2(0, 56),
        });

    private static RectF Rect(GameHost host, string name) => host.Find(name)!.GetComponent<UiElement>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void Card_AskedForInPlay_WaitsUnshown_ThenStandsBesideTheEndPanel_AndRunsItsTime()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, ["tip"]);
        var results = new List<bool>();

        ads.ShowRewardedVideo(null, results.Add);
        // A card's whole time fits into 400 frames, as the wait further down shows, so a card that
        // ran unseen would have reported by now.
        host.Run(400);
        Assert.False(ads.CardShowing);
        Assert.Equal(1, ads.CardsWaiting);
        Assert.Null(host.Find("AdCard"));
        Assert.Empty(results);

        host.Scenes.Load("EndPanel");
        host.Step(TestHosts.Step);
        Assert.True(ads.CardShowing);
        var body = Rect(host, "AdCardBody");
        var room = Rect(host, "End Card Room");
        Assert.False(Overlap(body, Rect(host, "End Card")), $"the card {body} covers the panel");
        // The far edges get 0.01 of slack for float rounding.
        Assert.True(body.X >= room.X && body.Right <= room.Right + 0.01f && body.Y >= room.Y && body.Bottom <= room.Bottom + 0.01f, $"{body} is not in {room}");
        Assert.True(host.RunUntil(() => results.Count > 0, 400));
        Assert.Equal([true], results);
    }

    [Fact]
    public void Card_WhosePanelGoes_EndsWithIt_ReportingAnEarlyClose()
    {
        using var host = NewHost();
        host.Scenes.LoadNow("EndPanel");
        var ads = new HouseAds(host, ["tip"]);
        var results = new List<bool>();
        ads.ShowRewardedVideo(0, results.Add);
        host.Run(30);
        Assert.True(ads.CardShowing);

        // The room is a child of the panel, so this takes the card's place away while its time is
        // still running.
        host.Find("End Card")!.SetActive(false);
        host.Step(TestHosts.Step);

        Assert.Equal([false], results);
        Assert.False(ads.CardShowing);
        Assert.Null(host.Find("AdCard"));
    }

    [Fact]
    public void Cards_WaitingBeyondTheLimit_TheOldestIsGivenUp()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, ["tip"]);
        var order = new List<string>();
        // Asks for one card more than may wait, with no room in the scene, so none can leave the
        // queue by being shown.
        for (int i = 0; i < HouseAds.MaxWaitingCards + 1; i++)
        {
            // A for loop's variable is shared by the closures made in it; the copy gives each
            // callback its own number.
            int n = i;
            ads.ShowRewardedVideo(null, done => order.Add($"{n}:{done}"));
        }

        // The oldest card's callback has already run, with false and without a step, so giving up
        // happens inside the call that goes over the limit.
        Assert.Equal(["0:False"], order);
        Assert.Equal(HouseAds.MaxWaitingCards, ads.CardsWaiting);
    }

    [Fact]
    public void Cards_NotDrawn_NeedNoRoom_AndRunTheirTime()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, ["tip"], draw: false);
        var results = new List<bool>();
        ads.ShowInterstitial(null, () => results.Add(true));

        Assert.True(host.RunUntil(() => results.Count > 0, 400));
        // The card was asked for before the first frame, so the host's clock equals the card's
        // running time, give or take a few frames.
        Assert.InRange(host.Time.RealSeconds, HouseAds.CardSeconds, HouseAds.CardSeconds + 0.1);
    }

    [Theory]
    [InlineData(BannerPosition.Top)]
    [InlineData(BannerPosition.Bottom)]
    public void Banner_WhereTheScreenKeepsAStrip_FillsTheStrip_AndFollowsItsPlace(BannerPosition asked)
    {
        using var host = NewHost();
        host.Scenes.LoadNow("Strip");
        var ads = new HouseAds(host, ["tip"]);
        ads.ShowBanner(asked, BannerType.SmartBanner);
        host.Step(TestHosts.Step);
        // Holds for both asked positions: a strip kept by the scene wins over the edge in the
        // call.
        Assert.Equal(Rect(host, "Strip"), Rect(host, "AdBanner"));

        // A taller window grows the canvas; the strip and the banner stay on the bottom edge.
        host.Interface.SetCanvasSize(new Vector2(1280, 960));
        host.Step(TestHosts.Step);
        Assert.Equal(960f, Rect(host, "AdBanner").Bottom, 2);
    }

    [Fact]
    public void Tips_ShowOnlyWhereTheyApply()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, [new HouseAdTip("Aim the catapult.", "Catapult"), new HouseAdTip("Press F1.")]);
        var shown = new HashSet<string>();
        // Each call moves on to the next tip that applies. Six calls would bring up the catapult
        // tip if it were not left out while no object of that name exists.
        for (int i = 0; i < 6; i++)
        {
            ads.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
            shown.Add(host.Find("AdBannerText")!.GetComponent<Text>()!.Value);
        }
        Assert.Equal(["TIP  ·  Press F1."], shown);

        host.CreateObject("Catapult");
        var withCatapult = new HashSet<string>();
        // Two calls are enough to show both tips, since each call takes the next one.
        for (int i = 0; i < 2; i++)
        {
            ads.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
            withCatapult.Add(host.Find("AdBannerText")!.GetComponent<Text>()!.Value);
        }
        // Sorted, because the test checks which tips appear and not which comes first.
        Assert.Equal(["TIP  ·  Aim the catapult.", "TIP  ·  Press F1."], withCatapult.Order());
    }

    /// <summary>
    /// At width 20, "Turn the catapult" has 17 characters and adding " until" would make 23, so the
    /// line breaks there. A word of 30 characters at width 10 is not cut but gets a line of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("Short tip.", 20, "Short tip.")]
    [InlineData("Turn the catapult until the red ring sits on the wall.", 20, "Turn the catapult\nuntil the red ring\nsits on the wall.")]
    [InlineData("Unbreakablewordlongerthanaline here", 10, "Unbreakablewordlongerthanaline\nhere")]
    public void Wrap_BreaksBetweenWords_NoLineLongerThanAsked_UnlessOneWordIs(string text, int width, string expected) =>
        Assert.Equal(expected, HouseAds.Wrap(text, width));
}
