using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

/// <summary>
/// The local ad layer: the game's own "house ads". Banners are thin strips at the top or the
/// bottom of the screen that show tips; interstitials and rewarded videos are cards over the
/// screen whose close control ("AdCloseButton") works after 2 seconds and which close by
/// themselves after 5 seconds of real time. A rewarded card reports true when it ran its time
/// and false when closed early. The consent choice is kept in its own file in the data folder.
/// With drawing off (--no-ads) every call and callback still happens, with nothing shown.
/// </summary>
public sealed partial class HouseAds : IAdMediation
{
    public const float CloseAfter = 2f;
    public const float CardSeconds = 5f;
    public const string ConsentFile = "ads-consent.json";

    private readonly GameHost _host;
    private readonly IReadOnlyList<string> _tips;
    private readonly Queue<PendingCard> _queue = new();
    private PendingCard? _card;
    private double _cardShownAt;
    private int _tipIndex;

    public HouseAds(GameHost host, IReadOnlyList<string> tips, bool draw = true)
    {
        _host = host;
        _tips = tips.Count > 0 ? tips : new[] { "Hold the attack button to keep swinging." };
        Draws = draw;
        UserConsent = ReadConsent();
        _host.FrameEnded += Tick;
    }

    /// <summary>False with --no-ads: calls and callbacks are kept, nothing is drawn.</summary>
    public bool Draws { get; }

    public bool ConsentWasSet => UserConsent.HasValue;
    public bool? UserConsent { get; private set; }
    public bool IsInitialized { get; private set; }

    /// <summary>The banner's place while one shows.</summary>
    public BannerPosition? Banner { get; private set; }

    /// <summary>True while an interstitial or rewarded card is up.</summary>
    public bool CardShowing => _card is not null;

    public void SetUserConsent(bool personalised)
    {
        UserConsent = personalised;
        WriteConsent(personalised);
    }

    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        _host.Log.Write(Draws ? "House ads ready." : "House ads ready (not drawn).");
    }

    public void ShowBanner(BannerPosition position, BannerType type)
    {
        Banner = position;
        _tipIndex = (_tipIndex + 1) % _tips.Count;
        if (Draws)
            ShowBannerStrip(position, _tips[_tipIndex]);
    }

    public void HideBanner()
    {
        Banner = null;
        if (Draws)
            HideBannerStrip();
    }

    public void ShowInterstitial(int? advertiser, Action? closed) =>
        Enqueue(new PendingCard(false, ranFullTime => closed?.Invoke()));

    public void ShowRewardedVideo(int? advertiser, Action<bool>? completed) =>
        Enqueue(new PendingCard(true, ranFullTime => completed?.Invoke(ranFullTime)));

    /// <summary>Closes the card early (the close control, once it works). False when it cannot yet.</summary>
    public bool CloseCard()
    {
        if (_card is null || _host.Time.RealSeconds - _cardShownAt < CloseAfter)
            return false;
        Finish(ranFullTime: false);
        return true;
    }

    private void Enqueue(PendingCard card)
    {
        _queue.Enqueue(card);
        if (_card is null)
            ShowNext();
    }

    private void ShowNext()
    {
        if (!_queue.TryDequeue(out var next))
            return;
        _card = next;
        _cardShownAt = _host.Time.RealSeconds;
        _tipIndex = (_tipIndex + 1) % _tips.Count;
        if (Draws)
            ShowCardPanel(next.Rewarded, _tips[_tipIndex]);
    }

    private void Tick()
    {
        if (_card is null)
            return;
        double shown = _host.Time.RealSeconds - _cardShownAt;
        if (shown >= CardSeconds)
        {
            Finish(ranFullTime: true);
            return;
        }
        if (Draws)
            UpdateCardPanel((float)shown);
    }

    private void Finish(bool ranFullTime)
    {
        var card = _card!;
        _card = null;
        if (Draws)
            HideCardPanel();
        try
        {
            card.Done(ranFullTime);
        }
        catch (Exception e)
        {
            _host.Log.Write($"Ad callback failed: {e.GetType().Name}: {e.Message}");
        }
        ShowNext();
    }

    private sealed record PendingCard(bool Rewarded, Action<bool> Done);
}
