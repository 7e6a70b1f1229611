/*
 * Feeds an Animator names, types and layer indexes its controller does not know, and checks that
 * the mistake is logged and the animator keeps its state. Each test gets a fresh host from Rigs,
 * makes the bad calls, then compares log and animator. The log counts are exact, so a stray
 * message from the rig or the host also fails a test.
 */
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Tests.Behavior.Animation;

namespace HorseSiege.Platform.Tests.Robustness.Animation;

public class AnimatorBadInputTests
{
    [Fact]
    public void UnknownParameter_LoggedOncePerNameAndIgnored()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);

        for (int i = 0; i < 3; i++)
        {
            animator.SetBool("Runn", true);
            Assert.Equal(0, animator.GetFloat("Nope"));
            host.Step(TestHosts.Step);
        }

        Assert.Equal(2, host.Log.Lines.Count);
        Assert.Contains("'Runn'", host.Log.Lines[0], StringComparison.Ordinal);
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Stand"));
    }
    [Fact]
    public void ParameterOfTheOtherType_LoggedAndLeftAlone()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);

        // Run is a bool and Speed a float, so both setters are the wrong ones; the matching
        // getters below must still show the starting values.
        animator.SetFloat("Run", 1);
        animator.SetBool("Speed", true);

        Assert.False(animator.GetBool("Run"));
        Assert.Equal(0, animator.GetFloat("Speed"));
        Assert.Equal(2, host.Log.Lines.Count);
        Assert.Contains("is a bool, not a float", host.Log.Lines[0], StringComparison.Ordinal);
    }
    [Fact]
    public void NoController_CallsLoggedAndReportNothing()
    {
        using var host = Rigs.WithComponent(new Animator(), out var animator);

        animator.SetBool("Run", true);
        var state = animator.GetCurrentState(0);
        host.Run(3);

        Assert.Equal("", state.FullPath);
        Assert.False(state.IsName(""));
        Assert.Equal(0, animator.LayerCount);
        // SetBool and GetCurrentState account for one line each; three frames without a controller
        // add nothing.
        Assert.Equal(2, host.Log.Lines.Count);
    }
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(99)]
    public void LayerOutOfRange_LoggedOnceAndIgnored(int layer)
    {
        // The soldier has a single layer, so 1 is the first index past the end.
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);

        animator.SetLayerWeight(layer, 1);
        Assert.Equal(0, animator.GetLayerWeight(layer));
        Assert.Equal("", animator.GetCurrentState(layer).FullPath);

        Assert.Single(host.Log.Lines);
        Assert.Equal(1f, animator.GetLayerWeight(0));
    }
    [Fact]
    public void ConditionOnUnknownParameter_LoggedOnceForASharedControllerAndNeverFires()
    {
        var c = new AnimatorController("Broken");
        var layer = c.AddLayer("Base Layer");
        var a = layer.AddState("A", null);
        a.AddTransition(layer.AddState("B", null), 0, null, AnimatorCondition.IsTrue("Ghost"));
        a.AddTransition(layer.AddState("C", null), 0, null, AnimatorCondition.Greater("Ghost", 0));
        using var host = Rigs.WithAnimator(c, out var first);
        var second = host.CreateObject("Other").AddComponent(new Animator { Controller = c });

        host.Run(10);

        // Two conditions name the ghost, and two animators evaluate them over ten frames, yet
        // sharing the controller keeps the total at two lines.
        Assert.Equal(2, host.Log.Lines.Count);
        Assert.All(host.Log.Lines, l => Assert.Contains("unknown parameter 'Ghost'", l, StringComparison.Ordinal));
        Assert.Equal("Base Layer.A", first.GetCurrentState(0).FullPath);
        Assert.Equal("Base Layer.A", second.GetCurrentState(0).FullPath);
    }
}
