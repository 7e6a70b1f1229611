/*
 * Turns one frame line of a recording into a RecordedFrame and holds the cursor that walks the
 * recording's lines. Parse takes lines from the cursor and hands each one before the end line to
 * ReadFrame, which reads the step and then sends every space-separated item, by its prefix, to a
 * helper. The set of axis names is shared by all the frames of a recording, so its limit applies
 * to the whole run. Anything malformed ends the reading with an exception built by the cursor,
 * which knows the current line number.
 */
using System.Globalization;
using System.Numerics;

namespace HorseSiege.Desktop.Recording;

public static partial class RecordingReader
{
    // More sticks than any scene has: an index beyond it is a damaged line.
    private const int MaxStickIndex = 1024;

    /// <summary>
    /// Zero-length arrays shared by all frames that lack such items, so an idle frame allocates no
    /// lists.
    /// </summary>
    private static readonly (string, bool)[] _noKeys = [];
    private static readonly (string, float)[] _noAxes = [];
    private static readonly RecordedFrame.StickDrive[] _noSticks = [];

    private static RecordedFrame ReadFrame(ref Cursor cursor, string line, HashSet<string> axisNames)
    {
        var items = line.Split(' ');
        // The finite check is needed because NaN would pass both range comparisons, each being
        // false for it.
        if (!RecordingFormat.TryParseFloat(items[0], out float step) || !float.IsFinite(step) || step < 0 || step > RecordingFormat.MaxStep)
            throw cursor.Fail($"a frame line starts with its step, 0 to {RecordingFormat.MaxStep} seconds, not {Shorten(items[0])}");
        if (items.Length == 1)
            return new RecordedFrame(step, _noKeys, _noAxes, null, _noSticks);
        List<(string, bool)>? keys = null;
        List<(string, float)>? axes = null;
        List<RecordedFrame.StickDrive>? sticks = null;
        RecordedFrame.PointerSample? pointer = null;
        Vector2? canvas = null;
        bool keyboard = false;
        // Items may come in any order, and keys, axes and sticks keep the order of the line. A
        // second pointer or canvas fails its null test and so falls through to the error, as does
        // the empty item left by a doubled space.
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            if (item.StartsWith("k+", StringComparison.Ordinal) || item.StartsWith("k-", StringComparison.Ordinal))
                (keys ??= new()).Add((Unescape(ref cursor, item[2..]), item[1] == '+'));
            else if (item.StartsWith("a:", StringComparison.Ordinal))
                (axes ??= new()).Add(ReadAxis(ref cursor, item, axisNames));
            else if (item.StartsWith("p:", StringComparison.Ordinal) && pointer is null)
                pointer = ReadPointer(ref cursor, item);
            else if (item.StartsWith("s:", StringComparison.Ordinal))
                (sticks ??= new()).Add(ReadStick(ref cursor, item));
            else if (item.StartsWith("c:", StringComparison.Ordinal) && canvas is null)
                canvas = ReadCanvas(ref cursor, item);
            else if (item == RecordingFormat.KeyboardItem)
                keyboard = true;
            else
                throw cursor.Fail($"{Shorten(item)} is not a key (k+NAME, k-NAME), axis (a:NAME=VALUE), pointer (p:X,Y,FLAGS, once), stick (s:N=X,Y or s:N=off), canvas (c:W,H, once) or kb");
        }
        // The casts give each ?? a common type, since a List and an array have none of their own.
        return new RecordedFrame(step, keys ?? (IReadOnlyList<(string, bool)>)_noKeys, axes ?? (IReadOnlyList<(string, float)>)_noAxes, pointer,
            sticks ?? (IReadOnlyList<RecordedFrame.StickDrive>)_noSticks, canvas, keyboard);
    }

    private static (string, float) ReadAxis(ref Cursor cursor, string item, HashSet<string> axisNames)
    {
        int equals = item.IndexOf('=');
        if (equals < 0 || !RecordingFormat.TryParseFloat(item.AsSpan(equals + 1), out float value))
            throw cursor.Fail($"{Shorten(item)} should read a:NAME=VALUE");
        // The item starts with "a:", so the '=' is at 2 or later; "a:=1" gives an empty name,
        // which Unescape refuses.
        var name = Unescape(ref cursor, item[2..equals]);
        // A replay feeds every axis named so far on every frame; a damaged or made-up file
        // naming thousands would make that cost grow with the square of its length.
        if (axisNames.Add(name) && axisNames.Count > RecordingFormat.MaxAxes)
            throw cursor.Fail($"the recording names more than {RecordingFormat.MaxAxes} axes (a run uses a few, such as Horizontal and Vertical)");
        return (name, value);
    }

    private static RecordedFrame.PointerSample ReadPointer(ref Cursor cursor, string item)
    {
        var parts = item[2..].Split(',');
        if (parts.Length != 3 || !RecordingFormat.TryParseFloat(parts[0], out float x) || !RecordingFormat.TryParseFloat(parts[1], out float y)
            || parts[2].Length == 0 || (parts[2] != "-" && parts[2].Any(c => c is not ('h' or 'd' or 'u'))))
            throw cursor.Fail($"{Shorten(item)} should read p:X,Y,FLAGS (FLAGS: h held, d went down, u went up, or -)");
        // For example "hd" gives held and went down but not up, while "-" contains none of the
        // letters and leaves all three false.
        var flags = parts[2];
        return new RecordedFrame.PointerSample(new Vector2(x, y), flags.Contains('h'), flags.Contains('d'), flags.Contains('u'));
    }

    private static Vector2 ReadCanvas(ref Cursor cursor, string item)
    {
        var parts = item[2..].Split(',');
        // The ranges are written as negated conditions so that NaN, for which every comparison is
        // false, is refused too.
        if (parts.Length != 2 || !RecordingFormat.TryParseFloat(parts[0], out float w) || !RecordingFormat.TryParseFloat(parts[1], out float h)
            || !(w >= 1 && w <= Platform.Interface.InterfaceSystem.MaxCanvasSide) || !(h >= 1 && h <= Platform.Interface.InterfaceSystem.MaxCanvasSide))
            throw cursor.Fail($"{Shorten(item)} should read c:WIDTH,HEIGHT, the interface canvas in pixels");
        return new Vector2(w, h);
    }

    private static RecordedFrame.StickDrive ReadStick(ref Cursor cursor, string item)
    {
        int equals = item.IndexOf('=');
        // NumberStyles.None takes digits only, so a sign, a blank or an empty number fails and the
        // index cannot be negative.
        if (equals < 0 || !int.TryParse(item.AsSpan(2, equals - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index > MaxStickIndex)
            throw cursor.Fail($"{Shorten(item)} should read s:N=X,Y or s:N=off, N a stick's number");
        var value = item[(equals + 1)..];
        if (value == RecordingFormat.StickOff)
            return new RecordedFrame.StickDrive(index, false, Vector2.Zero);
        var parts = value.Split(',');
        if (parts.Length != 2 || !RecordingFormat.TryParseFloat(parts[0], out float x) || !RecordingFormat.TryParseFloat(parts[1], out float y))
            throw cursor.Fail($"{Shorten(item)} should read s:N=X,Y or s:N=off");
        return new RecordedFrame.StickDrive(index, true, new Vector2(x, y));
    }

    /// <summary>Walks the whole lines of the file, keeping the number of the last one read.</summary>
    private struct Cursor(string[] lines, int count, string source)
    {
        /// <summary>
        /// Counts the lines handed out, which makes it the one-based number of the last line read.
        /// Next changes it, so the cursor is passed by ref; a copy would advance alone.
        /// </summary>
        private int _index;

        public readonly string Source => source;

        public bool Next(out string line)
        {
            // The count may leave out the last piece of the split text, so a line cut off mid-way
            // is never returned.
            if (_index >= count)
            {
                line = "";
                return false;
            }
            // A mail program may have turned the newlines into CRLF on the way.
            line = lines[_index++].TrimEnd('\r');
            return true;
        }

        /// <summary>
        /// Returns the exception for the caller to throw, which lets it stand in a throw
        /// expression.
        /// </summary>
        public readonly RecordingException Fail(string problem) => new($"recording {Cli.Echo.Quote(source)} line {_index}: {problem}");
    }
}
