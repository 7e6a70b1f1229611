/*
 * Feeds damaged, truncated and unsuitable recordings to RecordingReader and checks that each is
 * refused with a message precise enough to find the fault, or read as far as it is whole. Most
 * tests pass text to Parse, building on a shared valid header so that only the frame lines vary.
 * The ReadFile tests cover what must be decided before the contents are read: whether the path
 * exists, is a regular file and is within the size cap. Those that create a pipe or a file remove
 * it in a finally block.
 */
using HorseSiege.Desktop.Recording;
using HorseSiege.Desktop.Tests.Support;

namespace HorseSiege.Desktop.Tests.Robustness.Recording;

public class BadRecordingTests
{
    private const string Header = "horse-siege-recording 1\ngame v\nseed 3\nscene Level0\nads shown\ninput\n";
    /// <summary>
    /// Any 64 hexadecimal digits satisfy the reader's check on the form of the hash; these tests
    /// never replay a run to compare it.
    /// </summary>
    private static readonly string _hash = new('0', 64);

    /// <summary>
    /// Some cases pin down the order of checks. "end 2 00" has both a wrong count and a short hash,
    /// and the count is reported. The file name is percent-decoded before it is judged, so the
    /// message shows '../../.bashrc'. A step of -1, NaN or 5 is a readable number but out of range.
    /// A second p: or c: on one line is taken for a key and refused as such, and two spaces in a
    /// row leave an empty word between them.
    /// </summary>
    [Theory]
    [InlineData("", "is not a Horse Siege recording")]
    [InlineData("GIF89a", "is not a Horse Siege recording")]
    [InlineData("horse-siege-recording 7\n", "format version 7; this game reads versions 1 to 2")]
    [InlineData("horse-siege-recording 0\n", "format version 0; this game reads versions 1 to 2")]
    [InlineData("horse-siege-recording 1\ngame v\nseed 3\n", "cut off before its input began")]
    [InlineData("horse-siege-recording 1\ngame v\nseed x\n", "line 3: the seed 'x' is not a whole number")]
    [InlineData("horse-siege-recording 1\ngame v\nseed 3\nscene S\ninput\n", "lacks its ads line")]
    [InlineData("horse-siege-recording 1\ngame v\ngame w\n", "line 3: the 'game' line comes twice")]
    [InlineData("horse-siege-recording 1\ncolour blue\n", "line 2: unknown header line 'colour blue'")]
    [InlineData("horse-siege-recording 1\nfile ..%2F..%2F.bashrc ZWNobw==\n", "line 2: '../../.bashrc' is not a file a run starts from")]
    [InlineData("horse-siege-recording 1\nfile prefs.json ***\n", "line 2: the contents of 'prefs.json' are not base64")]
    [InlineData(Header + "0.016\nfast\n", "line 8: a frame line starts with its step")]
    [InlineData(Header + "-1\n", "line 7: a frame line starts with its step")]
    [InlineData(Header + "NaN\n", "line 7: a frame line starts with its step")]
    [InlineData(Header + "5\n", "line 7: a frame line starts with its step")]
    [InlineData(Header + "0.016 a:Horizontal\n", "line 7: 'a:Horizontal' should read a:NAME=VALUE")]
    [InlineData(Header + "0.016 p:1,2,x\n", "line 7: 'p:1,2,x' should read p:X,Y,FLAGS")]
    [InlineData(Header + "0.016 p:1,2,h p:1,2,-\n", "line 7: 'p:1,2,-' is not a key")]
    [InlineData(Header + "0.016 s:-1=0,0\n", "line 7: 's:-1=0,0' should read s:N=X,Y or s:N=off")]
    [InlineData(Header + "0.016 s:0=1\n", "line 7: 's:0=1' should read s:N=X,Y or s:N=off")]
    [InlineData(Header + "0.016 c:wide,720\n", "line 7: 'c:wide,720' should read c:WIDTH,HEIGHT")]
    [InlineData(Header + "0.016 c:0,720\n", "line 7: 'c:0,720' should read c:WIDTH,HEIGHT")]
    [InlineData(Header + "0.016 c:1e30,720\n", "line 7: 'c:1e30,720' should read c:WIDTH,HEIGHT")]
    [InlineData(Header + "0.016 c:1280,720 c:1280,720\n", "line 7: 'c:1280,720' is not a key")]
    [InlineData(Header + "0.016 k+\n", "line 7: a name is empty")]
    [InlineData(Header + "0.016  k+a\n", "line 7: '' is not a key")]
    [InlineData(Header + "0.016\nend 2 " + "00" + "\n", "line 8: the last line counts 2 frames but the recording holds 1")]
    [InlineData(Header + "0.016\nend 1 xyz\n", "line 8: the final state's hash should be 64 hexadecimal digits")]
    [InlineData(Header + "end 0 " + "0000000000000000000000000000000000000000000000000000000000000000" + "\n0.016\n", "line 8: nothing may follow the last line")]
    public void Parse_DamagedRecording_FailsNamingTheLineAndTheProblem(string text, string message)
    {
        var e = Assert.Throws<RecordingException>(() => RecordingReader.Parse(text, "bug.rec"));

        Assert.Contains(message, e.Message);
        Assert.Contains("'bug.rec'", e.Message);
    }

