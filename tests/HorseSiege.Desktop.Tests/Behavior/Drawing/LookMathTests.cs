using System.Numerics;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

public class LookMathTests
{
    [Fact]
    public void GroundMarks_OfALook_MirrorZIntoRaylibsAxesAndKeepTheWidths()
    {
        var look = new SceneLook
        {
            Worn = GroundMark.Circle(new Vector2(3, 8), 17),
            Path = new GroundMark(new Vector2(0, -26), new Vector2(0, 8), 2.6f),
            River = new GroundMark(new Vector2(-400, -10), new Vector2(400, -10), 7),
        };

        var marks = GroundMarks.Of(look);

        Assert.Equal(new Vector3(3, -8, 17), marks.Worn);
        Assert.Equal(new Vector4(0, 26, 0, -8), marks.Path);
        Assert.Equal(2.6f, marks.PathWidth);
        Assert.Equal(new Vector4(-400, 10, 400, 10), marks.River);
        Assert.Equal(7, marks.RiverWidth);
        // The shader's program holds just these marks (a look has tile seams unless it says not),
        // with the bands' directions worked out.
        Assert.Equal(GroundMarks.SeamsKind | GroundMarks.WornKind | GroundMarks.PathKind | GroundMarks.RiverKind, marks.Kinds);
        Assert.Equal(new Vector3(0, -34, 1f / (34 * 34)), marks.PathAxis);
        Assert.Equal(Vector2.UnitX, marks.RiverAlong);
    }

    [Fact]
    public void GroundMarks_OfAPlainLook_DrawNoMarksAndPatchesInTheGroundsOwnColour()
    {
        var look = new SceneLook { Ground = new Color(0.2f, 0.6f, 0.3f), River = new GroundMark(Vector2.One, Vector2.One, -3) };

        var marks = GroundMarks.Of(look);

        Assert.Equal(0, marks.Worn.Z);
        Assert.Equal(0, marks.PathWidth);
        Assert.Equal(0, marks.RiverWidth);
        Assert.Equal(GroundMarks.SeamsKind, marks.Kinds);
        Assert.Equal(0, (marks with { Seams = 0 }).Kinds);
        Assert.Equal(new Vector3(0.2f, 0.6f, 0.3f), marks.Patch);
        // A band with both ends on one spot still has a direction, or the shader divides by zero.
        Assert.NotEqual(new Vector2(marks.River.X, marks.River.Y), new Vector2(marks.River.Z, marks.River.W));
    }

    [Theory]
    [InlineData(300, 0, 0, 300)]       // no disc: the gradient down to the horizon
    [InlineData(0, 10, 20, 62)]        // looking down, the sun high: its halo, 2.6 radii round it
    [InlineData(200, 190, 8, 210.8)]   // a sun setting: its halo dips below the horizon
    [InlineData(250, 40, 10, 250)]     // a sun well above the horizon: the gradient is lower
    public void SkyReach_GradientAndDisc_CoversBothAndStopsJustBelow(float rows, float discY, float radius, float lowest)
    {
        float reach = SkyShader.Reach(rows, new Vector3(600, discY, radius));

        Assert.InRange(reach, lowest + 0.5f, lowest + 2.5f);
    }

    [Theory]
    [InlineData(0, 0, 640, 360)]       // straight ahead: the centre
    [InlineData(0, 30, 640, 0)]        // half the field of view up: the top edge
    [InlineData(0, -30, 640, 720)]     // and down: the bottom edge
    public void SkyPoint_DirectionFromALevelCamera_LandsWhereTheLensPutsIt(float yaw, float pitch, float x, float y)
    {
        using var host = Hosts.WithScene(s => s.Create("Main Camera").AddComponent(new Camera { FieldOfView = 60 }));
        var camera = host.Graphics.MainCamera!;
        // A positive turn about x tips the view downwards, so the pitch is negated to make
        // positive mean up.
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(-pitch, yaw, 0));

        var at = SceneRenderer.SkyPoint(camera, direction, 1280, 720, margin: 1);

        Assert.NotNull(at);
        Assert.Equal(x, at!.Value.X, 0.5f);
        // At 30° up, tan 30° divided by the tangent of half the 60° view is 1, which puts the
        // point a full half height above the centre, at y = 0.
        Assert.Equal(y, at.Value.Y, 0.5f);
    }

    [Theory]
    [InlineData(180, 0)]    // behind the camera
    [InlineData(0, 60)]     // far above the top edge
    [InlineData(80, 0)]     // far off to the side
    public void SkyPoint_DirectionOutOfView_IsNotDrawn(float yaw, float pitch)
    {
        using var host = Hosts.WithScene(s => s.Create("Main Camera").AddComponent(new Camera { FieldOfView = 60 }));
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(-pitch, yaw, 0));

        // The margin accepts points a little outside the picture, but these are far beyond it: 60°
        // up would land at 360 - 3 × 360 = -720.
        Assert.Null(SceneRenderer.SkyPoint(host.Graphics.MainCamera!, direction, 1280, 720, margin: 20));
    }
}
