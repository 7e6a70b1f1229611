/*
 * Checks the script parser from both sides: one script using the full range of commands must
 * become an exact list of records, and malformed lines must raise a ScriptException that tells the
 * script's writer where to look. Text goes straight to ScriptParser.Parse together with a name
 * that is used only for messages, so no script file is needed on disk. The last test goes through
 * ReadFile instead, to cover the failure that comes before any parsing.
 */
using HorseSiege.Desktop.Scripting;

namespace HorseSiege.Desktop.Tests.Behavior.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void Parse_EveryCommand_ReadsItsArguments()
    {
        var commands = ScriptParser.Parse(string.Join('\n',
            "# a comment", "", "wait 1.5", "frames 30", "until Level Finished Panel 600", "key down left shift", "KEY UP space", "axis Horizontal -0.25",
            "click Play Button", "pointer down PauseButton", "pointer up PauseButton", "stick 90", "stick end",
            "autoplay on", "autoplay off", "dump out/a b.json", "screenshot shot.png  # keep", "quit"), "t");

        Assert.Equal(
        [
            new(3, ScriptCommandKind.Wait, Number: 1.5f),
            new(4, ScriptCommandKind.Frames, Number: 30),
            new(5, ScriptCommandKind.Until, "Level Finished Panel", 600),
            new(6, ScriptCommandKind.KeyDown, "left shift"),
            new(7, ScriptCommandKind.KeyUp, "space"),
            new(8, ScriptCommandKind.Axis, "Horizontal", -0.25f),
            new(9, ScriptCommandKind.Click, "Play Button"),
            new(10, ScriptCommandKind.PointerDown, "PauseButton"),
            new(11, ScriptCommandKind.PointerUp, "PauseButton"),
            new(12, ScriptCommandKind.Stick, Number: 90),
            new(13, ScriptCommandKind.StickEnd),
            new(14, ScriptCommandKind.AutoplayOn),
            new(15, ScriptCommandKind.AutoplayOff),
            new(16, ScriptCommandKind.Dump, "out/a b.json"),
            new(17, ScriptCommandKind.Screenshot, "shot.png"),
            new ScriptCommand(18, ScriptCommandKind.Quit),
        ], commands);
    }

    /// <summary>
    /// Too many words fail just as too few do: "wait 1 2" is refused for its '2' rather than read
    /// as a wait of 1. A negative frame limit gets the same message as a word that is no number.
    /// </summary>
    [Theory]
    [InlineData("fly 3", "unknown command 'fly'")]
    [InlineData("wait", "needs the seconds")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "must be 0 or more")]
    [InlineData("frames 2.5", "not a frame count")]
    [InlineData("until LevelFinishedPanel", "needs an object name and a frame limit")]
    [InlineData("until LevelFinishedPanel soon", "'soon' is not a frame count")]
    [InlineData("until LevelFinishedPanel -5", "'-5' is not a frame count")]
    [InlineData("key press a", "'down' or 'up'")]
    [InlineData("key down", "needs the key name")]
    [InlineData("axis Horizontal", "needs a name and a value")]
    [InlineData("axis Horizontal left", "'left' is not a number")]
    [InlineData("click", "needs the object name")]
    [InlineData("stick north", "'north' is not a number")]
    [InlineData("autoplay maybe", "'on' or 'off'")]
    [InlineData("quit now", "unexpected 'now'")]
    [InlineData("wait 1 2", "unexpected '2'")]
    public void Parse_BadLine_NamesTheLineAndTheProblem(string line, string problem)
    {
        // Two good lines come first, one of them a comment, so the bad line is the third and a
        // parser that skipped comments when counting would report 2.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"frames 1\n# ok\n{line}\n", "moves.txt"));

        Assert.Equal(3, e.Line);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith("script 'moves.txt' line 3:", e.Message);
    }

    [Fact]
    public void ReadFile_Missing_IsAScriptError()
    {
        // A failed read must surface as ScriptException, the same type as a parse error, so that a
        // caller can catch both in one place.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.ReadFile("/nonexistent/horse.script"));

        Assert.Contains("cannot be read", e.Message);
    }
}
