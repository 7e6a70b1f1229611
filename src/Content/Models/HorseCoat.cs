using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Models;

/// <summary>The colours of one horse: coat, mane and tail, hooves, muzzle, and its markings in <see cref="MarkColor"/>.</summary>
internal sealed record HorseCoat(Color Coat, Color Mane, Color Hoof, Color Muzzle, HorseMarks Marks = HorseMarks.None, Color MarkColor = default)
{
    /// <summary>The rider's own horse: chestnut with a dark mane.</summary>
    public static readonly HorseCoat Chestnut = new(Palette.Chestnut, Palette.Mane, Palette.Hoof, Palette.Mane);
}
