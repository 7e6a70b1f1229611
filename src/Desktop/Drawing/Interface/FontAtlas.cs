using HorseSiege.Desktop.Drawing.Pictures;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>
/// A TrueType font's glyphs rasterised and packed into an atlas in main memory, with the atlas's
/// smaller levels: the slow part of loading a font, which needs no GL context and so can run on
/// another thread while the window opens. <see cref="Upload"/> then makes the texture, as
/// raylib's own loader would.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // Raylib's padding around TrueType glyphs in its atlases.
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private readonly (byte[] Pixels, int Levels) _atlas;
    private readonly int _width, _height;
    private readonly PixelFormat _format;
    private readonly int _count;
    private readonly int _size;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _size = size;
        _width = atlas.Width;
        _height = atlas.Height;
        _format = atlas.Format;
        const int channels = 2;
        _atlas = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * channels), atlas.Width, atlas.Height, channels);
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> from the font file at <paramref name="path"/>; null when it cannot be read.</summary>
    public static FontAtlas? Rasterise(string path, int size, int[] codepoints)
    {
        int bytes = 0;
        byte* data = Raylib.LoadFileData(path, ref bytes);
        if (data is null)
            return null;
        try
        {
            GlyphInfo* glyphs;
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(data, bytes, size, points, codepoints.Length, FontType.Default);
            if (glyphs is null)
                return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            // Raylib packs TrueType glyphs as grey and alpha; anything else is made that first.
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
                Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            var made = new FontAtlas(glyphs, recs, atlas, codepoints.Length, size);
            Raylib.UnloadImage(atlas);
            return made;
        }
        finally
        {
            Raylib.UnloadFileData(data);
        }
    }

    /// <summary>The font with its atlas as a mip-mapped texture, made on the thread with the GL context.</summary>
    public Font Upload()
    {
        Texture2D texture;
        fixed (byte* pixels = _atlas.Pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = _width, Height = _height, Mipmaps = _atlas.Levels, Format = _format });
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Glyphs = _glyphs, Recs = _recs, Texture = texture };
        // The font owns the glyphs and their rectangles now, and frees them when it is unloaded.
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Frees what was made, for an atlas that is never uploaded.</summary>
    public void Discard()
    {
        if (_glyphs is not null)
            Raylib.UnloadFontData(_glyphs, _count);
        if (_recs is not null)
            Raylib.MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }
}
