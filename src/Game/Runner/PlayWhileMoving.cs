using System.Numerics;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Starts a clip of the object's own legacy animation once the object moves, so that every
/// skeleton on the run shows its stride, not only the one whose driver the scene shares.
/// </summary>
public sealed class PlayWhileMoving : Behaviour
{
    public LegacyAnimation? Anim;
    public string Clip = TargetName.Skeleton_Run;

    private Vector3 _last;

    protected override void OnStart()
    {
        Anim ??= GetComponent<LegacyAnimation>();
        _last = Transform.Position;
    }

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position != _last && Anim is not null && !Anim.IsPlaying(Clip))
            Anim.Play(Clip);
        _last = position;
    }
}
