using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Puts the kept settings into effect in every scene: the sound volumes from its creation on,
/// so a change in the settings is heard at once, and, once a player's keyboard or gamepad is
/// seen, remembers that for later runs (the on-screen controls then step aside unless the
/// player wants them).
/// </summary>
public sealed class SettingsApplier : Behaviour
{
    protected override void OnCreated() => PlayerSettings.ApplySound(Host);

    protected override void OnFrame()
    {
        PlayerSettings.ApplySound(Host);
        if (Input.KeyboardSeen && Prefs.GetInt(SettingKeys.KeyboardSeen) != 1)
            Prefs.SetInt(SettingKeys.KeyboardSeen, 1);
    }
}
