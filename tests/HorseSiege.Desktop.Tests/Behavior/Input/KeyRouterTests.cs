/*
 * Feeds device presses to a KeyRouter and checks which input names the host then reports as held.
 * Most tests go through HeldAfter, which makes the press, steps the host so the press is latched,
 * and filters a list of names by GetKey. The bindings come from the same host as the router, so a
 * Bind or Listen in a test changes how later presses are routed. Movement works differently: it
 * asks two predicates, one for keys and one for gamepad buttons, and needs no step.
 */
using HorseSiege.Desktop.Input;
using HorseSiege.Game.Controls;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Input;

/// <summary>The keys and buttons a player presses, into the game's input names through the bindings chosen in the settings.</summary>
public sealed class KeyRouterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so bindings changed and keys
    /// left held in one do not reach the next.
    /// </summary>
    private readonly GameHost _host = Hosts.WithScene(b => b.Create("Empty"));
    private readonly KeyRouter _router;

    public KeyRouterTests()
    {
        _host.Step(Hosts.Step);
        _router = new KeyRouter(_host);
    }

    public void Dispose() => _host.Dispose();

    private ControlBindings Bindings => ControlBindings.Of(_host);

    /// <summary>The input names held after the device presses are latched.</summary>
    private string[] HeldAfter(Action press, params string[] names)
    {
        // Nothing is released here, so keys from earlier calls in the same test still count. The
        // result follows the order of the names given, not the order of the presses.
        press();
        _host.Step(Hosts.Step);
        return names.Where(_host.Input.GetKey).ToArray();
    }

    /// <summary>
    /// A name missing from this list goes unnoticed by the tests that use it; "raw pad a" is one,
    /// and has to be asked for directly.
    /// </summary>
    private static readonly string[] _watched = ["i", "j", "space", "f", "k", "r", "escape", "f1", "pad a", "pad up", "left shift", "raw key j", "raw pad x"];

    [Theory]
    // key, then the input names it holds with the default bindings
    [InlineData("i", new[] { "i" })]
    [InlineData("j", new[] { "j" })]
    [InlineData("space", new[] { "space" })]
    [InlineData("escape", new[] { "escape" })]
    [InlineData("f1", new[] { "f1" })]
    public void DefaultBindings_AKeyHoldsTheNameItAlwaysDid(string key, string[] held)
    {
        Assert.Equal(held, HeldAfter(() => _router.KeyDown(key), _watched));
    }

    [Theory]
    // gamepad button, then the input names it holds with the default bindings
    [InlineData("a", new[] { "space", "pad a" })]
    [InlineData("b", new[] { "i" })]
    [InlineData("x", new string[0])]
    [InlineData("rb", new[] { "f" })]
    [InlineData("lt", new[] { "left shift" })]
    [InlineData("start", new[] { "escape" })]
    [InlineData("back", new[] { "f1" })]
    [InlineData("dpad up", new[] { "pad up" })]
    public void DefaultBindings_AGamepadButtonHoldsItsActionAndItsFixedJob(string button, string[] held)
    {
        // Both sides are sorted, so a row may list its names in any order.
        Assert.Equal(held.Order(), HeldAfter(() => _router.PadDown(button), _watched).Order());
    }

    [Fact]
    public void AttackMovedToJ_JAttacks_IDoesNothing_AndTheGamepadFollowsItsOwnChoice()
    {
        Bindings.Bind(ControlAction.Attack, BindingDevice.Keyboard, "j");
        Bindings.Bind(ControlAction.Attack, BindingDevice.Gamepad, "x");

        // J now holds the attack's name "i" and still holds its own "j", so moving an action onto
        // a key does not take away what the key did before.
        Assert.Equal(["i", "j"], HeldAfter(() => _router.KeyDown("j"), _watched));
        // Without this release "i" would stay held and the next check, which expects nothing,
        // would fail.
        _router.KeyUp("j");
        Assert.Empty(HeldAfter(() => _router.KeyDown("i"), _watched));
        Assert.Empty(HeldAfter(() => _router.PadDown("b"), _watched));
        Assert.Equal(["i"], HeldAfter(() => _router.PadDown("x"), _watched));
    }

    [Fact]
    public void BindingsChangedWhileAKeyIsHeld_ItsReleaseLetsGoOfWhatItPressed()
    {
        Assert.Equal(["i"], HeldAfter(() => _router.KeyDown("i"), _watched));

        Bindings.Bind(ControlAction.Attack, BindingDevice.Keyboard, "j");

        Assert.Empty(HeldAfter(() => _router.KeyUp("i"), _watched));
    }

    [Fact]
    public void WhileTheSettingsWait_APressIsReportedUnderItsRawNameOnly()
    {
        Bindings.Listen();

        Assert.Equal(["raw key j"], HeldAfter(() => _router.KeyDown("j"), _watched));
        // Listen is called anew for each awaited press. "raw key j" shows up again in the next
        // result only because J has not been released yet.
        Bindings.Listen();
        // A and START do not press the focused control or pause while a button is awaited.
        Assert.Equal(["raw key j", "raw pad x"], HeldAfter(() => _router.PadDown("x"), _watched));
        Bindings.Listen();
        _router.PadDown("a");
        _host.Step(Hosts.Step);
        Assert.True(_host.Input.GetKey("raw pad a"));
        Assert.False(_host.Input.GetKey("pad a") || _host.Input.GetKey("space"));

        // The wait is over: the keys held since let go of their raw names, and presses are routed again.
        _router.KeyUp("j");
        _router.PadUp("x");
        _host.Step(Hosts.Step);
        Assert.DoesNotContain(_watched, _host.Input.GetKey);
        // The button is still down from the wait, so it is let go first; the new press then gets
        // its usual names, though nothing here called off the wait.
        Assert.Equal(["space", "pad a"], HeldAfter(() => { _router.PadUp("a"); _router.PadDown("a"); }, "space", "pad a"));
    }

    [Fact]
    public void RightMouseButton_AlwaysShoots()
    {
        Bindings.Bind(ControlAction.Shoot, BindingDevice.Keyboard, "l");

        // Shooting has moved to L on the keyboard, yet the mouse button still holds "k": it does
        // not follow the binding.
        Assert.Equal(["k"], HeldAfter(_router.MouseRightDown, _watched));
    }

    [Theory]
    // keys held (device names), then the riding axes
    [InlineData(new string[0], 0f, 0f)]
    [InlineData(new[] { "w" }, 0f, 1f)]
    [InlineData(new[] { "up", "right" }, 1f, 1f)]
    [InlineData(new[] { "a", "d" }, 0f, 0f)]
    [InlineData(new[] { "s", "a" }, -1f, -1f)]
    public void Movement_FromTheRideKeysAndTheArrows(string[] held, float horizontal, float vertical)
    {
        // Opposite keys cancel out, so A with D gives 0, and a diagonal stays at (1, 1) rather
        // than being scaled to length one.
        Assert.Equal((horizontal, vertical), _router.Movement(held.Contains, _ => false));
    }

    [Fact]
    public void Movement_FollowsRideKeysMoved_AndAGamepadButtonChosenForOne()
    {
        Bindings.Bind(ControlAction.RideForward, BindingDevice.Keyboard, "t");
        Bindings.Bind(ControlAction.RideLeft, BindingDevice.Gamepad, "x");

        Assert.Equal((0f, 0f), _router.Movement(new[] { "w" }.Contains, _ => false));
        Assert.Equal((0f, 1f), _router.Movement(new[] { "t" }.Contains, _ => false));
        Assert.Equal((-1f, 0f), _router.Movement(_ => false, new[] { "x" }.Contains));
        // The arrows keep working when the ride keys are moved: W is dead by now, but the up arrow
        // still gives 1.
        Assert.Equal((0f, 1f), _router.Movement(new[] { "up" }.Contains, _ => false));
    }

    [Fact]
    public void KeyTables_NameEveryKeyAndButtonTheBindingsKnow_EachOnce()
    {
        var keys = DeviceInput.KeyNames().Select(k => k.Name).ToArray();
        var pads = DeviceInput.PadNames().Select(p => p.Name).ToArray();

        Assert.Equal(keys.Length, keys.Distinct().Count());
        // The names must match the bindable and the kept ones together, so a key added to one
        // table only fails here. Sorting leaves the order of the tables free.
        Assert.Equal(DeviceNames.Keys.Select(k => k.Name).Concat(DeviceNames.KeptKeys.Select(k => k.Name)).Order(), keys.Order());
        Assert.Equal(DeviceNames.PadButtons.Select(p => p.Name).Concat(DeviceNames.KeptPadButtons.Select(p => p.Name)).Order(), pads.Order());
        // Names being distinct is not enough: two of them could still stand for the same physical
        // key.
        Assert.Equal(DeviceInput.KeyNames().Length, DeviceInput.KeyNames().Select(k => k.Key).Distinct().Count());
    }
}
