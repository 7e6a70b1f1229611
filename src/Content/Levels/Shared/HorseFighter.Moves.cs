using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

internal sealed partial class HorseFighter
{
    private readonly List<Vector3> _path = new(64);
    private float _replanIn;
    private float _backOffLeft;
    private int _backOffTries;
    private float _backOffTo;
    private Vector3 _backOffWay;
    private float _chargeLeft;
    private float _stuckFor;
    private float _escapeLeft;
    private float _escapeSide = 1;
    private Vector3 _escape;

    /// <summary>
    /// Starts riding away from the soldiers close by, for at most <paramref name="seconds"/> or
    /// until <paramref name="distance"/> from the nearest, the way with the most open ground.
    /// A charge follows.
    /// </summary>
    private Vector3 StartBackOff(GameHost host, SceneObject horse, Vector3 at, Vector3 goal, float distance, float seconds)
    {
        _backOffWay = OpenWayFrom(host, horse, at, goal);
        _backOffLeft = seconds;
        _backOffTo = distance;
        _backOffTries = 0;
        _stuckFor = 0;
        _pressedFor = 0;
        return _backOffWay;
    }

    /// <summary>
    /// Of sixteen headings, the one that leads most openly away from the near soldiers (their
    /// bodies stand in the way too, as they do the horse's).
    /// </summary>
    private Vector3 OpenWayFrom(GameHost host, SceneObject horse, Vector3 at, Vector3 goal)
    {
        var away = Vector3.Zero;
        foreach (var soldier in _near)
        {
            var from = Flat(at - soldier.Transform.Position);
            float d = MathF.Max(from.Length(), 0.5f);
            away += from / (d * d);
        }
        if (away.LengthSquared() < 1e-6f)
            away = Flat(at - goal);
        away = away.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(away);
        var best = away;
        float bestScore = float.MinValue;
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * i / 16;
            var way = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            float score = OpenGround(host, horse, at, way, 4, soldiersBlock: true) + 1.5f * Vector3.Dot(way, away);
            if (score > bestScore)
            {
                bestScore = score;
                best = way;
            }
        }
        return best;
    }

    /// <summary>Keeps backing off until clear of the soldiers or out of time; held, it tries another way, then charges.</summary>
    private Vector3 BackingOff(GameHost host, SceneObject horse, Vector3 at, Vector3 goal, float dt)
    {
        _stuckFor = Speed(horse) < 0.5f ? _stuckFor + dt : 0;
        if (_nearest < _backOffTo && _stuckFor < 0.25f)
            return _backOffWay;
        if (_stuckFor >= 0.25f && _backOffTries < 2)
        {
            _backOffTries++;
            _stuckFor = 0;
            _backOffWay = OpenWayFrom(host, horse, at, goal);
            return _backOffWay;
        }
        _backOffLeft = 0;
        _chargeLeft = 0.9f;
        return ClearLine(host, horse, at, goal) ? Toward(at, goal) : Steer(host, at, goal);
    }

    /// <summary>
    /// Whether the horse's whole width can ride straight to <paramref name="to"/>: no tent, wall or
    /// fence in the way (soldiers do not count; they are what it rides at).
    /// </summary>
    private static bool ClearLine(GameHost host, SceneObject horse, Vector3 at, Vector3 to)
    {
        float length = Distance(at, to) - 0.6f;
        return length <= 0 || OpenGround(host, horse, at, Toward(at, to), length) >= length;
    }

    /// <summary>
    /// How far, up to <paramref name="length"/>, the horse's whole width can ride along
    /// <paramref name="way"/> before an obstacle or the end of the walkable ground.
    /// </summary>
    private static float OpenGround(GameHost host, SceneObject horse, Vector3 at, Vector3 way, float length, bool soldiersBlock = false)
    {
        var side = Vector3.Cross(Vector3.UnitY, way) * 0.5f;
        var origin = at + new Vector3(0, 1, 0);
        int mask = soldiersBlock ? ~(1 << horse.Layer) : Obstacles(horse);
        float open = length;
        for (int i = -1; i <= 1; i++)
            if (host.Physics.Raycast(origin + side * i, way, length, mask, out var hit))
                open = MathF.Min(open, hit.Distance);
        var nav = host.Navigation;
        for (float d = 1; d <= open; d += 1)
            if (!nav.IsWalkable(at + way * d))
                return d - 1;
        return open;
    }

    /// <summary>Every layer but the rider's own and the soldiers'.</summary>
    private static int Obstacles(SceneObject horse)
    {
        int soldiers = Sword.Of(horse)?.SoldierLayers ?? 0;
        return ~(soldiers | (1 << horse.Layer));
    }

    /// <summary>The direction toward the next corner of a path round obstacles, planned again now and then.</summary>
    private Vector3 Steer(GameHost host, Vector3 from, Vector3 to)
    {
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

    /// <summary>
    /// The planned path keeps a soldier's width from obstacles, and the horse is wider: when it
    /// stands still while asked to ride, it sidesteps for a moment, one side and then the other.
    /// </summary>
    private Vector3 Unstick(SceneObject horse, Vector3 wanted, float dt)
    {
        if (_escapeLeft > 0)
        {
            _escapeLeft -= dt;
            return _escape;
        }
        _stuckFor = wanted.LengthSquared() > 0.25f && Speed(horse) < 0.5f ? _stuckFor + dt : 0;
        if (_stuckFor < 0.5f)
            return wanted;
        _stuckFor = 0;
        _escapeSide = -_escapeSide;
        _escape = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, wanted) * _escapeSide - wanted * 0.5f);
        _escapeLeft = 0.67f;
        _replanIn = 0;
        return _escape;
    }

    private static float Speed(SceneObject horse) =>
        horse.GetComponent<RigidBody>() is { } body ? Flat(body.Velocity).Length() : 1;
}
