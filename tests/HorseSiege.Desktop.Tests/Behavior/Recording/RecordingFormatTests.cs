/*
 * Writes recordings with RecordingWriter and reads them back with RecordingReader, checking that
 * header, frames and final hash survive unchanged. Frames go to a partial file first; Complete
 * adds the hash and leaves the recording under its real name, while a writer disposed without it
 * leaves only the partial file. Every test works in a temporary folder that Dispose deletes.
 */
using System.Numerics;
using HorseSiege.Desktop.Recording;

namespace HorseSiege.Desktop.Tests.Behavior.Recording;

public sealed class RecordingFormatTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-fmt-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Recording_WrittenAndRead_KeepsEveryFrameToTheBitAndTheHeader()
    {
        // The names and the scene hold spaces, signs and separators such as = and , that would
        // split a line if they were not escaped.
        var header = new RecordingHeader("1.0.0+abc def", -42, "Level 1 %=,", false,
            [("DataGame.dat", [0, 1, 2, 255]), ("prefs.json", "{\"core\":3}"u8.ToArray())]);
        // Awkward values on purpose: negative zero, NaN, a tiny exponent, a step of 0, and a key
        // named with the format's own signs. The fourth frame's pointer goes down and up within
        // one frame, so it is not held yet both flags are set.
        RecordedFrame[] frames =
        [
            new(1f / 60, [], [], null, []),
            new(0.1f, [("left shift", true), ("i", false), ("ü=%:+", true)], [("Horizontal", -0f), ("Odd name, really", 1e-38f), ("Vertical", float.NaN)], null, []),
            new(0, [], [], new(new Vector2(640.25f, -3.5e-7f), true, true, false), [new(0, true, new Vector2(0.70710677f, -0.70710677f)), new(3, false, Vector2.Zero)]),
            new(0.033333335f, [], [], new(new Vector2(1, 2), false, true, true), []),
            new(0.02f, [], [], new(new Vector2(1, 2), false, false, false), []),
        ];
        var path = Path.Combine(_folder, "a.rec");
        using (var writer = new RecordingWriter(path, header))
        {
            foreach (var f in frames)
                writer.WriteFrame(f);
            writer.Complete(new string('a', 64));
        }

        var read = RecordingReader.ReadFile(path);

        Assert.Equal((header.GameVersion, header.Seed, header.Scene, header.AdsDrawn), (read.Header.GameVersion, read.Header.Seed, read.Header.Scene, read.Header.AdsDrawn));
        // Byte arrays compare by reference inside a tuple, so their contents are compared as hex
        // text.
        Assert.Equal(header.Files.Select(f => (f.Name, Convert.ToHexString(f.Bytes))), read.Header.Files.Select(f => (f.Name, Convert.ToHexString(f.Bytes))));
        Assert.Equal(frames.Select(Describe), read.Frames.Select(Describe));
        Assert.Equal(new string('a', 64), read.FinalHash);
        Assert.False(File.Exists(path + RecordingWriter.PartialEnding));
    }

    [Fact]
    public void Recording_NotCompleted_StaysInThePartialFileAndReadsAsCutOff()
    {
        var path = Path.Combine(_folder, "b.rec");
        File.WriteAllText(path, "an older recording");
        // Disposed without Complete, as when a run is cut off: the frames must still reach the
        // disk, and the older recording at the real path must stay untouched.
        using (var writer = new RecordingWriter(path, new RecordingHeader("v", 1, "S", true, [])))
        {
            writer.WriteFrame(new RecordedFrame(0.5f, [("a", true)], [], null, []));
            writer.WriteFrame(new RecordedFrame(0.25f, [], [], null, []));
        }

        var read = RecordingReader.ReadFile(path + RecordingWriter.PartialEnding);

        Assert.Equal("an older recording", File.ReadAllText(path));
        Assert.Equal([0.5f, 0.25f], read.Frames.Select(f => f.Step));
        // No hash tells a reader that the recording was cut off.
        Assert.Null(read.FinalHash);
    }

    /// <summary>Every value of a frame, floats by their bits.</summary>
    private static string Describe(RecordedFrame f)
    {
        // Comparing bits tells -0 (80000000) from 0 (00000000), which == treats as equal, and lets
        // a NaN match itself.
        static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("x8");
        var keys = string.Join(";", f.Keys.Select(k => $"{k.Key}{(k.Down ? "+" : "-")}"));
        var axes = string.Join(";", f.Axes.Select(a => $"{a.Axis}={Bits(a.Value)}"));
        var pointer = f.Pointer is { } p ? $"{Bits(p.Position.X)},{Bits(p.Position.Y)},{p.Held},{p.WentDown},{p.WentUp}" : "none";
        var sticks = string.Join(";", f.Sticks.Select(s => $"{s.Index}:{s.Driven}:{Bits(s.Deflection.X)},{Bits(s.Deflection.Y)}"));
        return $"{Bits(f.Step)} | {keys} | {axes} | {pointer} | {sticks}";
    }
}
