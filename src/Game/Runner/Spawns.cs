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

    protected override int SlotCount => 5;

    protected override Vector3 CopyAngles => Vector3.Zero;

    protected override int GetSlot(int slot) => slot switch
    {
        1 => randomObst1,
        2 => randomObst2,
        3 => randomObst3,
        4 => randomObst4,
        5 => randomObst5,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    protected override void SetSlot(int slot, int index)
    {
        switch (slot)
        {
            case 1: randomObst1 = index; break;
            case 2: randomObst2 = index; break;
            case 3: randomObst3 = index; break;
            case 4: randomObst4 = index; break;
            case 5: randomObst5 = index; break;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
