/*
 * Computes soft round alpha masks pixel by pixel and uploads them as textures when constructed, so
 * raylib's window and GL context must already exist. The constructor passes a falloff function to
 * the pixel filler, and the textures live until disposal, which needs that context too.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>Textures the scene makes for itself at start: the shadow disc and the particle dot.</summary>
internal sealed unsafe class GeneratedTextures : IDisposable
{
    public GeneratedTextures()
    {
        Disc = Make(64, 64, (x, y) => SoftDisc(x, y, 64, 0.15f));
        Raylib.SetTextureFilter(Disc, TextureFilter.Bilinear);
        Dot = Make(32, 32, (x, y) => SoftDisc(x, y, 32, 0.45f));
        Raylib.SetTextureFilter(Dot, TextureFilter.Bilinear);
    }

    /// <summary>White disc, opaque at the centre and fading to nothing at the rim.</summary>
    public Texture2D Disc;

    /// <summary>A smaller, harder disc for particles.</summary>
    public Texture2D Dot;

    public void Dispose()
    {
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(Dot);
    }

    private static (byte V, byte A) SoftDisc(int x, int y, int size, float hardness)
    {
        float half = size / 2f;
        // Measured from pixel centres so the disc is symmetric: at size 64, columns 0 and 63 give
        // -0.984 and 0.984.
        float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        // Full out to a distance of hardness, then falling to 0 at the rim; with 0.45, d = 0.725
        // gives 0.5. The clamp keeps corners, where d exceeds 1, transparent.
        float a = Math.Clamp((1 - d) / (1 - hardness), 0f, 1f);
        // Smoothstep flattens both ends of the ramp, hiding visible edges.
        return (255, (byte)(a * a * (3 - 2 * a) * 255));
    }

    private static Texture2D Make(int width, int height, Func<int, int, (byte V, byte A)> pixel)
    {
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
            // The upload has copied the pixels to GL by now; finally also frees them if the
            // callback throws.
            NativeMemory.Free(data);
        }
    }
}
