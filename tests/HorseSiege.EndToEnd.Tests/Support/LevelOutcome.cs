namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>How one autoplayed level ended: the ending, the game seconds and frames it took, the health left and the health the blows took in all.</summary>
internal sealed record LevelOutcome(string Level, int Seed, string Ending, double GameSeconds, long Frames, float HealthLeft, float HealthTaken = 0)
{
    public const string WonEnding = "won";

    public bool Won => Ending == WonEnding;

    public override string ToString() => $"{Level} seed {Seed}: {Ending} after {GameSeconds:0.0} s of game time";
}
