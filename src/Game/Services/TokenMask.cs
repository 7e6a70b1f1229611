namespace HorseSiege.Game.Services;

/// <summary>Hides a token for the log so that only its last four characters show.</summary>
internal static class TokenMask
{
    public const int Shown = 4;

    /// <summary>
    /// Every character but the last four becomes '*'. A token of four characters or fewer is
    /// masked entirely: showing its last four would show all of it.
    /// </summary>
    public static string LastFour(string? token)
    {
        token ??= "";
        if (token.Length <= Shown)
            return new string('*', token.Length);
        return new string('*', token.Length - Shown) + token[^Shown..];
    }
}
