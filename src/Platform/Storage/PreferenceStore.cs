using System.Globalization;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Integer, float and string values by key, kept in a JSON file in the data folder. Changes
/// are written atomically at the end of a frame: at once after a quiet second, else at most
/// once a second, and always when the host asks (scene change, pause, quit). A write that
/// fails keeps the values in memory and is retried with a growing pause.
/// </summary>
public sealed partial class PreferenceStore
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

    /// <summary>True while changes wait to be written.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Sets a float; infinity and NaN cannot be kept in the file, so they are refused (logged) and the old value stays.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            var now = _values.TryGetValue(key, out var old) ? Convert.ToString(old, CultureInfo.InvariantCulture) : "unset";
            _log.Write($"Preference '{key}' not set to {value}: only finite numbers are kept; it stays {now}.");
            return;
        }
        Set(key, value);
    }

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

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        IsDirty = true;
    }
}
