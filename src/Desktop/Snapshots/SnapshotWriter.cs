using System.Text.Json;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Snapshots;

/// <summary>
/// Writes a scene snapshot as JSON: the clock, then every object that exists (of the loaded
/// scene and those kept across loads) with its components and their state. Tools and tests
/// read it; it is made on request, never per frame.
/// </summary>
public static partial class SnapshotWriter
{
    /// <summary>Writes the snapshot to <paramref name="path"/>, replacing the file whole.</summary>
    public static void Write(GameHost host, string path)
    {
        ArgumentNullException.ThrowIfNull(host);
        AtomicFile.Write(path, stream =>
        {
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            WriteSnapshot(json, host);
        });
    }

    /// <summary>Writes the snapshot as <see cref="Write"/> does; the reason it could not be written, or null.</summary>
    public static string? TryWrite(GameHost host, string path)
    {
        try
        {
            Write(host, path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>The snapshot as JSON text.</summary>
    public static string ToJson(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            WriteSnapshot(json, host);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteSnapshot(Utf8JsonWriter json, GameHost host)
    {
        json.WriteStartObject();
        json.WriteString("scene", host.Scenes.ActiveName);
        json.WriteNumber("buildIndex", host.Scenes.ActiveIndex);
        json.WriteNumber("frame", host.Time.Frame);
        json.WriteNumber("timeScale", host.Time.Scale);
        json.WriteNumber("gameTime", host.Time.GameSeconds);
        json.WriteNumber("realTime", host.Time.RealSeconds);
        json.WriteStartArray("objects");
        foreach (var obj in host.Objects)
            if (!obj.IsDead)
                WriteObject(json, obj);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, SceneObject obj)
    {
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteString("path", obj.Path);
        json.WriteString("tag", obj.Tag);
        json.WriteNumber("layer", obj.Layer);
        json.WriteBoolean("activeSelf", obj.ActiveSelf);
        json.WriteBoolean("activeInHierarchy", obj.ActiveInHierarchy);
        json.WritePropertyName("position");
        WriteVector(json, obj.Transform.Position.X, obj.Transform.Position.Y, obj.Transform.Position.Z);
        json.WriteStartArray("components");
        foreach (var c in obj.Components)
        {
            json.WriteStartObject();
            json.WriteString("type", c.GetType().Name);
            json.WriteBoolean("enabled", c.Enabled);
            json.WriteStartObject("fields");
            WriteFields(json, c);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
