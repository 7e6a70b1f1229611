using HorseSiege.Platform.Services;

namespace HorseSiege.Desktop.Running;

/// <summary>The window's way for the game to end the run: the loop stops after the frame, as when the window is closed.</summary>
internal sealed class WindowExit : IAppExit
{
    public bool Requested { get; private set; }

    public void Quit() => Requested = true;
}
