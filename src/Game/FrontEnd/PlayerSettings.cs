using System.Collections.Immutable;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The player's settings as kept in the preference store: each read with its default, each
/// written under its own key. The game applies the sound ones itself; the window applies
/// fullscreen, the frame cap and vsync as soon as they change.
/// </summary>
public static class PlayerSettings
{
    public const float DefaultMusicVolume = 1f;
    public const float DefaultEffectsVolume = 1f;
    public const int DefaultFrameCap = 60;

    /// <summary>The frame caps offered, in the order the setting steps through them (0: none).</summary>
    public static readonly ImmutableArray<int> FrameCaps = [30, 60, 120, 0];

    public static float MusicVolume(PreferenceStore prefs) => Volume(prefs, SettingKeys.MusicVolume, DefaultMusicVolume);

    public static float EffectsVolume(PreferenceStore prefs) => Volume(prefs, SettingKeys.EffectsVolume, DefaultEffectsVolume);

    public static bool Mute(PreferenceStore prefs) => prefs.GetInt(SettingKeys.Mute) == 1;

    public static bool Fullscreen(PreferenceStore prefs) => prefs.GetInt(SettingKeys.Fullscreen) == 1;

    public static bool VSync(PreferenceStore prefs) => prefs.GetInt(SettingKeys.VSync, 1) == 1;

    /// <summary>The kept cap when it is one of those offered, else null (the window's own choice stands).</summary>
    public static int? FrameCap(PreferenceStore prefs) =>
        prefs.HasKey(SettingKeys.FrameCap) && FrameCaps.Contains(prefs.GetInt(SettingKeys.FrameCap)) ? prefs.GetInt(SettingKeys.FrameCap) : null;

    /// <summary>
    /// Whether the on-screen controls show: as the player chose, else on until a keyboard or
    /// gamepad is seen (this run or an earlier one), so a touch-only player always has them.
    /// </summary>
    public static bool ShowOnScreenControls(PreferenceStore prefs, InputState input)
    {
        if (prefs.HasKey(SettingKeys.OnScreenControls))
            return prefs.GetInt(SettingKeys.OnScreenControls) == 1;
        return !input.KeyboardSeen && prefs.GetInt(SettingKeys.KeyboardSeen) != 1;
    }

    public static void SetMusicVolume(PreferenceStore prefs, float value) => prefs.SetFloat(SettingKeys.MusicVolume, Math.Clamp(value, 0f, 1f));

    public static void SetEffectsVolume(PreferenceStore prefs, float value) => prefs.SetFloat(SettingKeys.EffectsVolume, Math.Clamp(value, 0f, 1f));

    public static void SetFlag(PreferenceStore prefs, string key, bool on) => prefs.SetInt(key, on ? 1 : 0);

    /// <summary>The cap after <paramref name="current"/> among those offered; none kept counts as the default.</summary>
    public static int NextFrameCap(int? current)
    {
        int at = IndexOf(current ?? DefaultFrameCap);
        if (at < 0)
            at = IndexOf(DefaultFrameCap);
        return FrameCaps[(at + 1) % FrameCaps.Length];
    }

    /// <summary>Puts the sound settings into effect: each group's volume, or silence while muted.</summary>
    public static void ApplySound(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        bool mute = Mute(host.Prefs);
        host.Audio.MusicVolume = mute ? 0 : MusicVolume(host.Prefs);
        host.Audio.EffectsVolume = mute ? 0 : EffectsVolume(host.Prefs);
    }

    private static float Volume(PreferenceStore prefs, string key, float fallback)
    {
        float v = prefs.HasKey(key) ? prefs.GetFloat(key, fallback) : fallback;
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : fallback;
    }

    private static int IndexOf(int cap)
    {
        for (int i = 0; i < FrameCaps.Length; i++)
            if (FrameCaps[i] == cap)
                return i;
        return -1;
    }
}
