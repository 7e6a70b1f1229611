namespace HorseSiege.Desktop.Drawing.Pictures;

/// <summary>
/// A texture's smaller levels worked out on the CPU, each pixel the mean of the four below it as
/// GL's own mipmap generation does: in software GL, generating them on upload first compiles a
/// blitting shader, which makes up most of the start-up. Levels follow each other in one buffer,
/// the way raylib uploads an image with mipmaps.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels down to 1×1 of a power-of-two image of <paramref name="channels"/> bytes a pixel.</summary>
    public static (byte[] Pixels, int Levels) Build(ReadOnlySpan<byte> level0, int width, int height, int channels)
    {
        int levels = 1, total = level0.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        var pixels = new byte[total];
        level0.CopyTo(pixels);
        int from = 0, to = level0.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(pixels.AsSpan(from, w * h * channels), w, h, pixels.AsSpan(to, nw * nh * channels), nw, nh, channels);
            from = to;
            to += nw * nh * channels;
            (w, h) = (nw, nh);
        }
        return (pixels, levels);
    }

    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh, int channels)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < channels; c++)
                {
                    int sum = src[(y0 * w + x0) * channels + c] + src[(y0 * w + x1) * channels + c]
                        + src[(y1 * w + x0) * channels + c] + src[(y1 * w + x1) * channels + c];
                    dst[(y * nw + x) * channels + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
