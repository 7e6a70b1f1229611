using System.Collections.Concurrent;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Desktop.Drawing;

/// <summary>Pictures worked out ahead of the window, by name: the shape they were made from, their RGBA levels and how many.</summary>
internal sealed class PreparedPictures : ConcurrentDictionary<string, (PictureShape Shape, (byte[] Pixels, int Levels) Image)>
{
    public PreparedPictures()
        : base(StringComparer.Ordinal)
    {
    }
}
