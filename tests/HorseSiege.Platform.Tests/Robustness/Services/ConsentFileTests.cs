/*
 * Each test puts something at ConsentPath in a temporary folder, starts HouseAds on a host using
 * that folder, and checks what became of the file, the log and the recorded choice. StartAds
 * returns the ads together with their host, and whoever receives the pair must dispose the host.
 * AssertSetAside does that for the bad-content cases and holds the checks they share.
 */
using System.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Robustness.Services;

/// <summary>
/// Whatever stands in the consent file's place, the game starts: no choice is recorded, the
/// file is set aside as "ads-consent.json.unreadable-…" with one log line, and a new choice can be saved.
/// </summary>
public sealed class ConsentFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees a file another
    /// one left.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("consent-").FullName;

    private string ConsentPath => Path.Combine(_dir, HouseAds.ConsentFile);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, string> Contents => new()
    {
        { "array", "[]" },
        { "number", "5" },
        { "string", "\"yes\"" },
        { "null", "null" },
        { "garbage", "{ personalised: yes" },
        { "garbage over lines", "{\n personalised:\n\u0007 yes" },
        { "empty", "" },
        { "no choice", "{}" },
        { "a text choice", """{"personalised":"yes"}""" },
        { "deep nesting", new string('[', 100_000) },
        { "huge", "{\"personalised\":true," + new string(' ', 2 * 1024 * 1024) + "}" },
        { "not UTF-8", "\u00ff\u00fe{" },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void Start_UnreadableContent_NoChoiceFileSetAsideOneLogLine(string what, string content)
    {
        // WriteAllText would encode these characters as well-formed UTF-8 (U+00FF becomes C3 BF),
        // so the raw bytes are written instead and the row's text goes unused.
        if (what == "not UTF-8")
            File.WriteAllBytes(ConsentPath, [0xff, 0xfe, (byte)'{']);
        else
            File.WriteAllText(ConsentPath, content);

        AssertSetAside(StartAds());
    }

    [Fact]
    public async Task Start_NamedPipeInItsPlace_DoesNotBlockAndSetsItAside()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        using (var mkfifo = Process.Start("mkfifo", ConsentPath))
            mkfifo.WaitForExit();
        // Confirms that mkfifo made the pipe; without it the start would merely find no file and
        // the test would prove nothing.
        Assert.True(File.Exists(ConsentPath));

        // Opening a pipe for reading waits for a writer: run the start where a hang cannot take the test run with it.
        // (a hang shows as a TimeoutException).
        AssertSetAside(await Task.Run(StartAds).WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Start_LinkToDevZero_ReadsNothingAndSetsTheLinkAside()
    {
        // Reading /dev/zero never reaches an end, so a start that followed the link and read to
        // the end would not finish. Systems without the device skip the test.
        if (!File.Exists("/dev/zero"))
            return;
        File.CreateSymbolicLink(ConsentPath, "/dev/zero");

        AssertSetAside(StartAds());
        Assert.True(File.Exists("/dev/zero"));
    }

    /// <summary>
    /// The second row carries an extra property, "later", which must not make the record
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{"personalised":true}""", true)]
    [InlineData("""{ "personalised": false, "later": 1 }""", false)]
    public void Start_OurRecord_IsReadAndLeftInPlace(string content, bool choice)
    {
        File.WriteAllText(ConsentPath, content);

        var (ads, host) = StartAds();
        using (host)
        {
            Assert.Equal(choice, ads.UserConsent);
            Assert.Empty(Directory.GetFiles(_dir, "*.unreadable-*"));
            Assert.DoesNotContain(host.Log.Lines, l => l.Contains("consent", StringComparison.OrdinalIgnoreCase));
        }
    }

    private (HouseAds Ads, GameHost Host) StartAds()
    {
        var host = TestHosts.Create(dataFolder: _dir);
        return (new HouseAds(host, ["tip"], draw: false), host);
    }

    private void AssertSetAside((HouseAds Ads, GameHost Host) started)
    {
        var (ads, host) = started;
        using (host)
        {
            Assert.False(ads.ConsentWasSet);
            var line = Assert.Single(host.Log.Lines, l => l.StartsWith("Ad consent file", StringComparison.Ordinal));
            // The "garbage over lines" content holds line breaks and a bell character, so a log
            // line quoting it raw would fail here.
            Assert.DoesNotContain(line, char.IsControl);
            // File.Exists follows links and is false for a dangling one, so LinkTarget is checked
            // as well to prove that no link is left behind.
            Assert.False(File.Exists(ConsentPath) || new FileInfo(ConsentPath).LinkTarget is not null);
            Assert.Single(Directory.GetFiles(_dir, HouseAds.ConsentFile + ".unreadable-*"));

            ads.SetUserConsent(true);
            // A second HouseAds on the same host has to read the choice back from disk, which
            // shows that the path is usable again.
            Assert.True(new HouseAds(host, ["tip"], draw: false).UserConsent);
        }
    }
}
