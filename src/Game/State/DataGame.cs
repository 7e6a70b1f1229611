namespace HorseSiege.Game.State;

/// <summary>
/// The save record: a copy of the game state that goes into the save file. The unlock
/// array is held by reference, so the record and the game state share one array.
/// </summary>
public sealed class DataGame
{
    private bool isGameSelectedFirstTime;
    private bool isGameSelectedFormLevel;
    private int Coins;
    private bool onMusic;
    private int HightScore;
    private bool[]? Leveles;

    public void SetGameSelectedFirstTime(bool value) => isGameSelectedFirstTime = value;

    public bool getGameSelectedFirstTime() => isGameSelectedFirstTime;

    public void SetGameSelectedFormLevel(bool value) => isGameSelectedFormLevel = value;

    public bool getGameSelectedFormLevel() => isGameSelectedFormLevel;

    /// <summary>Stores the array itself, not a copy.</summary>
    public void setLevels(bool[]? levels) => Leveles = levels;

    /// <summary>The stored array itself; null only in a record that never had one.</summary>
    public bool[]? getLevels() => Leveles;

    public void setMusic(bool value) => onMusic = value;

    public bool getMusic() => onMusic;

    public void SetCoins(int value) => Coins = value;

    public int getCoins() => Coins;

    public void SetHightScore(int value) => HightScore = value;

    public int getHightScore() => HightScore;
}
