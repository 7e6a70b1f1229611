namespace HorseSiege.Content.Levels.Shared;

/// <summary>The ways a fighter that makes no progress tries next, in turn.</summary>
internal enum Approach
{
    /// <summary>Rides round the goal to come at it from another side.</summary>
    CircleRound,

    /// <summary>Leaves the goal for a while and makes for another.</summary>
    OtherTarget,

    /// <summary>Backs well off and comes again.</summary>
    BackOff,

    /// <summary>Gallops for a while, to ride through what holds it.</summary>
    Gallop,
}
