/*
 * Loads real scenes at several window sizes and checks the rectangles of what they show against
 * the canvas, the banner strip and each other. Screen builds a host with the canvas already sized,
 * Show switches a panel on, and Shown lists the elements to be measured. The layout is only read
 * after a step, so each change of panel or mode is followed by one. Offenders are gathered by name
 * and rectangle, so that a failure lists them together.
 */
using System.Numerics;
using HorseSiege.Content;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Layout;

/// <summary>
/// Every screen at 4:3, 16:10, 16:9 and 21:9: nothing the screen shows lies outside the window,
/// the level's controls keep off each other and off the banner strip, and the bar sits on the top edge.
/// </summary>
public class ScreenLayoutTests
{
    private const float Step = 1f / 60;

    /// <summary>
    /// Width to height comes to about 1.33, 1.6, 1.78 and 2.37.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1280, 800 }, { 1920, 1080 }, { 2560, 1080 } };

    /// <summary>
    /// The canvas is sized before the scene loads, and three steps then pass before anything is
    /// measured. The caller disposes the host.
    /// </summary>
    private static GameHost Screen(string scene, int width, int height)
    {
        var host = new GameHost(new GameHostOptions { Seed = 5, RethrowErrors = true });
        GameContent.RegisterScenes(host);
        host.Interface.SetCanvasSize(InterfaceSystem.CanvasFor(width, height));
        host.Scenes.LoadNow(scene);
        host.Run(3, Step);
        return host;
    }

    /// <summary>
    /// Leaves out ad spaces and elements without any area. The query is lazy: it reads the host
    /// anew each time it is enumerated, so it reflects the state at that moment.
    /// </summary>
    private static IEnumerable<UiElement> Shown(GameHost host) =>
        host.Interface.DrawList.Where(e => e.IsShown && e is not AdSpace && e.ScreenRect is { Width: > 0, Height: > 0 });

    /// <summary>
    /// Allows half a unit over each edge for rounding: on a canvas ending at 1920, a right edge of
    /// 1920.4 passes and 1920.6 fails.
    /// </summary>
    private static void AssertInside(GameHost host, string what)
    {
        var canvas = host.Interface.Canvas;
        var outside = Shown(host)
            .Where(e => e.ScreenRect is var r && (r.X < -0.5f || r.Y < -0.5f || r.Right > canvas.Right + 0.5f || r.Bottom > canvas.Bottom + 0.5f))
            .Select(e => $"'{e.Owner.Path}' at {e.ScreenRect}");
        Assert.True(!outside.Any(), $"{what}: outside the {canvas.Width}x{canvas.Height} canvas: " + string.Join("; ", outside));
    }

