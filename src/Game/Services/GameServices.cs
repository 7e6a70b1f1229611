using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Services;

/// <summary>
/// The service providers a behaviour reaches. A host without a provider (a bare test host)
/// simply skips the call: services never decide how the game goes.
/// </summary>
internal static class GameServices
{
    public static IAdMediation? Ads(GameHost host) => host.Services.Find<IAdMediation>();

    public static IAnalytics? Analytics(GameHost host) => host.Services.Find<IAnalytics>();

    public static IBrowser? Browser(GameHost host) => host.Services.Find<IBrowser>();

    public static ISocialNetwork? Social(GameHost host) => host.Services.Find<ISocialNetwork>();

    public static IPushMessaging? Push(GameHost host) => host.Services.Find<IPushMessaging>();
}
