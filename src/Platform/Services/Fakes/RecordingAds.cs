/*
 * Stands in for ad mediation by writing each call to Calls as a short text and keeping the latest
 * consent, banner and initialised state. Callbacks passed to the show methods wait in two lists.
 * CompleteRewarded answers the rewarded ones; a test invokes the interstitial ones from
 * PendingInterstitials itself.
 */
using HorseSiege.Platform.Testing;

namespace HorseSiege.Platform.Services.Fakes;

/// <summary>An ad layer for tests: records every call; callbacks are held until a test completes them.</summary>
[TestDouble]
public sealed class RecordingAds : IAdMediation
{
    public List<string> Calls { get; } = new();
    public List<Action<bool>> PendingRewarded { get; } = new();
    public List<Action> PendingInterstitials { get; } = new();

    /// <summary>
    /// True after a refusal as well, since only null means that no choice was made.
    /// </summary>
    public bool ConsentWasSet => UserConsent.HasValue;
    public bool? UserConsent { get; private set; }
    public bool IsInitialized { get; private set; }
    public BannerPosition? Banner { get; private set; }

    public void SetUserConsent(bool personalised)
    {
        UserConsent = personalised;
        Calls.Add($"consent:{personalised}");
    }

    public void Initialize()
    {
        IsInitialized = true;
        Calls.Add("init");
    }

    public void ShowBanner(BannerPosition position, BannerType type)
    {
        Banner = position;
        Calls.Add($"banner:{position}");
    }

    public void HideBanner()
    {
        Banner = null;
        Calls.Add("hide-banner");
    }

    public void ShowInterstitial(int? advertiser, Action? closed)
    {
        // A null advertiser is written as "any", so null gives "interstitial:any" and 3 gives
        // "interstitial:3".
        Calls.Add($"interstitial:{advertiser?.ToString() ?? "any"}");
        if (closed is not null) PendingInterstitials.Add(closed);
    }

    public void ShowRewardedVideo(int? advertiser, Action<bool>? completed)
    {
        Calls.Add($"rewarded:{advertiser?.ToString() ?? "any"}");
        if (completed is not null) PendingRewarded.Add(completed);
    }

    /// <summary>Ends every pending rewarded video with the given outcome.</summary>
    public void CompleteRewarded(bool ranFullTime)
    {
        // Copied and cleared before the calls, so a callback that shows another video can add to
        // the list without breaking the loop; that new entry waits for the next completion.
        var pending = PendingRewarded.ToArray();
        PendingRewarded.Clear();
        foreach (var callback in pending)
            callback(ranFullTime);
    }
}
