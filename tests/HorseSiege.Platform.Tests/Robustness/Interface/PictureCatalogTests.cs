/*
 * Checks what the picture catalogue of a host accepts, how it answers lookups, and how its version
 * number lets a drawing cache notice changes. A refused registration must leave no trace except
 * the log line, so those tests look at names, version and lookup together. Shapes are compared by
 * reference, which is why the two sample shapes are shared static fields.
 */
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Robustness.Interface;

/// <summary>Content that registers its pictures badly gets a log line; the pictures that are sound stay usable.</summary>
public class PictureCatalogTests
{
    /// <summary>
    /// Negative inside, zero on the edge, positive outside, with a radius of 0.5. The point (0.4,
    /// 0.4) gives about 0.07 and lies outside.
    /// </summary>
    private static readonly PictureShape _disc = p => p.Length() - 0.5f;
    /// <summary>
    /// Same sign rule with a half side of 0.5; here (0.4, 0.4) gives -0.1 and lies inside.
    /// </summary>
    private static readonly PictureShape _square = p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.5f;

    [Theory]
    [InlineData("", true)]
    [InlineData("dot", false)]
    public void Register_NoNameOrNoShape_IsLoggedAndLeftOut(string name, bool withShape)
    {
        using var host = TestHosts.Create();
        var pictures = host.Pictures;

        // Each case spoils one argument and keeps the other valid, so either fault alone must be
        // enough for refusal.
        pictures.Register(name, withShape ? _disc : null!);

        Assert.Empty(pictures.Names);
        Assert.Equal(0, pictures.Version);
        Assert.False(pictures.Contains(name));
        Assert.Single(host.Log.Lines, l => l.StartsWith($"Picture '{name}' not registered", StringComparison.Ordinal));
    }

    [Fact]
    public void Register_LayersMissingOrWithoutAShape_IsLoggedAndLeftOut()
    {
        using var host = TestHosts.Create();
        var pictures = host.Pictures;

        pictures.Register("empty", Array.Empty<PictureLayer>());
        // The first layer is sound, yet one layer without a shape rejects the whole picture.
        pictures.Register("hollow", new PictureLayer(_disc, Graphics.Color.White), new PictureLayer(null!, Graphics.Color.Black));

        Assert.Empty(pictures.Names);
        Assert.Equal(0, pictures.Version);
        Assert.Equal(2, host.Log.Lines.Count(l => l.Contains("not registered: it needs a name and at least one layer", StringComparison.Ordinal)));
    }

    [Fact]
    public void Register_SameNameTwice_LaterShapeWinsAndTheChangeIsVisible()
    {
        using var host = TestHosts.Create();
        var pictures = host.Pictures;
        pictures.Register("mark", _disc);
        // Kept for a relative comparison, so the test does not depend on how far the version moves
        // per registration.
        int first = pictures.Version;

        pictures.Register("mark", _square);

        Assert.True(pictures.TryGet("mark", out var shape));
        Assert.Same(_square, shape);
        Assert.True(pictures.Version > first, "a drawing cache must see that the picture changed");
        Assert.Equal(["mark"], pictures.Names);
        Assert.Single(host.Log.Lines, l => l.Contains("'mark' registered again", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("unknown")]
    [InlineData("Mark")]
    public void TryGet_NameNotRegistered_FindsNothing(string? name)
    {
        // A null name is allowed and finds nothing, and "Mark" shows that lookup is
        // case-sensitive.
        using var host = TestHosts.Create();
        host.Pictures.Register("mark", _disc);

        Assert.False(host.Pictures.TryGet(name, out var shape));
        Assert.Null(shape);
        Assert.False(host.Pictures.Contains(name));
    }

    [Fact]
    public void Catalogue_EachHostHasItsOwn()
    {
        using var one = TestHosts.Create();
        using var two = TestHosts.Create();

        one.Pictures.Register("mark", _disc);

        Assert.True(one.Pictures.Contains("mark"));
        // Fails if registrations were ever kept in static state.
        Assert.False(two.Pictures.Contains("mark"));
    }
}
