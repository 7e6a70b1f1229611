namespace HorseSiege.Platform.Physics;

/// <summary>Sets of physics layers as 32-bit masks: bit n stands for layer n.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>The mask of the given layers; numbers outside 0 to 31 are skipped.</summary>
    public static int Of(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            if (layer is >= 0 and < 32)
                mask |= 1 << layer;
        return mask;
    }
}
