/*
 * Checks how an animator names its current state and how state time advances. The tests step a
 * host by fixed amounts and read GetCurrentState, whose hash is built from the layer and state
 * names joined by a dot.
 */
using HorseSiege.Platform.Animation;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

public class AnimatorPlaybackTests
{
    [Fact]
    public void StateHash_KnownPath_IsFixedAndMatchesTheReportedState()
    {
        // A literal value pins the algorithm, so a changed hash fails here even if both sides of
        // the later comparison change together.
        Assert.Equal(-853148385, Animator.StringToHash("Base Layer.Idle"));
        // The constant is larger than int.MaxValue, so the cast needs unchecked to compile.
        Assert.Equal(unchecked((int)2166136261), Animator.StringToHash(""));

        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);
        var state = animator.GetCurrentState(0);
        Assert.Equal(Animator.StringToHash("Base Layer.Stand"), state.FullPathHash);
        Assert.NotEqual(Animator.StringToHash("Base Layer.Run"), state.FullPathHash);
        Assert.False(state.IsName("Base Layer.Run"));
    }

    /// <summary>
    /// Four steps of 0.25 make 1 second, multiplied by both speeds: 2 times 1.5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(2f, 1.5f, 3f)]
    [InlineData(0f, 1f, 0f)]
    public void PlaybackSpeed_ScalesStateTime(float animatorSpeed, float stateSpeed, float expected)
    {
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState("Spin", Rigs.Hold("Spin", 0, length: 1, loop: true), stateSpeed);
        using var host = Rigs.WithAnimator(c, out var animator);
        animator.Speed = animatorSpeed;

        host.Run(4, 0.25f);

        // Normalized time keeps counting across loops, so 3 means three full passes and does not
        // wrap to 0.
        Assert.Equal(expected, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    [Fact]
    public void Paused_StateTimeStandsStill()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);
        host.Run(3, 0.25f);
        host.Time.Scale = 0;
        // Set while paused, so the change to Run must wait as well; the state is still Stand after
        // five steps.
        animator.SetBool("Run", true);

        host.Run(5, 0.25f);

        // The three steps before the pause give 0.75, and the five after it add nothing.
        Assert.Equal(0.75f, animator.GetCurrentState(0).NormalizedTime, 4);
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Stand"));
    }
}
