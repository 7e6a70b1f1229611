/*
 * Checks when sequences resume, stop and end, and how the time scale acts on game time, real time
 * and physics steps. Make builds a host with one Runner, whose routines add a mark with the frame
 * or time at which they resumed. A test starts routines through Go or GoStep, steps the host by
 * hand and compares Marks with the expected order. As nothing advances between steps, the frame
 * numbers are exact.
 */
using System.Collections;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Tests.Behavior.Timing;

public class TimedSequenceTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Marks { get; } = new();
        public TimedSequence Go(IEnumerator routine) => StartSequence(routine);
        /// <summary>
        /// Starts a wait followed by a single action, without an iterator. The mark has the same
        /// form as in WaitThenMark, so the two can be compared.
        /// </summary>
        public TimedSequence GoStep(object? wait, string mark) => StartSequence(wait, () => Marks.Add($"{mark}@{Host.Time.Frame}"));

        public IEnumerator WaitThenMark(object? wait, string mark)
        {
            yield return wait;
            Marks.Add($"{mark}@{Host.Time.Frame}");
        }

        public IEnumerator GameWait(float seconds)
        {
            Marks.Add("begin");
            yield return new WaitGameSeconds(seconds);
            Marks.Add($"game@{Host.Time.GameSeconds:0.00}");
        }

        public IEnumerator RealWait(float seconds)
        {
            yield return new WaitRealSeconds(seconds);
            Marks.Add($"real@{Host.Time.RealSeconds:0.00}");
        }

        public IEnumerator Frames()
        {
            Marks.Add($"f{Host.Time.Frame}");
            yield return null;
            Marks.Add($"f{Host.Time.Frame}");
            yield return null;
            Marks.Add($"f{Host.Time.Frame}");
        }
    }

    private static (GameHost Host, Runner Runner) Make()
    {
        Runner? runner = null;
        // The runner is caught from inside the scene's build callback, so that callback must have
        // run by the time WithScene returns.
        var host = TestHosts.WithScene(b => runner = b.Create("R").AddComponent<Runner>());
        return (host, runner!);
    }

    [Fact]
    public void NextFrameYield_ResumesOncePerFrame_FirstStepRunsAtOnce()
    {
        var (host, r) = Make();
        using var scope = host;
        r.Go(r.Frames());
        Assert.Equal(new[] { "f0" }, r.Marks);
        // The third frame finds the routine already over, so it adds no mark.
        host.Run(3);
        Assert.Equal(new[] { "f0", "f1", "f2" }, r.Marks);
    }

    [Fact]
    public void GameWait_StandsStillAtTimeScaleZero_RealWaitRuns()
    {
        var (host, r) = Make();
        using var scope = host;
        host.Time.Scale = 0;
        r.Go(r.GameWait(1f));
        r.Go(r.RealWait(1f));
        // 180 frames of 1/60 s make three real seconds, ample for the one-second real wait, while
        // game time gains 180 × 0 = 0.
        host.Run(180, 1f / 60);

        // "begin" is there because a routine runs up to its first yield inside Go, before any
        // frame.
        Assert.Equal(new[] { "begin", "real@1.00" }, r.Marks);
        host.Time.Scale = 1;
        Assert.True(host.RunUntil(() => r.Marks.Count == 3, 120));
        Assert.Equal("game@1.00", r.Marks[2]);
    }

    [Fact]
    public void Sequence_EndsWithItsObject()
    {
        var (host, r) = Make();
        using var scope = host;
        r.Go(r.GameWait(0.5f));
        // Destroyed while the half-second wait is pending; the 60 frames that follow would show a
        // late mark if the sequence outlived its owner.
        host.Destroy(r.Owner);
        host.Run(60);
        Assert.Equal(new[] { "begin" }, r.Marks);
        Assert.Equal(0, host.Sequences.Count);
    }

    public static TheoryData<string> Waits => new() { "frame", "game", "real", "real paused" };

    [Theory]
    [MemberData(nameof(Waits))]
    public void OneStepSequence_ResumesInTheSameFrameAsTheIteratorItStandsFor(string kind)
    {
        var (host, r) = Make();
        using var scope = host;
        // Both "real" and "real paused" fall to the last arm; they differ only in the time scale
        // set below.
        object? wait = kind switch { "frame" => null, "game" => new WaitGameSeconds(0.5f), _ => new WaitRealSeconds(0.5f) };
        if (kind == "real paused")
            host.Time.Scale = 0;

        // The iterator is started first, and the final comparison relies on its mark being first
        // in the list too.
        r.Go(r.WaitThenMark(wait, "iterator"));
        r.GoStep(wait, "step");
        host.Run(60);

        Assert.Equal(2, r.Marks.Count);
        // Swapping the label leaves only the frame to differ: "iterator@7" becomes "step@7", which
        // must equal the second mark.
        Assert.Equal(r.Marks[0].Replace("iterator", "step", StringComparison.Ordinal), r.Marks[1]);
    }

    [Fact]
    public void Handle_OfAnEndedSequence_StaysFinishedAndCannotStopTheNextOne()
    {
        var (host, r) = Make();
        using var scope = host;
        var first = r.GoStep(null, "first");
        host.Run(2);
        Assert.True(first.Finished);

        // The next sequence may well reuse the first one's slot.
        var second = r.GoStep(new WaitGameSeconds(0.1f), "second");
        // Stopping through the old handle must do nothing, even if its slot now belongs to the
        // second sequence.
        first.Stop();
        Assert.False(second.Finished);
        Assert.True(host.RunUntil(() => r.Marks.Count == 2, 60));
        Assert.StartsWith("second@", r.Marks[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Stop_BeforeTheWaitEnds_SkipsTheStep()
    {
        var (host, r) = Make();
        using var scope = host;
        var sequence = r.GoStep(new WaitGameSeconds(0.2f), "never");

        sequence.Stop();
        host.Run(30);

        Assert.True(sequence.Finished);
        Assert.Empty(r.Marks);
        // The stopped sequence must also leave the host's count, not just stay silent.
        Assert.Equal(0, host.Sequences.Count);
    }

    [Fact]
    public void TimeScale_ScalesTheGameStep_NotTheRealStep()
    {
        var (host, runner) = Make();
        using var scope = host;
        host.Time.Scale = 0.5f;
        host.Step(0.1f);
        Assert.Equal(0.05f, host.Time.Delta, 5);
        Assert.Equal(0.1f, host.Time.RealDelta, 5);
    }

    [Fact]
    public void PhysicsSteps_FixedStepOwedByScaledTime_NoneWhilePaused()
    {
        var (host, runner) = Make();
        using var scope = host;
        host.Run(60, 1f / 60);
        // 60 frames of 1/60 s are one second of game time, and 50 steps in it mean a fixed step of
        // 0.02 s.
        Assert.Equal(50, host.PhysicsSteps);
        host.Time.Scale = 0;
        host.Run(60, 1f / 60);
        // The count is a running total, so an unchanged 50 means the paused second added no steps.
        Assert.Equal(50, host.PhysicsSteps);
    }
}
