/*
 * Checks the form and content of the JSON dump written at the end of a scripted run. Each test
 * plays a frame or more of the menu scene, then compares the dump with the values that scene's
 * objects carry. The first test covers the clock and the entries for objects; the others cover the
 * fields written for behaviours, platform components, animators and bodies. Object looks up an
 * entry by object name, and Fields goes on to one component's values by its type name.
 */
using System.Text.Json;
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior;

public class SnapshotTests
{
    [Fact]
    public void Dump_AfterClick_HasTheClockAndEveryObject()
    {
        using var folder = new TempFolder();

        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, "click PlayButton", "frames 1");

        Assert.Equal(0, result.ExitCode);
        var root = dump!.RootElement;
        Assert.Equal(TestScenes.Menu, root.GetProperty("scene").GetString());
        Assert.True(root.GetProperty("buildIndex").GetInt32() >= 1);
        // Two frames for the click and one more.
        Assert.Equal(3, root.GetProperty("frame").GetInt64());
        Assert.Equal(1, root.GetProperty("timeScale").GetDouble());
        // Three frames of 1/60 second are 0.05 seconds. Game time and real time agree here because
        // the time scale is 1.
        Assert.Equal(3 / 60.0, root.GetProperty("gameTime").GetDouble(), 4);
        Assert.Equal(3 / 60.0, root.GetProperty("realTime").GetDouble(), 4);

        var names = root.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        // An inactive object is still listed. Only its two activity flags, checked below, tell
        // that it is hidden.
        Assert.Contains("HiddenButton", names);
        Assert.DoesNotContain("Gone", names);
        var label = dump.Object("Label");
        // The path runs from the root object down, with slashes between the names.
        Assert.Equal("PlayButton/Label", label.GetProperty("path").GetString());
        Assert.Equal("Untagged", label.GetProperty("tag").GetString());
        Assert.Equal(0, label.GetProperty("layer").GetInt32());
        var hidden = dump.Object("HiddenButton");
        Assert.False(hidden.GetProperty("activeSelf").GetBoolean());
        Assert.False(hidden.GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal(3, dump.Object("Counter").GetProperty("position").GetArrayLength());
    }

    [Fact]
    public void Dump_BehaviourFields_AreWrittenByKind()
    {
        using var folder = new TempFolder();

        var (_, dump) = ProgramRun.Script(folder, TestScenes.Menu, "frames 1");

        var f = dump!.Fields("Counter", "ClickCounter");
        Assert.Equal("ready", f.GetProperty("Note").GetString());
        Assert.True(f.GetProperty("Flag").GetBoolean());
        Assert.Equal(2.5, f.GetProperty("Speed").GetDouble());
        // Vectors, colours and lists all become plain arrays of numbers. These values are exact in
        // binary, so they compare equal without a tolerance even after widening from float.
        Assert.Equal([1.0, 2.0, 3.0], Numbers(f.GetProperty("Spot")));
        Assert.Equal([1.0, 0.5, 0.25, 1.0], Numbers(f.GetProperty("Tint")));
        Assert.Equal([1.0, 2.5], Numbers(f.GetProperty("Levels")));
        Assert.Equal(["a", "b"], f.GetProperty("Tags").EnumerateArray().Select(e => e.GetString()));
        // A reference to another object or component is written as a name, not as a nested object.
        Assert.Equal("PlayButton", f.GetProperty("Target").GetString());
        Assert.Equal("Label", f.GetProperty("Pivot").GetString());
        Assert.Equal("PlayButton", f.GetProperty("Link").GetString());
        Assert.Equal("Spark", f.GetProperty("Prefab").GetString());
        // An empty reference is written as JSON null and is not left out; GetProperty would throw
        // if the field were missing.
        Assert.Equal(JsonValueKind.Null, f.GetProperty("Missing").ValueKind);
        // Written as a word, not as a number.
        Assert.Equal("World", f.GetProperty("Axes").GetString());
    }

    [Fact]
    public void Dump_PlatformComponents_ShowTheirState()
    {
        using var folder = new TempFolder();

        var (_, dump) = ProgramRun.Script(folder, TestScenes.Menu, "frames 1");

        Assert.NotNull(dump);
        Assert.Equal("Play", dump.Fields("Label", "Text").GetProperty("text").GetString());
        Assert.True(dump.Fields("PlayButton", "Button").GetProperty("interactable").GetBoolean());
        Assert.False(dump.Fields("LockedButton", "Button").GetProperty("interactable").GetBoolean());
        Assert.Equal(75, dump.Fields("Health", "Slider").GetProperty("value").GetDouble());
        Assert.True(dump.Fields("Music", "AudioSource").GetProperty("isPlaying").GetBoolean());
        // The type and the enabled flag belong to the component's own entry, beside the fields
        // that the checks above read.
        var button = dump.Object("PlayButton").GetProperty("components")[0];
        Assert.Equal("Button", button.GetProperty("type").GetString());
        Assert.True(button.GetProperty("enabled").GetBoolean());
    }

    [Fact]
    public void Dump_AnimatorAndRigidBody_ShowParametersStatesAndVelocity()
    {
        using var folder = new TempFolder();

        var (_, dump) = ProgramRun.Script(folder, TestScenes.Menu, "frames 2");

        Assert.NotNull(dump);
        var animator = dump.Fields("Rider", "Animator");
        // Parameters are keyed by name and keep their kind: a boolean stays a boolean and a number
        // a number.
        Assert.True(animator.GetProperty("parameters").GetProperty("Running").GetBoolean());
        Assert.Equal(0.5, animator.GetProperty("parameters").GetProperty("Speed").GetDouble());
        // A state is written as the layer's name, a dot and the state's name, here with one entry
        // for one layer.
        Assert.Equal(["Base Layer.Idle"], animator.GetProperty("states").EnumerateArray().Select(e => e.GetString()));
        var velocity = Numbers(dump.Fields("Ball", "RigidBody").GetProperty("velocity"));
        Assert.Equal(1, velocity[0], 3);
        // The ball moves sideways without falling. Ordinary gravity would already have added about
        // 0.33 to its vertical speed after two frames, far outside three decimals.
        Assert.Equal(0, velocity[1], 3);
    }

    /// <summary>
    /// Throws when an element is not a number, so a wrongly written array fails the test.
    /// </summary>
    private static double[] Numbers(JsonElement array) => array.EnumerateArray().Select(e => e.GetDouble()).ToArray();
}
