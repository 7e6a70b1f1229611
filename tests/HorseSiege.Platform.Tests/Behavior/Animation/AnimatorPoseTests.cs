/*
 * Checks the poses an Animator writes to a rig's parts: interpolation inside a clip, the blend
 * during a transition, layers mixed by weight, and parts that no clip names. Each test builds a
 * controller, lets Rigs.WithAnimator put it on a fresh host, advances the host by steps and then
 * reads the parts' local transforms.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

public class AnimatorPoseTests
{
    [Fact]
    public void Clip_PosesNestedPartByLerpAndSlerp_RootUntouched()
    {
        var clip = new AnimationClip("Swing", 1);
        clip.AddCurve(Rigs.Arm,
            new PoseKey(0, Vector3.Zero, Quaternion.Identity),
            new PoseKey(1, new Vector3(0, 2, 0), Rigs.Yaw(90)));
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState("Swing", clip);
        using var host = Rigs.WithAnimator(c, out var animator);

        // Two steps of 0.25 s reach the middle of the one-second clip, so y is half of 2 and the
        // yaw half of 90 degrees.
        host.Run(2, 0.25f);

        var arm = Rigs.Part(host, Rigs.Arm);
        Assert.Equal(1f, arm.LocalPosition.Y, 4);
        Assert.Equal(45f, Rotations.Angle(arm.LocalRotation, Quaternion.Identity), 2);
        Assert.Equal(new Vector3(3, 0, 4), animator.Transform.Position);
        Assert.Equal(Quaternion.Identity, animator.Transform.Rotation);
    }

    [Fact]
    public void Transition_Blends_FromTheOldPoseOverItsDuration()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);
        var arm = Rigs.Part(host, Rigs.Arm);
        host.Step(0.05f);
        Assert.Equal(0f, arm.LocalPosition.X, 4);

        animator.SetBool("Run", true);
        host.Step(0.05f);  // starts the 0.1 s blend; the frame still shows the stand pose
        Assert.Equal(0f, arm.LocalPosition.X, 4);
        // 0.05 s of the 0.1 s blend gives weight 0.5 between x 0 (Stand) and x 1 (Run); the next
        // step completes it.
        host.Step(0.05f);
        Assert.Equal(0.5f, arm.LocalPosition.X, 3);
        host.Step(0.05f);
        Assert.Equal(1f, arm.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(1f, 3f)]
    public void LayerWeight_UpperLayerOverridesTheSharedPartByItsWeight(float weight, float expectedArmX)
    {
        var c = new AnimatorController();
        var baseClip = Rigs.Hold("Base", 1);
        // Only the base clip has a curve for the hand, so it must stay at 5 whatever the upper
        // layer weighs.
        baseClip.AddCurve(Rigs.Hand, new PoseKey(0, new Vector3(5, 0, 0), Quaternion.Identity));
        c.AddLayer("Base Layer").AddState("Idle", baseClip);
        c.AddLayer("Upper", 0.5f).AddState("Wave", Rigs.Hold("Wave", 3));
        using var host = Rigs.WithAnimator(c, out var animator);
        Assert.Equal(2, animator.LayerCount);
        Assert.Equal(0.5f, animator.GetLayerWeight(1));

        // The arm ends at 1 + (3 - 1) * weight, so 0.25 gives 1.5.
        animator.SetLayerWeight(1, weight);
        host.Step(TestHosts.Step);

        Assert.Equal(weight, animator.GetLayerWeight(1));
        Assert.Equal(expectedArmX, Rigs.Part(host, Rigs.Arm).LocalPosition.X, 4);
        Assert.Equal(5f, Rigs.Part(host, Rigs.Hand).LocalPosition.X, 4);
    }

    [Fact]
    public void PartNotInAnyClip_KeepsItsOwnPose()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out _);
        var hand = Rigs.Part(host, Rigs.Hand);
        // Moved away from where the rig builder placed it, so writing back the starting pose would
        // also be noticed.
        hand.LocalPosition = new Vector3(7, 7, 7);

        host.Run(5);

        Assert.Equal(new Vector3(7, 7, 7), hand.LocalPosition);
    }
}
