using HorseSiege.Content;
using HorseSiege.Desktop.Cli;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Desktop.Running;

/// <summary>The service providers a player's copy of the game runs with: all local, none on a network.</summary>
internal static class LocalServices
{
    public static void Install(GameHost host, ProgramOptions options)
    {
        host.Services.Set<IAdMediation>(new HouseAds(host, GameContent.Tips, draw: !options.NoAds));
        host.Services.Set<IAnalytics>(new LocalAnalytics(host.DataFolder, host.Log, host.WallClock));
        host.Services.Set<IBrowser>(new SystemBrowser(host.Log));
    }
}
