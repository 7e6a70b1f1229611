using System.Numerics;
using HorseSiege.Platform.Interface;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Pictures;

/// <summary>
/// The pictures a host's content has registered, as textures with soft edges (white for a plain
/// outline, in their own colours for layered pictures), tinted when drawn. Every registered
/// picture is made when the library first sees the catalogue, and again only when the
/// catalogue changes, so drawing a frame makes nothing. Their pixels can be worked out
/// beforehand on other threads (<see cref="Prepare"/>), all at once, while the window opens;
/// only the upload waits for the window.
/// </summary>
internal sealed unsafe class PictureLibrary : IDisposable
{
    private const int Size = 128;

    // Coloured pictures (banners, emblems) are shown large, so they get a finer texture.
    private const int LayeredSize = 256;
    private readonly Dictionary<string, (IReadOnlyList<PictureLayer> Layers, Texture2D Texture)> _textures = new(StringComparer.Ordinal);
    private Task<PreparedPictures>? _prepared;
    private PictureCatalog? _catalog;
    private int _version;

    /// <param name="prepared">Pixels from <see cref="Prepare"/>, used for the pictures whose layers are still the same.</param>
    public PictureLibrary(Task<PreparedPictures>? prepared = null) => _prepared = prepared;

    /// <summary>Starts working out the pixels of every picture in <paramref name="catalog"/>, in parallel, off this thread.</summary>
    public static Task<PreparedPictures> Prepare(PictureCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var pictures = new List<(string Name, IReadOnlyList<PictureLayer> Layers)>();
        foreach (var name in catalog.Names)
            if (catalog.TryGetLayers(name, out var layers))
                pictures.Add((name, layers));
        return Task.Run(() =>
        {
            var made = new PreparedPictures();
            Parallel.ForEach(pictures, p => made[p.Name] = (p.Layers, Pixels(p.Layers)));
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
            catalog.TryGetLayers(name, out var layers);
            if (_textures.TryGetValue(name, out var made))
            {
                if (made.Layers == layers)
                    continue;
                Raylib.UnloadTexture(made.Texture);
            }
            var image = prepared is not null && prepared.TryGetValue(name, out var ready) && ready.Layers == layers ? ready.Image : Pixels(layers!);
            _textures[name] = (layers!, Upload(image));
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
    public static float Coverage(PictureShape shape, Vector2 p, float pixel) => PicturePainter.Coverage(shape, p, pixel);

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var (_, texture) in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    /// <summary>The picture's RGBA with its smaller levels; needs no window.</summary>
    private static PreparedImage Pixels(IReadOnlyList<PictureLayer> layers)
    {
        int size = layers.Count > 1 ? LayeredSize : Size;
        var data = new byte[size * size * 4];
        float pixel = 2f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(-1 + (x + 0.5f) * pixel, -1 + (y + 0.5f) * pixel);
                var colour = PicturePainter.Paint(layers, p, pixel);
                int o = (y * size + x) * 4;
                data[o] = Channel(colour.R);
                data[o + 1] = Channel(colour.G);
                data[o + 2] = Channel(colour.B);
                data[o + 3] = Channel(colour.A);
            }
        }
        var (pixels, levels) = MipChain.Build(data, size, size, 4);
        return new PreparedImage(pixels, size, levels);
    }

    private static Texture2D Upload(PreparedImage picture)
    {
        fixed (byte* data = picture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = picture.Size, Height = picture.Size, Mipmaps = picture.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255);
}
