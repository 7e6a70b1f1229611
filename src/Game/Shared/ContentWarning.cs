using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shared;

/// <summary>
/// Development-log lines for content a behaviour needs but its scene lacks. The behaviour then
/// skips what it cannot do, and the game runs on.
/// </summary>
internal static class ContentWarning
{
    /// <summary>Writes "Class on 'path': what".</summary>
    public static void Write(Component who, string what) =>
        who.Host.Log.Write($"{who.GetType().Name} on '{who.Owner.Path}': {what}");

    /// <summary>Writes the line the first time only, for checks made every frame.</summary>
    public static void WriteOnce(ref bool warned, Component who, string what)
    {
        if (warned)
            return;
        warned = true;
        Write(who, what);
    }

    /// <summary>Writes the line only when <paramref name="missing"/> holds; true when it did.</summary>
    public static bool WriteIf(bool missing, Component who, string what)
    {
        if (missing)
            Write(who, what);
        return missing;
    }
}
