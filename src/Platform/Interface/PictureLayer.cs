using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// One coloured part of a picture: its outline as a signed distance over the picture's square,
/// and the colour it is painted in. A picture's layers are painted in order, each over the
/// ones before it.
/// </summary>
public readonly record struct PictureLayer(PictureShape Shape, Color Color);
