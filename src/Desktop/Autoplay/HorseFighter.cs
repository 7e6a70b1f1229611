using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>
/// Fights on horseback for a pilot: rides round obstacles to the nearest soldier it can reach,
/// swings at one in plain view, fetches a health pickup when low, and sidesteps when stuck.
/// Each pilot that fights owns one, with its own path and target.
/// </summary>
internal sealed class HorseFighter
{
    private const float StrikeReach = 2.6f;
    private readonly PilotHands _hands;
    private readonly Action<GameHost, SceneObject, Vector3> _ride;
    private readonly List<Vector3> _path = new();
    private readonly List<Vector3> _scratch = new();
    private int _replanIn;
    private SceneObject? _target;
    private SceneObject? _pickup;
    private int _pickupCheckIn;
    private int _stuckFrames;
    private int _escapeFrames;
    private float _escapeSide = 1;
    private Vector3 _escape;

    public HorseFighter(PilotHands hands, Action<GameHost, SceneObject, Vector3> ride)
    {
        _hands = hands;
        _ride = ride;
    }

    /// <summary>Below this health the fighter fetches a pickup first, when one is left.</summary>
    public float LowHealth { get; set; } = 45;

    public void Attack(GameHost host, bool on) => _hands.Key(host, "i", on);

    public void Fight(GameHost host, SceneObject horse)
    {
        var health = horse.GetComponent<PlayerHealth>();
        var at = horse.Transform.Position;
        SceneObject? goal = null;
        if (health is not null && health.realHealth < LowHealth)
            goal = ReachablePickup(host, at);
        goal ??= NearestSoldier(host, at);
        if (goal is null)
        {
            _ride(host, horse, Vector3.Zero);
            Attack(host, false);
            return;
        }
        if (goal != _target)
        {
            _target = goal;
            _replanIn = 0;
        }

        var to = goal.Transform.Position - at;
        to.Y = 0;
        float distance = to.Length();
        bool soldier = goal.Tag != ContentTags.HealthPickup;
        // Close and in plain view (no tent between): turn to him with a nudge and keep swinging.
        if (soldier && distance < StrikeReach && host.Navigation.FindPath(at, goal.Transform.Position, _scratch) && _scratch.Count <= 2)
        {
            _ride(host, horse, Vector3.Normalize(to) * 0.15f);
            Attack(host, true);
            return;
        }
        Attack(host, soldier && distance < StrikeReach + 1.5f);
        _ride(host, horse, Unstick(horse, Steer(host, at, goal.Transform.Position)));
    }

    /// <summary>
    /// The planned path keeps a soldier's width from obstacles, and the horse is wider: when it
    /// stands still while asked to ride, it sidesteps for a moment, one side and then the other.
    /// </summary>
    private Vector3 Unstick(SceneObject horse, Vector3 wanted)
    {
        if (_escapeFrames > 0)
        {
            _escapeFrames--;
            return _escape;
        }
        var body = horse.GetComponent<RigidBody>();
        var speed = body is null ? 1 : Flat(body.Velocity).Length();
        _stuckFrames = wanted.LengthSquared() > 0.25f && speed < 0.5f ? _stuckFrames + 1 : 0;
        if (_stuckFrames < 30)
            return wanted;
        _stuckFrames = 0;
        _escapeSide = -_escapeSide;
        _escape = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, wanted) * _escapeSide - wanted * 0.5f);
        _escapeFrames = 40;
        _replanIn = 0;
        return _escape;
    }

    /// <summary>The direction toward the next corner of a path round obstacles, re-planned now and then.</summary>
    private Vector3 Steer(GameHost host, Vector3 from, Vector3 to)
    {
        if (--_replanIn <= 0 || _path.Count == 0)
        {
            _replanIn = 20;
            if (!host.Navigation.FindPath(from, to, _path))
                _path.Clear();
        }
        while (_path.Count > 1 && Flat(_path[0] - from).Length() < 1.2f)
            _path.RemoveAt(0);
        var next = _path.Count > 0 ? _path[0] : to;
        var dir = Flat(next - from);
        return dir.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(dir);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>The nearest living soldier the rider can reach (none behind a standing wall).</summary>
    private static SceneObject? NearestSoldier(GameHost host, Vector3 at)
    {
        float wallZ = float.PositiveInfinity;
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].IsDead && objects[i].GetComponent<wallexplosion>() is { realHealth: > 0 } wall)
                wallZ = MathF.Min(wallZ, wall.Transform.Position.Z);

        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead || !o.ActiveInHierarchy)
                continue;
            var health = o.GetComponent<SoldierHealth>();
            if (health is null || health.realHealth <= 0 || o.Transform.Position.Z > wallZ)
                continue;
            float d = Vector3.DistanceSquared(o.Transform.Position, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }

    /// <summary>The nearest health pickup with a path to it, chosen again every half second.</summary>
    private SceneObject? ReachablePickup(GameHost host, Vector3 at)
    {
        if (_pickup is { IsDead: false } && --_pickupCheckIn > 0)
            return _pickup;
        _pickupCheckIn = 30;
        _pickup = null;
        float bestDistance = float.MaxValue;
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead || o.Tag != ContentTags.HealthPickup || !o.ActiveInHierarchy)
                continue;
            float d = Vector3.DistanceSquared(o.Transform.Position, at);
            if (d < bestDistance && host.Navigation.FindPath(at, o.Transform.Position, _scratch)
                && Flat(_scratch[^1] - o.Transform.Position).Length() < 1.5f)
            {
                bestDistance = d;
                _pickup = o;
            }
        }
        return _pickup;
    }
}
