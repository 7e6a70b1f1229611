/*
 * Drives SettledShapes through whole frames and checks which shapes it claims, which block each
 * lies in and how many are baked. Every test builds a host with Shape and then runs Frame, which
 * calls BeginFrame, offers the drawable renderers to Claims and closes with EndFrame. Tests about
 * baked shapes start from Settled, which runs just enough frames for still shapes to be baked.
 * Changes made between frames show up in the claims of the next Frame, so a test must run one
 * before it looks at the counts.
 */
using System.Numerics;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

/// <summary>
/// Which shapes the baked scenery draws: the renderer skips every shape it claims, so a claim
/// for a shape that moved would leave it drawn where it was, and a shape that is neither claimed
/// nor drawn would vanish.
/// </summary>
public class SettledShapesTests
{
    /// <summary>
    /// Kept small so that the loops stay short; they are written in terms of it, and a new shape
    /// needs one frame to be seen plus this many unchanged.
    /// </summary>
    private const int Settle = 5;

    [Fact]
    public void Claims_StillShapes_AreBakedAfterSettlingIntoTheBlockOfTheirSquare()
    {
        var host = Hosts.WithScene(_ => { });
        var a = Shape(host, "A", new Vector3(2, 0, 2));
        var b = Shape(host, "B", new Vector3(5, 0, 9));
        // Three block widths along x, so it cannot share a block with the other two.
        var far = Shape(host, "Far", new Vector3(2 + 3 * SettledShapes.BlockUnits, 0, 2));
        var settled = new SettledShapes(Settle);

        // Seen first, then the same for Settle more frames: baked at the end of that frame.
        for (int i = 0; i <= Settle; i++)
            Assert.Empty(Frame(settled, host));
        Assert.Equal(3, settled.BakedCount);
        // Baking happens at the end of the sixth frame, so the seventh is the first to claim the
        // shapes, in the order they were created.
        Assert.Equal([a, b, far], Frame(settled, host));
        Assert.Same(settled.BlockOf(a), settled.BlockOf(b));
        Assert.NotSame(settled.BlockOf(a), settled.BlockOf(far));
        Assert.All(settled.Blocks, block => Assert.True(block.IsDirty));
    }

    /// <summary>
    /// Each change is made on a baked shape. The turned parent matters because neither the renderer
    /// nor its own transform is set, yet the shape ends up elsewhere in the world.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "moved", r => r.Transform.Position += new Vector3(0, 0, 0.5f) },
        { "parent turned", r => r.Transform.Parent!.Rotate(new Vector3(0, 30, 0)) },
        { "recoloured", r => r.Color = GameColor.Black },
        { "resized", r => r.Size = new Vector3(2, 1, 1) },
        { "other mesh", r => r.Mesh = PrimitiveMesh.Sphere },
        { "lit differently", r => r.Unlit = true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Claims_BakedShapeChanges_LeavesItsBlockAndIsDrawnOnItsOwnFromThen(string change, Action<MeshRenderer> apply)
    {
        var host = Hosts.WithScene(_ => { });
        var parent = host.CreateObject("Parent");
        var shape = Shape(host, "Shape", new Vector3(1, 0, 1), parent);
        var neighbour = Shape(host, "Neighbour", new Vector3(3, 0, 1));
        var settled = Settled(host);
        var block = settled.BlockOf(shape)!;
        // The neighbour must share the block, or its staying claimed below would say nothing about
        // a block that loses only one of its shapes.
        Assert.Same(block, settled.BlockOf(neighbour));

        apply(shape);

        Assert.Equal([neighbour], Frame(settled, host));
        Assert.Null(settled.BlockOf(shape));
        Assert.Equal(1, block.Count);
        Assert.True(block.IsDirty, change);
        // Scenery that moved once may move again: it is not baked again however still it stays.
        for (int i = 0; i < 3 * Settle; i++)
            Assert.DoesNotContain(shape, Frame(settled, host));
    }

    [Fact]
    public void Claims_BakedShapeSwitchedOffThenOn_LeavesItsBlockAndSettlesAgain()
    {
        var host = Hosts.WithScene(_ => { });
        var shape = Shape(host, "Shape", new Vector3(1, 0, 1));
        var settled = Settled(host);

        shape.Owner.SetActive(false);
        Assert.Empty(Frame(settled, host));
        Assert.Equal(0, settled.BakedCount);
        // The emptied block stays in Blocks with a count of zero, so code that walks the list has
        // to expect blocks without shapes.
        Assert.Equal(0, settled.Blocks[0].Count);

        shape.Owner.SetActive(true);
        // The claim has to come by the sixth frame here, one sooner than for a new shape, whose
        // first six frames claim nothing. Unlike a shape that was changed, one switched off and on
        // may be baked again.
        var claimed = Enumerable.Range(0, Settle + 1).Select(_ => Frame(settled, host).Count).ToList();
        Assert.Equal(1, claimed[^1]);
        Assert.Equal(0, claimed[0]);
    }

    [Fact]
    public void Claims_SceneReplaced_EveryBakedShapeOfTheOldSceneLeaves()
    {
        var host = Hosts.WithScene(_ => { });
        Shape(host, "A", new Vector3(1, 0, 1));
        Shape(host, "B", new Vector3(40, 0, 1));
        var settled = Settled(host);
        host.Scenes.Register(new SceneDefinition("Next", _ => { }));
        host.Scenes.LoadNow("Next");

        // One frame has to run after the load before the counts are read.
        Frame(settled, host);

        Assert.Equal(0, settled.BakedCount);
        Assert.All(settled.Blocks, block => Assert.Equal(0, block.Count));
    }

    [Fact]
    public void Claims_ShapeThatNeverKeepsStill_IsNeverBaked()
    {
        var host = Hosts.WithScene(_ => { });
        var shape = Shape(host, "Spinner", Vector3.Zero);
        var settled = new SettledShapes(Settle);
        for (int i = 0; i < 4 * Settle; i++)
        {
            // Turning before each frame means no two frames see the same placement, over four
            // times the settling time.
            shape.Transform.Rotate(new Vector3(0, 1, 0));
            Assert.Empty(Frame(settled, host));
        }
        Assert.Equal(0, settled.BakedCount);
    }

    private static SettledShapes Settled(GameHost host)
    {
        var settled = new SettledShapes(Settle);
        for (int i = 0; i <= Settle; i++)
            Frame(settled, host);
        // Guards the set-up: with nothing baked, tests that expect shapes to leave could pass
        // without proving anything.
        Assert.NotEqual(0, settled.BakedCount);
        return settled;
    }

    // One drawn frame as the renderer goes through it: what the blocks drew.
    private static List<MeshRenderer> Frame(SettledShapes settled, GameHost host)
    {
        var claimed = new List<MeshRenderer>();
        settled.BeginFrame();
        foreach (var r in host.Graphics.Renderers)
        {
            // The order of the conditions matters: a see-through or removed renderer is never
            // offered to Claims, so it is not seen in that frame.
            if (r.Color.A >= 0.999f && !r.IsRemoved && settled.Claims(r))
                claimed.Add(r);
        }
        settled.EndFrame();
        return claimed;
    }

    private static MeshRenderer Shape(GameHost host, string name, Vector3 at, SceneObject? parent = null)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.Position = at;
        // Full alpha, as Frame passes over anything below 0.999 and the shape would never settle.
        return obj.AddComponent(new MeshRenderer { Color = new GameColor(0.6f, 0.5f, 0.4f, 1f) });
    }
}
