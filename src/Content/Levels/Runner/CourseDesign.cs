namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// The designer's numbers for a runner course. The pallet generator takes the pool size, the
/// step between slots, the forward offsets and the heights; the course lays <see cref="Pallets"/>
/// pallets in all, recycling the pool, and then the Roman fort begins. Pallets are long and the
/// gaps between them short, so that a jump from a pallet's end lands on the next one at a walk
/// and at a gallop alike; what a careless rider must mind is what stands on the pallets and what
/// swings over the gaps.
/// </summary>
/// <param name="Sheet">
/// Two characters per pallet laid, in course order: what stands on its near half, then on its far
/// half. '.' bare, 'c' a row of coins, 'b' a ball, 's' a skeleton, 'k' a ball and a skeleton; on
/// a far half also 'o' two obstacles with a lane between them, 't' two obstacles leaving a lane at
/// the side, 'x' a bar of three obstacles, all three at the far edge (jumped with the gap after
/// them), and 'w' a log swinging across the gap after the pallet.
/// </param>
/// <param name="SwingPeriod">Seconds a swinging log takes to swing across and back.</param>
internal sealed record CourseDesign(
    CourseLook Look,
    int Pool,
    int Step,
    int OffsetMin,
    int OffsetMax,
    float LowY,
    float HighY,
    float Width,
    float Length,
    string Sheet,
    float SwingPeriod = 3.2f)
{
    /// <summary>Height of a pallet's deck above its origin, so the first two stand clear of the ground.</summary>
    public const float DeckTop = 1.0f;

    /// <summary>Open ground between the last pallet and the fort, at the least.</summary>
    public const float GapBeforeFort = 3.0f;

    /// <summary>Pallets laid in all, the pool's included.</summary>
    public int Pallets => Sheet.Length / 2;

    /// <summary>The gap between two pallets the course brings back (the pool's own gaps are this, give or take its offsets).</summary>
    public float Gap => Step - Length;

    /// <summary>The farthest z the last pallet can have: the last slot plus the largest generation offset.</summary>
    public float LastPalletZ => (Pallets - 1) * Step + (OffsetMax - 1);

    /// <summary>Where the fort's platform begins.</summary>
    public float FortZ => LastPalletZ + Length / 2 + GapBeforeFort;

    /// <summary>What stands on pallet <paramref name="pallet"/>'s near (0) or far (1) half.</summary>
    public char At(int pallet, int half) => Sheet[2 * pallet + half];

    /// <summary>
    /// The first fault of the sheet, or null: an odd length, obstacles on a near half, or a log
    /// over a gap whose width the pool's random offsets may change (a pool pallet's, but for the
    /// last one, whose next pallet is always one step on) or before the fort.
    /// </summary>
    public string? Fault()
    {
        if (Sheet.Length % 2 != 0)
            return $"the sheet has {Sheet.Length} characters, not two for every pallet";
        for (int p = 0; p < Pallets; p++)
        {
            if (At(p, 0) is 'o' or 't' or 'x' or 'w')
                return $"pallet {p} has '{At(p, 0)}' on its near half; obstacles and logs stand at a pallet's far end";
            if (At(p, 1) == 'w' && (p < Pool - 1 || p == Pallets - 1))
                return $"pallet {p} has a swinging log after it, over a gap of no fixed width";
        }
        return null;
    }
}
