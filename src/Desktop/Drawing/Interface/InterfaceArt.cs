using HorseSiege.Desktop.Drawing.Pictures;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>
/// What the interface draws that takes long to make and needs no window: the fonts' glyphs and
/// the pictures' pixels. Started before the window opens, on other threads, so that opening the
/// window and making them overlap; the renderer waits for them only when it needs them.
/// </summary>
internal sealed class InterfaceArt
{
    private InterfaceArt(Task<(FontAtlas? Regular, FontAtlas? Bold)> fonts, Task<PreparedPictures> pictures)
    {
        Fonts = fonts;
        Pictures = pictures;
    }

    public Task<(FontAtlas? Regular, FontAtlas? Bold)> Fonts { get; }

    public Task<PreparedPictures> Pictures { get; }

    /// <summary>Starts making the fonts and the pictures of <paramref name="catalog"/>.</summary>
    public static InterfaceArt Start(PictureCatalog catalog) => new(FontSet.Prepare(), PictureLibrary.Prepare(catalog));
}
