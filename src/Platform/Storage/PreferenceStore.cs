using System.Globalization;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Integer, float and string values by key, kept in a JSON file in the data folder. Changes
/// are handed to the writer at the end of a frame: at once after a quiet second, else at most
/// once a second, and always when the host asks (scene change, pause, quit), when the frame
/// also waits for the write. The file is written off the game's thread and replaced whole; a
/// write that fails keeps the values in memory and is retried with a growing pause. The game
/// reads only the values in memory, never the file's state.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    // The keys in the order the file lists them, kept sorted as keys come and go.
    private readonly List<string> _order = new();
    private readonly string? _path;
    private readonly DevLog _log;
    private readonly IWallClock _clock;
    private readonly WriteBehind _files;

    /// <summary>
    /// A store backed by <paramref name="folder"/>/prefs.json, or in memory when the folder is
    /// null. Its file goes through <paramref name="files"/> (the host's writer), or a writer of its own.
    /// </summary>
    public PreferenceStore(string? folder, DevLog log, IWallClock? clock = null, WriteBehind? files = null)
    {
        _log = log;
        _clock = clock ?? SystemWallClock.Instance;
        _files = files ?? new WriteBehind(log);
        if (folder is null)
            return;
        _path = Path.Combine(folder, FileName);
        Read();
        Prepare();
    }

    /// <summary>True while changes wait to be handed to the writer.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Text ? v.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, new Value(value));

    /// <summary>Sets a float; infinity and NaN cannot be kept in the file, so they are refused (logged) and the old value stays.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            var now = _values.TryGetValue(key, out var old) ? old.ToString() : "unset";
            _log.Write($"Preference '{key}' not set to {value.ToString(CultureInfo.InvariantCulture)}: only finite numbers are kept; it stays {now}.");
            return;
        }
        Set(key, new Value(value));
    }

    public void SetString(string key, string value) => Set(key, new Value(value ?? ""));

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key))
            return;
        _order.RemoveAt(_order.BinarySearch(key, StringComparer.Ordinal));
        IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _order.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => _order;

    // Keys the game may add in play (scores, unlocks) beyond those read, before a table grows.
    private const int SpareKeys = 64;

    /// <summary>
    /// What writing the file needs, made now rather than at the first write in play: room for
    /// more keys, the place in the writer, the JSON writer (and the encoder tables it makes at its
    /// first string).
    /// </summary>
    private void Prepare()
    {
        _values.EnsureCapacity(_values.Count + SpareKeys);
        _order.EnsureCapacity(_order.Count + SpareKeys);
        int bytes = Serialize().Length;
        _files.Prepare(_path!, What, Math.Max(4096, bytes * 2));
        // An empty store writes no string; a throwaway one makes the encoder's tables all the same.
        _json!.Reset(_text);
        _json.WriteStartObject();
        _json.WriteString(What, What);
        _json.WriteEndObject();
        _json.Flush();
        _text.ResetWrittenCount();
    }

    private void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting what is there already changes nothing, and so writes nothing.
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        if (!_values.ContainsKey(key))
            _order.Insert(~_order.BinarySearch(key, StringComparer.Ordinal), key);
        _values[key] = value;
        IsDirty = true;
    }
}
