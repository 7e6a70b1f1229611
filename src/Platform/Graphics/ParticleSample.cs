using System.Numerics;

namespace HorseSiege.Platform.Graphics;

/// <summary>One particle of a <see cref="ParticleBurst"/> at one moment.</summary>
/// <param name="Offset">Position relative to the burst's origin, in world axes.</param>
/// <param name="Color">Colour, blended from the start colour to the end colour over the particle's life.</param>
/// <param name="Size">Diameter in world units; particles shrink as they age.</param>
public readonly record struct ParticleSample(Vector3 Offset, Color Color, float Size);
