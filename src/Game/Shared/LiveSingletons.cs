using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Shared;

/// <summary>
/// The survivors of the first scene as the front end reaches them: a registration whose object
/// is gone (or that belongs to an ended game) counts as none, so nothing writes into it.
/// </summary>
internal static class LiveSingletons
{
    public static MangerGame? Game => MangerGame.Instance is { IsLive: true } game ? game : null;

    public static LoadingScreen? Overlay => LoadingScreen.Instance is { IsLive: true } overlay ? overlay : null;

    public static MusicController? Music => MusicController.Instance is { IsLive: true } music ? music : null;
}
