using System.Collections.Immutable;
using HorseSiege.Game.Player;

namespace HorseSiege.Game.Controls;

/// <summary>
/// The table of bindable actions, in the order the settings list them. The input names are the
/// ones the game has always read (I attacks, Space jumps…), so scripts, recordings and the
/// autoplay pilot, which feed input by those names, play the same whatever the player chose.
/// Preference keys: "key" or "pad" followed by the action's name ("keyJump", "padJump"), each
/// holding a key or button name as <see cref="DeviceNames"/> spells it, or "none".
/// </summary>
public static class ControlActions
{
    /// <summary>Every action, in <see cref="ControlAction"/> order.</summary>
    public static readonly ImmutableArray<ActionInfo> All =
    [
        Info(ControlAction.RideForward, "Ride forward", "w", "w", DeviceNames.None),
        Info(ControlAction.RideBack, "Ride back", "s", "s", DeviceNames.None),
        Info(ControlAction.RideLeft, "Ride left", "a", "a", DeviceNames.None),
        Info(ControlAction.RideRight, "Ride right", "d", "d", DeviceNames.None),
        Info(ControlAction.Gallop, "Gallop (hold)", "left shift", "left shift", "lt"),
        Info(ControlAction.Jump, "Jump", "space", "space", "a"),
        Info(ControlAction.Attack, "Attack (hold)", PlayerAttacks.AttackKey, PlayerAttacks.AttackKey, "b"),
        Info(ControlAction.Shoot, "Shoot an arrow", "k", "k", "rt"),
        Info(ControlAction.RearUp, "Rear up", "r", "r", "y"),
        Info(ControlAction.Horn, "Sound the horn", "h", "h", "lb"),
        Info(ControlAction.TurnLeft, "Turn catapult left", "q", "q", DeviceNames.None),
        Info(ControlAction.TurnRight, "Turn catapult right", "e", "e", DeviceNames.None),
        Info(ControlAction.Throw, "Throw a rock", "f", "f", "rb"),
    ];

    /// <summary>The entry of <paramref name="action"/>.</summary>
    public static ActionInfo Of(ControlAction action) => All[(int)action];

    /// <summary>The input name the game reads <paramref name="action"/> under ("i" for the attack).</summary>
    public static string Logical(ControlAction action) => All[(int)action].Logical;

    /// <summary>True when <paramref name="name"/> is the input name of an action.</summary>
    public static bool IsLogical(string name)
    {
        foreach (var info in All)
            if (string.Equals(info.Logical, name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    private static ActionInfo Info(ControlAction action, string caption, string logical, string key, string pad) =>
        new(action, caption, logical, key, pad, "key" + action, "pad" + action);
}
