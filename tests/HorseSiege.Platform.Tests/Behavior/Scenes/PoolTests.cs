/*
 * Checks how a host reuses objects built from a template with a PoolSize above zero. A destroyed
 * instance goes back to its template's pool at the end of the frame, or when its scene is
 * unloaded, and the next Instantiate hands out the same object, running its creation hooks again
 * as if it were new. The tests therefore call EndFrame between Destroy and Instantiate, then
 * compare object identity, pool counts and the journal that Effect gathers from its Recorders.
 */
using System.Numerics;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Tests.Behavior.Scenes;

public class PoolTests
{
    private sealed class Effect
    {
        public List<string> Journal { get; } = new();

        /// <summary>
        /// Each call makes a separate template, so a test that wants reuse must keep one and pass
        /// it again. The instances share this Effect's journal, which is why tests copy or clear it
        /// between two lives.
        /// </summary>
        public ObjectTemplate Template(int poolSize) => new("Spark", host =>
        {
            var root = host.CreateObject("Spark");
            root.AddComponent(new Recorder { Journal = Journal, Label = "spark" });
            root.AddComponent(new MeshRenderer());
            var glow = host.CreateObject("Glow", root);
            glow.AddComponent(new Recorder { Journal = Journal, Label = "glow" });
            return root;
        })
        { PoolSize = poolSize };
    }

    private static GameHost EmptyScene() => TestHosts.WithScene(_ => { });

    /// <summary>
    /// Runs one frame, as a destroy call takes effect only when the frame ends.
    /// </summary>
    private static void EndFrame(GameHost host) => host.Step(TestHosts.Step);

    [Fact]
    public void Instantiate_AfterAPooledInstanceIsDestroyed_HandsItOutAgainAsNew()
    {
        using var host = EmptyScene();
        var effect = new Effect();
        var template = effect.Template(poolSize: 2);
        var first = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        EndFrame(host);
        // A copy is needed, because the journal itself is cleared before the second life.
        var firstLife = effect.Journal.ToList();
        host.Destroy(first);
        EndFrame(host);
        effect.Journal.Clear();

        var second = host.Instantiate(template, new Vector3(4, 0, 2), Quaternion.Identity);
        EndFrame(host);

        Assert.Same(first, second);
        Assert.False(second.IsDead);
        Assert.Equal(new Vector3(4, 0, 2), second.Transform.Position);
        Assert.Same(second, host.Find("Spark"));
        // One renderer means that the reused object was registered again, and only once.
        Assert.Single(host.Graphics.Renderers);
        // Makes sure the first life was recorded, so the comparison below cannot pass on two empty
        // lists.
        Assert.StartsWith("spark.created", firstLife[0], StringComparison.Ordinal);
        // Physics steps fall as the fixed step's clock has it, not as the object's life does.
        Assert.Equal(firstLife.Where(e => !e.EndsWith("physics")), effect.Journal.Where(e => !e.EndsWith("physics")));
    }

    [Fact]
    public void Destroy_APooledInstance_ItsHooksSeeItGoAndNothingFindsOrDrawsIt()
    {
        using var host = EmptyScene();
        var effect = new Effect();
        var spark = host.Instantiate(effect.Template(poolSize: 1), Vector3.Zero, Quaternion.Identity);
        EndFrame(host);
        effect.Journal.Clear();

        host.Destroy(spark);
        EndFrame(host);
        host.Run(3);

        Assert.True(spark.IsDead);
        Assert.Null(host.Find("Spark"));
        Assert.Null(host.Find("Glow"));
        Assert.Empty(host.Graphics.Renderers);
        // The child goes before its root, and each object is disabled before it is removed.
        Assert.Equal(["glow.disabled", "glow.removed", "spark.disabled", "spark.removed"], effect.Journal.Where(e => e.EndsWith("disabled") || e.EndsWith("removed")));
        // What is left after the skip starts at spark.removed, so this looks only at entries from
        // the removal onwards.
        Assert.DoesNotContain("spark.frame", effect.Journal.SkipWhile(e => e != "spark.removed"));
    }

