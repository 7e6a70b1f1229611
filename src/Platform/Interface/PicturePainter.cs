using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// What a picture looks like at a point of its square: the coverage of one outline, and the
/// colour of a stack of layers painted over each other. A drawing backend samples these into
/// its textures.
/// </summary>
public static class PicturePainter
{
    /// <summary>Coverage 0..1 of a pixel <paramref name="pixel"/> units wide centred at <paramref name="p"/>.</summary>
    public static float Coverage(PictureShape shape, Vector2 p, float pixel) =>
        Math.Clamp(0.5f - shape(p) / pixel, 0f, 1f);

    /// <summary>
    /// The colour (not premultiplied) of the layers at <paramref name="p"/>, the later over the
    /// earlier. Where nothing covers the point the alpha is 0 and the colour is the first
    /// layer's, so that a filtered edge blends toward the picture rather than toward black.
    /// </summary>
    public static Color Paint(IReadOnlyList<PictureLayer> layers, Vector2 p, float pixel)
    {
        if (layers.Count == 0)
            return Color.Clear;
        float r = 0, g = 0, b = 0, a = 0;
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            float over = Coverage(layer.Shape, p, pixel) * layer.Color.A;
            if (over <= 0)
                continue;
            float keep = 1 - over;
            r = layer.Color.R * over + r * keep;
            g = layer.Color.G * over + g * keep;
            b = layer.Color.B * over + b * keep;
            a = over + a * keep;
        }
        if (a <= 1e-6f)
            return layers[0].Color.WithAlpha(0);
        return new Color(r / a, g / a, b / a, a);
    }
}
