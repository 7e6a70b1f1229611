namespace HorseSiege.Desktop.Drawing.Pictures;

/// <summary>A square RGBA picture with its smaller levels, ready to upload.</summary>
internal readonly record struct PreparedImage(byte[] Pixels, int Size, int Levels);
