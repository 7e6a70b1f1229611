/*
 * Loads the preferences file into _values and _order, which the rest of the store then works from.
 * The constructor calls Read once, before Prepare serializes what was loaded. Trouble is handled
 * at two levels: a single bad entry is skipped and logged, while a file that cannot be read or
 * parsed as an object is moved aside and the store starts empty.
 */
using System.Text.Json;

namespace HorseSiege.Platform.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>Most keys named in one log line about skipped entries.</summary>
    private const int KeysNamed = 5;

    /// <summary>
    /// Leaves IsDirty false, so loading alone causes no write: skipped entries stay in the file
    /// until a later change rewrites it whole.
    /// </summary>
    private void Read()
    {
        // With links not followed, a link to nothing is not Missing here; the read below then
        // throws FileNotFoundException, and the link is set aside.
        if (_path is null || FileFacts.KindOf(_path, followLinks: false) == FileKind.Missing)
            return;
        var skipped = new List<string>();
        var repeated = new List<string>();
        try
        {
            // A file over the default limit, or one that is not regular, throws
            // FileRefusedException, an IOException, and so ends in the catch below.
            using var document = JsonDocument.Parse(CappedFile.ReadAllBytes(_path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A key written twice (by hand, or by another program) keeps its last value.
                if (!seen.Add(property.Name) && !repeated.Contains(property.Name))
                    repeated.Add(property.Name);
                if (TryReadEntry(property.Value, out var value))
                    _values[property.Name] = value;
                else
                    skipped.Add(property.Name);
            }
            foreach (var key in _values.Keys)
                _order.Add(key);
            // Set and DeleteKey find keys by binary search with this same ordinal comparer; any
            // other order would make them insert or remove at the wrong index.
            _order.Sort(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        LogOddEntries(skipped, repeated);
    }

    /// <summary>An entry is an object with one member: "int" (a whole number), "float" (finite as a float) or "string".</summary>
    private static bool TryReadEntry(JsonElement entry, out Value value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object)
            return false;
        using var members = entry.EnumerateObject();
        if (!members.MoveNext())
            return false;
        var member = members.Current;
        // Exactly one member is accepted, so both {} and an object with "int" and "float" are
        // refused.
        if (members.MoveNext())
            return false;
        var v = member.Value;
        switch (member.Name)
        {
            // A number that does not fit, such as 2147483648, fails the guard and falls to the
            // default case.
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = new Value(i);
                return true;
            // 1e39 is finite as a double but becomes infinity as a float, which SetFloat refuses
            // too.
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d):
                value = new Value((float)d);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = new Value(v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private void LogOddEntries(List<string> skipped, List<string> repeated)
    {
        if (skipped.Count == 0 && repeated.Count == 0)
            return;
        var parts = new List<string>(2);
        if (skipped.Count > 0)
            parts.Add($"skipped {skipped.Count} entries that are not a whole number, a float in range or a text ({Named(skipped)})");
        if (repeated.Count > 0)
            parts.Add($"kept the last value of {repeated.Count} keys given more than once ({Named(repeated)})");
        _log.Write($"Preferences file {_path}: {string.Join("; ", parts)}.");
    }

    /// <summary>
    /// Seven keys give the first five in quotes and then an ellipsis; the caller's message still
    /// carries the full count.
    /// </summary>
    private static string Named(List<string> keys) =>
        string.Join(", ", keys.Take(KeysNamed).Select(k => $"\"{k}\"")) + (keys.Count > KeysNamed ? ", …" : "");

    // Keep the unreadable file aside rather than overwrite what the player had.
    private void SetAside(string problem)
    {
        _values.Clear();
        _order.Clear();
        var aside = UnreadableFile.SetAside(_path!, _clock.UtcNow);
        _log.Write(aside is null
            ? $"Preferences file {_path} is unreadable ({problem}) and could not be moved aside; starting empty."
            : $"Preferences file {_path} is unreadable ({problem}); kept as {aside}, starting empty.");
    }
}
