/*
 * Checks pictures made of coloured shapes, from painting a single point to storing them in the
 * host's catalogue. A shape is a function that gives a signed distance, negative inside and
 * positive outside; PicturePainter turns it into coverage and blends the layers in order. The
 * catalogue tests register a picture by name and read it back both as layers and as a single
 * outline. The shapes and colours are shared, fixed inputs.
 */
using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>Pictures of coloured layers: what the catalogue keeps of them and how they are painted.</summary>
public class PictureLayerTests
{
    /// <summary>
    /// Handed to the painter as the width of a pixel in shape units, 0.015625; edges are softened
    /// over about this distance.
    /// </summary>
    private const float Pixel = 2f / 128;
    /// <summary>
    /// A square reaching 0.8 from the centre along each axis; the larger coordinate decides the
    /// distance.
    /// </summary>
    private static readonly PictureShape _square = p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.8f;
    private static readonly PictureShape _disc = p => p.Length() - 0.3f;
    private static readonly Color _red = new(0.8f, 0.1f, 0.1f);
    private static readonly Color _gold = new(1f, 0.8f, 0.2f);

    [Fact]
    public void Paint_LaterLayersCoverEarlierOnes_AndNothingCoveredIsClearInTheFirstLayersColour()
    {
        PictureLayer[] banner = [new(_square, _red), new(_disc, _gold)];

        // The centre is inside both shapes, so the later gold layer wins. At 0.6, 0 the disc is
        // 0.3 away while the square still covers, which leaves red.
        Assert.Equal(_gold, PicturePainter.Paint(banner, Vector2.Zero, Pixel));
        Assert.Equal(_red, PicturePainter.Paint(banner, new Vector2(0.6f, 0), Pixel));
        // Outside both shapes the alpha is zero but the colour is kept, so filtering between
        // neighbouring pixels does not pull in a foreign tint at the edge.
        Assert.Equal(_red.WithAlpha(0), PicturePainter.Paint(banner, new Vector2(0.95f, 0.95f), Pixel));
    }

    [Fact]
    public void Paint_HalfTransparentLayer_BlendsOverTheOneBelow()
    {
        PictureLayer[] glaze = [new(_square, Color.Black), new(_disc, Color.White.WithAlpha(0.5f))];

        var centre = PicturePainter.Paint(glaze, Vector2.Zero, Pixel);

        // Half-opaque white over opaque black: alpha 0.5 + 1 * 0.5 = 1 and red 0.5 * 1 + 0.5 * 0 =
        // 0.5.
        Assert.Equal(1f, centre.A, 5);
        Assert.Equal(0.5f, centre.R, 5);
    }

    [Fact]
    public void Paint_AtAnEdge_CoverageFallsOffOverAboutAPixel()
    {
        PictureLayer[] one = [new(_disc, _gold)];

        var edge = PicturePainter.Paint(one, new Vector2(0.3f, 0), Pixel);

        // The distance here is zero, so about half the pixel is covered.
        Assert.InRange(edge.A, 0.45f, 0.55f);
        // Only alpha drops at the edge; the colour must not darken with it.
        Assert.Equal(_gold.R, edge.R, 5);
        Assert.Equal(1f, PicturePainter.Coverage(_disc, new Vector2(0.3f - Pixel, 0), Pixel));
        Assert.Equal(0f, PicturePainter.Coverage(_disc, new Vector2(0.3f + Pixel, 0), Pixel));
    }

    [Fact]
    public void Catalogue_LayeredPicture_KeepsItsLayersAndOffersTheirUnionAsItsOutline()
    {
        using var host = TestHosts.Create();
        PictureShape far = p => Vector2.Distance(p, new Vector2(0.7f, 0.7f)) - 0.1f;
        var layers = new[] { new PictureLayer(_disc, _red), new PictureLayer(far, _gold) };

        host.Pictures.Register("banner", layers);
        // Changes the caller's array after registering. The catalogue must hold its own copy, or
        // the first kept layer would turn black.
        layers[0] = new PictureLayer(_square, Color.Black);

        Assert.True(host.Pictures.TryGetLayers("banner", out var kept));
        Assert.Equal([_red, _gold], kept.Select(l => l.Color));
        Assert.True(host.Pictures.TryGet("banner", out var outline));
        // The outline is negative inside either shape and positive at the last point, which lies
        // outside both.
        Assert.True(outline(Vector2.Zero) < 0);
        Assert.True(outline(new Vector2(0.7f, 0.7f)) < 0);
        Assert.True(outline(new Vector2(-0.7f, 0.7f)) > 0);
    }

    [Fact]
    public void Catalogue_PlainOutline_IsOneWhiteLayer()
    {
        using var host = TestHosts.Create();

        host.Pictures.Register("dot", _disc);

        Assert.True(host.Pictures.TryGetLayers("dot", out var layers));
        var layer = Assert.Single(layers);
        // The very same delegate is kept, so a plain outline can be painted by the same layer
        // code.
        Assert.Same(_disc, layer.Shape);
        Assert.Equal(Color.White, layer.Color);
    }
}
