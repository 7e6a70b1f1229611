using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

internal sealed partial class RunnerPilot
{
    private const float ShootRange = 30;

    /// <summary>The x of the nearest ball ahead worth lining up with, or null when there is none.</summary>
    private float? BallLane(Vector3 at)
    {
        float? lane = null;
        float nearest = ShootRange;
        foreach (var ball in _balls)
        {
            if (ball.IsRemoved || !ball.Owner.ActiveInHierarchy)
                continue;
            var p = ball.Transform.Position;
            float ahead = p.Z - at.Z;
            if (ahead > 3 && ahead < nearest)
            {
                nearest = ahead;
                lane = p.X;
            }
        }
        return lane;
    }

    /// <summary>Holds the shoot key while a ball or a skeleton stands in line ahead and the horse runs straight.</summary>
    private void Shoot(GameHost host, SceneObject horse, Vector3 at)
    {
        bool straight = MathF.Abs(Velocity(horse).X) < 0.8f;
        bool inLine = false;
        foreach (var ball in _balls)
            inLine |= InLine(ball, at);
        foreach (var skeleton in _skeletons)
            inLine |= InLine(skeleton, at);
        Shooting(host, straight && inLine);
    }

    private static bool InLine(Component target, Vector3 at)
    {
        if (target.IsRemoved || !target.Owner.ActiveInHierarchy)
            return false;
        var p = target.Transform.Position;
        float ahead = p.Z - at.Z;
        return ahead > 2 && ahead < ShootRange && MathF.Abs(p.X - at.X) < 0.7f;
    }
}
