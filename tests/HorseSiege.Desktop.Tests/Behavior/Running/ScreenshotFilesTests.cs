/*
 * Checks how ScreenshotFiles.Next names a file: by the host's wall clock, in the screenshots
 * folder under the data folder, with a number added when that name is taken. The clock is fixed so
 * that both calls fall in the same second.
 */
using HorseSiege.Desktop.Running;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Desktop.Tests.Behavior.Running;

public sealed class ScreenshotFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Next_TwoInTheSameSecond_StampedByTheHostsClockAndNumberedApart()
    {
        using var host = new GameHost(new GameHostOptions { DataFolder = _folder, WallClock = new FixedClock(new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc)) });
        var first = ScreenshotFiles.Next(host);
        Directory.CreateDirectory(Path.GetDirectoryName(first)!);
        // The file has to exist before the second call, since that is what makes Next move on to
        // the -2 name.
        File.WriteAllBytes(first, [1]);

        var second = ScreenshotFiles.Next(host);

        Assert.Equal(Path.Combine(_folder, "screenshots", "screenshot-20310405-060708.png"), first);
        Assert.Equal(Path.Combine(_folder, "screenshots", "screenshot-20310405-060708-2.png"), second);
    }

    private sealed class FixedClock(DateTime at) : IWallClock
    {
        public DateTime UtcNow => at;
    }
}
