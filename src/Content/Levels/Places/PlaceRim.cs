namespace HorseSiege.Content.Levels.Places;

/// <summary>What rises round a level's field, beyond its bounds: the near rim and the far skyline.</summary>
internal enum PlaceRim
{
    /// <summary>Low green mounds, and round hills further off.</summary>
    Hills,
    /// <summary>Mounds with a band of trees on them.</summary>
    Forest,
    /// <summary>Long sand ridges.</summary>
    Dunes,
    /// <summary>Drifts of snow, and white-capped peaks behind.</summary>
    Snow,
    /// <summary>Mounds, and rocky peaks behind.</summary>
    Mountains,
    /// <summary>Flat-topped red rocks.</summary>
    Mesas,
}
