/*
 * Draws scenes in a real window, saves screenshots and judges them by size, number of distinct
 * colours and the mean colour of chosen rectangles. One test starts the program through
 * ChildProcess with plain arguments, while the others run a GameRunner directly so that they can
 * register the test scenes. Each first stores a window size of 1280×720, which the sampled pixel
 * positions depend on.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior;

/// <summary>The program in a real window; these skip where no X server answers.</summary>
[Collection(WindowCollection.Name)]
public class WindowTests(DisplayFixture display, ITestOutputHelper output)
{
    [SkippableFact]
    public void Window_FirstScene_DrawsA1280By720PictureThatIsNotBlank()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");
        // Has to come before the run. With no kept size, a first window stays below the full test
        // screen and the size check would fail.
        WindowPrefs.Keep(folder.File("data"), 1280, 720);

        var (code, stderr) = ChildProcess.Run(["--frames", "240", "--screenshot", shot, "--data-dir", folder.File("data"), "--mute"]);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // Copied before the checks, so that a picture that fails them can still be looked at.
        Keep(shot);
        var picture = PngPicture.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 16, $"only {picture.DistinctColours()} colours");
    }

    [SkippableFact]
    public void Window_TestWorld_DrawsSkyGroundModelsAndInterface()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var shot = folder.File("world.png");
        WindowPrefs.Keep(folder.File("data"), 1280, 720);
        var options = new ProgramOptions
        {
            Scene = TestScenes.World, Frames = 300, Fps = 0, Screenshot = shot, DataDir = folder.File("data"),
            LogFile = folder.File("log.txt"), Mute = true, Measure = true,
        };
        var stdout = new StringWriter();

        int code = new GameRunner(options, stdout, stdout) { Configure = TestScenes.Register }.Run();

        // Written before the exit code is checked, so the output and errors of a failed run are in
        // the test log too.
        output.WriteLine(stdout.ToString());
        Assert.Equal(0, code);
        Keep(shot);
        var picture = PngPicture.Read(shot);
        // The arguments are left, top, width and height. This rectangle is centred on 640, 350,
        // close to the middle of the picture.
        var box = picture.Mean(610, 330, 60, 40);
        // Channels are compared with each other and not with exact colours, so light and haze may
        // change the shade.
        Assert.True(box.R > 2 * box.G && box.R > 2 * box.B, $"centre should be the red box, was {box}");
        var sky = picture.Mean(950, 95, 100, 20);
        Assert.True(sky.B > sky.R + 30, $"top right should be sky, was {sky}");
        var ground = picture.Mean(1000, 470, 60, 30);
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"lower right should be grass, was {ground}");
        Assert.True(picture.DistinctColours() > 500, "the lit, hazy world should have many shades");
        Assert.Matches(@"bytes allocated per frame", stdout.ToString());
    }

    [SkippableFact]
    public void Window_ScriptPressesButton_DrawsItPressedAndTheLockedOneDimmed()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        string before = folder.File("menu-before.png"), pressed = folder.File("menu-pressed.png");
        // The first picture is the reference for the second, so it is taken before the pointer
        // goes down. Two frames then pass, which lets the pressed look be drawn before the second
        // picture.
        var script = folder.Script("frames 3", $"screenshot {before}", "pointer down PlayButton", "frames 2", $"screenshot {pressed}",
            "pointer up PlayButton", "frames 2", "quit");
        WindowPrefs.Keep(folder.File("data"), 1280, 720);
        var options = new ProgramOptions { Scene = TestScenes.Menu, Script = script, DataDir = folder.File("data"), Mute = true, Fps = 0 };

        int code = new GameRunner(options, TextWriter.Null, TextWriter.Null) { Configure = TestScenes.Register }.Run();

        Assert.Equal(0, code);
        Keep(before);
        Keep(pressed);
        var a = PngPicture.Read(before);
        var b = PngPicture.Read(pressed);
        // The play button is 240×80 at the canvas centre; sample its left part, clear of the label.
        var up = a.Mean(530, 345, 40, 20);
        // The button reaches from 520 to 760 across and from 320 to 400 down, so this rectangle
        // lies inside its left end.
        var down = b.Mean(530, 345, 40, 20);
        Assert.True(down.G < up.G - 15, $"pressed should be darker: {up} then {down}");
        var locked = a.Mean(530, 495, 40, 20);
        // The limit is 0.3 × 255 × 0.6, about 46. Greying brings red and green closer together
        // than that.
        Assert.True(Math.Abs(locked.R - locked.G) < Math.Abs(0.6 - 0.3) * 255 * 0.6, $"the locked button should be greyed, was {locked}");
    }

    /// <summary>Copies a screenshot to $HORSESIEGE_KEEP_SHOTS, when set, for a person to look at.</summary>
    private static void Keep(string shot)
    {
        var keep = Environment.GetEnvironmentVariable("HORSESIEGE_KEEP_SHOTS");
        // Does nothing when the variable is unset or blank, or when the picture is missing. A
        // missing picture then shows up in the PngPicture.Read that follows.
        if (string.IsNullOrWhiteSpace(keep) || !File.Exists(shot))
            return;
        Directory.CreateDirectory(keep);
        File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
    }
}
