/*
 * Checks which state an Animator reports as its controller's transitions fire: on bool and float
 * conditions, at exit times, from any state, and in the order they were added. Tests set
 * parameters, step the host so the controller can act on them, then read GetCurrentState. The
 * reported state is the destination as soon as a transition starts, even while its blend still
 * runs. Paths are the layer name, a dot and the state name.
 */
using HorseSiege.Platform.Animation;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

public class AnimatorStateTests
{
    [Fact]
    public void BoolCondition_Set_DestinationReportedAfterOneFrame()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);
        // The first state added to the layer is current before any step has run.
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Stand"));

        animator.SetBool("Run", true);
        host.Step(TestHosts.Step);

        var state = animator.GetCurrentState(0);
        Assert.Equal("Base Layer.Run", state.FullPath);
        Assert.True(animator.IsInTransition(0));
        // Ten more steps have to outlast the 0.1 s blend from Stand to Run.
        host.Run(10);
        Assert.False(animator.IsInTransition(0));

        animator.SetBool("Run", false);
        host.Step(TestHosts.Step);
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Stand"));
    }
    [Fact]
    public void ExitTimeOnly_LeavesWhenTheStateReachesIt()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);
        animator.SetBool("BeAttacked", true);
        host.Step(0.25f);
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Hit"));
        // Cleared because the any-state transition on this flag could otherwise enter Hit again
        // once the state has been left.
        animator.SetBool("BeAttacked", false);

        // The step that enters Hit adds no time to it, so these three steps reach 0.25, 0.5 and
        // 0.75, all short of the exit time 0.9. The fourth reaches 1.0 and leaves.
        for (int frame = 1; frame <= 3; frame++)
        {
            host.Step(0.25f);
            Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Hit"), $"still hit at {frame * 0.25f}");
        }
        host.Step(0.25f);
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Stand"));
    }
    [Theory]
    [InlineData(0, 2)]  // set before the exit time: fires on crossing 0.5
    [InlineData(3, 6)]  // set after this pass's 0.5: waits for the next pass's, 1.5
    public void ExitTimeWithCondition_NeedsBothOnALoopingState(int setOnFrame, int firesOnFrame)
    {
        var c = new AnimatorController("Catapult");
        c.AddBool("Fire");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Rigs.Hold("Idle", 0, loop: true));
        var fire = layer.AddState("Fire", Rigs.Hold("Fire", 1));
        // The clip lasts one second and each step is 0.25 s, so the exit time is crossed at frame
        // 2 (0.5) and again at frame 6 (1.5). A flag set at frame 3 (0.75) finds the first
        // crossing already past.
        idle.AddTransition(fire, 0, 0.5f, AnimatorCondition.IsTrue("Fire"));
        using var host = Rigs.WithAnimator(c, out var animator);

        int firedOn = -1;
        // Frame 0 takes no step, so the flag can be set before time starts. The loop ends at the
        // first sight of Fire, or after frame 8 with firedOn still -1.
        for (int frame = 0; frame <= 8 && firedOn < 0; frame++)
        {
            if (frame == setOnFrame)
                animator.SetBool("Fire", true);
            if (frame > 0)
                host.Step(0.25f);
            if (animator.GetCurrentState(0).IsName("Base Layer.Fire"))
                firedOn = frame;
        }

        Assert.Equal(firesOnFrame, firedOn);
    }
    [Fact]
    public void AnyState_ConditionKeptTrue_EntersOnceAndPlaysOn()
    {
        using var host = Rigs.WithAnimator(Rigs.Soldier(), out var animator);
        // From Stand, Run alone would lead to the Run state; with Dead also true, the any-state
        // transition has to be chosen instead.
        animator.SetBool("Run", true);
        animator.SetBool("Dead", true);
        host.Step(TestHosts.Step);
        Assert.True(animator.GetCurrentState(0).IsName("Base Layer.Dying"), "any-state transitions come first");

        float last = animator.GetCurrentState(0).NormalizedTime;
        for (int i = 0; i < 30; i++)
        {
            host.Step(TestHosts.Step);
            var state = animator.GetCurrentState(0);
            Assert.Equal("Base Layer.Dying", state.FullPath);
            Assert.True(state.NormalizedTime > last, "re-entering would restart the time");
            last = state.NormalizedTime;
        }
    }
    [Fact]
    public void Transitions_SeveralHold_FirstAddedWinsAndOnlyOnePerFrame()
    {
        var c = new AnimatorController();
        c.AddBool("Go");
        var layer = c.AddLayer("Base Layer");
        // These states have no clips, as only the choice of transition matters here.
        var a = layer.AddState("A", null);
        var b = layer.AddState("B", null);
        var x = layer.AddState("X", null);
        var end = layer.AddState("C", null);
        // Both transitions out of A share one condition, so only the order of adding can decide
        // between them. The one out of B holds in the same step too, which is why stopping at B
        // proves that a step follows a single transition.
        a.AddTransition(b, 0, null, AnimatorCondition.IsTrue("Go"));
        a.AddTransition(x, 0, null, AnimatorCondition.IsTrue("Go"));
        b.AddTransition(end, 0, null, AnimatorCondition.IsTrue("Go"));
        using var host = Rigs.WithAnimator(c, out var animator);

        animator.SetBool("Go", true);
        host.Step(TestHosts.Step);
        Assert.Equal("Base Layer.B", animator.GetCurrentState(0).FullPath);
        host.Step(TestHosts.Step);
        Assert.Equal("Base Layer.C", animator.GetCurrentState(0).FullPath);
    }
    [Fact]
    public void FloatConditions_CompareWithTheirThresholds()
    {
        var c = new AnimatorController();
        c.AddFloat("Speed", 0.5f);
        var layer = c.AddLayer("Base Layer");
        var walk = layer.AddState("Walk", null);
        var run = layer.AddState("Run", null);
        walk.AddTransition(run, 0, null, AnimatorCondition.Greater("Speed", 1));
        run.AddTransition(walk, 0, null, AnimatorCondition.Less("Speed", 1));
        using var host = Rigs.WithAnimator(c, out var animator);

        Assert.Equal(0.5f, animator.GetFloat("Speed"));
        // Exactly 1 is neither greater nor less than the threshold, so Walk stays; both
        // comparisons are strict.
        animator.SetFloat("Speed", 1);
        host.Step(TestHosts.Step);
        Assert.Equal("Base Layer.Walk", animator.GetCurrentState(0).FullPath);
        animator.SetFloat("Speed", 1.01f);
        host.Step(TestHosts.Step);
        Assert.Equal("Base Layer.Run", animator.GetCurrentState(0).FullPath);
        animator.SetFloat("Speed", 0.99f);
        host.Step(TestHosts.Step);
        Assert.Equal("Base Layer.Walk", animator.GetCurrentState(0).FullPath);
    }
}
