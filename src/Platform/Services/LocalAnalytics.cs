using System.Globalization;
using System.Text.Json;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Services;

/// <summary>
/// Appends each event, one JSON line, to "analytics.jsonl" in the data folder (kept to a size,
/// the lines before in "analytics.1.jsonl").
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string? _path;
    private readonly DevLog _log;
    private readonly IWallClock _clock;

    public LocalAnalytics(string? dataFolder, DevLog log, IWallClock? clock = null)
    {
        _path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        _log = log;
        _clock = clock ?? SystemWallClock.Instance;
    }

    public void LogLoginEvent() => LogEvent("login");

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (_path is null)
            return;
        var line = new Dictionary<string, object>
        {
            ["event"] = name,
            ["time"] = _clock.UtcNow.ToString("o", CultureInfo.InvariantCulture),
        };
        if (parameters is not null)
            line["parameters"] = parameters;
        try
        {
            // Appending one short line is atomic enough: a torn last line is skipped by readers.
            AppendedFile.AppendLine(_path, JsonSerializer.Serialize(line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Analytics event '{name}' not written: {e.Message}");
        }
    }
}
