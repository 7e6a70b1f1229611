using System.Numerics;
using System.Runtime.InteropServices;
using HorseSiege.Platform.Interface;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// The pictures a host's content has registered, as textures with soft edges (white for a plain
/// outline, in their own colours for layered pictures), tinted when drawn. Every registered
/// picture is made when the library first sees the catalogue, and again only when the
/// catalogue changes, so drawing a frame makes nothing.
/// </summary>
internal sealed unsafe class PictureLibrary : IDisposable
{
    private const int Size = 128;

    // Coloured pictures (banners, emblems) are shown large, so they get a finer texture.
    private const int LayeredSize = 256;
    private readonly Dictionary<string, (IReadOnlyList<PictureLayer> Layers, Texture2D Texture)> _textures = new(StringComparer.Ordinal);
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
            catalog.TryGetLayers(name, out var layers);
            if (_textures.TryGetValue(name, out var made))
            {
                if (made.Layers == layers)
                    continue;
                Raylib.UnloadTexture(made.Texture);
            }
            _textures[name] = (layers!, Make(layers!));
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
    public static float Coverage(PictureShape shape, Vector2 p, float pixel) => PicturePainter.Coverage(shape, p, pixel);

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var (_, texture) in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static Texture2D Make(IReadOnlyList<PictureLayer> layers)
    {
        int size = layers.Count > 1 ? LayeredSize : Size;
        var data = (byte*)NativeMemory.Alloc((nuint)(size * size * 4));
        try
        {
            float pixel = 2f / size;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    var p = new Vector2(-1 + (x + 0.5f) * pixel, -1 + (y + 0.5f) * pixel);
                    var colour = PicturePainter.Paint(layers, p, pixel);
                    byte* o = data + (y * size + x) * 4;
                    o[0] = Channel(colour.R);
                    o[1] = Channel(colour.G);
                    o[2] = Channel(colour.B);
                    o[3] = Channel(colour.A);
                }
            }
            var image = new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255);
}
