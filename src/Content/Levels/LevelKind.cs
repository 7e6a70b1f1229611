namespace HorseSiege.Content.Levels;

/// <summary>What a level is: each kind has its own builder and its own autoplay pilot.</summary>
public enum LevelKind
{
    /// <summary>A fight in a Roman camp.</summary>
    Camp,

    /// <summary>Warriors, then the catapult against a wall, then the camp behind it.</summary>
    Siege,

    /// <summary>A course of pallets to ride and jump, with the Romans at its far end.</summary>
    Runner,
}
