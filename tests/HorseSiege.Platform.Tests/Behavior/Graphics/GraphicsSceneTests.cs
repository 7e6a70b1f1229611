/*
 * Checks that host.Graphics follows the scene: its lists of drawable components, its main camera
 * and its look change as components are enabled, disabled, destroyed or unloaded. Each test builds
 * its objects in the callback of TestHosts.WithScene, changes them and reads host.Graphics again.
 * The last test instead checks the world pose a MeshRenderer derives from its own offset and size
 * and its parent's transform.
 */
using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Graphics;

public class GraphicsSceneTests
{
    [Fact]
    public void Lists_FollowActivationDisablingAndDestruction()
    {
        // Assigned inside the callback, which has to run before WithScene returns because the test
        // uses both objects right after it.
        SceneObject a = null!, b = null!;
        using var host = TestHosts.WithScene(s =>
        {
            a = s.Create("A");
            a.AddComponent<MeshRenderer>();
            a.AddComponent<BlobShadow>();
            a.AddComponent<GroundGlow>();
            b = s.Create("B");
            b.AddComponent<MeshRenderer>();
            b.AddComponent<ParticleBurst>();
        });
        var g = host.Graphics;
        Assert.Equal(2, g.Renderers.Count);

        Assert.Single(g.Glows);

        // Deactivating the object takes out its renderer, shadow and glow together, and leaves B's
        // renderer listed.
        a.SetActive(false);
        Assert.Equal([b.GetComponent<MeshRenderer>()!], g.Renderers);
        Assert.Empty(g.Shadows);
        Assert.Empty(g.Glows);

        // Switches off a single component this time: B itself stays active, so its burst goes only
        // when B is destroyed below.
        b.GetComponent<MeshRenderer>()!.Enabled = false;
        a.SetActive(true);
        Assert.Equal([a.GetComponent<MeshRenderer>()!], g.Renderers);

        host.Destroy(b);
        host.Step(TestHosts.Step);
        Assert.Empty(g.Bursts);
        // A's shadow and glow are back through its reactivation and are untouched by the
        // destruction of B.
        Assert.Single(g.Shadows);
        Assert.Single(g.Glows);
    }

    [Fact]
    public void Lists_EmptyAfterASceneLoad()
    {
        using var host = TestHosts.WithScene(s =>
        {
            s.Create("Main Camera").AddComponent<Camera>();
            s.Create("Box").AddComponent<MeshRenderer>();
            s.Create("Look").AddComponent<SceneLook>();
        });
        // This scene builds nothing, so anything still listed after the load would be left over
        // from the old one.
        host.Scenes.Register(new SceneDefinition("Empty", _ => { }));

        host.Scenes.LoadNow("Empty");

        Assert.Empty(host.Graphics.Renderers);
        Assert.Empty(host.Graphics.Cameras);
        Assert.Null(host.Graphics.MainCamera);
        // Without a SceneLook in the scene, Look is not null but has the sky colour of a newly
        // made one.
        Assert.Equal(new SceneLook().SkyTop, host.Graphics.Look.SkyTop);
    }

    [Fact]
    public void MainCamera_IsTheOneOnMainCamera_ElseTheLastEnabled()
    {
        Camera main = null!, side = null!;
        using var host = TestHosts.WithScene(s =>
        {
            side = s.Create("Side Camera").AddComponent<Camera>();
            main = s.Create("Main Camera").AddComponent<Camera>();
        });

        Assert.Same(main, host.Graphics.MainCamera);
        // With this object inactive, the side camera is the only enabled one left and takes over.
        main.Owner.SetActive(false);
        Assert.Same(side, host.Graphics.MainCamera);
    }

    [Fact]
    public void Look_IsTheSceneLookEnabledLast()
    {
        var custom = new SceneLook { Ground = Color.Black };
        using var host = TestHosts.WithScene(s => s.Create("Look").AddComponent(custom));

        Assert.Same(custom, host.Graphics.Look);
        custom.Enabled = false;
        Assert.NotSame(custom, host.Graphics.Look);
    }

    [Fact]
    public void MeshRenderer_WorldPose_CombinesOffsetSizeAndParents()
    {
        MeshRenderer r = null!;
        using var host = TestHosts.WithScene(s =>
        {
            var parent = s.Create("Parent", position: new Vector3(10, 0, 0));
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            // The offset (0, 0, 1) is doubled to (0, 0, 2), turned to (2, 0, 0) and moved by the
            // parent's 10 to x = 12. The size is only scaled, not turned, so (1, 2, 3) becomes (2,
            // 4, 6).
            r = s.Create("Child", parent).AddComponent(new MeshRenderer { Offset = new Vector3(0, 0, 1), Size = new Vector3(1, 2, 3) });
        });

        // A quarter turn about up takes forward to right; the parent's scale doubles the offset.
        AssertClose(new Vector3(12, 0, 0), r.WorldCenter);
        AssertClose(new Vector3(2, 4, 6), r.WorldSize);
        // The matrix must place the mesh's origin where WorldCenter says it is.
        AssertClose(new Vector3(12, 0, 0), Vector3.Transform(Vector3.Zero, r.WorldMatrix()));
    }

    /// <summary>
    /// Compares by distance because a quarter turn made from a float angle leaves small rounding
    /// errors.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
