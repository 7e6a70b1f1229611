/*
 * Places props around the line from a camera to the rider and checks which ones SceneryFade turns
 * see-through by lowering their alpha. Build makes the rider, the camera with the fade, and the
 * props; tests then run frames, move or switch objects, and read the colours back through Shape.
 * Fading takes several frames, so most checks run a fixed number or wait up to a limit. A shape
 * that is no longer in the way must end with exactly the colour it should have, not one close to
 * it.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>Scenery between the camera and the rider turns see-through while it is in the way, and comes back as it was.</summary>
public class SceneryFadeTests
{
    private static readonly Color _stone = new(0.5f, 0.45f, 0.4f);
    /// <summary>
    /// Two heights on the rider, who stands at the origin; the upper one is also the point the
    /// camera looks at.
    /// </summary>
    private static readonly Vector3[] _marks = [new(0, 1.4f, 0), new(0, 0.4f, 0)];

    /// <summary>The rider at the origin with a shape of his own, the camera 10 behind and 5 above him, and <paramref name="props"/>.</summary>
    private static (GameHost Host, SceneryFade Fade) Build(params (string Name, Vector3 At, Vector3 Size, bool Living)[] props)
    {
        SceneryFade? fade = null;
        var host = PlayerScene.Load(b =>
        {
            var rider = b.Create("Rider");
            // The rider has a shape at the very end of the line of sight, so the tests can see
            // that he is not faded himself.
            rider.AddComponent(new MeshRenderer { Color = _stone, Offset = new Vector3(0, 1, 0), Size = new Vector3(1, 2, 2) });
            var camera = b.Create("Main Camera", position: new Vector3(0, 5, -10));
            camera.Transform.LookAt(new Vector3(0, 1.4f, 0));
            fade = camera.AddComponent(new SceneryFade { Target = rider.Transform, Marks = _marks });
            foreach (var (name, at, size, living) in props)
            {
                // The body goes on the root while the shape goes on a child, so telling the living
                // from scenery means looking above the shape's own object.
                var root = b.Create(name, position: at);
                if (living)
                    root.AddComponent(new RigidBody { UseGravity = false, IsKinematic = true });
                // The shape on a part, as the models build them.
                var part = b.Create("Part", root);
                part.AddComponent(new MeshRenderer { Color = _stone, Size = size });
            }
        });
        return (host, fade!);
    }

    private static MeshRenderer Shape(GameHost host, string name) => host.Find(name)!.GetComponentsInChildren<MeshRenderer>().First();

    /// <summary>
    /// At z = -5 the line from the camera to the upper mark is halfway between 5 and 1.4, at 3.2.
    /// The beam spans 3.5 to 3.7, so it misses the line by 0.3 and must still fade. The deck's top
    /// is at 0, below the lower mark at 0.4, so it stays whole.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool, bool> Props => new()
    {
        // name, centre, size, living → faded
        { "Tent between", new Vector3(0, 2, -5), new Vector3(4, 4, 0.5f), false, true },
        { "Tree the camera stands in", new Vector3(0, 5, -10), new Vector3(1, 1, 1), false, true },
        { "Beam just above the line", new Vector3(0, 3.6f, -5), new Vector3(4, 0.2f, 0.5f), false, true },
        { "Tree beside the line", new Vector3(6, 2, -5), new Vector3(1, 4, 1), false, false },
        { "Hut behind the rider", new Vector3(0, 1, 4), new Vector3(4, 2, 1), false, false },
        { "Deck under the rider", new Vector3(0, -0.5f, 0), new Vector3(5, 1, 5.5f), false, false },
        { "Soldier between", new Vector3(0, 2, -5), new Vector3(1, 2, 1), true, false },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void SceneryFade_ShapeAroundTheLineOfSight_FadesOnlyScenery_InTheWay(string name, Vector3 at, Vector3 size, bool living, bool faded)
    {
        var (host, _) = Build((name, at, size, living));
        using var _ = host;
        var shape = Shape(host, name);

        // Twenty frames are a third of a second, by which time the fade must have settled at its
        // final alpha of 0.28.
        host.Run(20, PlayerScene.Frame);

        if (faded)
            Assert.Equal(0.28f, shape.Color.A, 3);
        else
            Assert.Equal(_stone, shape.Color);
        Assert.Equal(_stone, Shape(host, "Rider").Color);
    }

    [Fact]
    public void SceneryFade_TentComesIntoTheWay_SeeThroughWithinFiveFrames_BackAsItWasOnceItLeaves()
    {
        // At x = 12 and 4 wide the tent spans 10 to 14, well clear of the line at x = 0.
        var (host, _) = Build(("Tent", new Vector3(12, 2, -5), new Vector3(4, 4, 0.5f), false));
        using var _ = host;
        var tent = Shape(host, "Tent");
        host.Run(5, PlayerScene.Frame);
        Assert.Equal(_stone, tent.Color);

        host.Find("Tent")!.Transform.Position = new Vector3(0, 2, -5);
        Assert.True(host.RunUntil(() => tent.Color.A < 0.6f, 5, PlayerScene.Frame), "the tent did not turn see-through");

        host.Find("Tent")!.Transform.Position = new Vector3(12, 2, -5);
        // Waits for full equality, so the return must end on the original colour and not merely
        // approach it.
        Assert.True(host.RunUntil(() => tent.Color == _stone, 40, PlayerScene.Frame), $"the tent came back as {tent.Color}");
    }

    [Fact]
    public void SceneryFade_ShapeRecolouredWhileFaded_StaysSeeThroughAndComesBackInItsNewColour()
    {
        var (host, _) = Build(("Tent", new Vector3(0, 2, -5), new Vector3(4, 4, 0.5f), false));
        using var _ = host;
        var tent = Shape(host, "Tent");
        host.Run(20, PlayerScene.Frame);
        var scorched = new Color(0.2f, 0.1f, 0.1f);

        // Something else sets an opaque colour during the fade; one frame later the new colour
        // must have the faded alpha, and it becomes the colour to return to.
        tent.Color = scorched;
        host.Run(1, PlayerScene.Frame);
        Assert.Equal(scorched with { A = 0.28f }, tent.Color);

        host.Find("Tent")!.Transform.Position = new Vector3(12, 2, -5);
        Assert.True(host.RunUntil(() => tent.Color == scorched, 40, PlayerScene.Frame), $"the tent came back as {tent.Color}");
    }

    [Fact]
    public void SceneryFade_ShapeSwitchedOffWhileFaded_IsWholeWhenSwitchedOnElsewhere()
    {
        var (host, fade) = Build(("Pallet", new Vector3(0, 2, -5), new Vector3(4, 4, 0.5f), false));
        using var _ = host;
        var pallet = host.Find("Pallet")!;
        host.Run(20, PlayerScene.Frame);
        Assert.Equal(1, fade.Faded);

        // The shape goes inactive at alpha 0.28, so without a restore it would come back
        // see-through in its new place.
        pallet.SetActive(false);
        host.Run(1, PlayerScene.Frame);
        // Behind the rider as the camera sees him, so nothing there gives a reason to fade it
        // again.
        pallet.Transform.Position = new Vector3(0, 2, 40);
        pallet.SetActive(true);
        // A single frame is allowed, so the shape must be whole at once rather than fading back in
        // view.
        host.Run(1, PlayerScene.Frame);

        Assert.Equal(_stone, Shape(host, "Pallet").Color);
        Assert.Equal(0, fade.Faded);
    }

    [Fact]
    public void SceneryFade_ShapeSwitchedOnLater_IsFoundAndFaded()
    {
        var (host, _) = Build(("Late", new Vector3(0, 2, -5), new Vector3(4, 4, 0.5f), false));
        using var _ = host;
        var late = host.Find("Late")!;
        // Two frames pass without the shape, so a list of shapes gathered only at the start would
        // miss it.
        late.SetActive(false);
        host.Run(2, PlayerScene.Frame);

        late.SetActive(true);

        // Thirty frames leave room for the shape to be noticed first and then faded below 0.6.
        Assert.True(host.RunUntil(() => Shape(host, "Late").Color.A < 0.6f, 30, PlayerScene.Frame), "a shape switched on later was never faded");
    }

    [Fact]
    public void SceneryFade_RiderRidesFarOnToAWall_ItFadesOnceHeIsBehindIt()
    {
        // The wall starts 95 units beyond the rider, far outside the line of sight.
        var (host, _) = Build(("Far Wall", new Vector3(0, 2, 95), new Vector3(4, 4, 0.5f), false));
        using var _ = host;
        host.Run(20, PlayerScene.Frame);
        var wall = Shape(host, "Far Wall");
        Assert.Equal(_stone, wall.Color);

        // Rider and camera move together, keeping the camera 10 behind and 5 above, which puts the
        // wall at z = 95 halfway between them.
        host.Find("Rider")!.Transform.Position = new Vector3(0, 0, 100);
        host.Find("Main Camera")!.Transform.Position = new Vector3(0, 5, 90);

        Assert.True(host.RunUntil(() => wall.Color.A < 0.6f, 40, PlayerScene.Frame), "a wall the rider came up to from afar never faded");
    }
}
