namespace HorseSiege.Content.Kit;

/// <summary>Physics layers of the game's objects.</summary>
internal static class Layers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Rome = 10;
    public const int Warrior = 11;
    public const int Wall = 12;
    public const int Pickup = 13;
    public const int Catapult = 14;
    public const int Rock = 15;
    public const int Trigger = 16;

    /// <summary>Stones of a fallen wall: they lie on the ground and let riders and soldiers through.</summary>
    public const int Rubble = 17;

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
