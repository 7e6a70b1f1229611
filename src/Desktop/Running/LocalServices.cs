using HorseSiege.Content;
using HorseSiege.Desktop.Cli;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// The service providers a player's copy of the game runs with: all local, except the social
/// network when --social-server names one.
/// </summary>
internal static class LocalServices
{
    public static void Install(GameHost host, ProgramOptions options)
    {
        var browser = new SystemBrowser(host.Log);
        host.Services.Set<IAdMediation>(new HouseAds(host, GameContent.TipsFor(host), draw: !options.NoAds));
        host.Services.Set<IAnalytics>(new LocalAnalytics(host.DataFolder, host.Log, host.WallClock));
        host.Services.Set<IBrowser>(browser);
        host.Services.Set<ISocialNetwork>(options.SocialServer is { } server ? new HttpSocial(host, server) : new OfflineSocial(host, browser));
        host.Services.Set<IPushMessaging>(new LocalPush(host));
    }
}
