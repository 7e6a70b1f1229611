using HorseSiege.Game.State;

namespace HorseSiege.SaveLoop;

/// <summary>
/// The states the loop saves, one per step number: every field follows from the number, so
/// a decoded record is either exactly one step's state or a sign of a torn write.
/// </summary>
public static class SaveLoopState
{
    public static void Apply(MangerGame game, int step)
    {
        game.Coins = step;
        game.HightScore = 7 * step;
        var levels = new bool[10 + step % 3];
        for (int k = 0; k < levels.Length; k++)
            levels[k] = k == 0 || ((step >> k) & 1) == 1;
        game.Leveles = levels;
    }

    /// <summary>The step whose state <paramref name="record"/> is, or −1 when it is no step's.</summary>
    public static int StepOf(DataGame record)
    {
        int step = record.getCoins();
        var levels = record.getLevels();
        if (step < 0 || record.getHightScore() != 7 * step || levels is null || levels.Length != 10 + step % 3)
            return -1;
        for (int k = 0; k < levels.Length; k++)
        {
            if (levels[k] != (k == 0 || ((step >> k) & 1) == 1))
                return -1;
        }
        return step;
    }
}
