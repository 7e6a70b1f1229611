using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A picture by name (one the content registered in the host's <see cref="PictureCatalog"/>, such
/// as "lock" or "coin"), tinted by <see cref="Color"/>; an unknown or missing name draws as a
/// plain rectangle of the colour.
/// </summary>
public sealed class Image : UiElement
{
    public Color Color { get; set; } = Color.White;

    public string? Picture { get; set; }

    /// <summary>Shown instead of <see cref="Picture"/> while set (the shop swaps item pictures this way).</summary>
    public string? OverridePicture { get; set; }

    /// <summary>Clockwise turn in degrees about the rectangle's centre.</summary>
    public float Rotation { get; set; }

    /// <summary>Fit the picture inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The picture to draw: the override when set, else the picture.</summary>
    public string? ShownPicture => OverridePicture ?? Picture;
}
