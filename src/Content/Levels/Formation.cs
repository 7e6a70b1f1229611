namespace HorseSiege.Content.Levels;

/// <summary>How a level's Romans stand.</summary>
internal enum Formation
{
    /// <summary>Each on his own round about the camp's fire, the hunters out across the rider's start.</summary>
    Rounds,

    /// <summary>In ranks, a block round the standard at the camp's heart; each holds his place until the rider comes near.</summary>
    Square,
}
