using HorseSiege.Game.Services;
using HorseSiege.Game.State;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The level select: locks the levels the game state has not unlocked, starts the pressed
/// level, opens and closes the soon panel.
/// </summary>
public sealed class MangerLevels : Behaviour
{
    /// <summary>Entry i is the button of level i + 1.</summary>
    public Button[] LevelsButtons = Array.Empty<Button>();

    /// <summary>Entry i is the lock image of level i + 1.</summary>
    public Image[] LevelsImageLock = Array.Empty<Image>();

    /// <summary>Entry i is the label of level i + 1.</summary>
    public Text[] LevelsText = Array.Empty<Text>();

#pragma warning disable CS0169 // part of the screen's settings; nothing reads it
    private readonly int SoonCount;
#pragma warning restore CS0169

    /// <summary>The game state's unlock array itself.</summary>
    public bool[] Levels = Array.Empty<bool>();

    internal SceneObject? PanelSoon;

    /// <summary>Times the soon panel was opened in this run.</summary>
    [ThreadStatic]
    public static int loadCount;

    protected override void OnStart() => InitiliazLevelManger();

    private void InitiliazLevelManger()
    {
        var game = LiveSingletons.Game;
        if (game is null)
        {
            Log.Write("Level select started without a game state; no level is locked.");
            return;
        }
        Levels = game.Leveles;
        int screenSlots = Math.Min(LevelsButtons.Length, Math.Min(LevelsImageLock.Length, LevelsText.Length));
        for (int i = 0; i + 1 < Levels.Length; i++)
        {
            if (i >= screenSlots)
            {
                // A save from a longer game: the screen has no button for these levels.
                Log.Write($"Level select has {screenSlots} level slots; unlock entries from {i + 1} on are not shown.");
                break;
            }
            ApplyLock(i, unlocked: Levels[i + 1]);
        }
    }

    private void ApplyLock(int slot, bool unlocked)
    {
        var button = LevelsButtons[slot];
        var lockImage = LevelsImageLock[slot];
        var label = LevelsText[slot];
        if (button is null || lockImage is null || label is null)
        {
            Log.Write($"Level select slot {slot} (level {slot + 1}) lacks its button, lock or label; left as it is.");
            return;
        }
        if (unlocked)
        {
            lockImage.Owner.SetActive(false);
            return;
        }
        button.Interactable = false;
        label.Owner.SetActive(false);
    }

    /// <summary>Handler of every level button: starts the scene named like the pressed button.</summary>
    public void LoadLevelsFromSence()
    {
        var name = Host.Interface.SelectedObject?.Name;
        if (name is null)
        {
            Log.Write("Level button pressed with no selected control; nothing loaded.");
            return;
        }
        var game = LiveSingletons.Game;
        if (LevelNames.TryParse(name, out int level) && game is not null)
            game.CurrentLevel = level;
        LiveSingletons.Overlay?.PlayLoadingScreen();
        if (game is not null)
            game.isGameSelectedFormLevel = true;
        Scenes.Load(name);
    }

    /// <summary>Opens the soon panel; the first opening in a run, and every third after it, comes with a video.</summary>
    public void Soon()
    {
        PanelSoon?.SetActive(true);
        if (loadCount % 3 == 0)
        {
            GameServices.Ads(Host)?.ShowRewardedVideo(4, CompleteMethod);
            Log.Write("IS SHOW NOW");
        }
        loadCount++;
    }

    /// <summary>Closes the soon panel.</summary>
    public void QuitSoon() => PanelSoon?.SetActive(false);

    /// <summary>Back to the menu scene, without the overlay.</summary>
    public void PlayButton() => Scenes.Load(TargetName.HorseCharacter_TAG);

    /// <summary>Rewarded-video callback: grants nothing.</summary>
    public void CompleteMethod(bool completed)
    {
    }

    /// <summary>Interstitial-closed callback: passed by no request; does nothing.</summary>
    public void InterstitialClosed()
    {
    }
}
