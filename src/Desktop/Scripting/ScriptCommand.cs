namespace HorseSiege.Desktop.Scripting;

/// <summary>One line of a script.</summary>
/// <param name="Line">Line number in the file, from 1.</param>
/// <param name="Kind">What to do.</param>
/// <param name="Text">Key, axis, object or file name, when the command takes one.</param>
/// <param name="Number">Seconds, frames, axis value or stick angle, when the command takes one.</param>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, string Text = "", float Number = 0);
