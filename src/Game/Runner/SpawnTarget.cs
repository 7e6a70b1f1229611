using System.Numerics;

namespace HorseSiege.Game.Runner;

/// <summary>An obstacle spawner with two distinct picks, copies turned 180° about y.</summary>
public sealed class SpawnTarget : ObstacleSpawner
{
    public int randomObst1;
    public int randomObst2;

    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public float Distance = 100.0f;

    protected override int SlotCount => 2;

    protected override Vector3 CopyAngles => new(0, 180, 0);

    protected override ref int Slot(int slot)
    {
        switch (slot)
        {
            case 1: return ref randomObst1;
            case 2: return ref randomObst2;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
