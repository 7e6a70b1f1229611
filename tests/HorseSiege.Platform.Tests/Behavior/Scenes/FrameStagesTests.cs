/*
 * Registers named callbacks on the host's frame stages, steps the host and reads the order from a
 * shared journal or from captured variables. Within a frame, FeedInput and Tapes run before the
 * scene hooks, and the other stages after them. Add returns a handle whose disposal takes the work
 * out again, and Registered lists what is still there.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Scenes;

/// <summary>Work hooked into a frame by name runs at its stage, around the scenes' own hooks.</summary>
public class FrameStagesTests
{
    [Fact]
    public void Stages_AddedInAnyOrder_RunInFrameOrderAroundTheScenesHooks()
    {
        var journal = new List<string>();
        using var host = TestHosts.WithScene(b => b.Create("A").AddComponent(new Recorder { Journal = journal, Label = "A" }));
        // Added last stage first, so the expected order can only come from the stages themselves;
        // within one stage, order of adding decides.
        foreach (var stage in Enum.GetValues<FrameStage>().Reverse())
        {
            host.Stages.Add(stage, $"{stage} 1", () => journal.Add($"{stage} 1"));
            host.Stages.Add(stage, $"{stage} 2", () => journal.Add($"{stage} 2"));
        }
        // Drops anything recorded while the scene was built. A.start still shows up below because
        // it runs in the first step.
        journal.Clear();

        // One fixed physics step long, so A.physics appears exactly once.
        host.Step(0.02f);

        Assert.Equal(
        [
            "FeedInput 1", "FeedInput 2", "Tapes 1", "Tapes 2",
            "A.start", "A.physics", "A.frame", "A.late",
            "Ads 1", "Ads 2", "SocialScreens 1", "SocialScreens 2", "QueuedWork 1", "QueuedWork 2",
            "PushMessages 1", "PushMessages 2", "FrameEnd 1", "FrameEnd 2",
        ], journal);
    }

    // A pilot's key takes effect in the frame it is fed; a recorder reads it after the clock has moved on.
    [Fact]
    public void FeedInputAndTapes_RunBeforeTheInputLatches_TapesAfterTheClock()
    {
        using var host = TestHosts.Create();
        host.Stages.Add(FrameStage.FeedInput, "pilot", () => host.Input.PressKey("f"));
        // Stays −1 if the recorder never runs, which no real frame number would match.
        long framesSeen = -1;
        bool pending = false;
        host.Stages.Add(FrameStage.Tapes, "recorder", () =>
        {
            framesSeen = host.Time.Frame;
            // The key is still pending here, so input has not latched yet; GetKeyDown after the
            // step shows that it latched later in the same frame.
            pending = host.Input.PendingKeys.Contains(("f", true));
        });

        host.Step(TestHosts.Step);

        Assert.Equal(1, framesSeen);
        Assert.True(pending, "the recorder should see the key the pilot fed");
        Assert.True(host.Input.GetKeyDown("f"));
    }

    [Fact]
    public void Work_AddedOrTakenAwayWhileItsStageRuns_TakesEffectFromThatMoment()
    {
        using var host = TestHosts.Create();
        var journal = new List<string>();
        // Declared ahead because the first callback captures it; it gets its value only after that
        // callback has been registered.
        IDisposable? later = null;
        bool added = false;
        host.Stages.Add(FrameStage.Ads, "first", () =>
        {
            journal.Add("first");
            // Removes work whose turn in this same frame has not come yet. In the second frame it
            // disposes the handle again, which changes nothing.
            later?.Dispose();
            if (!added)
                host.Stages.Add(FrameStage.Ads, "added", () => journal.Add("added"));
            added = true;
        });
        later = host.Stages.Add(FrameStage.Ads, "later", () => journal.Add("later"));

        host.Step(TestHosts.Step);
        journal.Add("|");
        host.Step(TestHosts.Step);

        // Removal counts at once, so "later" never runs; work added during its own stage first
        // runs in the next frame.
        Assert.Equal(["first", "|", "first", "added"], journal);
        Assert.Equal([(FrameStage.Ads, "first"), (FrameStage.Ads, "added")], host.Stages.Registered);
    }

    [Fact]
    public void Registered_WorkAddedAndTakenAway_ListsWhatIsLeftInFrameOrder()
    {
        using var host = TestHosts.Create();
        host.Stages.Add(FrameStage.FrameEnd, "recorder's sticks", () => { });
        var gone = host.Stages.Add(FrameStage.PushMessages, "push messages", () => { });
        host.Stages.Add(FrameStage.FeedInput, "autoplay", () => { });
        host.Stages.Add(FrameStage.Ads, "house ads", () => { });

        gone.Dispose();
        // A second disposal must neither throw nor take other work away.
        gone.Dispose();

        // Listed by stage, not by order of adding: FrameEnd was added first and comes last.
        Assert.Equal([(FrameStage.FeedInput, "autoplay"), (FrameStage.Ads, "house ads"), (FrameStage.FrameEnd, "recorder's sticks")],
            host.Stages.Registered);
        // An empty name is refused when the work is added.
        Assert.Throws<ArgumentException>(() => host.Stages.Add(FrameStage.Ads, "", () => { }));
    }
}
