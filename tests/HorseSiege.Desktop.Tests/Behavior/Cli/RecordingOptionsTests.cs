/*
 * Checks the three options that name a recording, a replay and a sound file: they reach
 * ProgramOptions, appear in the help, and are refused without a file name. Each test calls
 * CommandLineReader directly and captures only the writer it reads.
 */
using HorseSiege.Desktop.Cli;

namespace HorseSiege.Desktop.Tests.Behavior.Cli;

public class RecordingOptionsTests
{
    [Fact]
    public void Read_RecordReplayAndAudioOut_LandInProgramOptionsAndShowInHelp()
    {
        var help = new StringWriter();
        CommandLineReader.Read(["--help"], help, TextWriter.Null);

        var outcome = CommandLineReader.Read(["--record", "r.rec", "--replay", "p.rec", "--audio-out", "a.wav", "--headless"], TextWriter.Null, TextWriter.Null);

        // Comparing whole objects also shows that these options leave every other setting at its
        // default.
        Assert.Equal(new ProgramOptions { Record = "r.rec", Replay = "p.rec", AudioOut = "a.wav", Headless = true }, outcome.Options);
        foreach (var option in new[] { "--record", "--replay", "--audio-out" })
            Assert.Contains(option, help.ToString());
    }

    [Theory]
    [InlineData("--record")]
    [InlineData("--replay")]
    [InlineData("--audio-out")]
    public void Read_FileOptionWithoutItsFile_ExitsTwo(string option)
    {
        var error = new StringWriter();

        var outcome = CommandLineReader.Read([option], TextWriter.Null, error);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        // The message must name the option that lacks its file.
        Assert.Contains(option, error.ToString());
    }
}
