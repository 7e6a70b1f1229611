using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Tests.Behavior.Timing;

/// <summary>
/// A one-step sequence started over and over with <see cref="SequenceRunner.Repeat"/> (a watcher
/// at its quota) runs its steps in the frames and the order that separate sequences would, and
/// takes no slot for each run while game time stands still.
/// </summary>
public class RepeatedSequenceTests
{
    private static readonly WaitGameSeconds _wait = new(0.5f);

    private sealed class Watcher : Behaviour
    {
        public List<string> Marks { get; } = new();
        public bool Repeating;
        private readonly Action _watch;
        private readonly Action _other;

        public Watcher()
        {
            _watch = () => Marks.Add($"watch@{Host.Time.Frame}");
            _other = () => Marks.Add($"other@{Host.Time.Frame}");
        }

        public void Watch()
        {
            if (Repeating)
                RepeatSequence(_wait, _watch);
            else
                StartSequence(_wait, _watch);
        }

        public void Other() => StartSequence(_wait, _other);
    }

    /// <summary>
    /// The watcher starts a run every frame for 40 frames; game time stands still over the
    /// frames in <paramref name="pausedFrom"/>..<paramref name="pausedTo"/>, and another sequence
    /// starts in frame <paramref name="otherAt"/>. Returns the marks and the most slots in use.
    /// </summary>
    private static (List<string> Marks, int MostSlots) Play(bool repeating, int pausedFrom, int pausedTo, int otherAt)
    {
        Watcher? watcher = null;
        using var host = TestHosts.WithScene(b => watcher = b.Create("W").AddComponent<Watcher>());
        watcher!.Repeating = repeating;
        int most = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            host.Time.Scale = frame >= pausedFrom && frame < pausedTo ? 0 : 1;
            host.Step(TestHosts.Step);
            watcher.Watch();
            if (frame == otherAt)
                watcher.Other();
            most = Math.Max(most, host.Sequences.Count);
        }
        host.Time.Scale = 1;
        host.Run(60);
        return (watcher.Marks, most);
    }

    public static TheoryData<int, int, int> Pauses => new()
    {
        { 5, 25, -1 },   // a pause, nothing else started
        { 5, 25, 12 },   // another sequence starts in the middle of the pause
        { 5, 25, 4 },    // ... and just before it
        { 0, 40, 39 },   // the whole time, the other one last
        { 40, 40, 20 },  // no pause at all
    };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void Repeat_RunsItsStepsWhereSeparateSequencesWould(int pausedFrom, int pausedTo, int otherAt)
    {
        var separate = Play(repeating: false, pausedFrom, pausedTo, otherAt);
        var repeated = Play(repeating: true, pausedFrom, pausedTo, otherAt);

        Assert.Equal(separate.Marks, repeated.Marks);
        Assert.Equal(otherAt >= 0 ? 41 : 40, repeated.Marks.Count);
    }

    [Fact]
    public void Repeat_WhileGameTimeStandsStill_TakesNoSlotForEachRun()
    {
        var separate = Play(repeating: false, 0, 40, -1);
        var repeated = Play(repeating: true, 0, 40, -1);

        Assert.Equal(40, separate.MostSlots);
        Assert.Equal(1, repeated.MostSlots);
    }
}
