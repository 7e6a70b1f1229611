namespace HorseSiege.Platform.Interface;

/// <summary>Horizontal placement of a text within its rectangle.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
