using HorseSiege.Game.Shared;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The lock of a level-select button for a level the save's unlock array has no entry for
/// (Level10): shown the way the level select shows its other locks, from the unlock kept in
/// the preferences (<see cref="LevelUnlocks"/>). Locked, the button ignores presses, its
/// number is hidden and the lock stays; open, the lock goes.
/// </summary>
public sealed class KeptLevelLock : Behaviour
{
    public int Level = LevelNames.Last;
    public Button? Button;
    public Image? LockImage;
    public Text? Label;

    /// <summary>Whether the level was found open when the screen started.</summary>
    public bool Open { get; private set; }

    protected override void OnStart()
    {
        if (ContentWarning.WriteIf(Button is null || LockImage is null || Label is null, this,
                $"level {Level} lacks its button, lock or label; left as it is."))
            return;
        Open = LevelUnlocks.IsOpen(Level, LiveSingletons.Game?.Leveles, Prefs);
        if (Open)
        {
            LockImage!.Owner.SetActive(false);
            return;
        }
        Button!.Interactable = false;
        Label!.Owner.SetActive(false);
    }
}
