/*
 * Finds an object by name, or a component's fields by type, in a parsed snapshot; Single makes a
 * missing or repeated match throw.
 */
using System.Text.Json;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>Small lookups into a scene snapshot.</summary>
internal static class SnapshotQuery
{
    public static JsonElement Object(this JsonDocument dump, string name) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == name);

    /// <summary>
    /// The result is readable only until the document is disposed.
    /// </summary>
    public static JsonElement Fields(this JsonDocument dump, string objectName, string type) =>
        dump.Object(objectName).GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == type).GetProperty("fields");
}
