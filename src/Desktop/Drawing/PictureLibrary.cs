using System.Numerics;
using System.Runtime.InteropServices;
using HorseSiege.Platform.Interface;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// The pictures a host's content has registered, as white textures with soft edges, tinted
/// when drawn. Every registered picture is made when the library first sees the catalogue, and
/// again only when the catalogue changes, so drawing a frame makes nothing.
/// </summary>
internal sealed unsafe class PictureLibrary : IDisposable
{
    private const int Size = 128;
    private readonly Dictionary<string, (PictureShape Shape, Texture2D Texture)> _textures = new(StringComparer.Ordinal);
    private PictureCatalog? _catalog;
    private int _version;

    /// <summary>Makes the textures of <paramref name="catalog"/>'s pictures that are missing or have changed.</summary>
    public void Sync(PictureCatalog catalog)
    {
        if (ReferenceEquals(catalog, _catalog) && catalog.Version == _version)
            return;
        if (!ReferenceEquals(catalog, _catalog))
            Clear();
        _catalog = catalog;
        _version = catalog.Version;
        foreach (var name in catalog.Names)
        {
            catalog.TryGet(name, out var shape);
            if (_textures.TryGetValue(name, out var made))
            {
                if (made.Shape == shape)
                    continue;
                Raylib.UnloadTexture(made.Texture);
            }
            _textures[name] = (shape!, Make(shape!));
        }
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        if (name is null || !_textures.TryGetValue(name, out var made))
            return false;
        texture = made.Texture;
        return true;
    }

    /// <summary>Coverage 0..1 of a pixel <paramref name="pixel"/> units wide centred at <paramref name="p"/>.</summary>
    public static float Coverage(PictureShape shape, Vector2 p, float pixel) =>
        Math.Clamp(0.5f - shape(p) / pixel, 0f, 1f);

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var (_, texture) in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static Texture2D Make(PictureShape shape)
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
                    o[3] = (byte)(Coverage(shape, p, pixel) * 255);
                }
            }
            var image = new Raylib_cs.Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
