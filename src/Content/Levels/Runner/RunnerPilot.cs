using System.Numerics;
using HorseSiege.Content.Autoplay;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// Plays a runner level through the player's input only: keeps to the pallets, jumps the gaps
/// and the obstacles, times its jumps past the swinging logs, shoots the balls and skeletons
/// ahead, and once inside the fort at the far end fights the Romans like the camp pilot.
/// </summary>
internal sealed partial class RunnerPilot : LevelPilot
{
    private readonly HorseFighter _fighter;
    private readonly List<Balls> _balls = new(32);
    private readonly List<Skeleton> _skeletons = new(32);
    private readonly List<ObstacleSpawner> _spawners = new(32);
    private PalletGeneratorLevel? _generator;
    private bool _surveyed;
    private float _fortZ = float.PositiveInfinity;
    private Deck? _fortFloor;
    private string? _shootKey;

    public RunnerPilot(float lowHealth) => _fighter = new HorseFighter(Hands, Ride) { LowHealth = lowHealth };

    protected override void Play(GameHost host, SceneObject horse)
    {
        if (!_surveyed)
            Survey(host);
        var at = horse.Transform.Position;
        if (at.Z > _fortZ + 1.5f || _generator is null)
        {
            Shooting(host, false);
            _fighter.Fight(host, horse);
            return;
        }
        _fighter.Attack(host, false);
        RideCourse(host, horse, at);
        Shoot(host, horse, at);
    }

    /// <summary>Notes once what the course is made of: its generator, balls, skeletons, spawners, swinging logs and the fort.</summary>
    private void Survey(GameHost host)
    {
        _surveyed = true;
        _generator = host.FindComponent<PalletGeneratorLevel>();
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.GetComponent<Balls>() is { } ball)
                _balls.Add(ball);
            if (o.GetComponent<Skeleton>() is { } skeleton)
                _skeletons.Add(skeleton);
            if (o.GetComponent<ObstacleSpawner>() is { } spawner)
                _spawners.Add(spawner);
            if (o.GetComponent<Pendulum>() is { } swing)
                _swings.Add(swing);
        }
        if (host.FindComponent<ArrowShooter>() is { } bow)
            _shootKey = bow.Key;
        // The fort's floor is the last deck: the horse jumps onto it from the last pallet.
        _fortFloor = host.Find(ObjectNames.Fort) is { } fort ? Deck.Of(fort) : null;
        _fortZ = _fortFloor?.NearZ ?? host.Scenes.Active?.GroundMin.Z ?? float.PositiveInfinity;
    }

    /// <summary>Holds or lets go of the bow's key (the course has no bow when none was found).</summary>
    private void Shooting(GameHost host, bool on)
    {
        if (_shootKey is not null)
            Hands.Key(host, _shootKey, on);
    }

    private static Vector3 Velocity(SceneObject horse) => horse.GetComponent<RigidBody>()?.Velocity ?? Vector3.Zero;
}