    /// <summary>
    /// Activates the panel directly, without the button that would open it, and steps once so its
    /// layout is current. Nothing here hides it again, so panels shown one after another on one
    /// host add up.
    /// </summary>
    private static void Show(GameHost host, string name)
    {
        host.FindIncludingInactive(name)!.SetActive(true);
        host.Step(Step);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Menus_AtEveryAspect_ShowNothingOutsideTheWindow(int width, int height)
    {
        foreach (var (scene, overlays) in new[]
        {
            ("HorseCharacter", new[] { "SettingsPanel", "KeyBindingsPanel", "HelpOverlay", "SocialPanel" }),
            ("LevelGame", new[] { "PanelSoon" }),
            ("Shop", new[] { "DescriptionPanel", "ErasePanel" }),
        })
        {
            using var host = Screen(scene, width, height);
            AssertInside(host, scene);
            foreach (var overlay in overlays)
            {
                Show(host, overlay);
                AssertInside(host, $"{scene} with {overlay}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Levels_AtEveryAspect_ShowNothingOutsideTheWindow_InEveryModeAndPanel(int width, int height)
    {
        foreach (var level in new[] { "Level0", "Level1", "Level10" })
        {
            using var host = Screen(level, width, height);
            AssertInside(host, level);
            if (level != "Level0")
            {
                // Level0 is skipped, as this switch is only made in the other two levels.
                // buttonHorse comes before CatabultButton, and the step lets the new controls be
                // laid out.
                var controls = ButtonCamera.Instance!;
                controls.buttonHorse();
                controls.CatabultButton();
                host.Step(Step);
                AssertInside(host, level + " at the catapult");
            }
            foreach (var panel in new[] { "PausePanel", "SettingsPanel", "KeyBindingsPanel", "HelpOverlay", "PlayerDiedPanel", "LevelFinishedPanel" })
            {
                Show(host, panel);
                AssertInside(host, $"{level} with {panel}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void LevelControls_AtEveryAspect_KeepOffEachOther_AndOffTheBannerStrip(int width, int height)
    {
        using var host = Screen("Level1", width, height);
        var strip = host.Find("BannerSpace")!.GetComponent<AdSpace>()!.ScreenRect;
        // The rider's controls are measured first, then the catapult's on the same host; the order
        // matters because nothing switches back.
        foreach (bool catapult in new[] { false, true })
        {
            if (catapult)
            {
                ButtonCamera.Instance!.buttonHorse();
                ButtonCamera.Instance.CatabultButton();
                host.Step(Step);
            }
            // Cards are recognised by the end of their object's name, so a card named otherwise
            // would escape the check. The list is fixed here so that both checks below see the
            // same controls.
            var controls = Shown(host).Where(e => e is Button or VirtualJoystick || e.Owner.Name.EndsWith("Card", StringComparison.Ordinal)).ToList();
            // Guards against an empty or half-built screen, on which no overlap could be found.
            Assert.True(controls.Count >= 8, $"only {controls.Count} controls");
            foreach (var c in controls)
                Assert.False(Overlap(c.ScreenRect, strip), $"'{c.Owner.Path}' {c.ScreenRect} sits in the banner strip {strip}");
            // Compares each pair once: for three controls, first with second, first with third,
            // then second with third.
            var touching = controls.SelectMany((a, i) => controls.Skip(i + 1).Where(b => !IsPartOf(a, b) && Overlap(a.ScreenRect, b.ScreenRect))
                .Select(b => $"'{a.Owner.Name}' and '{b.Owner.Name}'"));
            Assert.True(!touching.Any(), "controls overlap: " + string.Join("; ", touching));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void SocialPanel_OpenOnTheMenu_LeavesEveryMenuButtonClear(int width, int height)
    {
        using var host = Screen("HorseCharacter", width, height);
        Show(host, "SocialPanel");
        var panel = host.Find("SocialPanel")!;
        var rect = panel.GetComponent<UiElement>()!.ScreenRect;
        // The panel's own buttons lie on it by design and are left out; only buttons outside it
        // can be covered.
        var covered = Shown(host).Where(e => e is Button && !IsUnder(e.Owner, panel) && Overlap(e.ScreenRect, rect))
            .Select(e => $"'{e.Owner.Name}' {e.ScreenRect}");
        Assert.True(!covered.Any(), $"the social panel {rect} lies over: " + string.Join("; ", covered));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryScreen_KeepsItsBannerStripFreeOfControls(int width, int height)
    {
        foreach (var scene in new[] { "HorseCharacter", "LevelGame", "Level0", "Level1", "Shop" })
        {
            using var host = Screen(scene, width, height);
            // Single makes this fail unless exactly one banner is visible on the screen.
            var strip = host.Interface.DrawList.OfType<AdSpace>().Single(s => s.Kind == AdSpaceKind.Banner && s.IsVisible).ScreenRect;
            Assert.Equal(host.Interface.Canvas.Bottom, strip.Bottom, 2);
            var inStrip = Shown(host).Where(e => e is Button or VirtualJoystick && Overlap(e.ScreenRect, strip)).Select(e => e.Owner.Path);
            Assert.True(!inStrip.Any(), $"{scene}: in the banner strip: " + string.Join(", ", inStrip));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Overlays_KeepTheirButtonsOffTheBannerStrip_ABannerShowsBelowThemFromThePausePanel(int width, int height)
    {
        foreach (var scene in new[] { "HorseCharacter", "Level1" })
        {
            foreach (var overlay in new[] { "SettingsPanel", "KeyBindingsPanel", "HelpOverlay" })
            {
                // A fresh host for each overlay keeps an earlier one from staying open. The strip
                // is read before the overlay is shown, so it is the banner of the scene
                // underneath.
                using var host = Screen(scene, width, height);
                var strip = host.Interface.DrawList.OfType<AdSpace>().Single(s => s.Kind == AdSpaceKind.Banner && s.IsVisible).ScreenRect;
                Show(host, overlay);
                var page = host.Find(overlay)!;
                var inStrip = Shown(host).Where(e => e is Button && IsUnder(e.Owner, page) && Overlap(e.ScreenRect, strip)).Select(e => $"{e.Owner.Path} {e.ScreenRect}");
                Assert.True(!inStrip.Any(), $"{scene} with {overlay}: in the banner strip {strip}: " + string.Join(", ", inStrip));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void LevelBar_SitsOnTheTopEdge_PauseInTheTopRightCorner_StickInTheBottomLeft(int width, int height)
    {
        using var host = Screen("Level0", width, height);
        var canvas = host.Interface.Canvas;
        RectF Rect(string name) => host.Find(name)!.GetComponent<UiElement>()!.ScreenRect;

        Assert.InRange(Rect("PauseButton").Right, canvas.Right - 40, canvas.Right);
        Assert.InRange(Rect("PauseButton").Y, 0, 20);
        Assert.InRange(Rect("HealthCard").X, 0, 30);
        Assert.InRange(Rect("TimeCard").Center.X, canvas.Width / 2 - 1, canvas.Width / 2 + 1);
        // Measured up from the bottom edge: on a canvas 1080 high, the stick must end between 960
        // and 1024.
        Assert.InRange(Rect("MoveStick").Bottom, canvas.Bottom - 120, canvas.Bottom - 56);
        Assert.InRange(Rect("AttackButton").Right, canvas.Right - 80, canvas.Right - 20);
        // The level's name is on the countdown's card, not over the scene.
        var name = Rect("LevelName");
        Assert.True(name.X >= Rect("TimeCard").X && name.Right <= Rect("TimeCard").Right && name.Bottom <= Rect("TimeCard").Bottom);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: one ending at x
    /// 100 and one starting there are clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    // A control drawn on a card (the score's coin on its card) is part of it, not in its way.
    private static bool IsPartOf(UiElement a, UiElement b) => IsUnder(a.Owner, b.Owner) || IsUnder(b.Owner, a.Owner);

    /// <summary>
    /// Climbs from the child's parent to the root, so any depth counts, but an object is not under
    /// itself.
    /// </summary>
    private static bool IsUnder(SceneObject child, SceneObject parent)
    {
        for (var t = child.Transform.Parent; t is not null; t = t.Parent)
            if (t.Owner == parent)
                return true;
        return false;
    }
}
