/*
 * Finds a regular and a bold font file, loads each through raylib and remembers which of them this
 * object must free. A missing regular face becomes raylib's default font, and a missing bold face
 * borrows the regular one. Construct and dispose it while the window's GL context exists, since
 * both touch textures.
 */
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// The interface's fonts: a clean sans-serif from the system (DejaVu Sans or Liberation Sans),
/// loaded large and mip-mapped so that it stays smooth at every size; raylib's own font when
/// none is installed.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int LoadSize = 64;

    private static readonly string[] _regularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf"];
    private static readonly string[] _boldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf"];

    /// <summary>
    /// True only for a font loaded from a file here; the default font belongs to raylib and is not
    /// unloaded by Dispose.
    /// </summary>
    private readonly bool _ownRegular, _ownBold;

    public FontSet(Action<string> log)
    {
        (Regular, _ownRegular) = Load(_regularNames);
        (Bold, _ownBold) = Load(_boldNames);
        // _ownBold stays false for the shared font, so Dispose unloads it once, not twice.
        if (!_ownBold && _ownRegular)
            Bold = Regular;
        if (!_ownRegular)
            log("No TrueType font found under /usr/share/fonts; using raylib's built-in font.");
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public void Dispose()
    {
        if (_ownRegular)
            Raylib.UnloadFont(Regular);
        if (_ownBold)
            Raylib.UnloadFont(Bold);
    }

    private static (Font Font, bool Owned) Load(string[] names)
    {
        var path = Find(names);
        if (path is null)
            return (Raylib.GetFontDefault(), false);
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        // A font without a texture or glyphs counts as a failed load.
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
            return (Raylib.GetFontDefault(), false);
        // The smaller levels must exist before trilinear filtering can blend between them.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    private static string? Find(string[] names)
    {
        const string root = "/usr/share/fonts";
        if (!Directory.Exists(root))
            return null;
        foreach (var name in names)
        {
            // The search is lazy, so its exceptions surface inside this try. An unreadable folder
            // ends the search for this name only, and the next name is still tried.
            try
            {
                var hit = Directory.EnumerateFiles(root, name, SearchOption.AllDirectories).FirstOrDefault();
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
        // Gives 95 + 96 + 13 = 204 glyphs; the control codes 127 to 159 are skipped.
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665]);
        return list.ToArray();
    }
}
