using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// The blow of a swinging log: a horse it strikes loses his lift and drops. Only a downward blow
/// tells, since the horse's own motor keeps him pressing on; struck over a gap, he falls into it.
/// </summary>
public sealed class KnockDown : Behaviour
{
    /// <summary>Speed the struck horse drops at, at the least.</summary>
    public float DropSpeed = 5;

    protected override void OnCollisionBegin(Collider other)
    {
        if (other.Owner.Tag != TargetName.Animal_Horses_TAG || other.AttachedBody is not { IsKinematic: false } body)
            return;
        var velocity = body.Velocity;
        if (velocity.Y > -DropSpeed)
            body.Velocity = velocity with { Y = -DropSpeed };
    }
}
