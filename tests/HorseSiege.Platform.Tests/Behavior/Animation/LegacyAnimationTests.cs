/*
 * Checks LegacyAnimation, which plays clips by name without a controller: play, cross-fade, stop
 * and the natural end of a clip. Each test attaches a fresh component from Clips to the rig, steps
 * the host and compares what the component reports with the arm's local x. That x tells the clips
 * apart: Idle holds 0, Walking holds 2, and die02 slides from 0 to -1.
 */
using HorseSiege.Platform.Animation;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

public class LegacyAnimationTests
{
    /// <summary>
    /// Idle and Walking loop through the default of Rigs.Hold, while die02 does not and ends after
    /// 0.5 s.
    /// </summary>
    private static LegacyAnimation Clips()
    {
        var legacy = new LegacyAnimation();
        legacy.AddClip(Rigs.Hold("Idle", 0));
        legacy.AddClip(Rigs.Hold("Walking", 2));
        legacy.AddClip(Rigs.Slide("die02", 0, -1, length: 0.5f));
        return legacy;
    }

    [Fact]
    public void Play_PosesAndReportsTheClip_PlayingItAgainDoesNotRewind()
    {
        using var host = Rigs.WithComponent(Clips(), out var legacy);
        Assert.False(legacy.IsPlayingAny);
        Assert.Null(legacy.CurrentClip);

        legacy.Play("Walking");
        host.Run(4, 0.25f);
        // The running time goes on to 4 * 0.25 + 0.25 = 1.25, past the clip's one second without
        // wrapping; a rewind here would leave 0.25.
        legacy.Play("Walking");
        host.Step(0.25f);

        Assert.True(legacy.IsPlaying("Walking"));
        Assert.False(legacy.IsPlaying("Idle"));
        Assert.Equal("Walking", legacy.CurrentClip);
        Assert.Equal(1.25f, legacy.Time, 4);
        Assert.Equal(2f, Rigs.Part(host, Rigs.Arm).LocalPosition.X, 4);
    }

    [Fact]
    public void CrossFade_BlendsOverTheFadeThenOnlyTheNewClipPlays()
    {
        using var host = Rigs.WithComponent(Clips(), out var legacy);
        var arm = Rigs.Part(host, Rigs.Arm);
        legacy.Play("Idle");
        host.Step(0.1f);

        legacy.CrossFade("Walking", 0.2f);
        // Half of the 0.2 s fade puts the arm midway between 0 and 2.
        host.Step(0.1f);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        Assert.True(legacy.IsPlaying("Idle") && legacy.IsPlaying("Walking"));
        legacy.CrossFade("Walking", 0.2f);  // every frame, as a mover does: no restart
        host.Step(0.1f);

        Assert.Equal(2f, arm.LocalPosition.X, 4);
        Assert.False(legacy.IsPlaying("Idle"));
        Assert.Equal("Walking", legacy.CurrentClip);
        Assert.Equal(0.2f, legacy.Time, 4);
    }

    [Fact]
    public void Stop_EndsPlaybackAndTheLastPoseStays()
    {
        using var host = Rigs.WithComponent(Clips(), out var legacy);
        legacy.Play("Walking");
        host.Step(0.1f);

        legacy.Stop();
        // Placed by hand after the stop: a clip still writing its pose would pull the arm back to
        // 2.
        Rigs.Part(host, Rigs.Arm).LocalPosition = new System.Numerics.Vector3(9, 0, 0);
        host.Run(5, 0.1f);

        Assert.False(legacy.IsPlayingAny);
        Assert.Null(legacy.CurrentClip);
        Assert.Equal(9f, Rigs.Part(host, Rigs.Arm).LocalPosition.X);
    }

    [Fact]
    public void NonLoopingClip_AtItsEnd_StopsOnItsLastPose()
    {
        using var host = Rigs.WithComponent(Clips(), out var legacy);
        legacy.Play("die02");

        host.Run(10, 0.1f);

        Assert.False(legacy.IsPlaying("die02"));
        Assert.Equal(-1f, Rigs.Part(host, Rigs.Arm).LocalPosition.X, 4);
        // Playing again after the end starts over: 0.1 s of 0.5 s is a fifth of the slide, so x is
        // -0.2.
        legacy.Play("die02");
        host.Step(0.1f);
        Assert.Equal(-0.2f, Rigs.Part(host, Rigs.Arm).LocalPosition.X, 4);
    }
}
