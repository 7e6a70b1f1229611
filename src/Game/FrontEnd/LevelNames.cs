namespace HorseSiege.Game.FrontEnd;

/// <summary>The level scenes are named "Level" followed by their number.</summary>
internal static class LevelNames
{
    public const int Last = 10;

    public const string Prefix = "Level";

    /// <summary>True for "Level0" … "Level10" exactly, with the number.</summary>
    public static bool TryParse(string? name, out int level)
    {
        level = -1;
        if (name is null || !name.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var digits = name.AsSpan(Prefix.Length);
        if (digits.Length is < 1 or > 2 || (digits.Length == 2 && digits[0] == '0'))
            return false;
        foreach (var c in digits)
            if (c is < '0' or > '9')
                return false;
        level = int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
        if (level > Last)
        {
            level = -1;
            return false;
        }
        return true;
    }

    /// <summary>The scene name of level <paramref name="level"/>: "Level3" for 3.</summary>
    public static string Of(int level) => Prefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