    [Fact]
    public void PreparePool_BuildsInstancesWhoseHooksWaitUntilTheyAreHandedOut()
    {
        using var host = EmptyScene();
        var effect = new Effect();
        var template = effect.Template(poolSize: 3);

        host.PreparePool(template);
        host.Run(2);

        Assert.Equal(3, host.PooledCount(template));
        // The instances have been built and two frames have passed, yet no hook has run, not even
        // the creation hook.
        Assert.Empty(effect.Journal);
        Assert.Null(host.Find("Spark"));
        host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Three were prepared and one was handed out, which leaves two.
        Assert.Equal(2, host.PooledCount(template));
        Assert.Contains("spark.created", effect.Journal);
    }

    [Fact]
    public void Reuse_TheOldLifesSequenceAndDelayedDestroy_DoNotReachTheNewOne()
    {
        using var host = EmptyScene();
        var effect = new Effect();
        var template = effect.Template(poolSize: 1);
        var spark = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var fired = 0;
        // The recorder owns this sequence, so the sequence should end with the recorder's life and
        // leave fired at 0.
        host.Sequences.Start(spark.GetComponent<Recorder>()!, new WaitGameSeconds(0.5f), () => fired++);
        host.Destroy(spark, 0.5f);
        // This second call, without a delay, ends the first life while the sequence and the
        // delayed destroy are both still pending.
        host.Destroy(spark);
        EndFrame(host);

        var again = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Had either one carried over, it would come due in these frames, raising fired or killing
        // the reused object.
        host.Run(60);

        Assert.Same(spark, again);
        Assert.Equal(0, fired);
        Assert.False(again.IsDead);
    }

    [Fact]
    public void Reuse_AnInstanceThatLostAPart_IsNotHandedOutAgain()
    {
        using var host = EmptyScene();
        var template = new Effect().Template(poolSize: 1);
        var spark = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Glow is destroyed alone and the frame ended first, so the root is already incomplete
        // when its own destroy call would return it to the pool.
        host.Destroy(spark.Transform.Find("Glow")!.Owner);
        EndFrame(host);
        host.Destroy(spark);
        EndFrame(host);

        var next = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(spark, next);
        // The replacement is built afresh from the template, so it has the part that the old one
        // lost.
        Assert.NotNull(next.Transform.Find("Glow"));
    }

    [Fact]
    public void SceneLoad_PooledInstancesOfTheOldScene_ServeTheNewOne()
    {
        using var host = TestHosts.Create();
        host.Scenes.Register(new SceneDefinition("A", _ => { }));
        host.Scenes.Register(new SceneDefinition("B", _ => { }));
        host.Scenes.LoadNow("A");
        var template = new Effect().Template(poolSize: 1);
        var spark = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        // Loading B unloads A and with it the spark, which returns to the pool without a Destroy
        // call or a frame in between.
        host.Scenes.LoadNow("B");
        var next = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.Same(spark, next);
        // The reused object must belong to the scene that is active now, not to the one it was
        // first made in.
        Assert.Equal("B", next.Scene?.Name);
    }

    [Fact]
    public void Reuse_ASoundThatPlaysOnCreation_PlaysAgainFromTheStart()
    {
        using var host = EmptyScene();
        var clip = new AudioClip("hit", new float[1000], 1000);
        var template = new ObjectTemplate("Hit", h =>
        {
            var o = h.CreateObject("Hit");
            o.AddComponent(new AudioSource { Clip = clip, PlayOnCreate = true });
            return o;
        })
        { PoolSize = 1 };
        var hit = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The sound plays for a while first, so a Time of 0 below means a restart.
        host.Run(20);
        host.Destroy(hit);
        EndFrame(host);

        var again = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        // Checked without a step in between, so playback must start within Instantiate itself.
        var source = again.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void Instantiate_WithoutAPool_MakesANewObjectEveryTime()
    {
        using var host = EmptyScene();
        var template = new Effect().Template(poolSize: 0);
        var first = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        host.Destroy(first);
        EndFrame(host);

        var second = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(first, second);
        // With no pool the old object is never revived, so a reference kept to it goes on reading
        // as dead.
        Assert.True(first.IsDead);
    }
}
