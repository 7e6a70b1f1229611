/*
 * Checks that dates in file names and records come from the IWallClock passed in. FixedClock gives
 * one known instant, so the tests can compare exact text: the name of a preference file set aside
 * by the host, and the time in an analytics line. The last test covers the real clock, which can
 * only be held between two readings.
 */
using System.Text.Json;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Tests.Behavior.Timing;

/// <summary>What is stamped with the date and time takes it from the clock it is given.</summary>
public sealed class WallClockTests : IDisposable
{
    /// <summary>
    /// The Utc kind matters: it is what puts the "Z" at the end of the round-trip format expected
    /// in the analytics test.
    /// </summary>
    private static readonly DateTime _noon = new(2031, 2, 3, 12, 5, 6, DateTimeKind.Utc);

    private readonly string _dir = Directory.CreateTempSubdirectory("clock-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Host_UnreadablePrefs_AreSetAsideUnderTheHostClocksTime()
    {
        // This isn't valid JSON, so the host's preference store can't load it and has to move it
        // aside.
        File.WriteAllText(Path.Combine(_dir, PreferenceStore.FileName), "{ torn");

        using var host = new GameHost(new GameHostOptions { DataFolder = _dir, WallClock = new FixedClock(_noon) });

        // The suffix is year, month, day, hour, minute and second run together. The second
        // argument lists the folder's files if the check fails.
        Assert.True(File.Exists(Path.Combine(_dir, PreferenceStore.FileName + ".unreadable-20310203120506")),
            string.Join(", ", Directory.GetFiles(_dir).Select(Path.GetFileName)));
    }

    [Fact]
    public void Analytics_Event_IsStampedWithTheClocksTime()
    {
        var analytics = new LocalAnalytics(_dir, new DevLog(), new FixedClock(_noon));

        analytics.LogLoginEvent();

        // Single also requires that one event writes exactly one line.
        using var line = JsonDocument.Parse(File.ReadAllLines(Path.Combine(_dir, LocalAnalytics.FileName)).Single());
        Assert.Equal("2031-02-03T12:05:06.0000000Z", line.RootElement.GetProperty("time").GetString());
    }

    [Fact]
    public void SystemClock_IsTheMachinesTimeInUtc()
    {
        var before = DateTime.UtcNow;
        var now = SystemWallClock.Instance.UtcNow;
        var after = DateTime.UtcNow;

        Assert.Equal(DateTimeKind.Utc, now.Kind);
        Assert.InRange(now, before, after);
    }

    private sealed class FixedClock(DateTime now) : IWallClock
    {
        public DateTime UtcNow => now;
    }
}
