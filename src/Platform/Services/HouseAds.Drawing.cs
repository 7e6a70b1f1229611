/*
 * Fills, places and hides the banner and card that Root builds. Showing runs in a fixed order:
 * Root first, then text and position, and activation last. While an ad is up, the frame tick
 * places it again, so it follows the screen's ad spaces, and a card that can no longer be placed
 * is ended by that tick. Banner line and wrapped tip share one buffer, so each is written to its
 * label as soon as it is made.
 */
using System.Globalization;
using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

public sealed partial class HouseAds
{
    private const int BannerLayer = 900;
    private const int CardLayer = 1100;
    private const float BannerHeight = 48;
    private const float CardHeight = 330;
    private const float CardMaxWidth = 420;
    private const float BodyFont = 22;

    private SceneObject? _root;
    private Panel? _banner;
    private Text? _bannerText;
    private SceneObject? _cardRoot;
    private Panel? _cardBody;
    private Text? _cardTitle;
    private Text? _cardText;
    private Text? _cardCountdown;
    private Slider? _cardProgress;
    private Button? _closeButton;
    private BannerPosition _bannerEdge;
    private string _cardTip = "";
    /// <summary>
    /// Width the tip was last wrapped for; -1 matches no real width and so forces a wrap.
    /// </summary>
    private float _wrappedFor = -1;
    private int _shownSeconds = -1;
    /// <summary>
    /// Set by Prepare at the first frame and 0 until then; showing a tip asks for its own room
    /// anyway.
    /// </summary>
    private int _longestTip;
    // The banner's line and the card's wrapped tip are made here, then written into their labels.
    private char[] _line = [];

    private void ShowBannerStrip(BannerPosition position, string tip)
    {
        Root();
        _bannerEdge = position;
        // Use the returned array, since growing replaces the buffer.
        var line = LineRoom(tip.Length);
        BannerLead.CopyTo(line);
        tip.CopyTo(line.AsSpan(BannerLead.Length));
        _bannerText!.Write(line.AsSpan(0, BannerLead.Length + tip.Length));
        PlaceBanner();
        _banner!.Owner.SetActive(true);
    }

    private void HideBannerStrip()
    {
        if (_banner is { IsRemoved: false })
            _banner.Owner.SetActive(false);
    }

    /// <summary>Into the banner space the screen keeps free (the one at the asked edge first), else along the asked edge.</summary>
    private void PlaceBanner()
    {
        if (_banner is not { IsRemoved: false })
            return;
        var canvas = _host.Interface.Canvas;
        bool top = _bannerEdge == BannerPosition.Top;
        // Without a free space the strip spans the canvas: at the bottom of one 720 high it starts
        // at 672.
        var rect = Space(AdSpaceKind.Banner, top) ?? new RectF(0, top ? 0 : canvas.Height - BannerHeight, canvas.Width, BannerHeight);
        PlaceAt(_banner, rect);
    }

    private void ShowCardPanel(bool rewarded, string tip)
    {
        Root();
        _cardTitle!.Value = rewarded ? "From the stables" : "Horse Siege";
        _cardTip = tip;
        // Both markers are reset because the new card may have the same width or second as the
        // last one, and its text would then be skipped.
        _wrappedFor = -1;
        _shownSeconds = -1;
        PlaceCard();
        UpdateCardPanel(0);
        _cardRoot!.SetActive(true);
    }

    /// <summary>Fits the card into the card space; false when the screen has none now.</summary>
    private bool PlaceCard()
    {
        // A removed card body also gives false, and the tick then finishes the card as not having
        // run its time.
        if (_cardBody is not { IsRemoved: false } || CardSpace() is not { } space)
            return false;
        float width = MathF.Min(space.Width, CardMaxWidth);
        float height = MathF.Min(space.Height, CardHeight);
        // Centred in the space: one of 500 by 400 gives a card of 420 by 330, set in by 40 and 35.
        PlaceAt(_cardBody, new RectF(space.X + (space.Width - width) / 2, space.Y + (space.Height - height) / 2, width, height));
        // This runs each frame, so the tip is wrapped again only when the width changes.
        if (width != _wrappedFor)
        {
            _wrappedFor = width;
            var line = LineRoom(_cardTip.Length);
            // Counts a character as 0.55 of the font size: a width of 420 leaves 380, and 380 /
            // 12.1 gives 31 characters a line.
            _cardText!.Write(line.AsSpan(0, Wrap(_cardTip, (int)((width - 40) / (BodyFont * 0.55f)), line)));
            _cardProgress!.Size = new Vector2(width - 60, 12);
        }
        return true;
    }

    private void UpdateCardPanel(float shown)
    {
        if (_cardBody is null || _cardBody.IsRemoved)
            return;
        _cardProgress!.Value = shown / CardSeconds;
        _closeButton!.Interactable = shown >= CloseAfter;
        // Rounded up, so 4.2 seconds in, with 0.8 left, it still reads 1.
        int left = (int)MathF.Ceiling(CardSeconds - shown);
        // The text changes once a second; the bar and button above are updated on each call.
        if (left == _shownSeconds)
            return;
        _shownSeconds = left;
        Span<char> countdown = stackalloc char[CountdownLead.Length + 11];
        CountdownLead.CopyTo(countdown);
        left.TryFormat(countdown[CountdownLead.Length..], out int digits, default, CultureInfo.InvariantCulture);
        _cardCountdown!.Write(countdown[..(CountdownLead.Length + digits)]);
    }

    private void HideCardPanel()
    {
        if (_cardRoot is { IsDead: false })
            _cardRoot.SetActive(false);
    }

    /// <summary>
    /// Passing false for top means that, among several card spaces, one centred in the lower half
    /// is preferred.
    /// </summary>
    private RectF? CardSpace() => Space(AdSpaceKind.Card, top: false);

    /// <summary>The rectangle of a visible space of the kind; of two banner strips, the one nearer the asked edge.</summary>
    private RectF? Space(AdSpaceKind kind, bool top)
    {
        var list = _host.Interface.DrawList;
        float middle = _host.Interface.Canvas.Height / 2;
        RectF? found = null;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not AdSpace space || space.Kind != kind || !space.IsVisible)
                continue;
            var rect = space.ScreenRect;
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            // The first usable space is kept as a fallback, and a later one replaces it only if
            // its centre lies in the asked half. With a middle of 360 and top asked, a strip
            // centred at 24 replaces one at 696, but not the reverse.
            if (found is null || (rect.Center.Y < middle) == top)
                found = rect;
        }
        return found;
    }

    /// <summary>
    /// Zero anchors and pivot make the position the rectangle's top left corner, whatever anchoring
    /// the element had before.
    /// </summary>
    private static void PlaceAt(UiElement element, RectF rect)
    {
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = new Vector2(rect.X, rect.Y);
        element.Size = new Vector2(rect.Width, rect.Height);
    }
}
