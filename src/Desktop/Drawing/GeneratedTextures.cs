/*
 * Computes three small textures pixel by pixel on the CPU and uploads them, so no image files are
 * needed. The constructor passes a pixel function to Make, then sets filtering on each result. It
 * needs a live GL context, as does Dispose, which frees all three.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>Textures the scene makes for itself at start: the ground tiles, the shadow disc, the particle dot.</summary>
internal sealed unsafe class GeneratedTextures : IDisposable
{
    private const int TileSize = 64;

    public GeneratedTextures()
    {
        // Two tiles each way hold one full period of the light and dark checker, so the repeating
        // texture joins without a break.
        Ground = Make(TileSize * 2, TileSize * 2, GroundPixel);
        Raylib.GenTextureMipmaps(ref Ground);
        Raylib.SetTextureFilter(Ground, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Ground, TextureWrap.Repeat);
        Disc = Make(64, 64, (x, y) => SoftDisc(x, y, 64, 0.15f));
        Raylib.SetTextureFilter(Disc, TextureFilter.Bilinear);
        Dot = Make(32, 32, (x, y) => SoftDisc(x, y, 32, 0.45f));
        Raylib.SetTextureFilter(Dot, TextureFilter.Bilinear);
    }

    /// <summary>Near-white tiles with faint seams and grain; the ground colour tints it.</summary>
    public Texture2D Ground;

    /// <summary>White disc, opaque at the centre and fading to nothing at the rim.</summary>
    public Texture2D Disc;

    /// <summary>A smaller, harder disc for particles.</summary>
    public Texture2D Dot;

    public void Dispose()
    {
        Raylib.UnloadTexture(Ground);
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(Dot);
    }

    /// <summary>
    /// Pixel (0, 0) is a light tile's seam and hashes to 0: 0.97 + 0 - 0.1 = 0.87, stored as 221.
    /// The brightest sum is 1.02, hence the clamp.
    /// </summary>
    private static (byte V, byte A) GroundPixel(int x, int y)
    {
        int tx = x % TileSize, ty = y % TileSize;
        bool seam = tx == 0 || ty == 0 || tx == TileSize - 1 || ty == TileSize - 1;
        bool odd = ((x / TileSize) + (y / TileSize)) % 2 == 1;
        // The hash gives the same grain on every run. Its products pass int's range from x = 30
        // and rely on wrapping, so this must stay unchecked arithmetic.
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        float grain = (h & 255) / 255f;
        float v = (odd ? 0.93f : 0.97f) + 0.05f * grain - (seam ? 0.1f : 0);
        return ((byte)Math.Clamp((int)(v * 255), 0, 255), 255);
    }

    /// <summary>
    /// Hardness is the share of the radius that stays fully opaque and must be below 1, or the
    /// division fails. With 0.15, a distance of 0.575 gives a = 0.5, and the smooth curve keeps it
    /// at 0.5, alpha 127.
    /// </summary>
    private static (byte V, byte A) SoftDisc(int x, int y, int size, float hardness)
    {
        float half = size / 2f;
        float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float a = Math.Clamp((1 - d) / (1 - hardness), 0f, 1f);
        return (255, (byte)(a * a * (3 - 2 * a) * 255));
    }

    private static Texture2D Make(int width, int height, Func<int, int, (byte V, byte A)> pixel)
    {
        // This memory starts uninitialised; the loops write all four bytes of each pixel.
        var data = (byte*)NativeMemory.Alloc((nuint)(width * height * 4));
        try
        {
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    var (v, a) = pixel(x, y);
                    byte* p = data + (y * width + x) * 4;
                    p[0] = v; p[1] = v; p[2] = v; p[3] = a;
                }
            }
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            // The upload has copied the pixels by now. The image only borrows this buffer, so it
            // is freed here and not through raylib.
            NativeMemory.Free(data);
        }
    }
}
