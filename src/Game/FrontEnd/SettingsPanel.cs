using System.Globalization;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The settings panel, from the main menu and the pause panel: music and effects volume
/// (sliders), mute, fullscreen, the frame-rate cap, vsync and the on-screen controls. Every
/// change goes into the preference store at once and is put into effect there and then; the
/// panel shows what the store holds, so a change made elsewhere (F11) shows too.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public SceneObject? Panel;
    public Slider? MusicSlider;
    public Slider? EffectsSlider;
    public Text? MusicValue;
    public Text? EffectsValue;
    public Text? MuteText;
    public Text? FullscreenText;
    public Text? FrameCapText;
    public Text? VsyncText;
    public Text? ControlsText;

    private int _musicShown = -1, _effectsShown = -1;

    /// <summary>Shows the panel with the values kept.</summary>
    public void Open()
    {
        Panel?.SetActive(true);
        Refresh();
    }

    public void Close() => Panel?.SetActive(false);

    public void ToggleMute() => Flip(SettingKeys.Mute, PlayerSettings.Mute(Prefs));

    public void ToggleFullscreen() => Flip(SettingKeys.Fullscreen, PlayerSettings.Fullscreen(Prefs));

    public void ToggleVSync() => Flip(SettingKeys.VSync, PlayerSettings.VSync(Prefs));

    public void ToggleOnScreenControls() => Flip(SettingKeys.OnScreenControls, PlayerSettings.ShowOnScreenControls(Prefs, Input));

    /// <summary>Steps the cap: 30, 60, 120, none, and round again.</summary>
    public void CycleFrameCap()
    {
        Prefs.SetInt(SettingKeys.FrameCap, PlayerSettings.NextFrameCap(PlayerSettings.FrameCap(Prefs)));
        Refresh();
    }

    /// <summary>Bound to the music slider's changes.</summary>
    public void MusicChanged(float value)
    {
        PlayerSettings.SetMusicVolume(Prefs, value);
        PlayerSettings.ApplySound(Host);
        Refresh();
    }

    /// <summary>Bound to the effects slider's changes.</summary>
    public void EffectsChanged(float value)
    {
        PlayerSettings.SetEffectsVolume(Prefs, value);
        PlayerSettings.ApplySound(Host);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (Panel is { ActiveInHierarchy: true })
            Refresh();
    }

    private void Flip(string key, bool now)
    {
        PlayerSettings.SetFlag(Prefs, key, !now);
        PlayerSettings.ApplySound(Host);
        Refresh();
    }

    /// <summary>Shows the store's values; labels change only when their value does.</summary>
    private void Refresh()
    {
        var prefs = Prefs;
        float music = PlayerSettings.MusicVolume(prefs), effects = PlayerSettings.EffectsVolume(prefs);
        // A slider being dragged keeps its own position; the store follows it.
        if (MusicSlider is { IsDragged: false })
            MusicSlider.Value = music;
        if (EffectsSlider is { IsDragged: false })
            EffectsSlider.Value = effects;
        ShowPercent(MusicValue, music, ref _musicShown);
        ShowPercent(EffectsValue, effects, ref _effectsShown);
        Show(MuteText, PlayerSettings.Mute(prefs) ? "ON" : "OFF");
        Show(FullscreenText, PlayerSettings.Fullscreen(prefs) ? "ON" : "OFF");
        Show(VsyncText, PlayerSettings.VSync(prefs) ? "ON" : "OFF");
        Show(ControlsText, PlayerSettings.ShowOnScreenControls(prefs, Input) ? "SHOWN" : "HIDDEN");
        Show(FrameCapText, CapText(PlayerSettings.FrameCap(prefs) ?? PlayerSettings.DefaultFrameCap));
    }

    internal static string CapText(int cap) => cap switch
    {
        0 => "NONE",
        30 => "30 FPS",
        60 => "60 FPS",
        120 => "120 FPS",
        _ => cap.ToString(CultureInfo.InvariantCulture) + " FPS",
    };

    private static void ShowPercent(Text? label, float value, ref int shown)
    {
        int percent = (int)MathF.Round(value * 100);
        if (label is null || percent == shown)
            return;
        shown = percent;
        label.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static void Show(Text? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.Value, text))
            label.Value = text;
    }
}
