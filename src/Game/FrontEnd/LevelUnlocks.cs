using System.Globalization;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Unlocks for the levels the save's unlock array has no entry for (Level10 with the array of
/// ten a game starts with): the save's format stays as it is, so winning the level before one
/// of them notes the unlock in a preference key of its own instead, "level10Unlocked" = 1.
/// </summary>
public static class LevelUnlocks
{
    /// <summary>The preference key that holds the unlock of <paramref name="level"/>: "level10Unlocked" for 10.</summary>
    public static string PreferenceKey(int level) => "level" + level.ToString(CultureInfo.InvariantCulture) + "Unlocked";

    /// <summary>
    /// Whether <paramref name="level"/> may be played: level 0 always; a level with an entry in
    /// <paramref name="unlocks"/> as that entry says; any other only once its key is set.
    /// </summary>
    public static bool IsOpen(int level, bool[]? unlocks, PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (level <= 0)
            return true;
        if (unlocks is not null && level < unlocks.Length)
            return unlocks[level];
        return prefs.GetInt(PreferenceKey(level)) == 1;
    }

    /// <summary>
    /// Notes that <paramref name="won"/> was won: the level after it, when it exists and has no
    /// entry in <paramref name="unlocks"/>, is unlocked under its key. Returns true when it was.
    /// </summary>
    public static bool NoteWon(int won, bool[]? unlocks, PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        int next = won + 1;
        if (won < 0 || next > LevelNames.Last || (unlocks is not null && next < unlocks.Length))
            return false;
        prefs.SetInt(PreferenceKey(next), 1);
        return true;
    }
}
