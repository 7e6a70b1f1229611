namespace HorseSiege.Game.State;

/// <summary>Fixed settings of the application that the game code needs at run time.</summary>
public static class GameSettings
{
    /// <summary>The store's app-details page; the application id is appended to it.</summary>
    public const string StorePagePrefix = "https://store.horsesiege.example/apps/details?id=";

    /// <summary>The package identifier of this application.</summary>
    public const string ApplicationId = "com.horsesiege.game";

    /// <summary>This application's store page.</summary>
    public static string StorePage => StorePagePrefix + ApplicationId;
}
