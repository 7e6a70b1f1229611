namespace HorseSiege.Content.Levels;

/// <summary>
/// A river too deep to ride across the field at <paramref name="Z"/> (where it crosses the
/// middle), but for the fords at <paramref name="Fords"/> (their middles, along the field's
/// width); <paramref name="Guards"/> soldiers hold each ford in a line on its far bank.
/// </summary>
internal sealed record RiverFord(float Z, float[] Fords, int Guards = 2);
