/*
 * Checks the arithmetic between the game and the window: the mirroring of points, rotations and
 * matrices into Raylib's axes, the scaling of the interface canvas, and the shapes of the
 * pictures. The mirror tests take two routes to one point and compare the ends. The canvas tests
 * cover both forms of CanvasTransform.For, one that fits the canvas to the window and one that
 * keeps a given canvas. The picture tests need a host with the content registered, but load no
 * scene.
 */
using System.Numerics;
using HorseSiege.Content;
using HorseSiege.Desktop.Drawing;
using HorseSiege.Desktop.Drawing.Interface;
using HorseSiege.Desktop.Drawing.Pictures;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

public class DrawingMathTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(10, -45, 20)]
    [InlineData(-60, 200, 5)]
    public void Mirror_RotationThenPoint_EqualsPointThenMirroredRotation(float x, float y, float z)
    {
        // Turning in the game and then mirroring must land where mirroring and then turning does.
        var q = Rotations.FromEuler(x, y, z);
        // Three different sizes and mixed signs, so a swapped axis or a lost sign cannot cancel
        // out.
        var p = new Vector3(0.3f, -1.2f, 2.5f);

        // A mirror reverses the sense of a turn, so the rotation has to be converted along with
        // the point; converting the point alone would turn it the wrong way.
        var viaGame = Convert3D.Point(Vector3.Transform(p, q));
        var viaRaylib = Vector3.Transform(Convert3D.Point(p), Convert3D.Rotation(q));

        Assert.True(Vector3.Distance(viaGame, viaRaylib) < 1e-4f, $"{viaGame} vs {viaRaylib}");
    }

    [Fact]
    public void Mirror_Matrix_MovesPointsLikeTheGameMatrixThenTheMirror()
    {
        // Row vectors take the leftmost matrix first: scale, then turn, then move. Another order
        // would give another point.
        var world = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0, 90, 0)) * Matrix4x4.CreateTranslation(1, 2, 3);
        var p = new Vector3(1, 1, 1);

        // Raylib multiplies column vectors, so apply the transposed matrix from the left.
        var raylib = Matrix4x4.Transpose(Convert3D.Matrix(world));
        var moved = Vector3.Transform(Convert3D.Point(p), raylib);

        Assert.True(Vector3.Distance(Convert3D.Point(Vector3.Transform(p, world)), moved) < 1e-4f);
    }

    [Theory]
    [InlineData(1280, 720, 1, 1280, 720)]
    [InlineData(2560, 1440, 2, 1280, 720)]
    [InlineData(1920, 720, 1, 1920, 720)]      // wider: the canvas widens
    [InlineData(2560, 1080, 1.5, 1706.667, 720)] // 21:9
    [InlineData(1280, 1024, 1, 1280, 1024)]    // taller: the canvas grows down
    [InlineData(1024, 768, 0.8, 1280, 960)]    // 4:3
    [InlineData(640, 480, 0.5, 1280, 960)]
    public void Canvas_GrowsToTheWindowsShape_AndFillsIt(int w, int h, float scale, float canvasW, float canvasH)
    {
        var canvas = CanvasTransform.For(w, h);

        // The scale is the smaller of w / 1280 and h / 720. For 1024 by 768 that is 0.8 rather
        // than 1.07, and dividing the window by it gives a canvas of 1280 by 960.
        Assert.Equal(scale, canvas.Scale, 3);
        Assert.Equal(canvasW, canvas.CanvasSize.X, 2);
        Assert.Equal(canvasH, canvas.CanvasSize.Y, 2);
        // The canvas takes the window's shape, so no bars are left over and nothing needs
        // centring.
        Assert.Equal(Vector2.Zero, canvas.Offset);
        var corner = canvas.ToWindow(canvas.CanvasSize);
        Assert.Equal(w, corner.X, 2);
        Assert.Equal(h, corner.Y, 2);
        Assert.Equal(canvas.CanvasSize / 2, canvas.ToCanvas(new Vector2(w / 2f, h / 2f)));
    }

    [Theory]
    [InlineData(1920, 720, 1, 320, 0)]
    [InlineData(1280, 1024, 1, 0, 152)]
    [InlineData(640, 480, 0.5, 0, 60)]
    public void Canvas_OfAnotherShape_ScalesUniformlyAndCentres(int w, int h, float scale, float offsetX, float offsetY)
    {
        // A replay lays the interface out on the canvas it recorded, whatever the window.
        var canvas = CanvasTransform.For(w, h, new Vector2(1280, 720));

        // A 640 by 480 window has scale 0.5, so the canvas covers 640 by 360. Of the 120 rows left
        // over, half go above it, which gives the offset of 60.
        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), canvas.Offset);
        // The middle of the canvas and the middle of the window must match in both directions,
        // whatever the bars.
        Assert.Equal(new Vector2(640, 360), canvas.ToCanvas(new Vector2(w / 2f, h / 2f)));
        Assert.Equal(new Vector2(w / 2f, h / 2f), canvas.ToWindow(new Vector2(640, 360)));
    }

    [Fact]
    public void Pictures_EveryRegisteredNameHasAShapeThatFitsItsSquare()
    {
        using var host = ContentHost();
        var pictures = host.Pictures;

        // The whole list is compared in ordinal order, so a picture added or renamed must be
        // entered here in its sorted place.
        Assert.Equal(
            ["arrow-left", "arrow-right", "back", "banner-checks", "banner-chevron", "banner-cross", "banner-pennant", "banner-sun", "circle", "coin", "heart", "horseshoe", "lock", "next", "pause", "play", "restart", "star", "sword"],
            pictures.Names.Order(StringComparer.Ordinal));
        foreach (var name in pictures.Names)
        {
            Assert.True(pictures.TryGet(name, out var shape));
            int inside = 0;
            // Samples the square from -1 to 1 in steps of 0.05, about 1,600 points. A negative
            // value is inside the shape, so more than 40 means it fills at least some 2.5 percent.
            for (float y = -1; y <= 1; y += 0.05f)
                for (float x = -1; x <= 1; x += 0.05f)
                    if (shape(new Vector2(x, y)) < 0)
                        inside++;
            Assert.True(inside > 40, $"'{name}' covers only {inside} points");
            // Just this one corner is sampled; a positive value means outside the shape.
            Assert.True(shape(new Vector2(-0.99f, -0.99f)) > 0, $"'{name}' spills into its corner");
        }
        Assert.False(pictures.TryGet("unknown", out _));
    }

    [Fact]
    public void Pictures_CoverageIsSoftOnlyAtTheEdge()
    {
        using var host = ContentHost();
        Assert.True(host.Pictures.TryGet("circle", out var circle));

        Assert.Equal(1f, PictureLibrary.Coverage(circle, Vector2.Zero, 0.02f));
        Assert.Equal(0f, PictureLibrary.Coverage(circle, new Vector2(0.95f, 0), 0.02f));
        // The circle's edge is near 0.8, where coverage is about half. The point at 0.95 is many
        // times the softness of 0.02 away, so it gets exactly 0.
        Assert.InRange(PictureLibrary.Coverage(circle, new Vector2(0.8f, 0), 0.02f), 0.4f, 0.6f);
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The pictures can be read as soon as the
    /// content is registered.
    /// </summary>
    private static GameHost ContentHost()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1 });
        GameContent.RegisterScenes(host);
        return host;
    }
}
