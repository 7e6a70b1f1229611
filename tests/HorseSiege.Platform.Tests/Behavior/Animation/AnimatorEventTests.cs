/*
 * Checks when animation events fire and which methods they reach. Each test puts timed events on a
 * clip, plays it as the only state of a controller, steps the host by fixed amounts and reads the
 * calls that an EventSink on the animator's object has recorded. The clips are one second long
 * unless a length is given, so the expected counts follow from the total time stepped.
 */
using HorseSiege.Platform.Animation;

namespace HorseSiege.Platform.Tests.Behavior.Animation;

public class AnimatorEventTests
{
    private static AnimatorController OneState(AnimationClip clip, out AnimatorStateDef state)
    {
        var c = new AnimatorController();
        state = c.AddLayer("Base Layer").AddState("Only", clip);
        return c;
    }

    /// <summary>
    /// Twelve steps of 0.25 make 3 seconds. The looping clip passes its event at 0.5, 1.5 and 2.5;
    /// the other passes it once and then stays at its end.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Event_PlaybackPassesIt_FiresOncePerPass(bool loop, int expected)
    {
        var clip = Rigs.Hold("Walk", 0, loop: loop);
        clip.AddEvent(0.5f, "Step");
        using var host = Rigs.WithAnimator(OneState(clip, out _), out var animator);
        var sink = animator.GetComponent<EventSink>()!;

        host.Run(12, 0.25f);

        Assert.Equal(expected, sink.Calls.Count);
        Assert.All(sink.Calls, call => Assert.Equal("Step", call));
    }

    [Fact]
    public void Event_Arguments_ReachMethodsOfEachKindIncludingPrivateOnes()
    {
        // The length of 2 keeps all six events inside one pass, and eight steps of 0.1 go beyond
        // the last of them at 0.6.
        var clip = Rigs.Hold("Busy", 0, length: 2, loop: false);
        clip.AddEvent(0.1f, "Flag", true);
        clip.AddEvent(0.2f, "Amount", 2.5f);
        clip.AddEvent(0.3f, "Count", 7);
        clip.AddEvent(0.4f, "Say", "hi");
        clip.AddEvent(0.5f, "Step");
        clip.AddEvent(0.6f, "Step", 3);  // no Step(int): the method without a parameter takes it
        using var host = Rigs.WithAnimator(OneState(clip, out _), out var animator);
        var sink = animator.GetComponent<EventSink>()!;

        host.Run(8, 0.1f);

        // The order matters too: calls must arrive in order of event time.
        Assert.Equal(new[] { "Flag:True", "Amount:2.5", "Count:7", "Say:hi", "Step", "Step" }, sink.Calls);
    }

    [Fact]
    public void Event_AtTimeZero_FiresWhenTheStateStarts()
    {
        var clip = Rigs.Hold("Walk", 0, loop: true);
        clip.AddEvent(0, "Step");
        using var host = Rigs.WithAnimator(OneState(clip, out _), out var animator);
        var sink = animator.GetComponent<EventSink>()!;

        // This step starts the state at time 0 and so must already fire the event.
        host.Step(0.25f);
        Assert.Single(sink.Calls);
        // Time reaches 0.75, still within the first pass, so the count must not move.
        host.Run(2, 0.25f);
        Assert.Single(sink.Calls);
        host.Step(0.25f);  // the second pass starts at 1.0
        Assert.Equal(2, sink.Calls.Count);
    }

    [Fact]
    public void Event_SeveralBehavioursHaveTheMethod_EachIsCalled()
    {
        var clip = Rigs.Hold("Walk", 0, loop: false);
        clip.AddEvent(0.1f, "Step");
        using var host = Rigs.WithAnimator(OneState(clip, out _), out var animator);
        // A second sink on the same object, so one event has two receivers.
        var second = animator.Owner.AddComponent(new EventSink());

        host.Run(2, 0.1f);

        Assert.Single(animator.GetComponent<EventSink>()!.Calls);
        Assert.Single(second.Calls);
    }

    [Fact]
    public void Event_PlaybackSpeedDoubled_FiresTwiceAsOften()
    {
        var clip = Rigs.Hold("Walk", 0, loop: true);
        clip.AddEvent(0.5f, "Step");
        using var host = Rigs.WithAnimator(OneState(clip, out _), out var animator);
        animator.Speed = 2;

        // Eight steps of 0.25 at double speed play 4 seconds of clip, passing the event at 0.5,
        // 1.5, 2.5 and 3.5.
        host.Run(8, 0.25f);

        Assert.Equal(4, animator.GetComponent<EventSink>()!.Calls.Count);
    }
}
