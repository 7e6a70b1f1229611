/*
 * Supplies the rows that Page draws on the help's three tabs. Action and pointer texts are fixed,
 * while the keys and pad buttons are functions run on the current bindings when the caps are
 * drawn, so a rebind shows without making the rows again. In the arrays they return, a word that
 * starts in lower case is drawn as a note and anything else as a key cap.
 */
using HorseSiege.Game.Controls;

namespace HorseSiege.Content.Scenes;

internal static partial class HelpScreen
{
    /// <summary>
    /// One action: its name, the keys (lower-case words are notes between caps), the mouse or
    /// touch way, the gamepad buttons. Keys and buttons come from the bindings the player chose.
    /// </summary>
    private sealed record HelpRow(string Action, Func<ControlBindings, string[]> Keys, string Pointer, Func<ControlBindings, string[]> Pad);

    /// <summary>
    /// The shared rows must stay above the arrays that use them: static fields are initialised in
    /// the order they are written, so an array placed first would store null for them.
    /// </summary>
    private static readonly HelpRow _pause = new("Pause", _ => ["ESC"], "the pause button, top right", _ => ["START"]);
    private static readonly HelpRow _help = new("This help", _ => ["F1"], "the ? button", _ => ["BACK"]);

    private static readonly HelpRow _ride = new("Ride",
        b => [Key(b, ControlAction.RideForward), Key(b, ControlAction.RideLeft), Key(b, ControlAction.RideBack), Key(b, ControlAction.RideRight), "or", "arrows"],
        "the stick, bottom left",
        b => PadsOr(b, "left stick", ControlAction.RideForward, ControlAction.RideLeft, ControlAction.RideBack, ControlAction.RideRight));

    private static readonly HelpRow _gallop = One("Gallop (hold)", ControlAction.Gallop, "hold the horseshoe");
    private static readonly HelpRow _attack = One("Attack (hold)", ControlAction.Attack, "hold the sword");

    /// <summary>
    /// Eight rows fill the card: the eighth is centred at 218 + 7 × 40 = 498, and a ninth at 538
    /// would run into the footer, centred at 640 - 98 = 542.
    /// </summary>
    private static readonly HelpRow[] _horseRows =
    [
        _ride,
        _gallop,
        One("Jump", ControlAction.Jump, "JUMP"),
        _attack,
        One("Rear up", ControlAction.RearUp, "REAR"),
        One("Sound the horn", ControlAction.Horn, "the star"),
        _pause,
        _help,
    ];

    /// <summary>
    /// Load, Arm and Throw all read ControlAction.Throw, so rebinding that one action changes the
    /// three rows together.
    /// </summary>
    private static readonly HelpRow[] _catapultRows =
    [
        new("Turn the catapult", b => [Key(b, ControlAction.TurnLeft), Key(b, ControlAction.TurnRight)], "drag the siege stick",
            b => PadsOr(b, "right stick", ControlAction.TurnLeft, ControlAction.TurnRight)),
        One("Load", ControlAction.Throw, "press FIRE"),
        new("Arm", b => [Key(b, ControlAction.Throw), "again"], "press FIRE again", b => [Pad(b, ControlAction.Throw), "again"]),
        new("Throw", b => ["let go of", Key(b, ControlAction.Throw)], "let go of FIRE", _ => ["let go"]),
        new("Aim", _ => ["the red ring"], "shows where the rock lands", _ => ["on the wall"]),
        _pause,
        _help,
    ];

    /// <summary>
    /// Rearing and the horn share a row here, which keeps this page at eight.
    /// </summary>
    private static readonly HelpRow[] _runnerRows =
    [
        _ride,
        _gallop,
        One("Jump a gap, or out of one", ControlAction.Jump, "JUMP"),
        new("Shoot an arrow", b => [Key(b, ControlAction.Shoot), "or", "right click"], "the arrow button", b => [Pad(b, ControlAction.Shoot)]),
        _attack,
        new("Rear up, horn", b => [Key(b, ControlAction.RearUp), Key(b, ControlAction.Horn)], "REAR, the star",
            b => [Pad(b, ControlAction.RearUp), Pad(b, ControlAction.Horn)]),
        _pause,
        _help,
    ];

    private static HelpRow One(string caption, ControlAction action, string pointer) =>
        new(caption, b => [Key(b, action)], pointer, b => [Pad(b, action)]);

    private static string Key(ControlBindings b, ControlAction action) => b.Cap(action, BindingDevice.Keyboard);

    private static string Pad(ControlBindings b, ControlAction action) => b.Cap(action, BindingDevice.Gamepad);

    /// <summary>The buttons chosen for the actions, if any, then the stick that always does them.</summary>
    private static string[] PadsOr(ControlBindings b, string stick, params ControlAction[] actions)
    {
        // With nothing bound the result is the stick alone, such as "left stick"; with two buttons
        // bound it is both caps, then "or", then the stick.
        var caps = new List<string>();
        foreach (var action in actions)
            if (b.Pad(action) != DeviceNames.None)
                caps.Add(Pad(b, action));
        if (caps.Count > 0)
            caps.Add("or");
        caps.Add(stick);
        return caps.ToArray();
    }
}
