/*
 * Drives key shortcuts through a headless host: a test puts controls on screen, binds keys to
 * control names, feeds key input and steps frames, then checks which controls recorded a click.
 * Binding goes by name, so the control is looked up when the key goes down, and its state and what
 * covers it at that moment decide the outcome. Most tests go through real key input, while direct
 * calls to PressShortcut check that null comes back when nothing can be pressed. Each test owns
 * its host, so no bindings carry over.
 */
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>Keys that press on-screen controls: only a control a pointer press at its centre would reach.</summary>
public class ShortcutTests
{
    /// <summary>
    /// Centre is (1140, 60), the point that blockers must cover to stop a press.
    /// </summary>
    private static readonly RectF _pauseRect = new(1100, 20, 80, 80);

    private static Button Bound(GameHost host, string key = "escape", string name = "Pause")
    {
        var button = UiKit.Add<Button>(host, name, _pauseRect);
        host.Interface.AddShortcut(key, name);
        return button;
    }

    /// <summary>
    /// Two frames per press: the first sees the key go down, the second sees it released. Without
    /// the second, a following Press of the same key would not count as a new key down.
    /// </summary>
    private static void Press(GameHost host, string key)
    {
        host.Input.PressKey(key);
        host.Step(TestHosts.Step);
        host.Input.ReleaseKey(key);
        host.Step(TestHosts.Step);
    }

