namespace HorseSiege.Game.Controls;

/// <summary>
/// The player's actions that a key and a gamepad button can be chosen for. Each is read by the
/// game under one input name of its own (<see cref="ControlActions.Logical"/>), whatever key or
/// button the player chose: the desktop's device layer maps the chosen ones onto it.
/// </summary>
public enum ControlAction
{
    RideForward,
    RideBack,
    RideLeft,
    RideRight,
    Gallop,
    Jump,
    Attack,
    Shoot,
    RearUp,
    Horn,
    TurnLeft,
    TurnRight,
    Throw,
}