    /// <summary>
    /// A last line without its newline may be half written, so it is dropped: "0.03 k-" is not
    /// counted and two frames remain. The missing hash is how a caller can tell that the recording
    /// never reached its end line.
    /// </summary>
    [Theory]
    [InlineData("0.016\n0.02 k+a\n0.03 k-", 2)]    // cut off in the middle of a line
    [InlineData("0.016\n0.02 k+a\n", 2)]           // cut off after a whole line
    [InlineData("", 0)]
    public void Parse_CutOffAfterTheHeader_ReadsTheWholeFramesWithoutAFinalHash(string frames, int count)
    {
        var run = RecordingReader.Parse(Header + frames, "cut.rec");

        Assert.Equal(count, run.Frames.Count);
        Assert.Null(run.FinalHash);
    }

    [Fact]
    public void Parse_WindowsLineEndsAndNoNewlineAfterTheLastLine_StillReads()
    {
        // Only the header and the frame get Windows line ends; the end line is added afterwards
        // with no newline at all. Unlike an unfinished frame line it must still be read, because
        // its hash is expected below.
        var run = RecordingReader.Parse((Header + "0.016 k+a\n").Replace("\n", "\r\n") + "end 1 " + _hash, "mailed.rec");

        Assert.Equal("a", run.Frames.Single().Keys.Single().Key);
        Assert.Equal(_hash, run.FinalHash);
    }

    [Fact]
    public void ReadFile_Missing_SaysSo()
    {
        var e = Assert.Throws<RecordingException>(() => RecordingReader.ReadFile(Path.Combine(Path.GetTempPath(), "no-such-recording.rec")));

        Assert.Contains("does not exist", e.Message);
    }

    /// <summary>
    /// Reading /dev/zero or /dev/urandom would never come to an end, and /dev/null would look like
    /// an empty file. The refusal therefore has to rest on the kind of file, not on its contents.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("/dev/null")]
    public void ReadFile_Device_IsRefusedAtOnceNamingIt(string device)
    {
        var e = Assert.Throws<RecordingException>(() => RecordingReader.ReadFile(device));

        Assert.Contains($"recording '{device}' cannot be used", e.Message);
        Assert.Contains("not a regular file", e.Message);
    }

    [Fact]
    public void ReadFile_NamedPipeWithAWriter_IsRefusedWithoutReadingIt()
    {
        var folder = Directory.CreateTempSubdirectory("hs-fifo-").FullName;
        try
        {
            // The pipe offers a complete, valid recording, so only its being a pipe can cause the
            // refusal. It is disposed on leaving the try block, before the folder is deleted,
            // which releases the writer still waiting for a reader.
            using var fifo = new FifoFile(Path.Combine(folder, "bug.rec"), Header + "end 0 " + _hash + "\n");

            var e = Assert.Throws<RecordingException>(() => RecordingReader.ReadFile(fifo.Path));

            Assert.Contains("not a regular file", e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ReadFile_LargerThanTheCap_IsRefusedWithoutReadingIt()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hs-huge-{Guid.NewGuid():N}.rec");
        try
        {
            // One byte over the cap is the smallest size that must fail. The file is closed before
            // ReadFile opens it, so a sharing conflict cannot be what fails.
            using (var file = File.Create(path))
                file.SetLength(RecordingReader.MaxBytes + 1L); // sparse: nothing is written

            var e = Assert.Throws<RecordingException>(() => RecordingReader.ReadFile(path));

            Assert.Contains("larger than 256 MiB", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
