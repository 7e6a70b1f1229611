/*
 * Checks how stored preferences become control bindings, and which log line explains a value that
 * could not be used. Most tests go through Read, which builds the bindings straight from a store
 * and returns them with the log. The last two run a GameHost instead and take its bindings from
 * ControlBindings.Of, because picking up a changed preference and ending the listening state both
 * depend on frames being stepped.
 */
using HorseSiege.Game.Controls;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.Tests.Robustness.Controls;

/// <summary>Bindings from preferences that a hand, an older game or a broken file left: each bad value falls back to the default with one log line.</summary>
public class BindingPreferencesTests
{
    /// <summary>
    /// Fills the store before the bindings are built, so their constructor meets the values under
    /// test. Both share one log, so comparing all of Lines also catches an unexpected line from the
    /// store.
    /// </summary>
    private static (ControlBindings Bindings, DevLog Log) Read(Action<PreferenceStore> stored)
    {
        var log = new DevLog();
        var prefs = new PreferenceStore(null, log);
        stored(prefs);
        return (new ControlBindings(prefs, log), log);
    }

    [Theory]
    // what keyJump holds, then: the key Jump gets, and the log line (null: none)
    [InlineData("j", "j", null)]
    [InlineData(" Space ", "space", null)]
    [InlineData("J", "j", null)]
    [InlineData("none", "none", null)]
    [InlineData("jump key", "space", "Preference keyJump: 'jump key' is not a key that can be chosen; Jump keeps its default.")]
    [InlineData("", "space", "Preference keyJump: '' is not a key that can be chosen; Jump keeps its default.")]
    [InlineData("escape", "space", "Preference keyJump: 'escape' is not a key that can be chosen; Jump keeps its default.")]
    [InlineData("lt", "space", "Preference keyJump: 'lt' is not a key that can be chosen; Jump keeps its default.")]
    public void StoredKey_KnownOrLooselySpelled_IsUsed_AnythingElseFallsBackWithALine(string stored, string bound, string? line)
    {
        var (b, log) = Read(p => p.SetString("keyJump", stored));

        Assert.Equal(bound, b.Key(ControlAction.Jump));
        Assert.Equal(line is null ? [] : [line], log.Lines);
    }

    [Fact]
    public void StoredValueNotText_FallsBackWithALine()
    {
        // The value is a number where text is expected; the log shows '(not text)' in its place,
        // not 3.
        var (b, log) = Read(p => p.SetInt("padAttack", 3));

        Assert.Equal("b", b.Pad(ControlAction.Attack));
        Assert.Equal(["Preference padAttack: '(not text)' is not a gamepad button that can be chosen; Attack (hold) keeps its default."], log.Lines);
    }

    [Fact]
    public void TwoActionsStoredOnOneKey_TheFirstKeepsIt_TheOtherFallsBack()
    {
        // Each value is a valid key by itself, so only the clash is judged: Jump keeps g, and
        // Throw returns to its default f, which is free here.
        var (b, log) = Read(p =>
        {
            p.SetString("keyJump", "g");
            p.SetString("keyThrow", "g");
        });

        Assert.Equal(("g", "f"), (b.Key(ControlAction.Jump), b.Key(ControlAction.Throw)));
        Assert.Equal(["Preference keyThrow: G is another action's key; Throw a rock keeps its default."], log.Lines);
    }

    [Fact]
    public void AStoredKeyThatIsAnotherActionsDefault_WinsIt_AndThatActionIsLeftWithoutOne()
    {
        // F is Throw's default. A stored choice beats a default, so Throw ends with "none" instead
        // of sharing the key.
        var (b, log) = Read(p => p.SetString("keyJump", "f"));

        Assert.Equal(("f", "none"), (b.Key(ControlAction.Jump), b.Key(ControlAction.Throw)));
        Assert.Equal(["Throw a rock has no key: its default, F, is another action's."], log.Lines);
        Assert.Equal("—", b.Cap(ControlAction.Throw));
    }

    [Fact]
    public void ABadValue_IsReportedOnce_NotEveryFrame_AndAgainOnlyWhenItChanges()
    {
        using var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Test", b => b.Create("Empty")));
        host.Scenes.LoadNow("Test");
        host.Prefs.SetString("keyHorn", "???");
        const string line = "Preference keyHorn: '???' is not a key that can be chosen; Sound the horn keeps its default.";

        // The bindings are asked for in all five frames, so a report made on each request would be
        // counted five times.
        for (int i = 0; i < 5; i++)
        {
            ControlBindings.Of(host);
            host.Step(1f / 60);
        }
        Assert.Equal(1, host.Log.Lines.Count(l => l == line));

        host.Prefs.SetString("keyHorn", "m");
        host.Step(1f / 60);
        Assert.Equal("m", ControlBindings.Of(host).Key(ControlAction.Horn));
        // With nothing stored the horn returns to h. The count below is still 1, so neither the
        // good value nor the missing one repeats the old line.
        host.Prefs.DeleteAll();
        host.Step(1f / 60);
        Assert.Equal("h", ControlBindings.Of(host).Key(ControlAction.Horn));
        Assert.Equal(1, host.Log.Lines.Count(l => l == line));
    }

    [Fact]
    public void Listening_LastsOnlyWhileAskedForEveryFrame()
    {
        using var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Test", b => b.Create("Empty")));
        host.Scenes.LoadNow("Test");
        host.Step(1f / 60);
        var b = ControlBindings.Of(host);

        b.Listen();
        Assert.True(b.IsListening);
        // A step with no new Listen call ends listening, so a caller must ask again each frame.
        host.Step(1f / 60);
        Assert.False(b.IsListening);
        b.Listen();
        // StopListening takes effect at once, without waiting for a step.
        b.StopListening();
        Assert.False(b.IsListening);
    }
}
