/*
 * Gives the tests one value type for a save, read either from a DataGame record through its
 * getters or from the live MangerGame through its members. Expected and actual saves can then be
 * compared in one assertion, and ToRecord goes the other way to make a record for encoding.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests;

/// <summary>The values of one save record, comparable field for field (the array by content).</summary>
internal sealed record SaveState(bool FirstTime, bool FormLevel, int Coins, bool Music, int HightScore, bool[]? Levels)
{
    /// <summary>What a new game writes.</summary>
    public static SaveState Fresh => new(false, false, 0, false, 0, [true, false, false, false, false, false, false, false, false, false]);

    public static SaveState Of(DataGame record) => new(
        record.getGameSelectedFirstTime(), record.getGameSelectedFormLevel(), record.getCoins(),
        record.getMusic(), record.getHightScore(), record.getLevels());

    public static SaveState Of(MangerGame game) => new(
        game.isGameSelectedFirstTime, game.isGameSelectedFormLevel, game.Coins, game.onMusic, game.HightScore, game.Leveles);

    public DataGame ToRecord()
    {
        var record = new DataGame();
        record.SetGameSelectedFirstTime(FirstTime);
        record.SetGameSelectedFormLevel(FormLevel);
        record.SetCoins(Coins);
        record.setMusic(Music);
        record.SetHightScore(HightScore);
        record.setLevels(Levels);
        return record;
    }

    /// <summary>
    /// Written by hand because the equality generated for a record compares arrays by reference. A
    /// null array equals just another null, not an empty one.
    /// </summary>
    public bool Equals(SaveState? other) =>
        other is not null && FirstTime == other.FirstTime && FormLevel == other.FormLevel && Coins == other.Coins
        && Music == other.Music && HightScore == other.HightScore
        && (Levels is null ? other.Levels is null : other.Levels is not null && Levels.AsSpan().SequenceEqual(other.Levels));

    /// <summary>
    /// Uses the array's length alone: equal saves still hash alike, and [true, false] and [false,
    /// true] share a hash that Equals tells apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(FirstTime, FormLevel, Coins, Music, HightScore, Levels?.Length);

    /// <summary>
    /// Keeps failed assertions readable; the levels of Fresh print as [1000000000].
    /// </summary>
    public override string ToString() =>
        $"first={FirstTime} form={FormLevel} coins={Coins} music={Music} best={HightScore} levels="
        + (Levels is null ? "null" : "[" + string.Concat(Levels.Select(l => l ? '1' : '0')) + "]");
}
