using System.Reflection;

namespace HorseSiege.Desktop.Running;

/// <summary>The game's version as --version prints it (with the source revision it was built from).</summary>
internal static class GameVersion
{
    public static readonly string Text =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
