using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

internal sealed partial class HorseFighter
{
    // Soldiers within this distance are the ones that can strike or be struck now.
    private const float NearRange = 4.5f;

    private readonly List<SceneObject> _near = new(32);
    private readonly List<(SceneObject Goal, double Until)> _shunned = new(8);
    private readonly List<Vector3> _scratch = new(32);
    private SceneObject? _target;
    private SceneObject? _pickup;
    private float _pickupCheckIn;
    private int _alive;
    private float _soldierHealth;
    private float _nearest;

    /// <summary>
    /// Looks over the living soldiers once a frame: how many there are and their health in all
    /// (the fight's progress), the ones near the horse, and the nearest the rider can reach
    /// (none behind a standing wall, none given up on for now).
    /// </summary>
    private void Survey(GameHost host, Vector3 at, double now)
    {
        for (int i = _shunned.Count - 1; i >= 0; i--)
            if (_shunned[i].Until <= now || _shunned[i].Goal.IsDead)
                _shunned.RemoveAt(i);
        float wallZ = StandingWallZ(host);
        _near.Clear();
        _alive = 0;
        _soldierHealth = 0;
        _nearest = float.MaxValue;
        _target = null;
        float best = float.MaxValue;
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead || !o.ActiveInHierarchy || o.GetComponent<SoldierHealth>() is not { realHealth: > 0 } health)
                continue;
            _alive++;
            _soldierHealth += health.realHealth;
            float d = Distance(o.Transform.Position, at);
            _nearest = MathF.Min(_nearest, d);
            if (d < NearRange)
                _near.Add(o);
            if (d < best && o.Transform.Position.Z <= wallZ && !Shunned(o))
            {
                best = d;
                _target = o;
            }
        }
    }

    private static float StandingWallZ(GameHost host)
    {
        float wallZ = float.PositiveInfinity;
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].IsDead && objects[i].GetComponent<wallexplosion>() is { realHealth: > 0 } wall)
                wallZ = MathF.Min(wallZ, wall.Transform.Position.Z);
        return wallZ;
    }

    /// <summary>
    /// A pickup when the rider is low and one can be reached; else, once the wall is down, the
    /// lever of a walled camp's gate while the gate is shut; else the soldier to fight.
    /// </summary>
    private SceneObject? Goal(GameHost host, SceneObject horse, Vector3 at, double now)
    {
        if (horse.GetComponent<PlayerHealth>() is { } health && health.realHealth < LowHealth
            && ReachablePickup(host, at, host.Time.Delta) is { } pickup)
            return pickup;
        return ShutGateLever(host) ?? _target;
    }

    private static SceneObject? ShutGateLever(GameHost host) =>
        host.Find(CampRampart.LeverName) is { } lever && lever.GetComponent<GateLever>() is { Pulled: false } && float.IsPositiveInfinity(StandingWallZ(host))
            ? lever : null;

    /// <summary>The near soldier a swing now would touch, the nearest first.</summary>
    private SceneObject? InReach(Sword sword)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var soldier in _near)
        {
            float d = Distance(soldier.Transform.Position, sword.Point);
            if (d < bestDistance && sword.Reaches(soldier))
            {
                best = soldier;
                bestDistance = d;
            }
        }
        return best;
    }

    private static bool IsSoldier(SceneObject goal) => goal.GetComponent<SoldierHealth>() is not null;

    private bool Shunned(SceneObject goal)
    {
        foreach (var (shunned, _) in _shunned)
            if (shunned == goal)
                return true;
        return false;
    }

    /// <summary>The nearest health pickup with a path to it, chosen again every half second.</summary>
    private SceneObject? ReachablePickup(GameHost host, Vector3 at, float dt)
    {
        _pickupCheckIn -= dt;
        if (_pickup is { IsDead: false } && _pickup.ActiveInHierarchy && !Shunned(_pickup) && _pickupCheckIn > 0)
            return _pickup;
        _pickupCheckIn = 0.5f;
        _pickup = null;
        float bestDistance = float.MaxValue;
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead || o.Tag != ContentTags.HealthPickup || !o.ActiveInHierarchy || Shunned(o))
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
