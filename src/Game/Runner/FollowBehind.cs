using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>Keeps its object a set distance behind the target along z, moving forward only (the collector).</summary>
public sealed class FollowBehind : Behaviour
{
    public Transform? Target;
    public float Behind = 14;

    protected override void OnFrame()
    {
        if (Target is null || Target.Owner.IsDead)
            return;
        var position = Transform.Position;
        float z = Target.Position.Z - Behind;
        if (z <= position.Z)
            return;
        position.Z = z;
        Transform.Position = position;
    }
}
