using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>How a piece leaves the course: its effect a little above it, and the piece switched off (not removed).</summary>
internal static class TakeOff
{
    public static void WithEffect(Behaviour piece, ObjectTemplate? effect, float raise, ref bool warnedNoEffect)
    {
        if (effect is not null)
            piece.Host.Instantiate(effect, piece.Transform.Position + new Vector3(0, raise, 0), Quaternion.Identity);
        else
            ContentWarning.WriteOnce(ref warnedNoEffect, piece, "no effect to show when it goes.");
        piece.Owner.SetActive(false);
    }
}
