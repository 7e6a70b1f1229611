namespace HorseSiege.Game.Shared;

/// <summary>
/// Names of scene objects that something other than their builder looks up: the behaviours,
/// the desktop program's input and the autoplay pilot find them by these names, and the
/// content names them with these same constants.
/// </summary>
public static class ObjectNames
{
    /// <summary>The level camera, carrying both follow cameras.</summary>
    public const string MainCamera = "Main Camera";

    /// <summary>The rider's mount (the same text as the tag table's <c>Horses_TAG</c>).</summary>
    public const string Horse = "Horse";

    /// <summary>The health bar (a slider).</summary>
    public const string HealthBar = "Health foreground";

    /// <summary>The health label (a text).</summary>
    public const string HealthText = "HealthText";

    /// <summary>The siege catapult.</summary>
    public const string Catapult = "Catapult";

    /// <summary>The catapult's fire button.</summary>
    public const string ButtonFire = "ButtonFire";

    /// <summary>The on-screen stick that turns the catapult.</summary>
    public const string CatapultStick = "CatapultStick";

    /// <summary>The Roman fort at the far end of a runner course (its floor is the course's last deck).</summary>
    public const string Fort = "Fort";

    /// <summary>A level's pause button.</summary>
    public const string PauseButton = "PauseButton";
}
