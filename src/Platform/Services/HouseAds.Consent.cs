using System.Text.Json;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Services;

public sealed partial class HouseAds
{
    /// <summary>The consent file holds one small object; anything bigger is not ours.</summary>
    public const int MaxConsentBytes = 4096;

    private const string ConsentKey = "personalised";

    private string? ConsentPath => _host.DataFolder is null ? null : Path.Combine(_host.DataFolder, ConsentFile);

    /// <summary>
    /// The recorded choice, or null when none is. A file that cannot be read as our record counts
    /// as no choice: it is set aside (so the next choice can be written) and logged, once per start.
    /// </summary>
    private bool? ReadConsent()
    {
        var path = ConsentPath;
        return path is not null && SmallFile.TryLoad<bool>(path, MaxConsentBytes, TryParseConsent, _host.Log, _host.WallClock,
            "Ad consent file", "the player will be asked again", out var choice)
            ? choice
            : null;
    }

    private static bool TryParseConsent(string text, out bool choice, out string problem)
    {
        choice = false;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"it holds {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return false;
            }
            if (!root.TryGetProperty(ConsentKey, out var value) || value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                problem = $"it has no true or false \"{ConsentKey}\"";
                return false;
            }
            choice = value.GetBoolean();
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = "it is not JSON: " + LogText.Clean(e.Message);
            return false;
        }
    }

    private void WriteConsent(bool personalised)
    {
        var path = ConsentPath;
        if (path is null)
            return;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, bool> { [ConsentKey] = personalised }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Write($"Ad consent not saved: {e.Message}");
        }
    }
}
