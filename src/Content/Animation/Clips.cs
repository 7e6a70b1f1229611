using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Content.Animation;

/// <summary>Helpers for clips that turn joints about their rest position.</summary>
internal static class Clips
{
    /// <summary>A joint kept at <paramref name="rest"/>, turned through the Euler angles given per time.</summary>
    public static void Turn(AnimationClip clip, string path, Vector3 rest, params (float Time, Vector3 Euler)[] keys)
    {
        var poses = new PoseKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            poses[i] = new PoseKey(keys[i].Time, rest, Rotations.FromEuler(keys[i].Euler));
        clip.AddCurve(path, poses);
    }

    /// <summary>A joint moved and turned per time.</summary>
    public static void Move(AnimationClip clip, string path, params (float Time, Vector3 Position, Vector3 Euler)[] keys)
    {
        var poses = new PoseKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            poses[i] = new PoseKey(keys[i].Time, keys[i].Position, Rotations.FromEuler(keys[i].Euler));
        clip.AddCurve(path, poses);
    }

    /// <summary>A joint held still at its rest pose for the clip.</summary>
    public static void Hold(AnimationClip clip, string path, Vector3 rest, Vector3 euler) =>
        Turn(clip, path, rest, (0, euler), (clip.Length, euler));

    /// <summary>A back-and-forth swing of <paramref name="amplitude"/> degrees about x, phase in cycles.</summary>
    public static void Swing(AnimationClip clip, string path, Vector3 rest, float amplitude, float phase, Vector3 baseEuler = default)
    {
        const int steps = 8;
        var keys = new (float, Vector3)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = clip.Length * i / steps;
            float angle = amplitude * MathF.Sin(MathF.Tau * (i / (float)steps + phase));
            keys[i] = (t, baseEuler + new Vector3(angle, 0, 0));
        }
        Turn(clip, path, rest, keys);
    }
}
