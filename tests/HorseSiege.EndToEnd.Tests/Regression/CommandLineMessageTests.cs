/*
 * Starts the program with bad arguments, environment values, script lines and recordings, and
 * checks what a player would read on the error stream. Exit code 2 is expected for bad input of
 * the command line, script or recording, and 1 for a start that fails on its data folder. Most
 * tests pass the error text through OneLine, which insists on a single prefixed line, and then
 * look for the words that matter in it. The later tests cover hostile echoes: control characters
 * must come out escaped and huge values cut short.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Regression;

public class CommandLineMessageTests
{
    private static string OneLine(string error)
    {
        // Trimming happens before empty entries are dropped, so a trailing newline or a blank line
        // does not count as a second message.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("horse-siege: ", line);
        return line;
    }

    /// <summary>
    /// The rows cover a bad, repeated, surplus, missing and blank value, and an unknown option. In
    /// "--frames 1 2" the stray 2 must be reported under the option it follows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "-1" }, "--frames")]
    [InlineData(new[] { "--frames", "5", "--frames", "6" }, "--frames")]
    [InlineData(new[] { "--frames", "1", "2" }, "--frames")]
    [InlineData(new[] { "--frames" }, "--frames")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir")]
    [InlineData(new[] { "--data-dir", "a", "--data-dir", "b" }, "--data-dir")]
    [InlineData(new[] { "--log", "" }, "--log")]
    [InlineData(new[] { "--script" }, "--script")]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    public void BadCommandLine_ExitsTwoWithOneLineNamingTheOption(string[] args, string option)
    {
        var result = ProgramRun.Start(args);

        Assert.Equal(2, result.ExitCode);
        var line = OneLine(result.Error);
        Assert.Contains(option, line);
        Assert.Contains("--help", line);
    }

    [Fact]
    public void DataDirFromTheEnvironment_NamingAFile_SaysSoNamingTheVariable()
    {
        using var folder = new TempFolder();
        var file = folder.File("occupied");
        File.WriteAllText(file, "");

        // The variable is set for the child process only, and no --data-dir is given, so the
        // folder can come only from the environment.
        var (code, error) = ChildProcess.Run(["--headless", "--frames", "1"], env => env["HORSESIEGE_DATA_DIR"] = file);

        Assert.Equal(1, code);
        Assert.Equal($"horse-siege: cannot start: HORSESIEGE_DATA_DIR '{file}' is a file, not a folder.", OneLine(error));
    }

    [Fact]
    public void SceneName_WithControlCharacters_IsPrintedEscaped()
    {
        using var folder = new TempFolder();

        var result = ProgramRun.Start("--headless", "--frames", "1", "--data-dir", folder.Path, "--scene", "\u001b]0;pwned\u0007\u001b[2J");

        Assert.Equal(2, result.ExitCode);
        // The verbatim string expects a literal backslash, u and four uppercase hex digits, where
        // the argument above held the real characters.
        Assert.Contains(@"unknown scene '\u001B]0;pwned\u0007\u001B[2J'", result.Error);
        Assert.DoesNotContain(result.Error, c => char.IsControl(c) && c != '\n');
    }

    [Theory]
    [InlineData("click \u001b[2JPlay")]
    [InlineData("\u009b31mfly")]
    [InlineData("wait \u202eten")]
    public void ScriptLine_WithControlCharacters_IsPrintedEscaped(string scriptLine)
    {
        using var folder = new TempFolder();

        var (result, _) = ProgramRun.Script(folder, TestScenes.Menu, scriptLine);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("line 1", OneLine(result.Error));
        // U+202E reverses text direction but is a format character, for which char.IsControl
        // returns false, so it needs its own check.
        Assert.DoesNotContain(result.Error, c => (char.IsControl(c) && c != '\n') || c == '\u202e');
    }

    [Fact]
    public void BadNumber_WithControlCharacters_IsPrintedEscaped()
    {
        var result = ProgramRun.Start("--frames", "\u001b[31m");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(@"\u001B[31m", OneLine(result.Error));
    }

    public static TheoryData<string[]> LongValues()
    {
        var value = new string('9', 100_000);
        return new()
        {
            new[] { "--frames", value },
            new[] { "--seed", "x" + value },
            new[] { "--social-server", "ftp://" + value },
            new[] { "--" + value },
            new[] { "--frames", "1", value },
            new[] { "--headless", "--frames", "1", "--scene", value },
        };
    }

    [Theory]
    [MemberData(nameof(LongValues))]
    public void LongValue_IsEchoedCutWithItsSizeStated(string[] args)
    {
        using var folder = new TempFolder();

        var result = ProgramRun.Start([.. args, "--data-dir", folder.Path]);

        Assert.Equal(2, result.ExitCode);
        var line = OneLine(result.Error);
        // The failure text is built even when the check passes, so the slice is capped at the
        // line's own length; a line under 200 characters would otherwise throw.
        Assert.True(line.Length < 600, $"{line.Length} characters: {line[..Math.Min(200, line.Length)]}");
        Assert.Matches(@"…' \(100,00[0-9] characters\)", line);
    }

    [Fact]
    public void Replay_OfARecordingWithAHugeSceneName_EchoesItCutWithItsSize()
    {
        using var folder = new TempFolder();
        var rec = folder.File("huge.rec");
        File.WriteAllText(rec, "horse-siege-recording 2\ngame v\nseed 1\nscene " + new string('S', 1 << 20) + "\nads shown\ninput\nend 0 " + new string('0', 64) + "\n");

        var result = ProgramRun.Start("--headless", "--replay", rec);

        Assert.Equal(2, result.ExitCode);
        // Other lines may stand beside this one, so OneLine is not used; exactly one line must
        // name the unknown scene.
        var line = result.Error.Split('\n').Single(l => l.Contains("unknown scene"));
        Assert.True(line.Length < 1000, $"{line.Length} characters");
        // 1 << 20 is 1,048,576, the length of the scene name written to the recording.
        Assert.Contains("…' (1,048,576 characters)", line);
    }
}