    [Fact]
    public void KeyDown_ReachableControl_PressesItOnceAsThePointerWould()
    {
        using var host = TestHosts.Create();
        var button = Bound(host);
        var journal = new List<string>();
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "pause" });
        button.Clicked.Add(() => journal.Add("click"));

        // The binding was made as "escape", so this also checks that the case of a key name does
        // not matter.
        host.Input.PressKey("Escape");
        host.Run(5); // held: only the frame it went down counts

        // The pointer hooks come before the click, each once, although the key stayed down for
        // five frames.
        Assert.Equal(["pause.down", "pause.up", "click"], journal);
        Assert.Same(button.Owner, host.Interface.SelectedObject);
    }

    /// <summary>
    /// The keys double as readable case names, and the test looks its action up by them. The
    /// property body runs only when it is read, after the static dictionary below has been filled.
    /// </summary>
    public static TheoryData<string> Blockers => new(_blockers.Keys);

    /// <summary>
    /// Each action gets the host and the bound button and makes that button unreachable in one way.
    /// The small button spans 1130 to 1150 by 50 to 70, so it covers the centre (1140, 60) and
    /// leaves most of the pause button open.
    /// </summary>
    private static readonly Dictionary<string, Action<GameHost, Button>> _blockers = new()
    {
        ["a panel over it"] = (h, _) => UiKit.Add<Panel>(h, "End Panel", new RectF(0, 0, 1280, 720)),
        ["another button over its centre"] = (h, _) => UiKit.Add<Button>(h, "Other", new RectF(1130, 50, 20, 20)),
        ["hidden"] = (_, b) => b.Owner.SetActive(false),
        ["not interactable"] = (_, b) => b.Interactable = false,
        ["disabled"] = (_, b) => b.Enabled = false,
        ["removed"] = (h, b) => { h.Destroy(b.Owner); h.Step(TestHosts.Step); },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void KeyDown_ControlAPressCouldNotReach_NothingHappens(string blocker)
    {
        using var host = TestHosts.Create();
        var button = Bound(host);
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        // Runs after the binding, so the shortcut is still registered in every case, even when its
        // control has been destroyed.
        _blockers[blocker](host, button);

        Press(host, "escape");

        Assert.Equal(0, clicks);
        Assert.Null(host.Interface.PressShortcut("escape"));
    }

    [Fact]
    public void KeyDown_UnderAPanelThatLetsThePointerThrough_StillPresses()
    {
        using var host = TestHosts.Create();
        var button = Bound(host);
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        // Same full-screen panel as the blocking case above; only BlocksPointer differs, so that
        // flag alone decides the result.
        UiKit.Add<Panel>(host, "Flash", new RectF(0, 0, 1280, 720)).BlocksPointer = false;

        Press(host, "escape");

        Assert.Equal(1, clicks);
    }

    // Pause opens a panel over the pause button whose resume button takes the same key.
    [Fact]
    public void OneKeyForTwoControls_EachPressGoesToTheOneAPressWouldReach()
    {
        using var host = TestHosts.Create();
        var pause = Bound(host, name: "Pause");
        var panel = UiKit.Add<Panel>(host, "Pause Panel", new RectF(0, 0, 1280, 720));
        // A child of the panel, so it appears and disappears with it, and it is drawn over the
        // panel rather than blocked by it.
        var resume = UiKit.Add<Button>(host, "Resume", new RectF(500, 400, 280, 80), panel.Owner);
        host.Interface.AddShortcut("escape", "Resume");
        // Starts closed, which leaves the pause button as the only reachable control for the first
        // press.
        panel.Owner.SetActive(false);
        var journal = new List<string>();
        pause.Clicked.Add(() => { journal.Add("pause"); panel.Owner.SetActive(true); });
        resume.Clicked.Add(() => { journal.Add("resume"); panel.Owner.SetActive(false); });

        // Press 1 reaches Pause and opens the panel, which then covers Pause; press 2 reaches
        // Resume and closes it; presses 3 and 4 repeat this. One press firing both handlers would
        // add extra entries to the journal.
        for (int i = 0; i < 4; i++)
            Press(host, "escape");

        Assert.Equal(["pause", "resume", "pause", "resume"], journal);
    }

    [Fact]
    public void KeyDown_TwoControlsOfTheName_PressesTheOneNotCovered()
    {
        using var host = TestHosts.Create();
        var covered = UiKit.Add<Button>(host, "Back", new RectF(100, 100, 100, 60));
        // Spans 80 to 380 on both axes, so it hides the first button's centre (150, 130) but not
        // the second's (650, 130).
        UiKit.Add<Panel>(host, "Card", new RectF(80, 80, 300, 300));
        var onTop = UiKit.Add<Button>(host, "Back", new RectF(600, 100, 100, 60));
        host.Interface.AddShortcut("backspace", "Back");
        var pressed = new List<Button>();
        covered.Clicked.Add(() => pressed.Add(covered));
        onTop.Clicked.Add(() => pressed.Add(onTop));

        Press(host, "backspace");

        Assert.Same(onTop, Assert.Single(pressed));
    }

    [Fact]
    public void KeyDown_UnboundKeyOrUnknownControl_PressesNothing()
    {
        using var host = TestHosts.Create();
        var button = Bound(host, key: "escape", name: "Pause");
        // Binding to a name that no control has is accepted; it only comes to nothing when the key
        // is pressed.
        host.Interface.AddShortcut("p", "No Such Control");
        int clicks = 0;
        button.Clicked.Add(() => clicks++);

        Press(host, "space");
        Press(host, "p");

        Assert.Equal(0, clicks);
        Assert.Null(host.Interface.PressShortcut("space"));
    }

    [Theory]
    [InlineData("Fire", "f")]
    [InlineData("Pause", "escape")]
    [InlineData("Resume", "escape")]
    [InlineData("Help", "f1")]
    [InlineData("No Such Control", null)]
    public void ShortcutKeyOf_ControlName_IsTheFirstKeyBoundToIt(string control, string? key)
    {
        using var host = TestHosts.Create();
        host.Interface.AddShortcut("escape", "Pause");
        host.Interface.AddShortcut("escape", "Resume");
        host.Interface.AddShortcut("f1", "Help");
        // Bound before "space", so "f" is the expected answer for Fire; being a held binding does
        // not exclude it.
        host.Interface.AddShortcut("f", "Fire", held: true);
        host.Interface.AddShortcut("space", "Fire");

        // Two controls may share a key and each still reports it; a name with no binding gives
        // null.
        Assert.Equal(key, host.Interface.ShortcutKeyOf(control));
    }
}
