using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>Plays a skeleton's clips ("run", "attack02", "die02") through its legacy animation.</summary>
public sealed class AnimationSkeleton : Behaviour
{
    /// <summary>The first driver registered in the scene; every skeleton plays "run" through it.</summary>
    [ThreadStatic]
    public static AnimationSkeleton? Instance;

    /// <summary>The legacy animation on the same object, taken before the first frame.</summary>
    public LegacyAnimation? anim;

    private bool _warnedNoAnimation;

    protected override void OnCreated()
    {
        Singleton.Register(ref Instance, this);
    }

    protected override void OnStart()
    {
        anim = GetComponent<LegacyAnimation>();
        ContentWarning.WriteIf(anim is null, this, "no legacy animation; the skeleton's clips do not play.");
    }

    public void SkeletonRun() => Animation()?.Play(TargetName.Skeleton_Run);

    public void SketetonFight()
    {
        var clips = Animation();
        clips?.Stop(TargetName.Skeleton_Run);
        clips?.Play(TargetName.Skeleton_Attack);
    }

    public void Dieds() => Animation()?.Play(TargetName.Skeleton_Died);

    private LegacyAnimation? Animation()
    {
        if (anim is null)
            ContentWarning.WriteOnce(ref _warnedNoAnimation, this, "asked to play a clip before it has a legacy animation; ignored.");
        return anim;
    }
}
