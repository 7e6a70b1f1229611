/*
 * Exercises the loading overlay and the scene opener in a simulated front end whose frames the
 * tests step by hand. Each test builds its own world, registers the scenes it will visit, calls
 * Start, and only then plays the overlay or enters a scene. Durations are read from the real
 * clock, not the game clock, so the same bounds hold at time scale 0 and across a scene load.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The loading overlay's three seconds of real time, and the scene opener.</summary>
public class LoadingScreenTests
{
    /// <summary>
    /// Seconds of slack at both ends of a measured duration, to absorb floating-point rounding.
    /// </summary>
    private const double Tolerance = 1e-4;

    private static FrontEndWorld StartedWorld()
    {
        var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddScene("Level0");
        w.Start();
        return w;
    }

    /// <summary>
    /// Shown and Hidden are not opposites: with only one of the two objects active both return
    /// false, so a half-shown overlay fails either assertion.
    /// </summary>
    private static bool Shown(FrontEndWorld w) => w.OverlayImage.ActiveSelf && w.OverlayText.ActiveSelf;

    private static bool Hidden(FrontEndWorld w) => !w.OverlayImage.ActiveSelf && !w.OverlayText.ActiveSelf;

    [Fact]
    public void Create_FirstOverlay_RegistersHiddenAndSurvivesLoads()
    {
        using var w = StartedWorld();
        var overlay = w.Overlay;

        Assert.True(Hidden(w));

        w.Enter(FrontEndWorld.LevelSelect);
        w.Enter("Level0");

        Assert.Same(overlay, LoadingScreen.Instance);
        Assert.False(overlay.IsRemoved);
        Assert.False(w.OverlayImage.IsDead);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)] // during a pause
    [InlineData(1f, true)] // across a scene load
    [InlineData(0f, true)]
    public void PlayLoadingScreen_AnyTimeScaleOrSceneLoad_HidesAfterThreeRealSeconds(float timeScale, bool loadScene)
    {
        using var w = StartedWorld();
        w.Host.Time.Scale = timeScale;
        // Taken before the request, so that the measured time counts from the call itself.
        double at = w.Host.Time.RealSeconds;

        w.Overlay.PlayLoadingScreen();
        if (loadScene)
            w.Host.Scenes.Load(FrontEndWorld.LevelSelect);

        Assert.True(Shown(w));
        double shownFor = w.RealSecondsUntil(() => Hidden(w), at);
        // The hiding is only noticed between frames, so the upper bound allows one frame beyond
        // the three seconds.
        Assert.InRange(shownFor, 3 - Tolerance, 3 + FrontEndWorld.Step + Tolerance);
        Assert.Equal(loadScene ? FrontEndWorld.LevelSelect : FrontEndWorld.Menu, w.Host.Scenes.ActiveName);
    }

    [Fact]
    public void PlayLoadingScreen_TwoRequestsOneSecondApart_HidesThreeSecondsAfterTheFirst()
    {
        using var w = StartedWorld();
        double at = w.Host.Time.RealSeconds;

        w.Overlay.PlayLoadingScreen();
        // Sixty frames make one second. The second request alone would keep the overlay up until
        // second four, so hiding at three shows that it does not extend the first.
        w.Frames(60);
        w.Overlay.PlayLoadingScreen();

        double shownFor = w.RealSecondsUntil(() => Hidden(w), at);
        Assert.InRange(shownFor, 3 - Tolerance, 3 + FrontEndWorld.Step + Tolerance);

        w.Frames(120); // past the end of the second request
        Assert.True(Hidden(w));
    }

    [Fact]
    public void ReloadOfTheFirstScene_CopyOfTheOverlay_RemovesItself()
    {
        using var w = StartedWorld();
        var overlay = w.Overlay;
        overlay.PlayLoadingScreen();

        // Entering the menu again brings in a second overlay while the first one's request is
        // still running.
        w.Enter(FrontEndWorld.Menu);
        w.Frame();

        Assert.Same(overlay, LoadingScreen.Instance);
        // Single fails on none as well as on two, so it catches both a copy left behind and a lost
        // first overlay.
        Assert.Single(w.Host.Objects, o => o.Name == "LoadingScreen");
        Assert.Single(w.Host.Objects, o => o.Name == "LoadingBG");
        // The copy hid only its own image: the running request still shows the overlay.
        Assert.True(Shown(w));
    }

    [Fact]
    public void OpenScene_Button_ShowsTheOverlayAndLoadsTheArgumentNotTheField()
    {
        using var w = StartedWorld();
        // The field and the argument below name different scenes, so the scene that ends up active
        // tells which of them was used.
        var opener = w.Host.CreateObject("Opener").AddComponent(new OpenScene { Scene = FrontEndWorld.LevelSelect });

        opener.openScene("Level0");

        // The overlay has to be up before another frame runs; the scene is checked one frame
        // later.
        Assert.True(Shown(w));
        w.Frame();
        Assert.Equal("Level0", w.Host.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true, FrontEndWorld.LevelSelect)]
    [InlineData(false, "Gate")]
    public void OpenScene_TriggerContact_LoadsTheFieldsSceneOnlyWhenOnTriggerIsSet(bool onTrigger, string sceneAfter)
    {
        using var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddScene("Gate", b =>
        {
            var portal = b.Create("Portal");
            portal.AddComponent(new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) });
            portal.AddComponent(new OpenScene { Scene = FrontEndWorld.LevelSelect, OnTrigger = onTrigger });
            // At 3 units a second the rider goes from z 3 to about z -3 in the 120 frames (two
            // seconds) below, which takes it through the portal. Gravity is off to keep it on that
            // line.
            var rider = b.Create("Rider", position: new(0, 0, 3));
            rider.AddComponent(new BoxCollider());
            rider.AddComponent(new RigidBody { UseGravity = false, Velocity = new(0, 0, -3) });
        });
        w.Start();
        w.Enter("Gate");

        w.Frames(120);

        Assert.Equal(sceneAfter, w.Host.Scenes.ActiveName);
        Assert.True(Hidden(w)); // never with the overlay
    }
}
