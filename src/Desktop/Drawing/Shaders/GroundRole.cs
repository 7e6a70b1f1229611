namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>What a <see cref="GroundProgram"/> does with the ground's marks.</summary>
internal enum GroundRole
{
    /// <summary>Works the marks out for every pixel of the ground.</summary>
    PerPixel,

    /// <summary>Reads the marks from the bake (<see cref="GroundBake"/>) and adds the tiles, light and haze.</summary>
    OverBake,

    /// <summary>Fills texels of the bake with the marks' colour, one texel a world cell.</summary>
    Bake,
}
