using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>
/// Plays a runner level through the player's input only: keeps to the pallets, jumps the gaps
/// and the obstacles, shoots the balls and skeletons ahead, and once inside the fort at the far
/// end fights the Romans like the camp pilot.
/// </summary>
internal sealed partial class RunnerPilot : LevelPilot
{
    private readonly HorseFighter _fighter;
    private readonly List<Balls> _balls = new();
    private readonly List<Skeleton> _skeletons = new();
    private readonly List<ObstacleSpawner> _spawners = new();
    private PalletGeneratorLevel? _generator;
    private bool _surveyed;
    private float _fortZ = float.PositiveInfinity;

    public RunnerPilot(float lowHealth) => _fighter = new HorseFighter(Hands, Ride) { LowHealth = lowHealth };

    protected override void Play(GameHost host, SceneObject horse)
    {
        if (!_surveyed)
            Survey(host);
        var at = horse.Transform.Position;
        if (at.Z > _fortZ + 1.5f || _generator is null)
        {
            Hands.Key(host, "k", false);
            _fighter.Fight(host, horse);
            return;
        }
        _fighter.Attack(host, false);
        RideCourse(host, horse, at);
        Shoot(host, horse, at);
    }

    /// <summary>Notes once what the course is made of: its generator, balls, skeletons, spawners and the fort.</summary>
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
        }
        _fortZ = host.Find("Fort")?.Transform.Position.Z ?? host.Scenes.Active?.GroundMin.Z ?? float.PositiveInfinity;
    }

    private static Vector3 Velocity(SceneObject horse) => horse.GetComponent<RigidBody>()?.Velocity ?? Vector3.Zero;
}
