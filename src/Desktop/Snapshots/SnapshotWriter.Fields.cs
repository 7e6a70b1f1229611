/*
 * Turns a component's state into JSON properties inside the "fields" object its caller has opened.
 * WriteFields first adds chosen properties of some platform types, then reflects over the public
 * fields of behaviours. Each value goes through WriteValue, which picks a JSON form by runtime
 * type and calls itself through WriteItems for collections. References to scene objects are
 * written as names, not followed, so the output does not wander through the object graph.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using Color = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Snapshots;

public static partial class SnapshotWriter
{
    // Long lists (a runner course's pallets) are cut here to keep a snapshot readable.
    private const int MaxItems = 256;

    /// <summary>
    /// Keyed by runtime type, so reflection looks up a type's fields once and later snapshots reuse
    /// the array.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fieldCache = new();

    private static void WriteFields(Utf8JsonWriter json, Component c)
    {
        switch (c)
        {
            case Text t: json.WriteString("text", t.Value); break;
            case Button b: json.WriteBoolean("interactable", b.Interactable); break;
            case Slider s: json.WriteNumber("value", s.Value); break;
            case AudioSource a: json.WriteBoolean("isPlaying", a.IsPlaying); break;
            case RigidBody r: json.WritePropertyName("velocity"); WriteValue(json, r.Velocity, 0); break;
            case Animator an: WriteAnimator(json, an); break;
        }
        // Other components end here, with only what the switch wrote.
        if (c is not Behaviour)
            return;
        // Inherited public fields are included; private fields and properties are not.
        foreach (var field in _fieldCache.GetOrAdd(c.GetType(), t => t.GetFields(BindingFlags.Public | BindingFlags.Instance)))
        {
            // The name is out before the value is read, so the catch below must still write a
            // value or the JSON would be invalid.
            json.WritePropertyName(field.Name);
            object? value;
            try
            {
                value = field.GetValue(c);
            }
            catch (Exception e) when (e is TargetInvocationException or FieldAccessException)
            {
                json.WriteStringValue($"<unreadable: {e.GetType().Name}>");
                continue;
            }
            WriteValue(json, value, depth: 0);
        }
    }

    /// <summary>
    /// The order of cases matters: a string is also an IEnumerable and would come out as a list of
    /// characters if that case stood first.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, object? value, int depth)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case int or long or short or byte or sbyte or uint or ushort: json.WriteNumberValue(Convert.ToInt64(value)); break;
            // Kept apart from the other integers because Convert.ToInt64 throws above
            // long.MaxValue.
            case ulong u: json.WriteNumberValue(u); break;
            case float f: WriteNumber(json, f); break;
            case double d: WriteNumber(json, d); break;
            case decimal m: json.WriteNumberValue(m); break;
            case Vector2 v: WriteNumbers(json, v.X, v.Y); break;
            case Vector3 v: WriteVector(json, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteNumbers(json, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteNumbers(json, q.X, q.Y, q.Z, q.W); break;
            case Color c: WriteNumbers(json, c.R, c.G, c.B, c.A); break;
            case SceneObject o: WriteName(json, o); break;
            case Component c: WriteName(json, c.Owner); break;
            case Transform t: WriteName(json, t.Owner); break;
            case ObjectTemplate template: json.WriteStringValue(template.Name); break;
            case AudioClip clip: json.WriteStringValue(clip.Name); break;
            // Depth counts nested collections and stops runaway recursion. For an int[][][] field,
            // depths 0 and 1 become arrays, and each int[] at depth 2 is written as "<Int32[]>".
            case IEnumerable items when depth < 2: WriteItems(json, items, depth); break;
            default: json.WriteStringValue($"<{value.GetType().Name}>"); break;
        }
    }

    private static void WriteItems(Utf8JsonWriter json, IEnumerable items, int depth)
    {
        json.WriteStartArray();
        int n = 0;
        foreach (var item in items)
        {
            // Items 0 to 255 are written and a 257th ends the loop, so an endless sequence stops
            // too. Nothing in the output marks the cut.
            if (n++ == MaxItems)
                break;
            WriteValue(json, item, depth + 1);
        }
        json.WriteEndArray();
    }

    /// <summary>A reference as the referenced object's name; a removed object counts as none.</summary>
    private static void WriteName(Utf8JsonWriter json, SceneObject? obj)
    {
        if (obj is null || obj.IsDead)
            json.WriteNullValue();
        else
            json.WriteStringValue(obj.Name);
    }

    private static void WriteVector(Utf8JsonWriter json, float x, float y, float z) => WriteNumbers(json, x, y, z);

    /// <summary>
    /// A NaN component becomes a string within the array, so readers must accept both kinds of
    /// element.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter json, params ReadOnlySpan<float> values)
    {
        json.WriteStartArray();
        foreach (var v in values)
            WriteNumber(json, v);
        json.WriteEndArray();
    }

    // JSON has no NaN or infinity; they are written as text so a broken value still shows.
    private static void WriteNumber(Utf8JsonWriter json, double v)
    {
        if (double.IsFinite(v))
            json.WriteNumberValue(v);
        else
            json.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Not merged with the double version: widened to double, 0.1f would print as
    /// 0.10000000149011612.
    /// </summary>
    private static void WriteNumber(Utf8JsonWriter json, float v)
    {
        if (float.IsFinite(v))
            json.WriteNumberValue(v);
        else
            json.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
