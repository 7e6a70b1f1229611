namespace HorseSiege.Platform.Services;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>Banner sizes the layer knows; the game asks only for smart banners.</summary>
public enum BannerType
{
    SmartBanner,
}

/// <summary>
/// The ad-mediation layer: consent, banners, interstitials and rewarded videos. Callbacks grant
/// nothing in this game; they only report how an ad ended.
/// </summary>
public interface IAdMediation
{
    /// <summary>True once the player has made a consent choice (kept between runs by the provider).</summary>
    bool ConsentWasSet { get; }

    /// <summary>The recorded choice: true for personalised ads; null when none was made.</summary>
    bool? UserConsent { get; }

    void SetUserConsent(bool personalised);

    void Initialize();

    bool IsInitialized { get; }

    void ShowBanner(BannerPosition position, BannerType type);

    void HideBanner();

    /// <summary>Shows an interstitial; <paramref name="advertiser"/> null lets the layer choose.</summary>
    void ShowInterstitial(int? advertiser, Action? closed);

    /// <summary>Shows a rewarded video; the callback gets true when it ran its full time.</summary>
    void ShowRewardedVideo(int? advertiser, Action<bool>? completed);
}
