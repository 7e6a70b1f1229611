using System.Numerics;
using HorseSiege.Platform.Interface;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// The pictures a host's content has registered, as white textures with soft edges, tinted
/// when drawn. Every registered picture is made when the library first sees the catalogue, and
/// again only when the catalogue changes, so drawing a frame makes nothing. Their pixels can be
/// worked out beforehand on other threads (<see cref="Prepare"/>), all at once, while the window
/// opens; only the upload waits for the window.
/// </summary>
internal sealed unsafe class PictureLibrary : IDisposable
{
    private const int Size = 128;
    private readonly Dictionary<string, (PictureShape Shape, Texture2D Texture)> _textures = new(StringComparer.Ordinal);
    private Task<PreparedPictures>? _prepared;
    private PictureCatalog? _catalog;
    private int _version;

    /// <param name="prepared">Pixels from <see cref="Prepare"/>, used for the pictures whose shape is still the same.</param>
    public PictureLibrary(Task<PreparedPictures>? prepared = null) => _prepared = prepared;

    /// <summary>Starts working out the pixels of every picture in <paramref name="catalog"/>, in parallel, off this thread.</summary>
    public static Task<PreparedPictures> Prepare(PictureCatalog catalog)
    {
        var shapes = new List<(string Name, PictureShape Shape)>();
        foreach (var name in catalog.Names)
            if (catalog.TryGet(name, out var shape))
                shapes.Add((name, shape));
        return Task.Run(() =>
        {
            var made = new PreparedPictures();
            Parallel.ForEach(shapes, s => made[s.Name] = (s.Shape, Pixels(s.Shape)));
            return made;
        });
    }

    /// <summary>Makes the textures of <paramref name="catalog"/>'s pictures that are missing or have changed.</summary>
    public void Sync(PictureCatalog catalog)
    {
        if (ReferenceEquals(catalog, _catalog) && catalog.Version == _version)
            return;
        if (!ReferenceEquals(catalog, _catalog))
            Clear();
        _catalog = catalog;
        _version = catalog.Version;
        var prepared = _prepared?.GetAwaiter().GetResult();
        foreach (var name in catalog.Names)
        {
            catalog.TryGet(name, out var shape);
            if (_textures.TryGetValue(name, out var made))
            {
                if (made.Shape == shape)
                    continue;
                Raylib.UnloadTexture(made.Texture);
            }
            var image = prepared is not null && prepared.TryGetValue(name, out var ready) && ready.Shape == shape ? ready.Image : Pixels(shape!);
            _textures[name] = (shape!, Upload(image));
        }
        // What was prepared is on the GPU now, or stale.
        _prepared = null;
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

    /// <summary>White RGBA with the shape's coverage as alpha, with its smaller levels; needs no window.</summary>
    private static (byte[] Pixels, int Levels) Pixels(PictureShape shape)
    {
        var data = new byte[Size * Size * 4];
        float pixel = 2f / Size;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(-1 + (x + 0.5f) * pixel, -1 + (y + 0.5f) * pixel);
                int o = (y * Size + x) * 4;
                data[o] = data[o + 1] = data[o + 2] = 255;
                data[o + 3] = (byte)(Coverage(shape, p, pixel) * 255);
            }
        }
        return MipChain.Build(data, Size, Size, 4);
    }

    private static Texture2D Upload((byte[] Pixels, int Levels) picture)
    {
        fixed (byte* data = picture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Size, Height = Size, Mipmaps = picture.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
