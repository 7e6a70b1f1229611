namespace HorseSiege.Platform.Services;

/// <summary>Ends the program between frames, as closing its window does (progress and preferences are written).</summary>
public interface IAppExit
{
    /// <summary>True once an end was asked for.</summary>
    bool Requested { get; }

    void Quit();
}
