/*
 * Pins down when a host calls the hooks of its components, from scene build to destruction. Most
 * tests put a Recorder into a scene, step the host and compare the whole journal, so an extra,
 * missing or misplaced hook fails them. Probe is used where code has to run inside a hook.
 * Creation and enable hooks run while the scene is loaded, so they are in the journal before the
 * first step.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Hooks_OneFrame_RunInFrameOrderAndCreationOrder()
    {
        var journal = new List<string>();
        using var host = TestHosts.WithScene(b =>
        {
            b.Create("A").AddComponent(new Recorder { Journal = journal, Label = "A" });
            b.Create("B").AddComponent(new Recorder { Journal = journal, Label = "B" });
        });

        Assert.Equal(new[] { "A.created", "A.enabled", "B.created", "B.enabled" }, journal);
        journal.Clear();
        // A step of 0.02 s is long enough for one physics step. The tests that step by 0.001 s
        // expect no physics entry in their journals.
        host.Step(0.02f);

        Assert.Equal(new[]
        {
            "A.start", "B.start", "A.physics", "B.physics", "A.frame", "B.frame", "A.late", "B.late",
        }, journal);
    }

    [Fact]
    public void CreationHook_SceneBuilt_CanFindLaterObjectsOfTheScene()
    {
        SceneObject? found = null;
        using var host = TestHosts.WithScene(b =>
        {
            // Finder is created before Later, so finding Later here shows that creation hooks wait
            // until the whole scene is built.
            b.Create("Finder").AddComponent(new Probe(() => found = Probe.HostOf!.Find("Later")));
            b.Create("Later");
        });
        Assert.NotNull(found);
    }

    [Fact]
    public void InactiveObject_CreatedOnFirstActivation_StartBeforeItsFirstFrame()
    {
        var journal = new List<string>();
        SceneObject? sleeper = null;
        using var host = TestHosts.WithScene(b =>
        {
            sleeper = b.Create("Sleeper");
            sleeper.AddComponent(new Recorder { Journal = journal, Label = "S" });
            // Deactivated inside the builder, before hooks run, so even the creation hook is held
            // back.
            sleeper.SetActive(false);
        });
        host.Run(3, 0.001f);
        Assert.Empty(journal);

        sleeper!.SetActive(true);
        // Activation runs these two hooks at once, without a step; the start hook waits for the
        // next frame.
        Assert.Equal(new[] { "S.created", "S.enabled" }, journal);
        host.Step(0.001f);
        Assert.Equal(new[] { "S.created", "S.enabled", "S.start", "S.frame", "S.late" }, journal);

        journal.Clear();
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        // The creation hook runs once in a life, so a second activation brings only the enabled
        // hook.
        Assert.Equal(new[] { "S.disabled", "S.enabled" }, journal);
    }

    [Fact]
    public void DisabledComponent_GetsNoFrameHooks_AndStartsWhenEnabled()
    {
        var journal = new List<string>();
        Recorder? r = null;
        using var host = TestHosts.WithScene(b =>
        {
            r = b.Create("X").AddComponent(new Recorder { Journal = journal, Label = "X" });
            // Disabling the component, unlike deactivating its object, holds back the enabled and
            // start hooks but not the creation hook.
            r.Enabled = false;
        });
        host.Run(2, 0.001f);
        Assert.Equal(new[] { "X.created" }, journal);

        r!.Enabled = true;
        host.Step(0.001f);
        Assert.Equal(new[] { "X.created", "X.enabled", "X.start", "X.frame", "X.late" }, journal);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_ChildrenGoToo()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        using var host = TestHosts.WithScene(b =>
        {
            parent = b.Create("Parent");
            var child = b.Create("Child", parent);
            child.AddComponent(new Recorder { Journal = journal, Label = "C" });
            // The destroy call comes from a frame hook, in the middle of a frame. Late hooks
            // follow the frame hooks, so C.late in the journal shows the child outliving the call.
            parent.AddComponent(new Probe(null) { OnFrameAction = () => Probe.HostOf!.Destroy(parent!) });
        });
        host.Step(0.001f);

        // The child still got its frame and late hooks in the frame of the destroy call.
        Assert.Equal(new[] { "C.created", "C.enabled", "C.start", "C.frame", "C.late", "C.disabled", "C.removed" }, journal);
        Assert.True(parent!.IsDead);
        Assert.Null(host.FindIncludingInactive("Child"));
    }

    [Fact]
    public void DestroyWithDelay_CountsGameTime_StandsStillAtTimeScaleZero()
    {
        SceneObject? target = null;
        using var host = TestHosts.WithScene(b => target = b.Create("T"));
        host.Destroy(target!, 0.5f);
        host.Time.Scale = 0;
        // At scale zero these 120 frames add no game time, so the half second does not begin to
        // run out.
        host.Run(120);
        Assert.False(target!.IsDead);

        host.Time.Scale = 1;
        Assert.True(host.RunUntil(() => target.IsDead, 60));
        // Only frames at scale 1 count, so the clock stands near 0.5 at the destruction; the range
        // leaves room for whole frames.
        Assert.InRange(host.Time.GameSeconds, 0.49, 0.54);
    }

    [Fact]
    public void HookError_IsLoggedAndTheGameGoesOn_WhenNotRethrowing()
    {
        // Built directly, with only the seed set, so that an exception in a hook is logged and
        // counted instead of reaching the test.
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        var journal = new List<string>();
        host.Scenes.Register(new SceneDefinition("S", b =>
        {
            b.Create("Bad").AddComponent(new Probe(null) { OnFrameAction = () => throw new InvalidOperationException("boom") });
            b.Create("Good").AddComponent(new Recorder { Journal = journal, Label = "G" });
        }));
        host.Scenes.LoadNow("S");
        host.Run(2, 0.001f);

        // Bad throws once in each of the two frames, so a hook that failed is called again in the
        // next. Good comes after Bad and still gets both of its frame hooks.
        Assert.Equal(2, host.ErrorCount);
        Assert.Contains(host.Log.Lines, l => l.Contains("boom") && l.Contains("Bad"));
        Assert.Equal(2, journal.Count(e => e == "G.frame"));
    }
}
