using System.Text.Json;

namespace HorseSiege.Platform.Services;

/// <summary>
/// Turns JSON text into plain values for service replies: an object becomes a
/// <c>Dictionary&lt;string, object?&gt;</c> (a repeated key keeps its last value), an array a
/// <c>List&lt;object?&gt;</c>, a string a <c>string</c>, a number a <c>double</c> (NaN beyond its range), true and false a
/// <c>bool</c>, null null. Nesting deeper than <see cref="MaxDepth"/> counts as malformed.
/// </summary>
public static class JsonReader
{
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions _options = new() { MaxDepth = MaxDepth };

    /// <summary>False, with a short reason fit for the log, when <paramref name="text"/> is not one JSON value.</summary>
    public static bool TryRead(string? text, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, _options);
            value = Convert(document.RootElement);
            return true;
        }
        catch (JsonException e)
        {
            // The message quotes the offending text: keep it to one clean log line.
            problem = LogText.Clean(e.Message);
            return false;
        }
    }

    private static object? Convert(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (var member in e.EnumerateObject())
                    map[member.Name] = Convert(member.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>(e.GetArrayLength());
                foreach (var item in e.EnumerateArray())
                    list.Add(Convert(item));
                return list;
            case JsonValueKind.String:
                return e.GetString();
            case JsonValueKind.Number:
                // A number beyond double range still reads, as not-a-number, rather than failing the reply.
                return e.TryGetDouble(out double d) ? d : double.NaN;
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }
}
