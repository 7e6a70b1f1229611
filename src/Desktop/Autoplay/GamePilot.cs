using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>
/// Plays a level the way a player would, through the input a player has: the movement axes,
/// the attack key, the pointer on the on-screen controls and the siege stick. It looks at
/// the scene to decide, and never calls a game operation.
/// </summary>
public sealed partial class GamePilot : IPilot
{
    private readonly List<Vector3> _path = new();
    private int _replanIn;
    private SceneObject? _target;
    private bool _attackHeld;
    private int _sceneIndex = -1;

    /// <summary>Below this health the pilot fetches a pickup first, when one is left.</summary>
    public float LowHealth { get; set; } = 45;

    public void Feed(GameHost host)
    {
        if (host.Scenes.ActiveIndex != _sceneIndex)
            Reset(host);
        var manager = GamePlayManger.Instance;
        var horse = host.Find("Horse");
        if (manager is not { IsLive: true } || horse is null || LevelIsOver(manager))
        {
            Idle(host);
            return;
        }
        if (host.Find("ButtonFire") is { } fire)
        {
            Ride(host, horse, Vector3.Zero);
            Siege(host, fire);
            return;
        }
        Fight(host, horse);
    }

    private void Reset(GameHost host)
    {
        _sceneIndex = host.Scenes.ActiveIndex;
        _path.Clear();
        _target = null;
        _replanIn = 0;
        _attackHeld = false;
        _siegeStep = SiegeStep.Aim;
        _siegeWait = 0;
        _pointerHeld = false;
        _stuckFrames = 0;
        _escapeFrames = 0;
    }

    private static bool LevelIsOver(GamePlayManger manager) =>
        manager.levelFinishedPanel is { ActiveInHierarchy: true } || manager.playerDiedPanel is { ActiveInHierarchy: true }
        || manager.pausePanel is { ActiveInHierarchy: true };

    private void Idle(GameHost host)
    {
        host.Input.SetAxis("Horizontal", 0);
        host.Input.SetAxis("Vertical", 0);
        Attack(host, false);
    }

    private void Attack(GameHost host, bool on)
    {
        if (on == _attackHeld)
            return;
        _attackHeld = on;
        if (on) host.Input.PressKey("i");
        else host.Input.ReleaseKey("i");
    }

    /// <summary>Feeds the movement axes that make the rider travel along <paramref name="world"/>.</summary>
    private static void Ride(GameHost host, SceneObject horse, Vector3 world)
    {
        var mover = horse.GetComponent<PlayerMoveJoystick>();
        if (mover is null)
            return;
        float h = Vector3.Dot(world, mover.screenMovementRight);
        float v = Vector3.Dot(world, mover.screenMovementForward);
        host.Input.SetAxis("Horizontal", h);
        host.Input.SetAxis("Vertical", v);
    }
}
