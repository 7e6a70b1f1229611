namespace HorseSiege.Game.State;

/// <summary>
/// Tags, scene names and clip names that the scene content defines. Content must use
/// exactly these strings; some behaviours repeat a few of them as literals.
/// </summary>
public static class TargetName
{
    /// <summary>Tag of a runner-course pallet.</summary>
    public static readonly string PALLET_TAG = "Pallets";
    public static readonly string Horses_TAG = "Horse";

    /// <summary>Tag of the player's mount.</summary>
    public static readonly string Animal_Horses_TAG = "Animal";
    public static readonly string MorePallet_TAG = "MorePallets";
    public static readonly string PalletsGenerator_TAG = "Pallets Generator";
    public static readonly string spawns_TAG = "Spawn";
    public static readonly string PLAYER_TAG = "Player";

    /// <summary>Prefix of this application's store page; append the application id.</summary>
    public static readonly string Link_TAG = GameSettings.StorePagePrefix;

    /// <summary>Scene name: the first scene, with the main menu.</summary>
    public static readonly string HorseCharacter_TAG = "HorseCharacter";

    /// <summary>Scene name: the level select.</summary>
    public static readonly string HorsePlay_TAG = "LevelGame";

    /// <summary>Tag of a coin on the runner course.</summary>
    public static readonly string Coins_TAG = "Coins";

    /// <summary>Tag of a rolling ball.</summary>
    public static readonly string Balls_TAG = "BallsRed";

    /// <summary>Tag of objects whose touch destroys a ball or a skeleton.</summary>
    public static readonly string Arrow_TAG = "Arrow";

    /// <summary>Tag of objects whose touch destroys a ball.</summary>
    public static readonly string Pistol_TAG = "Pistol";
    public static readonly string Target_TAG = "Target";

    /// <summary>Legacy-animation clip: skeleton running.</summary>
    public static readonly string Skeleton_Run = "run";

    /// <summary>Legacy-animation clip: skeleton attacking.</summary>
    public static readonly string Skeleton_Attack = "attack02";

    /// <summary>Legacy-animation clip: skeleton dying.</summary>
    public static readonly string Skeleton_Died = "die02";
    public static readonly string Skeleton_Target = "Skeleton";
    public static readonly string Skeleton_Attack_Target = "attack_double";
}
