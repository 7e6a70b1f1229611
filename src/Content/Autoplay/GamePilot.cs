using HorseSiege.Content.Levels;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Autoplay;

/// <summary>
/// Plays the game the way a player would, through the input a player has: the movement axes,
/// the keys, the pointer on the on-screen controls and the siege stick. Each level is played by
/// the pilot its kind names (<see cref="LevelKind.Pilot"/>), found by the marker left in the
/// scene and made afresh for every level; outside a level (menus) nothing is fed. The pilots
/// look at the scene to decide, and never call a game operation.
/// </summary>
public sealed class GamePilot : IPilot
{
    private IPilot? _current;
    private Scene? _scene;

    /// <summary>Below this health the pilots fetch a pickup first, when one is left.</summary>
    public float LowHealth { get; set; } = 60;

    /// <summary>The kind of level being played, or null outside a level.</summary>
    public LevelKind? Playing { get; private set; }

    public void Feed(GameHost host)
    {
        // A restart loads the same scene anew: a fresh pilot for every load.
        if (host.Scenes.Active != _scene)
        {
            _scene = host.Scenes.Active;
            _current?.Release(host);
            Playing = LevelMarker.Of(host);
            _current = Playing?.Pilot(LowHealth);
        }
        _current?.Feed(host);
    }

    public void Release(GameHost host) => _current?.Release(host);
}
