using System.Collections.Concurrent;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Desktop.Drawing.Pictures;

/// <summary>Pictures worked out ahead of the window, by name: the layers they were made from, their RGBA levels, size and how many levels.</summary>
internal sealed class PreparedPictures : ConcurrentDictionary<string, (IReadOnlyList<PictureLayer> Layers, PreparedImage Image)>
{
    public PreparedPictures()
        : base(StringComparer.Ordinal)
    {
    }
}
