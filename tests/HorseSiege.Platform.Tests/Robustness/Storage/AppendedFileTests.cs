/*
 * Checks how appending a line treats a link, a pipe and a full file at the target path. The link
 * case goes through LocalAnalytics, which turns the refusal into a log line, while the other two
 * call AppendedFile directly, where a refusal reaches the caller as FileRefusedException.
 */
using System.Diagnostics;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Tests.Robustness.Storage;

public sealed class AppendedFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("appended-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Events => Path.Combine(_dir, LocalAnalytics.FileName);

    [Fact]
    public void AppendLine_LinkInTheFilesPlace_IsRefusedAndWhatItPointsAtIsUntouched()
    {
        var target = Path.Combine(_dir, "someone-elses.txt");
        File.WriteAllText(target, "precious\n");
        File.CreateSymbolicLink(Events, target);
        var log = new DevLog();

        new LocalAnalytics(_dir, log).LogLoginEvent();

        // Appending through the link would have added the event to this file, so unchanged text
        // proves that it was not followed.
        Assert.Equal("precious\n", File.ReadAllText(target));
        Assert.Contains(log.Lines, l => l.StartsWith("Analytics event 'login' not written:", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AppendLine_NamedPipeInTheFilesPlace_IsRefusedWithoutBlocking()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        using (var mkfifo = Process.Start("mkfifo", Events))
            mkfifo.WaitForExit();

        // Opening a pipe for writing waits for a reader: a hang shows as a TimeoutException.
        await Task.Run(() => Assert.Throws<FileRefusedException>(() => AppendedFile.AppendLine(Events, "{}"))).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void AppendLine_FileAtItsLimit_MovesAsideAndStartsAnew()
    {
        // Each line is six characters and a line break: with a one-byte break four lines take 28
        // bytes and a fifth would make 35, hence at most four per file. The two files hold no more
        // than eight of the ten lines, so the oldest are in neither.
        for (int i = 0; i < 10; i++)
            AppendedFile.AppendLine(Events, $"line {i}", maxBytes: 30);

        var current = File.ReadAllLines(Events);
        var previous = File.ReadAllLines(AppendedFile.PreviousPath(Events));
        Assert.Equal("line 9", current[^1]);
        Assert.All([current, previous], lines => Assert.InRange(lines.Length, 1, 4));
        Assert.Equal(Path.Combine(_dir, "analytics.1.jsonl"), AppendedFile.PreviousPath(Events));
    }
}
