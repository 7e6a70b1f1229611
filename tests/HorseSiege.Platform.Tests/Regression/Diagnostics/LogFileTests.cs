/*
 * Checks the file behind DevLog: how it is rotated between runs, how links are treated, where it
 * stops growing and how control characters are written. RunWithLog plays one whole run, opening
 * the log, writing lines and closing it, so calling it repeatedly imitates successive starts of
 * the game. The limit and escaping tests keep their own log open, because they also compare the
 * lines held in memory.
 */
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Platform.Tests.Regression.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("log-file-").FullName;

    private string LogPath => Path.Combine(_dir, "horse-siege.log");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private void RunWithLog(params string[] lines)
    {
        // Disposed on return, so the file is finished with before a test reads it or the next run
        // opens it.
        using var log = new DevLog();
        log.OpenFile(LogPath);
        foreach (var line in lines)
            log.Write(line);
    }

    [Fact]
    public void LogFile_OpenedForANewRun_KeepsThePreviousRunAsDotOne()
    {
        RunWithLog("first run");
        RunWithLog("second run");
        RunWithLog("third run");

        Assert.Equal(new[] { "third run" }, File.ReadAllLines(LogPath));
        Assert.Equal(new[] { "second run" }, File.ReadAllLines(Path.Combine(_dir, "horse-siege.1.log")));
        // Only two files remain after three runs, so the first run's log is gone and old logs
        // don't pile up.
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LogFile_ThatIsALink_LeavesWhatItPointsAtUntouched(bool dangling)
    {
        var target = Path.Combine(_dir, "precious.dat");
        if (!dangling)
            File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(LogPath, target);

        RunWithLog("a line");

        Assert.Equal(new[] { "a line" }, File.ReadAllLines(LogPath));
        // A null LinkTarget shows that the link itself was replaced by a plain file, not written
        // through.
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        if (dangling)
            Assert.False(File.Exists(target));
        else
            Assert.Equal("keep me", File.ReadAllText(target));
    }

    [Fact]
    public void LogFile_WrittenPastItsLimit_StopsGrowingAfterANotice_AndMemoryKeepsTheLines()
    {
        var line = new string('x', 1000);
        using var log = new DevLog();
        log.OpenFile(LogPath);

        // 20,000 lines of 1,000 characters are about 20 MB, well past the limit of 8 MiB (8 << 20
        // = 8,388,608 bytes).
        for (int i = 0; i < 20_000; i++)
            log.Write(line);

        var size = new FileInfo(LogPath).Length;
        // The file may stop up to 2,000 bytes short, as a whole line no longer fits, or end up to
        // 500 over, which leaves room for the notice.
        Assert.InRange(size, (8 << 20) - 2000, (8 << 20) + 500);
        Assert.Contains("limit", File.ReadLines(LogPath).Last());
        Assert.Equal(20_000, log.Lines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // a line written as characters takes another path into the log
    public void Lines_WithControlCharacters_AreStoredAndPrintedEscaped(bool asCharacters)
    {
        using var log = new DevLog();
        log.OpenFile(LogPath);
        // Holds the real characters: escape, bell, a line break and a right-to-left override. The
        // expected texts below are verbatim strings, so their backslashes are literal, and the
        // break must not split the entry in two.
        const string line = "scene '\u001b[2J\u0007x'\r\nnext\u202e";

        if (asCharacters)
            log.Write(line.AsSpan());
        else
            log.Write(line);

        Assert.Equal(@"scene '\u001B[2J\u0007x'\r\nnext\u202E", Assert.Single(log.Lines));
        Assert.Equal(new[] { @"scene '\u001B[2J\u0007x'\r\nnext\u202E" }, File.ReadAllLines(LogPath));
    }
}
