/*
 * Checks the table that gives an action its keyboard key and gamepad button, through its calls and
 * the preferences it writes. A test builds an empty store with a table over it, changes bindings
 * with Bind, then reads the outcome from the table, the returned message and the store. Names such
 * as "left shift" identify an input, while caps such as "SHIFT" are what the player reads. The
 * last tests cover the feeds, which turn a pressed key or button into a list of input names.
 */
using HorseSiege.Game.Controls;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.Tests.Behavior.Controls;

/// <summary>The bindings table: its defaults, a change (free, swapped, refused), a reset, and what a key press stands for.</summary>
public class ControlBindingsTests
{
    /// <summary>
    /// The table and the store write to the same log, so a test that finds it empty has checked
    /// both. The store starts without keys, which makes any key found later the work of the test.
    /// </summary>
    private static (ControlBindings Bindings, PreferenceStore Prefs, DevLog Log) Fresh()
    {
        var log = new DevLog();
        var prefs = new PreferenceStore(null, log);
        return (new ControlBindings(prefs, log), prefs, log);
    }

    /// <summary>
    /// A row gives the action, its key and button names, then their caps. The name "none" stands
    /// for no binding and has the cap "—", as for riding forward on the gamepad.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.RideForward, "w", "none", "W", "—")]
    [InlineData(ControlAction.Gallop, "left shift", "lt", "SHIFT", "LT")]
    [InlineData(ControlAction.Jump, "space", "a", "SPACE", "A")]
    [InlineData(ControlAction.Attack, "i", "b", "I", "B")]
    [InlineData(ControlAction.Shoot, "k", "rt", "K", "RT")]
    [InlineData(ControlAction.RearUp, "r", "y", "R", "Y")]
    [InlineData(ControlAction.Horn, "h", "lb", "H", "LB")]
    [InlineData(ControlAction.TurnLeft, "q", "none", "Q", "—")]
    [InlineData(ControlAction.Throw, "f", "rb", "F", "RB")]
    public void FreshPreferences_EveryActionHasTheKeysTheGameAlwaysHad(ControlAction action, string key, string pad, string keyCap, string padCap)
    {
        var (b, prefs, log) = Fresh();

        Assert.Equal((key, pad), (b.Key(action), b.Pad(action)));
        Assert.Equal((keyCap, padCap), (b.Cap(action), b.Cap(action, BindingDevice.Gamepad)));
        Assert.True(b.AreDefaults);
        Assert.Empty(prefs.Keys);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Bind_AFreeKey_TakesIt_KeepsItInThePreferences_AndTheOldKeyIsFree()
    {
        var (b, prefs, _) = Fresh();
        int version = b.Version;

        var result = b.Bind(ControlAction.Attack, BindingDevice.Keyboard, "j");

        Assert.Equal(new BindResult(true, "Attack (hold): J."), result);
        Assert.Equal("j", b.Key(ControlAction.Attack));
        Assert.Equal("j", prefs.GetString("keyAttack"));
        Assert.Null(b.ActionOn(BindingDevice.Keyboard, "i"));
        Assert.True(b.Version > version);
        Assert.False(b.AreDefaults);
    }

    /// <summary>
    /// Jump holds "space" and Throw holds "f": binding Jump to "f" gives Throw "space", so neither
    /// action is left without a key. The same exchange works on gamepad buttons.
    /// </summary>
    [Theory]
    // action, device, name taken from another, then: the other action, the key it takes, the message
    [InlineData(ControlAction.Jump, BindingDevice.Keyboard, "f", ControlAction.Throw, "space", "Jump: F. Throw a rock takes SPACE instead.")]
    [InlineData(ControlAction.Attack, BindingDevice.Gamepad, "a", ControlAction.Jump, "b", "Attack (hold): A. Jump takes B instead.")]
    [InlineData(ControlAction.RideForward, BindingDevice.Keyboard, "s", ControlAction.RideBack, "w", "Ride forward: S. Ride back takes W instead.")]
    public void Bind_AKeyAnotherActionHolds_SwapsThem_BothKept(ControlAction action, BindingDevice device, string name, ControlAction other, string otherTakes, string message)
    {
        var (b, prefs, _) = Fresh();
        string old = b.Binding(action, device);

        var result = b.Bind(action, device, name);

        Assert.Equal(new BindResult(true, message), result);
        Assert.Equal((name, otherTakes), (b.Binding(action, device), b.Binding(other, device)));
        Assert.Equal(old, otherTakes);
        // Both halves of the swap must be stored; with just one, the other action would fall back
        // to its default and the two would share a key.
        Assert.Equal(name, prefs.GetString(ControlActions.Of(action).Preference(device)));
        Assert.Equal(otherTakes, prefs.GetString(ControlActions.Of(other).Preference(device)));
    }

    /// <summary>
    /// The rows cover the ways a bind is turned down: a swap with nothing to give back, names
    /// reserved for other uses, the key already held, and names that are not valid for the device,
    /// such as the keyboard's "j" on a gamepad.
    /// </summary>
    [Theory]
    // action, device, name, then: the message; nothing changes
    [InlineData(ControlAction.RideForward, BindingDevice.Gamepad, "a", "A stays with Jump: Ride forward has no gamepad button to give it in exchange. Choose a free one.")]
    [InlineData(ControlAction.Jump, BindingDevice.Keyboard, "f1", "F1 opens the controls help: choose another key.")]
    [InlineData(ControlAction.Jump, BindingDevice.Keyboard, "up", "The arrow keys always ride: choose another key.")]
    [InlineData(ControlAction.Jump, BindingDevice.Gamepad, "start", "START pauses and closes panels: choose another gamepad button.")]
    [InlineData(ControlAction.Jump, BindingDevice.Keyboard, "space", "Jump: SPACE, as before.")]
    [InlineData(ControlAction.Jump, BindingDevice.Keyboard, "none", "That key cannot be chosen: choose another.")]
    [InlineData(ControlAction.Jump, BindingDevice.Gamepad, "j", "That gamepad button cannot be chosen: choose another.")]
    public void Bind_Refused_TellsWhy_AndChangesNothing(ControlAction action, BindingDevice device, string name, string message)
    {
        var (b, prefs, _) = Fresh();
        int version = b.Version;

        var result = b.Bind(action, device, name);

        Assert.Equal(new BindResult(false, message), result);
        Assert.True(b.AreDefaults);
        Assert.Equal(version, b.Version);
        Assert.Empty(prefs.Keys);
    }

    [Fact]
    public void ResetToDefaults_ForgetsEveryChoice_AndLeavesOtherPreferences()
    {
        var (b, prefs, _) = Fresh();
        prefs.SetFloat("musicVolume", 0.4f);
        // This swaps with Throw, so the reset has two keyboard choices to undo besides the Horn's
        // button.
        b.Bind(ControlAction.Jump, BindingDevice.Keyboard, "f");
        b.Bind(ControlAction.Horn, BindingDevice.Gamepad, "x");

        b.ResetToDefaults();

        Assert.True(b.AreDefaults);
        // The binding entries are removed, not rewritten with default values, and the music volume
        // shows that the store was not simply cleared.
        Assert.Equal(["musicVolume"], prefs.Keys);
    }

    [Fact]
    public void KeyFeeds_AKeyPressStandsForItsActionsInputName_AKeyMovedAwayForNothing()
    {
        var (b, _, _) = Fresh();
        Assert.Equal(["i"], b.KeyFeeds("i"));
        Assert.Equal(["j"], b.KeyFeeds("j"));
        Assert.Equal(["escape"], b.KeyFeeds("escape"));
        // A gamepad button feeds the name of its action's default key: "b" is Attack, whose
        // default key is "i". A button without an action feeds nothing.
        Assert.Equal(["i"], b.PadFeeds("b"));
        Assert.Empty(b.PadFeeds("x"));

        b.Bind(ControlAction.Attack, BindingDevice.Keyboard, "j");
        b.Bind(ControlAction.Attack, BindingDevice.Gamepad, "x");

        // The key's own name comes first, then the input name of its action. Attack keeps the
        // input name "i" after it has moved to "j".
        Assert.Equal(["j", "i"], b.KeyFeeds("j"));
        Assert.Empty(b.KeyFeeds("i"));
        Assert.Equal(["i"], b.PadFeeds("x"));
        Assert.Empty(b.PadFeeds("b"));
        Assert.Equal(["escape"], b.KeyFeeds("escape"));
    }

    [Fact]
    public void TheSameKeyAgain_WhereNoActionHoldsIt_FeedsOnlyItsOwnName()
    {
        var (b, _, _) = Fresh();

        // No action holds "enter" by default, so this is a plain bind without a swap.
        b.Bind(ControlAction.Jump, BindingDevice.Keyboard, "enter");

        // A text field still hears Enter; the rider jumps on it too.
        Assert.Equal(["enter", "space"], b.KeyFeeds("enter"));
        Assert.Empty(b.KeyFeeds("space"));
    }
}
