using System.Numerics;
using HorseSiege.Game.State;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// A skeleton monster: faces the way the rider comes from, runs at him along −z once he is in
/// range, and dies with an effect when the mount runs into it or an arrow hits it.
/// </summary>
public sealed class Skeleton : Behaviour
{
    /// <summary>The first skeleton registered in the scene.</summary>
    [ThreadStatic]
    public static Skeleton? Instance;

    /// <summary>Effect shown when the skeleton dies.</summary>
    public ObjectTemplate? MonsterDiedeffect;
    /// <summary>Distance to the mount below which the skeleton runs.</summary>
    public float DistanceFromPlayerToStarMove = 20.0f;
    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public float DistanceFight = 3.0f;
    /// <summary>Lowest running speed, units per second.</summary>
    public float Movmentspeed_Mini = 1.0f;
    /// <summary>Highest running speed, units per second.</summary>
    public float movmentspeed_Max = 2.0f;
    /// <summary>Kept for the scenes; a dead skeleton gives no score.</summary>
    public int CoinSkeleton = 1;

    internal bool MoveRight;
    internal float MovmentSpeed;
    internal AnimationSkeleton? skeletonAim;
    internal Transform? Playertransform;

    private bool _warnedNoEffect;
    private bool _warnedNoDriver;

    protected override void OnCreated()
    {
        Singleton.Register(ref Instance, this);
    }

    protected override void OnStart()
    {
        Transform.Rotation = Rotations.FromEuler(0, 180, 0);
        MoveRight = Random.Range(0f, 1f) > 0.5f;
        MovmentSpeed = Random.Range(Movmentspeed_Mini, movmentspeed_Max);
        Playertransform = FindWithTag(TargetName.Animal_Horses_TAG)?.Transform;
    }

    protected override void OnFrame()
    {
        if (Playertransform is null || Playertransform.Owner.IsDead)
            return;
        float d = Vector3.Distance(Playertransform.Position, Transform.Position);
        if (d >= DistanceFromPlayerToStarMove)
            return;
        var position = Transform.Position;
        position.Z -= Time.Delta * MovmentSpeed;
        Transform.Position = position;
        // Every skeleton asks the first one's driver: the scene shares one animation driver.
        if (LiveSingletons.Of(AnimationSkeleton.Instance) is { } driver)
            driver.SkeletonRun();
        else
            ContentWarning.WriteOnce(ref _warnedNoDriver, this, "no skeleton animation driver in this level; \"run\" is not played.");
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Tag == TargetName.Animal_Horses_TAG)
            MonsterDeath();
        if (other.Tag == TargetName.Arrow_TAG)
        {
            Destroy(Owner);
            MonsterDeath();
            Log.Write("Skeleton Destroy ");
        }
    }

    /// <summary>Shows the death effect above the skeleton and switches it off.</summary>
    public void MonsterDeath() => TakeOff.WithEffect(this, MonsterDiedeffect, 2.0f, ref _warnedNoEffect);
}
