using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

/// <summary>
/// The local ad layer: the game's own "house ads", which never cover play or a panel's
/// buttons. Banners are thin strips showing a tip that fits the scene, placed in a banner
/// <see cref="Interface.AdSpace"/> the screen keeps free (else at the asked edge).
/// Interstitials and rewarded videos are cards shown only in a card space (beside an end
/// panel): a card asked for where there is none waits for one. A card's close control
/// ("AdCloseButton") works after 2 seconds and it closes by itself after 5 seconds of real
/// time; it reports true when it ran its time, false when closed early or when its space went
/// away. The consent choice is kept in its own file in the data folder. With drawing off
/// (--no-ads) every call and callback still happens, with nothing shown and no waiting.
/// </summary>
public sealed partial class HouseAds : IAdMediation
{
    public const float CloseAfter = 2f;
    public const float CardSeconds = 5f;
    public const string ConsentFile = "ads-consent.json";

    /// <summary>Most cards kept waiting for a space; the oldest is given up (reported false) beyond it.</summary>
    public const int MaxWaitingCards = 2;

    private static readonly HouseAdTip _fallbackTip = new("Hold the attack button to keep swinging.");

    private readonly GameHost _host;
    private readonly IReadOnlyList<HouseAdTip> _tips;
    private readonly Queue<PendingCard> _queue = new(MaxWaitingCards + 1);
    // The cards asked for are taken from here and go back once reported: asking allocates nothing.
    private readonly Stack<PendingCard> _spareCards = new(MaxWaitingCards + 2);
    private PendingCard? _card;
    private bool _prepared;
    private double _cardShownAt;
    private int _tipIndex = -1;

    /// <summary>House ads with tips that apply everywhere.</summary>
    public HouseAds(GameHost host, IReadOnlyList<string> tips, bool draw = true)
        : this(host, tips.Select(t => new HouseAdTip(t)).ToArray(), draw)
    {
    }

    public HouseAds(GameHost host, IReadOnlyList<HouseAdTip> tips, bool draw = true)
    {
        _host = host;
        _tips = tips.Count > 0 ? tips : new[] { _fallbackTip };
        Draws = draw;
        for (int i = 0; i < MaxWaitingCards + 2; i++)
            _spareCards.Push(new PendingCard());
        UserConsent = ReadConsent();
        _host.Stages.Add(FrameStage.Ads, "house ads", Tick);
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

    /// <summary>Cards asked for that wait for a card space.</summary>
    public int CardsWaiting => _queue.Count;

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
        var tip = NextTip();
        if (Draws)
            ShowBannerStrip(position, tip);
    }

    public void HideBanner()
    {
        Banner = null;
        if (Draws)
            HideBannerStrip();
    }

    private void Tick()
    {
        if (!_prepared)
            Prepare();
        if (Draws && Banner is not null)
            PlaceBanner();
        if (_card is null)
        {
            ShowNext();
            return;
        }
        if (Draws && !PlaceCard())
        {
            // The panel it stood beside is gone: the card goes with it.
            Finish(ranFullTime: false);
            return;
        }
        double shown = _host.Time.RealSeconds - _cardShownAt;
        if (shown >= CardSeconds)
        {
            Finish(ranFullTime: true);
            return;
        }
        if (Draws)
            UpdateCardPanel((float)shown);
    }

    /// <summary>
    /// At the first frame: the banner and the card are built, and every tip is read once (a list
    /// that makes its texts when first read does so now), so that the first ad of a level's end
    /// makes nothing.
    /// </summary>
    private void Prepare()
    {
        _prepared = true;
        for (int i = 0; i < _tips.Count; i++)
            _longestTip = Math.Max(_longestTip, _tips[i].Text.Length);
        if (Draws)
            Root();
    }

    /// <summary>The next tip, in turn, that applies to the scene as it is; a general one when none does.</summary>
    private string NextTip()
    {
        for (int n = 0; n < _tips.Count; n++)
        {
            _tipIndex = (_tipIndex + 1) % _tips.Count;
            var tip = _tips[_tipIndex];
            if (tip.OnlyWith is null || _host.Find(tip.OnlyWith) is not null)
                return tip.Text;
        }
        return _fallbackTip.Text;
    }
}
