/*
 * Names the action a script line asks for; opposite actions, such as press and release, are
 * separate kinds.
 */
namespace HorseSiege.Desktop.Scripting;

/// <summary>The commands a script can give.</summary>
public enum ScriptCommandKind
{
    Wait,
    Frames,
    Until,
    KeyDown,
    KeyUp,
    Axis,
    Click,
    PointerDown,
    PointerUp,
    Stick,
    StickEnd,
    AutoplayOn,
    AutoplayOff,
    Dump,
    Screenshot,
    Quit,
}
