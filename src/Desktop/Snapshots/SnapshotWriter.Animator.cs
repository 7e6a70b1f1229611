/*
 * Writes an animator's state as two properties, "parameters" and "states", into the "fields"
 * object that WriteObject has already opened.
 */
using System.Text.Json;
using HorseSiege.Platform.Animation;

namespace HorseSiege.Desktop.Snapshots;

public static partial class SnapshotWriter
{
    /// <summary>Parameter values by name, and the current state's full path of each layer.</summary>
    private static void WriteAnimator(Utf8JsonWriter json, Animator animator)
    {
        json.WriteStartObject("parameters");
        var controller = animator.Controller;
        if (controller is not null)
        {
            foreach (var p in controller.Parameters)
            {
                // Any kind other than Bool is read with GetFloat and comes out as a number.
                if (p.Kind == ParameterKind.Bool)
                    json.WriteBoolean(p.Name, animator.GetBool(p.Name));
                else
                    WriteNumberProperty(json, p.Name, animator.GetFloat(p.Name));
            }
        }
        json.WriteEndObject();
        json.WriteStartArray("states");
        // Without a controller the array stays empty but is still written, so both keys are
        // present for every animator.
        if (controller is not null)
            for (int i = 0; i < animator.LayerCount; i++)
                json.WriteStringValue(animator.GetCurrentState(i).FullPath);
        json.WriteEndArray();
    }

    /// <summary>
    /// Name and value are written separately because WriteNumber may have to write text instead of
    /// a number.
    /// </summary>
    private static void WriteNumberProperty(Utf8JsonWriter json, string name, float v)
    {
        json.WritePropertyName(name);
        WriteNumber(json, v);
    }
}
