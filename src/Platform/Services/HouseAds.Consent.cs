using System.Text.Json;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Services;

public sealed partial class HouseAds
{
    private string? ConsentPath => _host.DataFolder is null ? null : Path.Combine(_host.DataFolder, ConsentFile);

    private bool? ReadConsent()
    {
        var path = ConsentPath;
        if (path is null || !File.Exists(path))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.TryGetProperty("personalised", out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? value.GetBoolean()
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _host.Log.Write($"Ad consent file {path} is unreadable ({e.Message}); the player will be asked again.");
            return null;
        }
    }

    private void WriteConsent(bool personalised)
    {
        var path = ConsentPath;
        if (path is null)
            return;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, bool> { ["personalised"] = personalised }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Write($"Ad consent not saved: {e.Message}");
        }
    }
}
