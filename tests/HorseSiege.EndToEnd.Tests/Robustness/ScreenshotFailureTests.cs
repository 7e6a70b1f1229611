/*
 * Runs the game in a window with a --screenshot path that cannot be written and checks the exit
 * code and the message. The tests need a display and are skipped without one. The game runs
 * through ChildProcess with a small window kept in its preferences.
 */
using HorseSiege.EndToEnd.Tests.Behavior;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Robustness;

/// <summary>A --screenshot that cannot be written is said on stderr with a non-zero exit, not only logged.</summary>
[Collection(WindowCollection.Name)]
public class ScreenshotFailureTests(DisplayFixture display)
{
    private const string NotAPictureName = "not a picture name";

    [SkippableTheory]
    [InlineData(UnwritablePath.UnderAFile)]
    [InlineData(UnwritablePath.NamedPipe)]
    [InlineData(NotAPictureName)]
    public void Screenshot_ThatCannotBeWritten_SaysSoOnStderrAndExitsOne(string shape)
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        // The odd shape out is a writable place with an extension that names no picture format;
        // UnwritablePath makes the others.
        var shot = shape == NotAPictureName ? folder.File("shot.nothing") : UnwritablePath.Make(folder, shape, "shot.png", out _);
        WindowPrefs.Keep(folder.File("data"), 640, 360);

        var (code, stderr) = ChildProcess.Run(["--frames", "5", "--screenshot", shot, "--data-dir", folder.File("data"), "--mute"]);

        Assert.True(code == 1, $"exit code {code}: {stderr}");
        Assert.Contains($"horse-siege: the screenshot could not be written to '{shot}': ", stderr);
        // The pipe must still be a pipe, not replaced by a picture file.
        if (shape == UnwritablePath.NamedPipe)
            Assert.Equal(FileKind.Special, FileFacts.KindOf(shot));
    }
}
