/*
 * Checks that local analytics appends each event as its own JSON line, by logging two events into
 * a temporary folder and parsing the file back line by line.
 */
using System.Text.Json;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own folder and Dispose can
    /// delete it whole.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("analytics-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Events_AreAppendedOneJsonLineEach()
    {
        var analytics = new LocalAnalytics(_dir, new DevLog());
        analytics.LogLoginEvent();
        analytics.LogEvent("level_start", new Dictionary<string, string> { ["level"] = "3" });

        var lines = File.ReadAllLines(Path.Combine(_dir, LocalAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("login", first.RootElement.GetProperty("event").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        // Parameter values stay text: the level is read as the string "3", and GetString would
        // throw on a JSON number.
        Assert.Equal("3", second.RootElement.GetProperty("parameters").GetProperty("level").GetString());
    }
}
