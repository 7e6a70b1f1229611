using System.Numerics;
using HorseSiege.Content.Autoplay;
using HorseSiege.Content.Levels;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Levels.Siege;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// A careless rider, through the player's own input: rides at the nearest soldier he can
/// reach and holds the sword down, never backs off, never circles, never fetches health (a
/// walled camp's shut gate he opens by its lever first, as he must). At the
/// catapult he works it as the game's pilot does (the siege is not what he is careless in);
/// a runner course he leaves to the game's pilot. How often he falls measures how hard a
/// level's soldiers are.
/// </summary>
internal sealed class CarelessRider : IPilot
{
    private const float ChargeRange = 6;
    // Nearer than this he rides straight at his man; farther, the way round what stands between.
    private const float StraightAt = 3.5f;

    private readonly List<Vector3> _path = new();
    private Scene? _scene;
    private IPilot? _helper;
    private bool _atCatapult;
    private float _replanIn;
    private bool _attackHeld;
    private float _stuckFor;
    private float _sidestepLeft;
    private Vector3 _sidestep;

    public void Feed(GameHost host)
    {
        if (host.Scenes.Active != _scene)
        {
            _scene = host.Scenes.Active;
            var kind = LevelMarker.Of(host);
            _helper = kind == LevelKind.Runner ? new GamePilot() : kind == LevelKind.Siege ? new SiegePilot(0) : null;
            _atCatapult = false;
            _attackHeld = false;
        }
        if (_helper is GamePilot runner)
        {
            runner.Feed(host);
            return;
        }
        bool catapult = host.Find(ObjectNames.ButtonFire) is { ActiveInHierarchy: true };
        if (catapult != _atCatapult)
        {
            _atCatapult = catapult;
            _helper?.Release(host);
            Release(host);
        }
        if (catapult)
        {
            _helper?.Feed(host);
            return;
        }
        Fight(host);
    }

    public void Release(GameHost host)
    {
        _helper?.Release(host);
        Attack(host, false);
        host.Input.SetAxis(InputState.Horizontal, 0);
        host.Input.SetAxis(InputState.Vertical, 0);
    }

    private void Fight(GameHost host)
    {
        var manager = GamePlayManger.Instance;
        var horse = host.Find(ObjectNames.Horse);
        if (horse is null || manager is not { IsLive: true } || host.Time.Scale == 0)
        {
            Release(host);
            return;
        }
        var at = horse.Transform.Position;
        var target = ShutGateLever(host) ?? Nearest(host, at);
        if (target is null)
        {
            Ride(host, horse, Vector3.Zero);
            Attack(host, false);
            return;
        }
        var to = ThroughTheGate(host, at, target.Transform.Position);
        float distance = Flat(to - at).Length();
        Attack(host, distance < ChargeRange);
        Ride(host, horse, Unstick(host, horse, distance < StraightAt ? Toward(at, to) : Steer(host, at, to)));
    }

    /// <summary>
    /// Into a walled camp he goes by its gate, squarely: first in front of it, then through.
    /// The horse is long and does not turn its body, so a slanting way in catches on the bank.
    /// </summary>
    private static Vector3 ThroughTheGate(GameHost host, Vector3 at, Vector3 to)
    {
        if (host.Find("Camp Rampart") is not { } rampart || host.Find("Camp Gate") is not { } gate)
            return to;
        var c = rampart.Transform.Position;
        bool Inside(Vector3 p) => MathF.Abs(p.X - c.X) < CampRampart.HalfWidth && MathF.Abs(p.Z - c.Z) < CampRampart.HalfDepth;
        if (!Inside(to) || Inside(at))
            return to;
        var g = gate.Transform.Position;
        return MathF.Abs(at.X - g.X) > 0.8f && at.Z < g.Z ? new Vector3(g.X, 0, g.Z - CampRampart.Thickness - 2) : new Vector3(g.X, 0, g.Z + 4);
    }

    /// <summary>Held fast by something (a stone of the breach, a tent's corner), he sidesteps for a moment, as anyone would.</summary>
    private Vector3 Unstick(GameHost host, SceneObject horse, Vector3 wanted)
    {
        float dt = host.Time.Delta;
        if (_sidestepLeft > 0)
        {
            _sidestepLeft -= dt;
            return _sidestep;
        }
        var body = horse.GetComponent<HorseSiege.Platform.Physics.RigidBody>();
        _stuckFor = body is not null && Flat(body.Velocity).Length() < 0.3f && wanted.LengthSquared() > 0.25f ? _stuckFor + dt : 0;
        if (_stuckFor < 0.6f)
            return wanted;
        _stuckFor = 0;
        _sidestepLeft = 0.6f;
        _sidestep = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, wanted) - wanted * 0.5f);
        return _sidestep;
    }

    private static SceneObject? ShutGateLever(GameHost host) =>
        host.Find(CampRampart.LeverName) is { } lever && lever.GetComponent<GateLever>() is { Pulled: false }
        && !host.Objects.Any(o => !o.IsDead && o.GetComponent<wallexplosion>() is { realHealth: > 0 }) ? lever : null;

    /// <summary>The nearest living soldier on this side of a standing wall.</summary>
    private static SceneObject? Nearest(GameHost host, Vector3 at)
    {
        float wallZ = float.PositiveInfinity;
        foreach (var o in host.Objects)
            if (!o.IsDead && o.GetComponent<wallexplosion>() is { realHealth: > 0 } wall)
                wallZ = MathF.Min(wallZ, wall.Transform.Position.Z);
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var o in host.Objects)
        {
            if (o.IsDead || !o.ActiveInHierarchy || o.GetComponent<SoldierHealth>() is not { realHealth: > 0 } || o.Transform.Position.Z > wallZ)
                continue;
            float d = Flat(o.Transform.Position - at).Length();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }

    private Vector3 Steer(GameHost host, Vector3 from, Vector3 to)
    {
        _replanIn -= host.Time.Delta;
        if (_replanIn <= 0 || _path.Count == 0)
        {
            _replanIn = 0.33f;
            if (!host.Navigation.FindPath(from, to, _path))
                _path.Clear();
        }
        while (_path.Count > 1 && Flat(_path[0] - from).Length() < 1.2f)
            _path.RemoveAt(0);
        return Toward(from, _path.Count > 0 ? _path[0] : to);
    }

    private void Attack(GameHost host, bool on)
    {
        if (on == _attackHeld)
            return;
        if (on) host.Input.PressKey(PlayerAttacks.AttackKey); else host.Input.ReleaseKey(PlayerAttacks.AttackKey);
        _attackHeld = on;
    }

    private static void Ride(GameHost host, SceneObject horse, Vector3 world)
    {
        if (horse.GetComponent<PlayerMoveJoystick>() is not { } mover)
            return;
        host.Input.SetAxis(InputState.Horizontal, Vector3.Dot(world, mover.screenMovementRight));
        host.Input.SetAxis(InputState.Vertical, Vector3.Dot(world, mover.screenMovementForward));
    }

    private static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var d = Flat(to - from);
        return d.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(d);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
