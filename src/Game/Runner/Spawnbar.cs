/*
 * Holds eight template indexes that the base spawner draws through Slot, then reads back in the
 * same order to fill the spawn points.
 */
using System.Numerics;

namespace HorseSiege.Game.Runner;

/// <summary>An obstacle spawner with eight distinct picks, copies turned 180° about y.</summary>
public sealed class Spawnbar : ObstacleSpawner
{
    public int randomObst1;
    public int randomObst2;
    public int randomObst3;
    public int randomObst4;
    public int randomObst5;
    public int randomObst6;
    public int randomObst7;
    public int randomObst8;

    /// <summary>
    /// Slot needs a case for every number from 1 to this count, or the base's draw throws.
    /// </summary>
    protected override int SlotCount => 8;

    protected override Vector3 CopyAngles => new(0, 180, 0);

    /// <summary>
    /// Returned by ref so that the base can store its draw in the field; slot 8 feeds
    /// spawnPositionsTarget[7].
    /// </summary>
    protected override ref int Slot(int slot)
    {
        switch (slot)
        {
            case 1: return ref randomObst1;
            case 2: return ref randomObst2;
            case 3: return ref randomObst3;
            case 4: return ref randomObst4;
            case 5: return ref randomObst5;
            case 6: return ref randomObst6;
            case 7: return ref randomObst7;
            case 8: return ref randomObst8;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
