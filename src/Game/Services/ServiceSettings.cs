namespace HorseSiege.Game.Services;

/// <summary>Addresses the service screens use, next to the store page of <see cref="State.GameSettings"/>.</summary>
public static class ServiceSettings
{
    /// <summary>The privacy page that the consent panel's link opens.</summary>
    public const string PrivacyPage = "https://horsesiege.example/privacy";

    /// <summary>The picture shown with a shared link.</summary>
    public const string SharePicture = "https://horsesiege.example/share.png";
}
