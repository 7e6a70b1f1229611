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

    protected override int SlotCount => 8;

    protected override Vector3 CopyAngles => new(0, 180, 0);

    protected override int GetSlot(int slot) => slot switch
    {
        1 => randomObst1,
        2 => randomObst2,
        3 => randomObst3,
        4 => randomObst4,
        5 => randomObst5,
        6 => randomObst6,
        7 => randomObst7,
        8 => randomObst8,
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
            case 6: randomObst6 = index; break;
            case 7: randomObst7 = index; break;
            case 8: randomObst8 = index; break;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
