using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.FrontEnd;

/// <summary>The main menu's way out: asks the program to end after this frame, as closing the window does.</summary>
public sealed class QuitGame : Behaviour
{
    /// <summary>Bound to the quit button.</summary>
    public void Quit()
    {
        if (Host.Services.Find<IAppExit>() is { } exit)
        {
            Log.Write("Quit asked from the menu.");
            exit.Quit();
        }
        else
        {
            Log.Write("Quit asked, but this run has no window to close; it runs on.");
        }
    }
}
