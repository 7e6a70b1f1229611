/*
 * Keeps the five template indexes that the base spawner draws and then places, one per spawn
 * point.
 */
using System.Numerics;

namespace HorseSiege.Game.Runner;

/// <summary>An obstacle spawner with five distinct picks, copies unturned.</summary>
public sealed class Spawns : ObstacleSpawner
{
    public int randomObst1;
    public int randomObst2;
    public int randomObst3;
    public int randomObst4;
    public int randomObst5;

    /// <summary>
    /// With three templates, slots 1 to 3 differ, while slots 4 and 5 repeat earlier picks.
    /// </summary>
    protected override int SlotCount => 5;

    protected override Vector3 CopyAngles => Vector3.Zero;

    protected override ref int Slot(int slot)
    {
        switch (slot)
        {
            case 1: return ref randomObst1;
            case 2: return ref randomObst2;
            case 3: return ref randomObst3;
            case 4: return ref randomObst4;
            case 5: return ref randomObst5;
            // Slots count from 1, so 0 lands here as well as 6.
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
