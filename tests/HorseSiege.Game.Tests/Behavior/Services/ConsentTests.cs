/*
 * Checks when the consent panel shows, what each button does and whether a choice outlives the
 * run. Most tests use ConsentWorld, which builds the panel, its buttons and the popup component
 * over a recording ad layer, then start the world, click and compare the recorded calls in order.
 * One test instead runs HouseAds over a temporary data folder with two hosts in turn, so that only
 * what is on disk links the runs. The last removes the services altogether.
 */
using HorseSiege.Game.Services;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Tests.Behavior.Services;

/// <summary>The consent panel: shown until the player chooses, then never again; its three buttons.</summary>
public class ConsentTests
{
    private const string Link = "https://example.org/privacy";

    /// <summary>
    /// The panel is handed out as a function because the object is created only when the menu's
    /// builder runs. Call it after Start; before that there may be nothing to return.
    /// </summary>
    private static FrontEndWorld ConsentWorld(out Func<SceneObject> panel, string link = Link)
    {
        SceneObject? made = null;
        var w = new FrontEndWorld(menuContent: b =>
        {
            var menu = b.Create("Menu");
            made = b.Create("PrivacyPanel", menu);
            made.AddComponent(new Platform.Interface.Panel { Size = new(300, 300) });
            var choice = made.AddComponent(new personalizeads { OpenLink = link });
            var buttons = new (string, Action)[] { ("PersonalizedButton", choice.personalize), ("NonPersonalizedButton", choice.nonpersonalize), ("PrivacyLinkButton", choice.GoToLink) };
            for (int i = 0; i < buttons.Length; i++)
            {
                // Offsets of -80, 0 and 80 with a height of 60 leave 20 between neighbours, so a
                // click on one button cannot land on another.
                var button = b.Create(buttons[i].Item1, made).AddComponent(new Platform.Interface.Button { Size = new(200, 60), AnchoredPosition = new(0, i * 80 - 80) });
                button.Clicked.Add(buttons[i].Item2);
            }
            // The popup sits on the menu, not on the panel it hides, so hiding the panel leaves
            // the popup's own object active.
            menu.AddComponent(new privacypopup { panelprivacy = made });
        });
        panel = () => made!;
        return w;
    }

    [Fact]
    public void FirstStart_NoChoiceRecorded_ShowsThePanelAndAsksForNoInitialisation()
    {
        using var w = ConsentWorld(out var panel);
        w.Start();
        w.Frames(10);

        Assert.True(panel().ActiveSelf);
        Assert.DoesNotContain("init", w.Ads.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LaterStart_AfterEitherChoice_HidesThePanelAndInitialisesInTheFirstFrame(bool personalised)
    {
        using var w = ConsentWorld(out var panel);
        w.Ads.SetUserConsent(personalised);
        // SetUserConsent is itself recorded, so the list is emptied to leave only what start-up
        // calls.
        w.Ads.Calls.Clear();

        w.Start();

        // No frames are stepped after Start, which pins the hiding and the initialisation to the
        // first frame.
        Assert.False(panel().ActiveSelf);
        Assert.Equal(["init"], w.Ads.Calls);
    }

    [Theory]
    [InlineData("PersonalizedButton", true)]
    [InlineData("NonPersonalizedButton", false)]
    public void ChoiceButton_RecordsTheChoiceInitialisesHidesThePanelAndShowsTheOverlay(string button, bool personalised)
    {
        using var w = ConsentWorld(out var panel);
        w.Start();

        w.Click(w.Host.Find(button)!);

        // Consent has to be recorded before initialisation. The interpolated bool gives
        // "consent:True" or "consent:False".
        Assert.Equal([$"consent:{personalised}", "init"], w.Ads.Calls);
        Assert.Equal(personalised, w.Ads.UserConsent);
        Assert.False(panel().ActiveSelf);
        Assert.True(w.OverlayImage.ActiveSelf);
    }

    [Theory]
    [InlineData(Link, true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void PrivacyLink_OpensOnlyAnHttpAddressThroughTheBrowser(string link, bool opened)
    {
        using var w = ConsentWorld(out var panel, link);
        w.Start();

        w.Click(w.Host.Find("PrivacyLinkButton")!);

        // A refused link leaves the browser list empty. In both cases following the link is not a
        // choice: no ad call is made and the panel stays up.
        Assert.Equal(opened ? [link] : [], w.Browser.Opened);
        Assert.Empty(w.Ads.Calls);
        Assert.True(panel().ActiveSelf);
    }

    [Fact]
    public void ChoiceInOneRun_WithTheHouseAdsFile_KeepsThePanelHiddenInTheNext()
    {
        // A fresh folder for each execution, so a choice saved earlier cannot hide the panel in
        // the first run. The finally block removes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("horsesiege-consent-").FullName;
        try
        {
            bool[] shown = new bool[2];
            for (int run = 0; run < 2; run++)
            {
                // Disposed at the end of each pass, so the second run starts with a new host and a
                // new ad layer and shares just the folder.
                using var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1, DataFolder = folder });
                var ads = new HouseAds(host, ["tip"], draw: false);
                host.Services.Set<IAdMediation>(ads);
                SceneObject panel = null!;
                personalizeads choice = null!;
                host.Scenes.Register(new SceneDefinition("Menu", b =>
                {
                    panel = b.Create("PrivacyPanel");
                    choice = panel.AddComponent<personalizeads>();
                    b.Create("Menu").AddComponent(new privacypopup { panelprivacy = panel });
                }));
                host.Scenes.LoadNow("Menu");
                host.Step(1f / 60);
                // Read before the choice is made, so the first pass records the panel as shown and
                // the second as hidden.
                shown[run] = panel.ActiveSelf;
                // False in the first run, where nothing has been chosen yet; true in the second,
                // where the stored refusal counts as a choice and initialisation goes ahead.
                Assert.Equal(run == 1, ads.IsInitialized);
                if (run == 0)
                    choice.nonpersonalize();
            }
            Assert.Equal([true, false], shown);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Start_WithoutAnAdLayer_HidesThePanel()
    {
        using var w = new FrontEndWorld(withServices: false, menuContent: b =>
        {
            var panel = b.Create("PrivacyPanel");
            b.Create("Menu").AddComponent(new privacypopup { panelprivacy = panel });
        });
        w.Start();
        // The panel is expected to be inactive, so the lookup has to include inactive objects.
        Assert.False(w.Host.FindIncludingInactive("PrivacyPanel")!.ActiveSelf);
    }
}
