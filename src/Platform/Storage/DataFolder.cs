namespace HorseSiege.Platform.Storage;

/// <summary>Where the game keeps its files between runs.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HORSESIEGE_DATA_DIR";

    /// <summary>The option that names the folder on the command line (for messages).</summary>
    public const string CommandLineOption = "--data-dir";

    /// <summary>
    /// The folder given on the command line, else $HORSESIEGE_DATA_DIR, else
    /// $XDG_DATA_HOME/horse-siege, else ~/.local/share/horse-siege.
    /// </summary>
    public static string Resolve(string? commandLine = null, Func<string, string?>? env = null) => Locate(commandLine, env).Path;

    /// <summary>
    /// As <see cref="Resolve"/>, with what chose the folder: "--data-dir", "HORSESIEGE_DATA_DIR",
    /// "XDG_DATA_HOME" or "HOME", so that a message about the folder can name it.
    /// </summary>
    public static (string Path, string Source) Locate(string? commandLine = null, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLine))
            return (Path.GetFullPath(commandLine), CommandLineOption);
        var fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return (Path.GetFullPath(fromEnv), EnvironmentVariable);
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg))
            return (Path.Combine(Path.GetFullPath(xdg), "horse-siege"), "XDG_DATA_HOME");
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return (Path.Combine(home, ".local", "share", "horse-siege"), "HOME");
    }
}
