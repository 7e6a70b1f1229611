/*
 * Moves a camera part of the way to a point offset along the target's own axes, then turns it
 * toward the target from its new position. It keeps no state between calls beyond the two
 * transforms.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>The follow step both follow cameras share.</summary>
internal static class FollowStep
{
    public static void Apply(Transform camera, Transform target, float deltaTime, float distance, float height,
        float damping, bool smoothRotation, bool followBehind, float rotationDamping)
    {
        var wanted = target.TransformPoint(new Vector3(0, height, followBehind ? -distance : distance));
        // With damping 5 and a 0.02 s frame, t is 0.1; the clamp stops a long frame from
        // overshooting.
        float t = Math.Clamp(deltaTime * damping, 0f, 1f);
        camera.Position += (wanted - camera.Position) * t;

        if (smoothRotation)
        {
            var look = Rotations.LookRotation(target.Position - camera.Position, target.Up);
            float r = Math.Clamp(deltaTime * rotationDamping, 0f, 1f);
            camera.Rotation = Quaternion.Slerp(camera.Rotation, look, r);
        }
        else
        {
            camera.LookAt(target.Position, target.Up);
        }
    }
}
