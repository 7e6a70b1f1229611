/*
 * Checks how command line arguments become ProgramOptions, an exit code and text for the user.
 * CommandLineReader takes its output and error writers as arguments, so the tests capture the text
 * without touching the console. The Read helper does this for the tests that look at messages,
 * while those that only need the options pass TextWriter.Null. When there is nothing to run, after
 * a mistake or a request for help, the options are null and the exit code tells the two apart.
 */
using HorseSiege.Desktop.Cli;

namespace HorseSiege.Desktop.Tests.Behavior.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The cases cover an unknown option, a value that is not a number, a number out of range and a
    /// missing value. The second string is what the message must name, so the user can see which
    /// argument was wrong.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--frames", "ten" }, "ten")]
    [InlineData(new[] { "--frames", "-3" }, "--frames must be 0 or more")]
    [InlineData(new[] { "--seed" }, "--seed")]
    public void Read_BadOption_ExitsTwoWithMessage(string[] args, string mentioned)
    {
        var result = Read(args);

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(mentioned, result.Error);
        Assert.Contains("--help", result.Error);
        // Lines of a .NET stack trace begin this way, so a bad argument must give a plain message
        // and not an exception dump.
        Assert.DoesNotContain("   at ", result.Error);
    }

    [Fact]
    public void Read_Help_ListsEveryOptionAndExitsZero()
    {
        var result = Read("--help");

        Assert.Null(result.Options);
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--mute", "--fullscreen", "--headless", "--frames", "--script",
                     "--log", "--dump", "--screenshot", "--autoplay", "--no-ads", "--verbose", "--fps", "--measure" })
            Assert.Contains(option, result.Output);
    }

    [Fact]
    public void Read_EveryOption_LandsInProgramOptions()
    {
        var outcome = CommandLineReader.Read(
            ["--scene", "Level3", "--data-dir", "/tmp/d", "--seed", "42", "--mute", "--fullscreen", "--headless", "--frames", "9",
             "--script", "s.txt", "--log", "l.txt", "--dump", "d.json", "--screenshot", "p.png", "--autoplay", "--no-ads", "--verbose",
             "--fps", "30", "--measure"],
            TextWriter.Null, TextWriter.Null);

        // The whole object is compared by value, so an option that lands in the wrong property
        // fails as surely as one that is dropped. A new option has to be added to both the
        // arguments and this expectation.
        Assert.Equal(new ProgramOptions
        {
            Scene = "Level3", DataDir = "/tmp/d", Seed = 42, Mute = true, Fullscreen = true, Headless = true, Frames = 9,
            Script = "s.txt", LogFile = "l.txt", Dump = "d.json", Screenshot = "p.png", Autoplay = true, NoAds = true,
            Verbose = true, Fps = 30, Measure = true,
        }, outcome.Options);
    }

    [Fact]
    public void Read_NoOptions_OpensTheFirstSceneInAWindowAtSixtyFrames()
    {
        var outcome = CommandLineReader.Read([], TextWriter.Null, TextWriter.Null);

        // No arguments must give the same values as a freshly made ProgramOptions, so the defaults
        // are kept in one place.
        Assert.Equal(new ProgramOptions(), outcome.Options);
        Assert.Null(outcome.Options!.Scene);
        Assert.False(outcome.Options.Headless);
        Assert.Equal(60, outcome.Options.Fps);
    }

    private static (ProgramOptions? Options, int ExitCode, string Output, string Error) Read(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = CommandLineReader.Read(args, output, error);
        return (outcome.Options, outcome.ExitCode, output.ToString(), error.ToString());
    }
}
