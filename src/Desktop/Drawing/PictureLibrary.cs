using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>The named pictures as white textures with soft edges, tinted when drawn.</summary>
internal sealed unsafe class PictureLibrary : IDisposable
{
    private const int Size = 128;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    public PictureLibrary()
    {
        foreach (var name in PictureShapes.Names)
            _textures[name] = Make(name);
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        return name is not null && _textures.TryGetValue(name, out texture);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            Raylib.UnloadTexture(t);
        _textures.Clear();
    }

    private static Texture2D Make(string name)
    {
        var data = (byte*)NativeMemory.Alloc(Size * Size * 4);
        try
        {
            float pixel = 2f / Size;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    var p = new Vector2(-1 + (x + 0.5f) * pixel, -1 + (y + 0.5f) * pixel);
                    byte* o = data + (y * Size + x) * 4;
                    o[0] = o[1] = o[2] = 255;
                    o[3] = (byte)(PictureShapes.Coverage(name, p, pixel) * 255);
                }
            }
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }
}
