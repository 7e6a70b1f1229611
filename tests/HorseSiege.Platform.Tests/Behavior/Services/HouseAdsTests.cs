/*
 * Follows HouseAds through its calls and callbacks: card time, early closing, the queue, the
 * banner and the stored consent. NewHost starts in scene A, which has room for a card, and uses
 * the test's own temporary folder as data folder, where the consent file ends up. The callbacks
 * fill a list, and the tests step the host until the list has the expected entries. Dispose
 * removes the folder after each test.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services;

public sealed class HouseAdsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ads-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Both scenes keep a room for a card beside a panel, as the game's end panels do; "Bare" has none.
    private GameHost NewHost()
    {
        var host = TestHosts.Create(dataFolder: _dir);
        host.Scenes.Register(new SceneDefinition("A", b => WithCardRoom(b, "Thing")));
        host.Scenes.Register(new SceneDefinition("B", b => WithCardRoom(b, "Other")));
        host.Scenes.Register(new SceneDefinition("Bare", b => b.Create("Nothing")));
        host.Scenes.LoadNow("A");
        return host;
    }

    /// <summary>
    /// Moving the panel 200 to the left makes space for the room, which begins 24 beyond the
    /// panel's right edge and is 300 wide.
    /// </summary>
    private static void WithCardRoom(SceneBuilder b, string name)
    {
        var panel = b.Create(name).AddComponent(new Panel { AnchoredPosition = new Vector2(-200, 0), Size = new Vector2(560, 400) });
        b.Host.CreateObject(name + " Room", panel.Owner).AddComponent(new AdSpace
        {
            Kind = AdSpaceKind.Card, AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), Pivot = new Vector2(0, 0.5f),
            AnchoredPosition = new Vector2(24, 0), Size = new Vector2(300, 360),
        });
    }

    /// <summary>
    /// Presses for one frame and releases in the next, so the interface sees both states. The
    /// element must exist and have a centre on screen, or the helper itself fails.
    /// </summary>
    private static void Click(GameHost host, string name)
    {
        var target = host.Find(name)!;
        Assert.True(host.Interface.TryGetCenter(target, out var centre));
        host.Input.SetPointer(centre, true);
        host.Step(TestHosts.Step);
        host.Input.SetPointer(centre, false);
        host.Step(TestHosts.Step);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RewardedCard_RunsItsTime_CallbackTrue_AlsoWhilePausedAndAcrossALoad(bool draw)
    {
        using var host = NewHost();
        var ads = new HouseAds(host, new[] { "tip" }, draw);
        var results = new List<bool>();
        // With game time stopped, the card can only finish if it counts real time.
        host.Time.Scale = 0;
        ads.ShowRewardedVideo(null, results.Add);
        // A drawn card is there as soon as the call returns, without a step. One that is not drawn
        // has no object, yet runs the same time.
        Assert.Equal(draw, host.Find("AdCard") is not null);
        host.Scenes.Load("B");

        Assert.True(host.RunUntil(() => results.Count > 0, 400));
        Assert.Equal(new[] { true }, results);
        // One card's time in total, so neither the pause nor the load of B stopped or restarted
        // its clock.
        Assert.InRange(host.Time.RealSeconds, HouseAds.CardSeconds, HouseAds.CardSeconds + 0.1);
        Assert.Null(host.Find("AdCard"));
        Assert.Equal("B", host.Scenes.ActiveName);
    }

    [Fact]
    public void CloseButton_WorksOnlyAfterTwoSeconds_AndReportsAnEarlyClose()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, new[] { "tip" });
        var results = new List<bool>();
        ads.ShowRewardedVideo(0, results.Add);
        host.Run(30);
        // Too early after 30 frames: CloseCard refuses and returns false, and the card stays.
        Assert.False(ads.CloseCard());

        // Brings the total to 130 frames, past the two seconds but short of the card's full time,
        // which is why closing reports false.
        host.Run(100);
        Click(host, "AdCloseButton");
        Assert.Equal(new[] { false }, results);
        Assert.False(ads.CardShowing);
    }

    [Fact]
    public void Cards_QueueOneAfterTheOther()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, new[] { "tip" });
        var order = new List<string>();
        ads.ShowRewardedVideo(null, _ => order.Add("video"));
        ads.ShowInterstitial(4, () => order.Add("interstitial"));
        // Allows 800 frames, twice what the other tests give a single card.
        Assert.True(host.RunUntil(() => order.Count == 2, 800));
        Assert.Equal(new[] { "video", "interstitial" }, order);
        // The times add up, so the second card starts its clock only when the first is done.
        Assert.InRange(host.Time.RealSeconds, 2 * HouseAds.CardSeconds, 2 * HouseAds.CardSeconds + 0.1);
    }

    [Fact]
    public void Banner_ShowsAtTheAskedEdge_AndHides()
    {
        using var host = NewHost();
        var ads = new HouseAds(host, new[] { "Ride through the lever to open the gate." });
        ads.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
        var strip = host.Find("AdBanner")!;
        var rect = strip.GetComponent<Platform.Interface.Panel>()!.ScreenRect;
        // Scene A keeps no banner strip, so the asked edge decides, and the bottom of the canvas
        // is at 720.
        Assert.Equal(720f, rect.Y + rect.Height, 1);
        // The shown text puts a prefix before the tip, so only a word of the tip is looked for.
        Assert.Contains("lever", host.Find("AdBannerText")!.GetComponent<Platform.Interface.Text>()!.Value);

        ads.HideBanner();
        Assert.Null(host.Find("AdBanner"));
        Assert.Null(ads.Banner);
    }

    [Fact]
    public void Consent_IsKeptInItsOwnFile_AndReadBack()
    {
        // The block disposes the first host before the second one opens, so the answer can only
        // come back through the file.
        using (var host = NewHost())
        {
            var ads = new HouseAds(host, Array.Empty<string>());
            Assert.False(ads.ConsentWasSet);
            ads.SetUserConsent(false);
        }
        using var again = NewHost();
        var reread = new HouseAds(again, Array.Empty<string>());
        Assert.True(reread.ConsentWasSet);
        // A refusal is stored as an answer too: consent was set, and its value is false.
        Assert.False(reread.UserConsent);
        Assert.True(File.Exists(Path.Combine(_dir, HouseAds.ConsentFile)));
    }

    [Fact]
    public void UnreadableConsentFile_AsksAgain_WithALogLine()
    {
        // Must be written before HouseAds is created, since the stored consent is already known
        // right after construction.
        File.WriteAllText(Path.Combine(_dir, HouseAds.ConsentFile), "{ nope");
        using var host = NewHost();
        var ads = new HouseAds(host, Array.Empty<string>());
        // Content that cannot be parsed counts as no answer, and construction goes on without an
        // exception.
        Assert.False(ads.ConsentWasSet);
        Assert.Contains(host.Log.Lines, l => l.Contains("consent file") && l.Contains("unreadable"));
    }
}
