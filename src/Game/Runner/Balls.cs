using System.Numerics;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// A rolling ball of the runner course: waits until the rider comes near, then slides along z;
/// bounces on pallets, is taken off by the rider and gives score when an arrow or pistol hits it.
/// </summary>
public sealed class Balls : Behaviour
{
    /// <summary>The first ball registered in the scene.</summary>
    [ThreadStatic]
    public static Balls? Instance;

    internal float DistanceBtwennObj = 40.0f;
    internal float ForceY;
    internal float ForceZ;

    /// <summary>Effect shown when the ball is taken off the course.</summary>
    public ObjectTemplate? BallsDestroyEffcet;

    // Designer settings, stored with the scene.
    internal bool MoveLeft;
    internal bool MoveRight;
    internal Transform? HorsesTransform;
    internal RigidBody? mybody;

    /// <summary>Score given when an arrow or a pistol hits the ball.</summary>
    public int CoinsBall = 1;

    private bool _warnedNoBody;
    private bool _warnedNoEffect;
    private bool _warnedNoManager;

    protected override void OnCreated()
    {
        SetBoolSpedd();
        Singleton.Register(ref Instance, this);
    }

    private void SetBoolSpedd()
    {
        ForceZ = 1.5f;
        if (Owner.Tag == TargetName.Balls_TAG)
            ForceY = 7.5f;
    }

    protected override void OnStart() => HorsesTransform = FindWithTag(TargetName.Animal_Horses_TAG)?.Transform;

    protected override void OnFrame() => MoveBalls();

    private void MoveBalls()
    {
        if (HorsesTransform is null || HorsesTransform.Owner.IsDead)
            return;
        float d = Vector3.Distance(HorsesTransform.Position, Transform.Position);
        if (d >= DistanceBtwennObj || !(MoveLeft || MoveRight))
            return;
        var position = Transform.Position;
        if (MoveLeft)
            position.Z -= ForceZ * Time.Delta;
        if (MoveRight)
            position.Z += ForceZ * Time.Delta;
        Transform.Position = position;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        string tag = other.Tag;
        if (tag == TargetName.PALLET_TAG)
            Bounce();
        if (tag == ContentTags.PlayerShooter)
        {
            BallsDestroy();
            Log.Write("Is Collected");
        }
        if (tag == TargetName.PLAYER_TAG)
        {
            BallsDestroy();
            Log.Write("Is Collected");
        }
        if (tag == TargetName.Pistol_TAG)
        {
            BallsDestroy();
            Score();
            Log.Write("Is Collecte Pistol");
        }
        if (tag == TargetName.Arrow_TAG)
        {
            BallsDestroy();
            Score();
            Log.Write("Is Balls Collected");
        }
    }

    /// <summary>Shows the effect above the ball and switches the ball off.</summary>
    public void BallsDestroy() => TakeOff.WithEffect(this, BallsDestroyEffcet, 2.0f, ref _warnedNoEffect);

    private void Bounce()
    {
        if (mybody is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoBody, this, "no rigid body set; the ball does not bounce.");
            return;
        }
        mybody.Velocity = new Vector3(0, ForceY, 0);
    }

    private void Score()
    {
        if (LiveSingletons.Of(GamePlayManger.Instance) is { } manager)
            manager.HorsesScore(CoinsBall);
        else
            ContentWarning.WriteOnce(ref _warnedNoManager, this, "no gameplay manager in this level; the hit scores nothing.");
    }
}
