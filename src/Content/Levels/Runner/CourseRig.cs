using System.Numerics;
using HorseSiege.Content.Animation;
using HorseSiege.Content.Models;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Runner;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// The pieces a runner course puts on its pallets, each made switched off until the course lays
/// its pallet: red balls, skeletons, coins and obstacle spawners.
/// </summary>
internal static partial class CourseRig
{
    public const float BallRadius = 0.5f;

    /// <summary>A red ball that bounces on pallets and rolls toward the rider once he is near.</summary>
    public static SceneObject Ball(SceneBuilder b, string name)
    {
        var ball = Waiting(b, name);
        ball.Tag = TargetName.Balls_TAG;
        BallModel.Build(b.Host, ball);
        var body = ball.AddComponent(new RigidBody { Mass = 0.3f, UseGravity = true, FreezeRotation = true, MaxAngularSpeed = 0 });
        ball.AddComponent(new SphereCollider { Radius = BallRadius });
        // The trigger reaches a little beyond the ball, so it bounces before it ever rests on a deck.
        ball.AddComponent(new SphereCollider { Radius = BallRadius + 0.15f, IsTrigger = true });
        ball.AddComponent(new BlobShadow { Radius = 0.55f });
        ball.AddComponent(new Balls { BallsDestroyEffcet = Effects.HitSpark, MoveLeft = true, mybody = body });
        return ball;
    }

    /// <summary>A skeleton that runs at the rider along −z, with its legacy clips and a trigger body.</summary>
    public static SceneObject Skeleton(SceneBuilder b, string name)
    {
        var host = b.Host;
        var skeleton = Waiting(b, name);
        var model = host.CreateObject("Model", skeleton);
        SkeletonModel.Build(host, model);
        skeleton.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Radius = 0.4f, Height = 1.8f, IsTrigger = true });
        skeleton.AddComponent(new BlobShadow { Radius = 0.5f });
        var clips = skeleton.AddComponent(new LegacyAnimation());
        SkeletonClips.AddTo(clips);
        skeleton.AddComponent(new Skeleton { MonsterDiedeffect = Effects.DeathDust });
        skeleton.AddComponent<AnimationSkeleton>();
        skeleton.AddComponent(new PlayWhileMoving { Anim = clips });
        return skeleton;
    }

    /// <summary>A coin for the shop, paid when the mount rides through it, with a sparkle as it goes.</summary>
    public static SceneObject Coin(SceneBuilder b, string name)
    {
        var coin = ShopPickups.Coin(b, name, Vector3.Zero);
        coin.AddComponent(new CoinPickup { Effect = Effects.Sparkle });
        coin.SetActive(false);
        return coin;
    }

    /// <summary>
    /// An obstacle spawner whose spawn points are children placed across a pallet at the given x,
    /// its copies kept under the spawner itself (so they go with the pallet they stand on).
    /// </summary>
    public static SceneObject Spawner<T>(SceneBuilder b, string name, ObjectTemplate[] obstacles, params float[] xs)
        where T : ObstacleSpawner, new()
    {
        var spawner = Waiting(b, name);
        spawner.Tag = TargetName.spawns_TAG;
        var points = new Transform?[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            var point = b.Host.CreateObject($"{name} Point {i}", spawner);
            point.Transform.LocalPosition = new Vector3(xs[i], 0, 0);
            points[i] = point.Transform;
        }
        spawner.AddComponent(new T
        {
            obstaclesTragrt = obstacles, spawnPositionsTarget = points,
            timeBetweenSpawns = 2, timeReduce = 0.5f, minTimeBetweenSpawns = 1, parentSpawne = spawner.Transform,
        });
        return spawner;
    }

    private static SceneObject Waiting(SceneBuilder b, string name)
    {
        var piece = b.Create(name);
        piece.SetActive(false);
        return piece;
    }
}
