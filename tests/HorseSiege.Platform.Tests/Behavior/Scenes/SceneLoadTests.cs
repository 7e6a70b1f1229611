/*
 * Checks what a scene change does to objects, hooks and held references. TwoScenes registers First
 * and Second but loads neither, so each test picks its own start with LoadNow, which switches at
 * once, while Load waits for the end of the frame. Both scenes write to one journal, which shows
 * the unloading of the old scene and the building of the new one as a single sequence.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Scenes;

public class SceneLoadTests
{
    private static GameHost TwoScenes(List<string> journal)
    {
        var host = TestHosts.Create();
        host.Scenes.Register(new SceneDefinition("First", b =>
        {
            var keeper = b.Create("Keeper");
            // Keeper asks to be kept from its own creation hook. The lookup by name works there
            // because the scene is already built and Probe has set HostOf.
            keeper.AddComponent(new Probe(() => Probe.HostOf!.KeepAcrossLoads(Probe.HostOf.Find("Keeper")!)));
            b.Create("Local").AddComponent(new Recorder { Journal = journal, Label = "L" });
        }));
        host.Scenes.Register(new SceneDefinition("Second", b =>
            b.Create("Fresh").AddComponent(new Recorder { Journal = journal, Label = "F" })));
        return host;
    }

    [Fact]
    public void Load_IsDeferredToTheEndOfTheFrame_NewObjectsStartBeforeTheirFirstFrame()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var loads = new List<string>();
        host.Scenes.Loaded += s => loads.Add($"{s.Name}#{s.BuildIndex}");
        host.Scenes.LoadNow("First");
        host.Step(0.001f);
        // Drops First's creation and first frame, so the journal starts with the frame in which
        // the load is asked for.
        journal.Clear();

        host.Scenes.Load("Second");
        Assert.Equal("First", host.Scenes.ActiveName);
        host.Step(0.001f);

        Assert.Equal("Second", host.Scenes.ActiveName);
        Assert.Equal(1, host.Scenes.ActiveIndex);
        // The build index follows the order of registration: First is 0 and Second is 1.
        Assert.Equal(new[] { "First#0", "Second#1" }, loads);
        // The old scene's object finished its frame before it was unloaded.
        Assert.Equal(new[] { "L.frame", "L.late", "L.disabled", "L.removed", "F.created", "F.enabled" }, journal);
        host.Step(0.001f);
        // Skips the six entries compared above. Second's object is created at the end of one frame
        // and gets its start hook in the next.
        Assert.Equal(new[] { "F.start", "F.frame", "F.late" }, journal.Skip(6));
    }

    [Fact]
    public void KeptObject_SurvivesLoads_AndSceneObjectsDoNot()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Scenes.LoadNow("First");
        var keeper = host.Find("Keeper")!;
        // Loads by build index; 1 is Second.
        host.Scenes.Load(1);
        host.Step(0.001f);

        Assert.False(keeper.IsDead);
        Assert.Same(keeper, host.Find("Keeper"));
        Assert.Null(host.Find("Local"));
        Assert.NotNull(host.Find("Fresh"));
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Load_UnknownName_IsLoggedAndIgnored(string name)
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Scenes.LoadNow("First");
        host.Scenes.Load(name);
        // Only indices 0 and 1 are registered, so this is ignored too. With the unknown name that
        // makes the two log lines counted below.
        host.Scenes.Load(7);
        host.Step(0.001f);
        Assert.Equal("First", host.Scenes.ActiveName);
        Assert.Equal(2, host.Log.Lines.Count(l => l.Contains("load ignored")));
    }

    [Fact]
    public void LiveInstanceRule_AnObjectRemovedByALoadCountsAsNone()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Scenes.LoadNow("First");
        var local = host.Find("Local")!.GetComponent<Recorder>()!;
        Assert.True(local.IsLive);
        host.Scenes.LoadNow("Second");
        // The variable still holds the component after the unload, so a null check would not
        // notice; IsLive and IsRemoved do.
        Assert.False(local.IsLive);
        Assert.True(local.IsRemoved);
    }

    [Fact]
    public void LiveInstanceRule_AnotherHostOnTheThread_MakesOldComponentsNotLive()
    {
        using var first = TestHosts.WithScene(b => b.Create("A").AddComponent(new Recorder()));
        var a = first.Find("A")!.GetComponent<Recorder>()!;
        Assert.True(a.IsLive);
        // The first host is not disposed and its object was not destroyed. Creating a second host
        // on the thread is enough to end the component's live state.
        using var second = TestHosts.WithScene(b => b.Create("B"));
        Assert.False(a.IsLive);
    }
}
