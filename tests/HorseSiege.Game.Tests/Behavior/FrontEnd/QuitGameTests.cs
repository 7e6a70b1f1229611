/*
 * Runs the quit component in a bare host, once with an exit service registered and once without,
 * and reads the outcome from that service and the log.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>QUIT asks the program to end; a run with nothing to close runs on and says so.</summary>
public class QuitGameTests
{
    /// <summary>
    /// Takes the window's place and only records the request, so the test run itself goes on.
    /// </summary>
    private sealed class CountingExit : IAppExit
    {
        public bool Requested { get; private set; }
        public void Quit() => Requested = true;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quit_AsksTheWindowToClose_WhenThereIsOne(bool withWindow)
    {
        using var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        var exit = new CountingExit();
        // Without the service Quit must still return normally and log its other message.
        if (withWindow)
            host.Services.Set<IAppExit>(exit);
        var quit = host.CreateObject("Menu").AddComponent<QuitGame>();

        quit.Quit();

        Assert.Equal(withWindow, exit.Requested);
        Assert.Contains(host.Log.Lines, l => l.StartsWith(withWindow ? "Quit asked from the menu" : "Quit asked, but", StringComparison.Ordinal));
    }
}
