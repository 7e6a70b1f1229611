namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// The designer's numbers for a runner course. The pallet generator takes the pool size, the
/// step between slots, the forward offsets and the heights; the course lays <see cref="Pallets"/>
/// pallets in all, recycling the pool, and then the Roman fort begins.
/// </summary>
/// <param name="Sheet">
/// One character per pallet laid, in course order: '.' bare, 'c' a row of coins, 'b' a ball,
/// 's' a skeleton, 'k' a ball and a skeleton, 'o' two obstacles with a lane between them,
/// 't' two obstacles leaving a lane at the side, 'x' a bar of three obstacles to jump.
/// </param>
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
    string Sheet)
{
    /// <summary>Height of a pallet's deck above its origin, so the first two stand clear of the ground.</summary>
    public const float DeckTop = 1.0f;

    /// <summary>Open ground between the last pallet and the fort, at the least.</summary>
    public const float GapBeforeFort = 3.0f;

    /// <summary>Pallets laid in all, the pool's included.</summary>
    public int Pallets => Sheet.Length;

    /// <summary>The farthest z the last pallet can have: the last slot plus the largest generation offset.</summary>
    public float LastPalletZ => (Pallets - 1) * Step + (OffsetMax - 1);

    /// <summary>Where the fort's platform begins.</summary>
    public float FortZ => LastPalletZ + Length / 2 + GapBeforeFort;
}
