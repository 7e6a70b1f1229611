/*
 * Checks controls whose ControlGroup ancestor is concealed, using a button that can be reached by
 * pointer and by a keyboard shortcut. Rig builds the group, the button and a journal that receives
 * both pointer hooks and clicks; the tests then tap, press keys and read the journal. A plain
 * shortcut performs a whole press in one go, while a held one follows the key. Something shown on
 * top blocks a new key press and also cancels the click of one already under way.
 */
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>Controls under a concealed group: not drawn, passed through by the pointer, still pressed by their keys.</summary>
public class ConcealedControlTests
{
    private static readonly RectF _rect = new(1000, 500, 120, 120);

    /// <summary>
    /// The group sits on the parent object, so concealment has to reach the button through the
    /// hierarchy. The shortcut finds its target by the object name Rear, so renaming the button
    /// here would break the key tests. The caller keeps ownership of the host.
    /// </summary>
    private static (Button Control, ControlGroup Group, List<string> Journal) Rig(GameHost host, bool held = false)
    {
        var touch = host.CreateObject("Touch");
        var group = touch.AddComponent<ControlGroup>();
        var button = UiKit.Add<Button>(host, "Rear", _rect, touch);
        var journal = new List<string>();
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "rear" });
        button.Clicked.Add(() => journal.Add("click"));
        host.Interface.AddShortcut("r", "Rear", held);
        return (button, group, journal);
    }

    [Fact]
    public void Concealed_PointerPassesThroughToWhatIsBelow_AndTheControlIsNotShown()
    {
        using var host = TestHosts.Create();
        // Created before the rig, so it lies underneath and can get the tap only if the concealed
        // control lets it through.
        var below = UiKit.Add<Button>(host, "Below", _rect);
        int belowClicks = 0;
        below.Clicked.Add(() => belowClicks++);
        var (control, group, journal) = Rig(host);
        group.Concealed = true;

        UiKit.Tap(host, _rect.Center);

        Assert.Equal(1, belowClicks);
        Assert.Empty(journal);
        Assert.False(control.IsShown);
        Assert.True(control.IsConcealed);
        Assert.True(below.IsShown);

        // Revealing the group puts the control back on top, and the same tap now reaches it.
        group.Concealed = false;
        UiKit.Tap(host, _rect.Center);
        Assert.Equal(["rear.down", "rear.up", "click"], journal);
        Assert.True(control.IsShown);
    }

    [Fact]
    public void Concealed_ItsKeyStillPressesIt_UnlessSomethingShownCoversIt()
    {
        using var host = TestHosts.Create();
        var (_, group, journal) = Rig(host);
        group.Concealed = true;

        host.Input.PressKey("r");
        host.Step(TestHosts.Step);
        // With held false, one key press in one frame yields down, up and click, without waiting
        // for the key to come up.
        Assert.Equal(["rear.down", "rear.up", "click"], journal);

        // The key must come up first, so that the next PressKey counts as a fresh press. Otherwise
        // the unchanged journal would not prove that the panel blocked it.
        host.Input.ReleaseKey("r");
        UiKit.Add<Panel>(host, "Pause Panel", new RectF(0, 0, 1280, 720));
        host.Step(TestHosts.Step);
        host.Input.PressKey("r");
        host.Step(TestHosts.Step);
        // Still the three entries from the first press; the covering panel stopped the second one.
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void HeldShortcut_HoldsTheControlWhileTheKeyIsDown_AndLetsGoWhenItComesUp()
    {
        using var host = TestHosts.Create();
        var (control, group, journal) = Rig(host, held: true);
        group.Concealed = true;

        host.Input.PressKey("r");
        host.Run(5);
        // Five frames with the key down give one down entry, not one per frame.
        Assert.Equal(["rear.down"], journal);
        Assert.True(control.IsPressed);

        host.Input.ReleaseKey("r");
        host.Step(TestHosts.Step);
        Assert.Equal(["rear.down", "rear.up", "click"], journal);
        Assert.False(control.IsPressed);
    }

    [Fact]
    public void HeldShortcut_ControlCoveredWhileHeld_HearsTheReleaseButDoesNotClick()
    {
        using var host = TestHosts.Create();
        var (control, _, journal) = Rig(host, held: true);
        host.Input.PressKey("r");
        host.Step(TestHosts.Step);

        // Covered by a panel while held: the release still reaches it, as a pointer's would, with no click.
        UiKit.Add<Panel>(host, "End Panel", new RectF(0, 0, 1280, 720));
        host.Input.ReleaseKey("r");
        host.Step(TestHosts.Step);

        // The release is delivered so that the control does not stay pressed, but the click is
        // withheld because the control is no longer reachable.
        Assert.Equal(["rear.down", "rear.up"], journal);
        Assert.False(control.IsPressed);
    }
}
