/*
 * Checks when the touch controls are concealed, using a level with a SettingsApplier, a
 * ControlGroup and the OnScreenControls that governs it. Level loads the scene and steps once, so
 * the first decision has been made by the time a test looks. Preferences that should count from
 * the start go in through the callback, which runs before the load.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>On-screen controls show for touch players and step aside for keyboard and gamepad players, unless the settings say otherwise.</summary>
public class OnScreenControlsTests
{
    private const float Step = 1f / 60;

    /// <summary>
    /// The callback gets the host before any scene exists, so values it stores are already there
    /// when the components first run.
    /// </summary>
    private static (GameHost Host, ControlGroup Group) Level(Action<GameHost>? before = null)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        before?.Invoke(host);
        ControlGroup group = null!;
        host.Scenes.Register(new SceneDefinition("Level0", b =>
        {
            b.Create("HUD").AddComponent<SettingsApplier>();
            var touch = b.Create("TouchControls");
            group = touch.AddComponent<ControlGroup>();
            touch.AddComponent(new OnScreenControls { Group = group });
        }));
        host.Scenes.LoadNow("Level0");
        host.Step(Step);
        return (host, group);
    }

    [Fact]
    public void NothingSeenYet_TheyShow_UntilAPlayersKeyboard_ThenTheyStepAside_AndThatIsRemembered()
    {
        var (host, group) = Level();
        using (host)
        {
            Assert.False(group.Concealed);
            // A script's or pilot's keys are not a player's keyboard.
            host.Input.PressKey("i");
            host.Step(Step);
            Assert.False(group.Concealed);

            // Only this call stands for a real keyboard; the key press above went through the same
            // input object and changed nothing.
            host.Input.NoteKeyboard();
            host.Step(Step);
            host.Step(Step);

            Assert.True(group.Concealed);
            Assert.Equal(1, host.Prefs.GetInt(SettingKeys.KeyboardSeen));
        }
    }

    /// <summary>
    /// Each row stores a single key, so the other one is absent and the outcome rests on that value
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(SettingKeys.KeyboardSeen, 1, true)]     // seen in an earlier run
    [InlineData(SettingKeys.OnScreenControls, 0, true)] // the player turned them off
    [InlineData(SettingKeys.OnScreenControls, 1, false)]
    public void KeptChoice_DecidesFromTheStart(string key, int value, bool concealed)
    {
        var (host, group) = Level(h => h.Prefs.SetInt(key, value));
        using (host)
        {
            Assert.Equal(concealed, group.Concealed);
        }
    }

    [Fact]
    public void ChosenOn_StaysShown_WithAKeyboardToo()
    {
        var (host, group) = Level(h => h.Prefs.SetInt(SettingKeys.OnScreenControls, 1));
        using (host)
        {
            // The same note hides the controls when no choice is kept; here the stored 1 has to
            // outrank it for three frames.
            host.Input.NoteKeyboard();
            host.Run(3, Step);
            Assert.False(group.Concealed);
        }
    }
}
