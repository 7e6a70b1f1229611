namespace HorseSiege.Platform.Scenes;

/// <summary>A behaviour's hook failed while the host was told to rethrow errors.</summary>
public sealed class HookException : Exception
{
    public HookException(string message, Exception inner) : base(message, inner) { }
}
