using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>
/// The interface's fonts: a clean sans-serif from the system (DejaVu Sans or Liberation Sans),
/// loaded large and mip-mapped so that it stays smooth at every size; raylib's own font when
/// none is installed. Finding the files and rasterising the glyphs can start on other threads
/// before the window exists (<see cref="Prepare"/>); only the textures wait for it.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int LoadSize = 64;
    private const string FontRoot = "/usr/share/fonts";

    private static readonly string[] _regularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf"];
    private static readonly string[] _boldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf"];

    private readonly bool _ownRegular, _ownBold;

    /// <param name="prepared">The glyphs from <see cref="Prepare"/>; without them they are made here.</param>
    public FontSet(Action<string> log, Task<(FontAtlas? Regular, FontAtlas? Bold)>? prepared = null)
    {
        var (regular, bold) = (prepared ?? Prepare()).GetAwaiter().GetResult();
        (Regular, _ownRegular) = Upload(regular);
        (Bold, _ownBold) = Upload(bold);
        if (!_ownBold && _ownRegular)
            Bold = Regular;
        if (!_ownRegular)
            log($"No TrueType font found under {FontRoot}; using raylib's built-in font.");
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Finds both fonts and rasterises their glyphs, each on a thread of its own; needs no window.</summary>
    public static Task<(FontAtlas? Regular, FontAtlas? Bold)> Prepare()
    {
        var codepoints = Codepoints();
        var regular = Task.Run(() => Rasterise(_regularNames, codepoints));
        var bold = Task.Run(() => Rasterise(_boldNames, codepoints));
        return Task.WhenAll(regular, bold).ContinueWith(_ => (regular.Result, bold.Result), TaskScheduler.Default);
    }

    public void Dispose()
    {
        if (_ownRegular)
            Raylib.UnloadFont(Regular);
        if (_ownBold)
            Raylib.UnloadFont(Bold);
    }

    private static FontAtlas? Rasterise(string[] names, int[] codepoints) =>
        Find(names) is { } path ? FontAtlas.Rasterise(path, LoadSize, codepoints) : null;

    private static (Font Font, bool Owned) Upload(FontAtlas? atlas)
    {
        if (atlas is null)
            return (Raylib.GetFontDefault(), false);
        var font = atlas.Upload();
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Raylib.UnloadFont(font);
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    private static string? Find(string[] names)
    {
        if (!Directory.Exists(FontRoot))
            return null;
        foreach (var name in names)
        {
            try
            {
                var hit = Directory.EnumerateFiles(FontRoot, name, SearchOption.AllDirectories).FirstOrDefault();
                if (hit is not null)
                    return hit;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return null;
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks a menu is likely to use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665]);
        return list.ToArray();
    }
}
