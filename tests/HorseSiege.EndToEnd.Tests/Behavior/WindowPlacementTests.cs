/*
 * Checks which window settings carry over between runs by setting them with WindowPrefs.Keep,
 * running the game on the test display and reading them with WindowPrefs.Read. Shot makes a short
 * run of the menu scene and returns the size of its screenshot, which stands for the size of the
 * window. A run updates the kept values itself, so the order of keeping, running and reading
 * matters. The F12 test instead sends a key from a FeedInput stage and looks for the saved
 * picture.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior;

/// <summary>The window's size and place kept between runs, and F12's screenshot; these skip where no X server answers.</summary>
[Collection(WindowCollection.Name)]
public class WindowPlacementTests(DisplayFixture display)
{
    [SkippableFact]
    public void Window_FirstRunThenKept_FitsTheScreenThenOpensAsItWasLeft()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var data = folder.File("data");

        // Nothing has been kept in this data folder yet, so the window has to choose its own size.
        var first = Shot(folder, data, "first.png");
        // Read now, because the next line overwrites what the first run kept.
        var keptAfterFirst = WindowPrefs.Read(data);
        WindowPrefs.Keep(data, 800, 450, 30, 40);
        var second = Shot(folder, data, "second.png");

        // The test screen is 1280×720: a first window takes at most 90% of it, at 16:9.
        Assert.True(first.Width <= 1152 && first.Height <= 648, $"first window {first.Width}×{first.Height}");
        // At exactly 16:9, nine times the width equals sixteen times the height: 1152×648 gives
        // 10368 for both. A height one pixel off shifts the difference by 16, which is still
        // allowed.
        Assert.InRange(Math.Abs(first.Width * 9 - first.Height * 16), 0, 16);
        Assert.Equal((first.Width, first.Height, 0), (keptAfterFirst.Width, keptAfterFirst.Height, keptAfterFirst.Fullscreen));
        Assert.Equal((800, 450), (second.Width, second.Height));
        Assert.Equal((800, 450, 30, 40, 0), WindowPrefs.Read(data));
    }

    [SkippableFact]
    public void Window_KeptSizeLargerThanTheScreen_FitsTheScreenInstead()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var data = folder.File("data");
        // Size and place both lie beyond the 1280×720 screen, so both have to be corrected.
        WindowPrefs.Keep(data, 3000, 2000, 5000, 5000);

        var shot = Shot(folder, data, "big.png");

        Assert.True(shot.Width <= 1152 && shot.Height <= 648, $"window {shot.Width}×{shot.Height}");
        var kept = WindowPrefs.Read(data);
        // The whole window has to be on the screen, its right and bottom edges included.
        Assert.True(kept.X >= 0 && kept.Y >= 0 && kept.X + kept.Width <= 1280 && kept.Y + kept.Height <= 720, $"window placed at {kept}");
    }

    [SkippableFact]
    public void Window_LeftInFullscreen_OpensInFullscreenAndKeepsTheWindowedSizeForLater()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var data = folder.File("data");
        WindowPrefs.Keep(data, 800, 450, 30, 40, fullscreen: true);

        var shot = Shot(folder, data, "full.png");

        // The picture has the size of the screen, while the kept size must remain the windowed
        // one. Keeping 1280×720 here would lose the size to return to from fullscreen.
        Assert.Equal((1280, 720), shot);
        Assert.Equal((800, 450, 30, 40, 1), WindowPrefs.Read(data));
    }

    [SkippableFact]
    public void F12_InAWindow_SavesAScreenshotInTheDataFolder()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var data = folder.File("data");
        // Both start false, so a key event that was never sent fails the test just like one that
        // found no window.
        bool pressed = false, released = false;
        var options = new ProgramOptions { Scene = TestScenes.World, Frames = 90, DataDir = data, Mute = true, Fps = 0 };

        int code = new GameRunner(options, TextWriter.Null, TextWriter.Null)
        {
            Configure = host =>
            {
                TestScenes.Register(host);
                host.Stages.Add(FrameStage.FeedInput, "F12", () =>
                {
                    // Held over ten frames: the window polls the keyboard once a frame.
                    if (host.Time.Frame == 30) pressed = X11Keys.Send("Horse Siege", X11Keys.F12, down: true);
                    if (host.Time.Frame == 40) released = X11Keys.Send("Horse Siege", X11Keys.F12, down: false);
                });
            },
        }.Run();

        Assert.Equal(0, code);
        Assert.True(pressed && released, "the window should have been found on the display");
        var shots = Directory.GetFiles(Path.Combine(data, ScreenshotFiles.Folder), "screenshot-*.png");
        // Exactly one file is expected although the key is down for ten frames, so holding it must
        // not save a picture per frame.
        var shot = Assert.Single(shots);
        Assert.Matches(@"screenshot-\d{8}-\d{6}\.png$", shot);
        Assert.True(PngPicture.Read(shot).DistinctColours() > 16, "the screenshot should show the world");
    }

    private static (int Width, int Height) Shot(TempFolder folder, string data, string name)
    {
        var shot = folder.File(name);
        var options = new ProgramOptions { Scene = TestScenes.Menu, Frames = 20, Screenshot = shot, DataDir = data, Mute = true, Fps = 0 };
        int code = new GameRunner(options, TextWriter.Null, TextWriter.Null) { Configure = TestScenes.Register }.Run();
        // Reports a failed run as such before its picture is read.
        Assert.Equal(0, code);
        var picture = PngPicture.Read(shot);
        return (picture.Width, picture.Height);
    }
}
