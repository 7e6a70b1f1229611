namespace HorseSiege.Content.Levels.Places;

/// <summary>What marks a field's bounds, just outside them, so the rider sees where the field ends.</summary>
internal enum PlaceEdge
{
    None,
    Fence,
    Hedge,
    Stones,
    Palisade,
}
