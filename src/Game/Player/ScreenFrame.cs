using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>The screen's forward and right directions on the ground, from the main camera's heading.</summary>
internal static class ScreenFrame
{
    public static (Quaternion Space, Vector3 Forward, Vector3 Right) FromCamera(GameHost host)
    {
        float yaw = host.Find(ObjectNames.MainCamera)?.Transform.EulerAngles.Y ?? 0;
        var space = Rotations.AngleAxis(yaw, Rotations.Up);
        return (space, Vector3.Transform(Rotations.Forward, space), Vector3.Transform(Rotations.Right, space));
    }
}
