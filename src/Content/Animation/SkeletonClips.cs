/*
 * Builds three animation clips in code and hands them to a LegacyAnimation through AddTo. Each
 * builder makes a new AnimationClip, adds tracks with the Clips helpers and returns it. A track
 * names its joint by a slash-separated path, so a joint renamed in the model must be renamed here
 * too, while joint positions follow SkeletonModel.
 */
using System.Numerics;
using HorseSiege.Content.Models;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;

namespace HorseSiege.Content.Animation;

/// <summary>The skeleton's three legacy clips: "run" (looping stride), "attack02" (two chops) and "die02" (collapse).</summary>
internal static class SkeletonClips
{
    private const string Pose = "Model/Pose";

    public static void AddTo(LegacyAnimation animation)
    {
        animation.AddClip(Run());
        animation.AddClip(Attack());
        animation.AddClip(Die());
    }

    private static AnimationClip Run()
    {
        const float period = 0.5f;
        var clip = new AnimationClip(TargetName.Skeleton_Run, period, loop: true);
        // Key times are fractions of the period: at 0.5 s the body peaks at 0.125 s and 0.375 s,
        // rolling 4 degrees to alternate sides. The last key repeats the first, so the loop closes
        // without a jump.
        Clips.Move(clip, Pose,
            (0, Vector3.Zero, new Vector3(14, 0, 0)),
            (period / 4, new Vector3(0, 0.08f, 0), new Vector3(14, 0, -4)),
            (period / 2, Vector3.Zero, new Vector3(14, 0, 0)),
            (period * 3 / 4, new Vector3(0, 0.08f, 0), new Vector3(14, 0, 4)),
            (period, Vector3.Zero, new Vector3(14, 0, 0)));
        Clips.Swing(clip, Pose + "/LegL", SkeletonModel.LegL, 45, 0);
        Clips.Swing(clip, Pose + "/LegR", SkeletonModel.LegR, 45, 0.5f);
        Clips.Turn(clip, Pose + "/LegL/KneeL", SkeletonModel.Knee, (0, new Vector3(10, 0, 0)), (period / 2, new Vector3(60, 0, 0)), (period, new Vector3(10, 0, 0)));
        // Runs opposite to the left knee: this one starts at 60 degrees while the left starts at
        // 10, and they trade places at 0.25 s.
        Clips.Turn(clip, Pose + "/LegR/KneeR", SkeletonModel.Knee, (0, new Vector3(60, 0, 0)), (period / 2, new Vector3(10, 0, 0)), (period, new Vector3(60, 0, 0)));
        Clips.Swing(clip, Pose + "/ArmL", SkeletonModel.ArmL, 40, 0.5f, new Vector3(-20, 0, 0));
        Clips.Swing(clip, Pose + "/ArmR", SkeletonModel.ArmR, 40, 0, new Vector3(-40, 0, 0));
        return clip;
    }

    private static AnimationClip Attack()
    {
        var clip = new AnimationClip(TargetName.Skeleton_Attack, 0.8f, loop: false);
        // The arm goes to -160 twice and comes down to -20 at 0.35 s and 0.7 s, the two chops,
        // then returns to its opening -40.
        Clips.Turn(clip, Pose + "/ArmR", SkeletonModel.ArmR,
            (0, new Vector3(-40, 0, 0)), (0.2f, new Vector3(-160, 0, 0)), (0.35f, new Vector3(-20, 0, 0)),
            (0.55f, new Vector3(-160, 0, 0)), (0.7f, new Vector3(-20, 0, 0)), (0.8f, new Vector3(-40, 0, 0)));
        Clips.Turn(clip, Pose + "/ArmL", SkeletonModel.ArmL, (0, new Vector3(-30, 0, 0)), (0.8f, new Vector3(-30, 0, 0)));
        Clips.Hold(clip, Pose + "/LegL", SkeletonModel.LegL, new Vector3(-20, 0, 0));
        Clips.Hold(clip, Pose + "/LegR", SkeletonModel.LegR, new Vector3(15, 0, 0));
        return clip;
    }

    private static AnimationClip Die()
    {
        var clip = new AnimationClip(TargetName.Skeleton_Died, 0.6f, loop: false);
        // The closing key is the collapsed pose, with no key back to upright.
        Clips.Move(clip, Pose, (0, Vector3.Zero, Vector3.Zero), (0.6f, new Vector3(0, -0.55f, -0.3f), new Vector3(-70, 0, 10)));
        Clips.Turn(clip, Pose + "/LegL/KneeL", SkeletonModel.Knee, (0, Vector3.Zero), (0.6f, new Vector3(110, 0, 0)));
        Clips.Turn(clip, Pose + "/LegR/KneeR", SkeletonModel.Knee, (0, Vector3.Zero), (0.6f, new Vector3(100, 0, 0)));
        Clips.Turn(clip, Pose + "/ArmL", SkeletonModel.ArmL, (0, Vector3.Zero), (0.6f, new Vector3(-150, 0, -30)));
        Clips.Turn(clip, Pose + "/ArmR", SkeletonModel.ArmR, (0, Vector3.Zero), (0.6f, new Vector3(-150, 0, 30)));
        return clip;
    }
}
