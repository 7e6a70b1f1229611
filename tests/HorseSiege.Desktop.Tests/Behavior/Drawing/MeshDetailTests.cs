using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

/// <summary>
/// How coarse a round shape of the baked scenery may be: never so coarse that its outline strays
/// half a pixel from the finest's, and as coarse as that allows, so a far reed costs a few
/// triangles instead of fifty.
/// </summary>
public class MeshDetailTests
{
    [Theory]
    [InlineData(PrimitiveMesh.Cylinder, 0.035f, 0.1f, 4)]  // a reed in the far band: the three-sided prism
    [InlineData(PrimitiveMesh.Cylinder, 0.035f, 1f / 64, 3)]
    [InlineData(PrimitiveMesh.Cylinder, 0.7f, 1f / 32, 0)]  // a lily pad near by keeps its fourteen sides
    [InlineData(PrimitiveMesh.Sphere, 0.125f, 1f / 32, 1)]
    [InlineData(PrimitiveMesh.Box, 0.01f, 1f, 0)]           // a box has only itself
    [InlineData(PrimitiveMesh.Cone, 5f, 0f, 0)]             // the nearest band is always the finest
    public void For_APartAtADistance_TakesTheCoarsestLevelThatStaysRound(PrimitiveMesh kind, float radius, float unitsPerPixel, int level)
    {
        Assert.Equal(level, MeshDetail.For(kind, radius, unitsPerPixel));
    }

    [Fact]
    public void For_AnyPrismAndBand_StraysUnderHalfAPixelAndNoCoarserLevelWould()
    {
        for (float radius = 0.01f; radius < 20; radius *= 1.17f)
        {
            foreach (float band in SceneryBlock.Bands)
            {
                int level = MeshDetail.For(PrimitiveMesh.Cylinder, radius, band);
                Assert.True(Stray(radius, band, level) <= 0.5f, $"radius {radius}, band {band}: level {level} strays {Stray(radius, band, level)} px");
                if (level + 1 < MeshDetail.PrismSides.Length && band > 0)
                    Assert.True(Stray(radius, band, level + 1) > 0.5f, $"radius {radius}, band {band}: level {level + 1} would do");
            }
        }
    }

    [Fact]
    public void Radius_OfAStretchedPrism_IsRoundItsAxisAndOfABallItsLargest()
    {
        var world = Matrix4x4.CreateScale(0.2f, 9f, 0.4f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0);

        Assert.Equal(0.2f, MeshDetail.Radius(PrimitiveMesh.Cylinder, world), 4);
        Assert.Equal(4.5f, MeshDetail.Radius(PrimitiveMesh.Sphere, world), 4);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f / 40, 1)]
    [InlineData(1f / 20, 2)]
    [InlineData(1f, 4)]
    public void BandOf_TheNearestPointsScale_PicksTheBandItFallsIn(float unitsPerPixel, int band)
    {
        Assert.Equal(band, SceneryBlock.BandOf(unitsPerPixel));
    }

    // Pixels the outline of a prism of the level's sides falls short of a circle, seen at the band's scale.
    private static float Stray(float radius, float unitsPerPixel, int level) =>
        level == 0 || unitsPerPixel == 0 ? 0 : radius / unitsPerPixel * (1 - MathF.Cos(MathF.PI / MeshDetail.PrismSides[level]));
}
