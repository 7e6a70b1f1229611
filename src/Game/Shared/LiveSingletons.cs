using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shared;

/// <summary>
/// The one rule for every registered instance (a class's static <c>Instance</c>, the kill
/// counters' <c>Refrence</c>): a registration whose scene object has been removed, or that
/// belongs to a game that is no longer running, counts as none, so nothing writes into it and
/// the next such component may take its place. The survivors of the first scene have shortcuts.
/// </summary>
internal static class LiveSingletons
{
    /// <summary><paramref name="registered"/> when it is live; null when it counts as none.</summary>
    public static T? Of<T>(T? registered) where T : Component => registered is { IsLive: true } ? registered : null;

    public static MangerGame? Game => Of(MangerGame.Instance);

    public static LoadingScreen? Overlay => Of(LoadingScreen.Instance);

    public static MusicController? Music => Of(MusicController.Instance);
}
