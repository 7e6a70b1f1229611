using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Integer, float and string values by key, kept in a JSON file in the data folder. Changes
/// are written (atomically) at the end of the frame that made them.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly DevLog _log;
    private readonly IWallClock _clock;

    /// <summary>A store backed by <paramref name="folder"/>/prefs.json, or in memory when the folder is null.</summary>
    public PreferenceStore(string? folder, DevLog log, IWallClock? clock = null)
    {
        _log = log;
        _clock = clock ?? SystemWallClock.Instance;
        if (folder is null)
            return;
        _path = Path.Combine(folder, FileName);
        Read();
    }

    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Writes pending changes; a failure is logged and retried at the next flush.</summary>
    public void Flush()
    {
        if (!IsDirty || _path is null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            AtomicFile.WriteAllText(_path, Serialize());
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences could not be written to {_path}: {e.Message}");
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        IsDirty = true;
    }

    private string Serialize()
    {
        var root = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Read()
    {
        if (_path is null || !File.Exists(_path))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry || entry.Count != 1)
                    continue;
                var (kind, value) = entry.First();
                switch (kind)
                {
                    case "int" when value is JsonValue v && v.TryGetValue(out int i):
                        _values[key] = i;
                        break;
                    case "float" when value is JsonValue v && v.TryGetValue(out double d):
                        _values[key] = (float)d;
                        break;
                    case "string" when value is JsonValue v && v.TryGetValue(out string? s):
                        _values[key] = s;
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Keep the unreadable file aside rather than overwrite what the player had.
            var aside = _path + ".unreadable-" + _clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            _log.Write($"Preferences file {_path} is unreadable ({e.Message}); kept as {aside}, starting empty.");
            try { File.Move(_path, aside, overwrite: true); } catch (IOException) { }
            _values.Clear();
        }
    }
}
