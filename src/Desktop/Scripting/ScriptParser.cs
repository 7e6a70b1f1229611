/*
 * Turns script text into a list of commands in line order, stopping at the first bad line with a
 * ScriptException. ReadFile loads the text under a size cap and passes it to Parse, which has
 * Words strip comments and split each line. ParseLine picks the command by its first word, while a
 * LineReader made for that line checks and converts the arguments. Nothing is carried out here and
 * no state is kept between calls.
 */
using System.Globalization;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Scripting;

/// <summary>Reads a script: one command a line, blank lines and <c>#</c> comments ignored.</summary>
public static class ScriptParser
{
    /// <summary>Longest script read, in bytes; a script is a page of commands, not a data file.</summary>
    public const int MaxBytes = CappedFile.DefaultLimit;

    /// <summary>
    /// Reads the script file; a missing file, one that is not a regular file (a pipe or a device
    /// would block or never end), one over <see cref="MaxBytes"/> or a bad line throws <see cref="ScriptException"/>.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> ReadFile(string path)
    {
        string text;
        try
        {
            text = CappedFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(path, 0, $"cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    /// <summary>Reads script text; <paramref name="source"/> names it in error messages.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, string source)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var words = Words(lines[i]);
            // Blank and comment lines yield no words but still advance i, so reported numbers
            // match the file.
            if (words.Length > 0)
                commands.Add(ParseLine(words, i + 1, source));
        }
        return commands;
    }

    private static string[] Words(string line)
    {
        // A '#' at the start, or after a space, begins a comment.
        int hash = line.TrimStart().StartsWith('#') ? 0 : line.IndexOf(" #", StringComparison.Ordinal);
        // A whole-line comment has hash 0 and leaves an empty string, hence no words. "click Play
        // # go" becomes "click Play", while "Item#2" keeps its '#'.
        if (hash >= 0)
            line = line[..hash];
        return line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Needs at least one word. Commands ending in a name take the remaining words through Rest;
    /// fixed-length ones go through Done, which rejects extras. Arguments are read before Done
    /// runs, so a missing or bad one is reported first.
    /// </summary>
    private static ScriptCommand ParseLine(string[] w, int line, string source)
    {
        var reader = new LineReader(w, line, source);
        var verb = w[0].ToLowerInvariant();
        return verb switch
        {
            "wait" => reader.Done(new(line, ScriptCommandKind.Wait, Number: reader.Number(1, "seconds", min: 0))),
            "frames" => reader.Done(new(line, ScriptCommandKind.Frames, Number: reader.Count(1))),
            "until" => ParseUntil(reader, w, line),
            "key" => new(line, reader.Choice(1, "down", ScriptCommandKind.KeyDown, "up", ScriptCommandKind.KeyUp), reader.Rest(2, "key name")),
            "axis" => ParseAxis(reader, w, line),
            "click" => new(line, ScriptCommandKind.Click, reader.Rest(1, "object name")),
            "pointer" => new(line, reader.Choice(1, "down", ScriptCommandKind.PointerDown, "up", ScriptCommandKind.PointerUp), reader.Rest(2, "object name")),
            "stick" => w.Length > 1 && w[1].Equals("end", StringComparison.OrdinalIgnoreCase)
                ? reader.Done(new(line, ScriptCommandKind.StickEnd), count: 2)
                : reader.Done(new(line, ScriptCommandKind.Stick, Number: reader.Number(1, "angle in degrees"))),
            "autoplay" => reader.Done(new(line, reader.Choice(1, "on", ScriptCommandKind.AutoplayOn, "off", ScriptCommandKind.AutoplayOff)), count: 2),
            "dump" => new(line, ScriptCommandKind.Dump, reader.Rest(1, "file name")),
            "screenshot" => new(line, ScriptCommandKind.Screenshot, reader.Rest(1, "file name")),
            "quit" => reader.Done(new(line, ScriptCommandKind.Quit), count: 1),
            _ => throw new ScriptException(source, line, $"unknown command '{w[0]}' (commands: wait, frames, until, key, axis, click, pointer, stick, autoplay, dump, screenshot, quit)"),
        };
    }

    private static ScriptCommand ParseAxis(LineReader reader, string[] w, int line)
    {
        if (w.Length < 3)
            throw reader.Fail("axis needs a name and a value, e.g. 'axis Horizontal 1'");
        // The value is the last word, so an axis name may contain spaces.
        float value = reader.Number(w.Length - 1, "axis value");
        // The range drops the verb and the value: "axis Mouse X 0.5" gives the name "Mouse X" and
        // 0.5. The three-word minimum keeps the name from being empty.
        return new(line, ScriptCommandKind.Axis, string.Join(' ', w[1..^1]), value);
    }

    private static ScriptCommand ParseUntil(LineReader reader, string[] w, int line)
    {
        if (w.Length < 3)
            throw reader.Fail("until needs an object name and a frame limit, e.g. 'until LevelFinishedPanel 6000'");
        // The limit is the last word, so an object name may contain spaces.
        float limit = reader.Count(w.Length - 1);
        return new(line, ScriptCommandKind.Until, string.Join(' ', w[1..^1]), limit);
    }

    /// <summary>
    /// Indexes count the verb as word 0, so arguments start at 1.
    /// </summary>
    private readonly struct LineReader(string[] words, int line, string source)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw" and the compiler
        /// sees that the path ends.
        /// </summary>
        public ScriptException Fail(string problem) => new(source, line, problem);

        public float Number(int index, string what, float min = float.NegativeInfinity)
        {
            if (index >= words.Length)
                throw Fail($"'{words[0]}' needs the {what}");
            // The invariant culture reads "0.5" alike on every system. The finite check turns away
            // "NaN", which would slip past the minimum test below since comparisons with it are
            // false.
            if (!float.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                throw Fail($"'{words[index]}' is not a number ({what})");
            if (v < min)
                throw Fail($"the {what} must be {min} or more, not {words[index]}");
            return v;
        }

        public float Count(int index)
        {
            if (index >= words.Length)
                throw Fail($"'{words[0]}' needs a frame count");
            // NumberStyles.None admits digits only, so "-1", "+5" and "1.5" fail, as does anything
            // above 2147483647.
            if (!int.TryParse(words[index], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                throw Fail($"'{words[index]}' is not a frame count (a whole number, 0 or more)");
            // The count becomes a float, exact for whole numbers up to 16777216; larger ones may
            // be rounded.
            return n;
        }

        public ScriptCommandKind Choice(int index, string a, ScriptCommandKind ka, string b, ScriptCommandKind kb)
        {
            // A missing word becomes "", which matches neither choice and ends in the same error.
            // Both choices must be given in lower case, as the word is lowered first.
            var word = index < words.Length ? words[index].ToLowerInvariant() : "";
            if (word == a) return ka;
            if (word == b) return kb;
            throw Fail($"'{words[0]}' must be followed by '{a}' or '{b}'");
        }

        public string Rest(int index, string what)
        {
            if (index >= words.Length)
                throw Fail($"'{string.Join(' ', words)}' needs the {what}");
            // Words are rejoined with single spaces, so a run of spaces inside a name shrinks to
            // one.
            return string.Join(' ', words[index..]);
        }

        /// <summary>Checks that nothing follows the command's last word.</summary>
        public ScriptCommand Done(ScriptCommand command, int count = 2)
        {
            // The count includes the verb: "quit now" has two words against a count of 1, so 'now'
            // is reported as unexpected. Too few words pass here, as the argument readers catch
            // those.
            if (count < words.Length)
                throw Fail($"unexpected '{words[count]}' after '{string.Join(' ', words[..count])}'");
            return command;
        }
    }
}
