using System.Numerics;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Autoplay;

/// <summary>
/// What the pilots of every level kind share: they play only while their level runs (no panel
/// showing), let go of everything they hold the moment it ends, close a card laid over the
/// level as a player would (or wait for it), and ride through the movement axes the way the
/// stick or the keys would.
/// </summary>
internal abstract class LevelPilot : IPilot
{
    private bool _resting = true;

    protected PilotHands Hands { get; } = new();

    public void Feed(GameHost host)
    {
        Hands.Settle(host);
        var manager = GamePlayManger.Instance;
        var horse = host.Find(ObjectNames.Horse);
        if (manager is not { IsLive: true } || horse is null || LevelIsOver(manager))
        {
            if (!_resting)
                Release(host);
            _resting = true;
            return;
        }
        _resting = false;
        if (Overlays.Up(host) && !DealWithOverlay(host))
            return;
        Play(host, horse);
    }

    /// <summary>
    /// A card or panel is over the level: presses its close button when it has one a player
    /// could press now; over a frozen game, lets go of everything and waits. True when play can
    /// go on under it (the keys and the movement axes are not covered by a card).
    /// </summary>
    private bool DealWithOverlay(GameHost host)
    {
        if (Overlays.CloseButton(host) is { } close)
        {
            Hands.ReleaseAll(host);
            Hands.Click(host, close);
            return false;
        }
        if (host.Time.Scale != 0)
            return true;
        Hands.ReleaseAll(host);
        return false;
    }

    public void Release(GameHost host) => Hands.ReleaseAll(host);

    /// <summary>One frame of play: the level runs and the rider is there.</summary>
    protected abstract void Play(GameHost host, SceneObject horse);

    private static bool LevelIsOver(GamePlayManger manager) =>
        manager.levelFinishedPanel is { ActiveInHierarchy: true } || manager.playerDiedPanel is { ActiveInHierarchy: true }
        || manager.pausePanel is { ActiveInHierarchy: true };

    /// <summary>Feeds the movement axes that make the rider travel along <paramref name="world"/>.</summary>
    protected void Ride(GameHost host, SceneObject horse, Vector3 world)
    {
        var mover = horse.GetComponent<PlayerMoveJoystick>();
        if (mover is null)
            return;
        Hands.Axes(host, Vector3.Dot(world, mover.screenMovementRight), Vector3.Dot(world, mover.screenMovementForward));
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
