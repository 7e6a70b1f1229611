namespace HorseSiege.Game.Controls;

/// <summary>Which of an action's two bindings: its keyboard key or its gamepad button.</summary>
public enum BindingDevice
{
    Keyboard,
    Gamepad,
}
