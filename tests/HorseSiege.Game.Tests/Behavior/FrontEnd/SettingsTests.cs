/*
 * Drives the settings panel in a menu scene and checks the audio levels, the labels and the stored
 * preferences. Start builds a host over the test's own folder, and Quit gets the preferences
 * written before disposing it. Starting again on the same folder therefore plays a second run of
 * the program, which must pick up what the first one kept. Labels are read after Open, as the
 * panel begins hidden.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The settings: kept under keys of their own, put into effect at once and at the next start.</summary>
public sealed class SettingsTests : IDisposable
{
    private const float Step = 1f / 60;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has an empty folder of
    /// its own, while hosts started within one test share it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("horsesiege-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameHost Start(Action<SceneBuilder>? more = null)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1, DataFolder = _folder });
        host.Scenes.Register(new SceneDefinition("Menu", b =>
        {
            var menu = b.Create("Menu");
            menu.AddComponent<SettingsApplier>();
            SettingsPanel(b, menu);
            more?.Invoke(b);
        }));
        host.Scenes.LoadNow("Menu");
        host.Step(Step);
        return host;
    }

    /// <summary>
    /// The component sits on the menu and not on the panel it controls, so it stays active while
    /// the panel is switched off.
    /// </summary>
    private static void SettingsPanel(SceneBuilder b, SceneObject menu)
    {
        var panel = b.Create("SettingsPanel", menu);
        Text Label(string name) => b.Create(name, panel).AddComponent<Text>();
        menu.AddComponent(new SettingsPanel
        {
            Panel = panel, MusicSlider = b.Create("MusicSlider", panel).AddComponent(new Slider { Interactable = true }),
            EffectsSlider = b.Create("EffectsSlider", panel).AddComponent(new Slider { Interactable = true }),
            MusicValue = Label("MusicValue"), EffectsValue = Label("EffectsValue"), MuteText = Label("Mute"),
            FullscreenText = Label("Fullscreen"), FrameCapText = Label("FrameCap"), VsyncText = Label("VSync"), ControlsText = Label("Controls"),
        });
        panel.SetActive(false);
    }

    private static SettingsPanel Panel(GameHost host) => host.FindComponent<SettingsPanel>()!;

    /// <summary>
    /// Includes inactive objects, so a label can be read whether or not the panel is open.
    /// </summary>
    private static string Shown(GameHost host, string label) => host.FindIncludingInactive(label)!.GetComponent<Text>()!.Value;

    // Quit as the program does: the store writes what is pending.
    private static void Quit(GameHost host)
    {
        // The write is only requested here; the step that follows gives the store a frame to carry
        // it out before the host goes.
        host.Prefs.RequestWrite();
        host.Step(Step);
        host.Dispose();
    }

    [Fact]
    public void FreshStore_GivesTheDefaults_AndThePanelShowsThem()
    {
        using var host = Start();
        Panel(host).Open();

        Assert.Equal((1f, 1f), (host.Audio.MusicVolume, host.Audio.EffectsVolume));
        Assert.Equal(["100%", "100%", "OFF", "OFF", "60 FPS", "ON", "SHOWN"],
            new[] { "MusicValue", "EffectsValue", "Mute", "Fullscreen", "FrameCap", "VSync", "Controls" }.Select(l => Shown(host, l)));
        // With nothing kept the label reads 60 FPS, yet the cap itself is null: the default shown
        // is not reported as a chosen cap.
        Assert.Null(PlayerSettings.FrameCap(host.Prefs));
    }

    [Fact]
    public void EverySetting_RoundTripsThroughTheStore_AndIsAppliedAtTheNextStart()
    {
        var first = Start();
        var panel = Panel(first);
        panel.Open();
        // Each call moves a setting off its default, so a value that was not kept would show up as
        // the default after the restart.
        panel.MusicChanged(0.3f);
        panel.EffectsChanged(0.55f);
        panel.ToggleFullscreen();
        panel.ToggleVSync();
        panel.ToggleOnScreenControls();
        panel.CycleFrameCap();
        Assert.Equal((0.3f, 0.55f), (first.Audio.MusicVolume, first.Audio.EffectsVolume));
        Quit(first);

        // A separate store reads the folder afresh, which proves the values reached the disk and
        // not just the first host's memory.
        var kept = new PreferenceStore(_folder, new Platform.Diagnostics.DevLog());
        Assert.Equal(0.3f, kept.GetFloat(SettingKeys.MusicVolume));
        Assert.Equal(0.55f, kept.GetFloat(SettingKeys.EffectsVolume));
        Assert.Equal([1, 0, 0, 120], new[] { SettingKeys.Fullscreen, SettingKeys.VSync, SettingKeys.OnScreenControls, SettingKeys.FrameCap }.Select(k => kept.GetInt(k)));

        using var again = Start();
        Assert.Equal((0.3f, 0.55f), (again.Audio.MusicVolume, again.Audio.EffectsVolume));
        Panel(again).Open();
        Assert.Equal(["30%", "55%", "ON", "OFF", "120 FPS", "HIDDEN"],
            new[] { "MusicValue", "EffectsValue", "Fullscreen", "VSync", "FrameCap", "Controls" }.Select(l => Shown(again, l)));
        Assert.Equal(0.3f, again.FindIncludingInactive("MusicSlider")!.GetComponent<Slider>()!.Value);
    }

    [Fact]
    public void Mute_SilencesBothGroupsAtOnce_AndKeepsTheVolumesForLater()
    {
        using var host = Start();
        var panel = Panel(host);
        // Only the music is changed, so unmuting must bring back 0.4 for music and the untouched 1
        // for effects.
        panel.MusicChanged(0.4f);

        panel.ToggleMute();
        Assert.Equal((0f, 0f), (host.Audio.MusicVolume, host.Audio.EffectsVolume));

        panel.ToggleMute();
        Assert.Equal((0.4f, 1f), (host.Audio.MusicVolume, host.Audio.EffectsVolume));
    }

    [Fact]
    public void FrameCap_StepsThroughTheCapsOffered_AndRoundAgain()
    {
        using var host = Start();
        var caps = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            Panel(host).CycleFrameCap();
            caps.Add(host.Prefs.GetInt(SettingKeys.FrameCap));
        }

        // The first step leaves the default of 60, so four presses go through 120, 0, 30 and back
        // to 60, and the fifth shows the round starting again.
        Assert.Equal([120, 0, 30, 60, 120], caps);
    }

    [Fact]
    public void KeptVolumes_OutOfRangeOrNotANumber_ReadAsTheNearestGoodValue()
    {
        using (var first = Start())
        {
            // The 3 is above the range and must read as 1; the text cannot be read as a number, so
            // the effects fall back to their default.
            first.Prefs.SetFloat(SettingKeys.MusicVolume, 3f);
            first.Prefs.SetString(SettingKeys.EffectsVolume, "loud");
            // Quit disposes the host and the using block does so again, so disposal has to bear a
            // second call.
            Quit(first);
        }
        using var host = Start();

        Assert.Equal((1f, PlayerSettings.DefaultEffectsVolume), (host.Audio.MusicVolume, host.Audio.EffectsVolume));
    }
}
