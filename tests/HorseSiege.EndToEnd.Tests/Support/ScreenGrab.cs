using Raylib_cs;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>What is drawn so far this frame, as RGBA bytes, and how far two such pictures differ.</summary>
internal static unsafe class ScreenGrab
{
    /// <summary>Call between drawing and the end of the frame.</summary>
    public static byte[] Take()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Mean difference per colour channel (0..255) and the share of pixels off by more than <paramref name="far"/> in some channel.</summary>
    public static (double Mean, double FarShare) Difference(byte[] a, byte[] b, int far)
    {
        if (a.Length != b.Length)
            throw new ArgumentException("pictures of different sizes");
        long sum = 0;
        int farPixels = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            int worst = 0;
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(a[i + c] - b[i + c]);
                sum += d;
                worst = Math.Max(worst, d);
            }
            if (worst > far)
                farPixels++;
        }
        int pixels = a.Length / 4;
        return (sum / (3.0 * pixels), farPixels / (double)pixels);
    }

    /// <summary>Writes a grabbed picture as a PNG into $HORSESIEGE_KEEP_SHOTS, when that is set, for a person to look at.</summary>
    public static void Keep(byte[] rgba, int width, int height, string name)
    {
        var keep = Environment.GetEnvironmentVariable("HORSESIEGE_KEEP_SHOTS");
        if (string.IsNullOrWhiteSpace(keep))
            return;
        Directory.CreateDirectory(keep);
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(image, Path.Combine(keep, name));
        }
    }

    /// <summary>Distinct colours, to tell a real picture from a blank one.</summary>
    public static int DistinctColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }
}
