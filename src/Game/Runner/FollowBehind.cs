using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>Keeps its object a set distance behind the target along z, moving forward only (the collector).</summary>
public sealed class FollowBehind : Behaviour
{
    public Transform? target;
    public float behind = 14;

    protected override void OnFrame()
    {
        if (target is null || target.Owner.IsDead)
            return;
        var position = Transform.Position;
        float z = target.Position.Z - behind;
        if (z <= position.Z)
            return;
        position.Z = z;
        Transform.Position = position;
    }
}
