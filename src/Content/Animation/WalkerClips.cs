/*
 * Builds two looping clips and adds them to a LegacyAnimation through AddTo. Their tracks use the
 * soldier model's joint paths, and the joint positions below repeat those in SoldierAnimator, so
 * both must change together.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;

namespace HorseSiege.Content.Animation;

/// <summary>The test walker's legacy clips on a soldier model under "Model": "Walking" and "Idle".</summary>
internal static class WalkerClips
{
    private static readonly Vector3 _legL = new(-0.14f, 0.8f, 0), _legR = new(0.14f, 0.8f, 0);
    private static readonly Vector3 _armR = new(0.32f, 1.42f, 0), _armL = new(-0.32f, 1.42f, 0);

    public static void AddTo(LegacyAnimation animation)
    {
        animation.AddClip(Walking());
        animation.AddClip(Idle());
    }

    private static AnimationClip Walking()
    {
        var clip = new AnimationClip("Walking", 0.9f, loop: true);
        // Only the limbs are keyed here; the body has no track, unlike in Idle. The legs get
        // phases 0 and 0.5, half a cycle apart.
        Clips.Swing(clip, "Model/Pose/LegL", _legL, 26, 0);
        Clips.Swing(clip, "Model/Pose/LegR", _legR, 26, 0.5f);
        Clips.Swing(clip, "Model/Pose/ArmR", _armR, 18, 0.5f);
        Clips.Swing(clip, "Model/Pose/ArmL", _armL, 18, 0);
        return clip;
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 2f, loop: true);
        // The body sinks 0.02 by 1 s and is back at 2 s, so the loop closes smoothly.
        Clips.Move(clip, "Model/Pose", (0, Vector3.Zero, Vector3.Zero), (1f, new Vector3(0, -0.02f, 0), Vector3.Zero), (2f, Vector3.Zero, Vector3.Zero));
        Clips.Hold(clip, "Model/Pose/LegL", _legL, Vector3.Zero);
        Clips.Hold(clip, "Model/Pose/LegR", _legR, Vector3.Zero);
        Clips.Swing(clip, "Model/Pose/ArmR", _armR, 3, 0);
        Clips.Swing(clip, "Model/Pose/ArmL", _armL, 3, 0.5f);
        return clip;
    }
}
