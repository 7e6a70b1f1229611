using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.State;

/// <summary>
/// The game state that outlives levels and runs: unlocked levels, the chosen level, coins,
/// the music flag and the best score. The first instance registers itself, survives scene
/// loads and reads (or creates) the save file before its first frame; later copies remove
/// their own object.
/// </summary>
public sealed partial class MangerGame : Behaviour
{
    /// <summary>The registered instance; one whose object is gone counts as none.</summary>
    [ThreadStatic]
    public static MangerGame? Instance;

    /// <summary>Index of the level last started from the level select; −1 until then. Not saved.</summary>
    public int CurrentLevel = -1;
    public int CurrentLive;
    public int CurrentScore;

    /// <summary>True while the state still needs its first-run initialisation.</summary>
    public bool isGameSelectedFirstTime;

    /// <summary>Set by the level select when it starts a level; cleared when the level begins.</summary>
    public bool isGameSelectedFormLevel;
    public int Coins;
    public bool onMusic;
    private DataGame? Data;
    public int HightScore;

    /// <summary>Unlock flag per level index; shared by reference with the save record.</summary>
    public bool[] Leveles = [];

    protected override void OnStart()
    {
        MakeSingleton();
        InitilizeGameVarbles();
    }

    private void MakeSingleton() => Singleton.RegisterSurvivor(ref Instance, this);

    // Also runs on a copy that is being removed: it then touches only its own fields and the file.
    private void InitilizeGameVarbles()
    {
        Load();
        if (Data is { } saved && !saved.getGameSelectedFirstTime())
        {
            isGameSelectedFirstTime = saved.getGameSelectedFirstTime();
            isGameSelectedFormLevel = saved.getGameSelectedFormLevel();
            onMusic = saved.getMusic();
            Coins = saved.getCoins();
            HightScore = saved.getHightScore();
            if (saved.getLevels() is { Length: > 0 } levels)
            {
                Leveles = levels;
                return;
            }
            // The level select and the level-completed flow need entries; the rest of the record is good.
            Leveles = NewLevels();
            Log.Write($"Save file {SaveFileName} has no unlock entries; kept its coins, best score and music flag, and unlocked level 0 afresh.");
            Save();
            return;
        }

        Coins = 0;
        HightScore = 0;
        isGameSelectedFirstTime = false;
        onMusic = false;
        Leveles = NewLevels();

        Data = new DataGame();
        CopyInto(Data);
        SetAsideUnusableSave();
        Save();
        // Replaces Data with the record just written, or keeps the new one if it cannot be read.
        Load();
    }

    private static bool[] NewLevels()
    {
        var levels = new bool[10];
        levels[0] = true;
        return levels;
    }

    private void CopyInto(DataGame record)
    {
        record.SetGameSelectedFirstTime(isGameSelectedFirstTime);
        record.SetGameSelectedFormLevel(isGameSelectedFormLevel);
        record.setMusic(onMusic);
        record.SetCoins(Coins);
        record.SetHightScore(HightScore);
        record.setLevels(Leveles);
    }
}
