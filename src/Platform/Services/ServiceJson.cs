using System.Text.Json.Nodes;

namespace HorseSiege.Platform.Services;

/// <summary>Small pieces the service providers share when they write JSON.</summary>
internal static class ServiceJson
{
    /// <summary>A JSON array of the texts, or null for no list.</summary>
    public static JsonArray? Strings(IEnumerable<string>? items) =>
        items is null ? null : new JsonArray(items.Select(i => (JsonNode?)JsonValue.Create(i)).ToArray());
}
