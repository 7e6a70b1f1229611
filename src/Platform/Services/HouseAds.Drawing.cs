/*
 * Draws the banner strip and the ad card as scene objects, and keeps them inside the spaces the
 * screen sets aside for ads. Root builds both hidden on first use; the show methods call it first,
 * because it fills the fields they then use. After that the frame tick calls PlaceBanner and
 * PlaceCard again, so both follow their spaces as the screen changes, and UpdateCardPanel moves
 * the card's clock. PlaceCard's false tells the tick to end the card. Hiding switches objects off
 * and keeps them for the next ad.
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
    /// <summary>
    /// Kept from the last show, so the tick can place the strip again without being told the edge.
    /// </summary>
    private BannerPosition _bannerEdge;
    private string _cardTip = "";
    /// <summary>
    /// Card width the tip was last wrapped for; -1 matches no real width and so forces a new wrap.
    /// </summary>
    private float _wrappedFor = -1;
    /// <summary>
    /// Whole seconds now in the countdown text; -1 forces the text to be written.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>
    /// Returns the living root, or builds a new one with both parts when there is none or it has
    /// died; building again replaces the part fields too, so none points into a dead tree.
    /// </summary>
    private SceneObject Root()
    {
        if (_root is { IsDead: false })
            return _root;
        _root = _host.CreateObject("House Ads");
        // Without this a scene load could take the ads away while a banner or card is still up.
        _host.KeepAcrossLoads(_root);
        BuildBanner(_root);
        BuildCard(_root);
        return _root;
    }

    private void ShowBannerStrip(BannerPosition position, string tip)
    {
        Root();
        _bannerEdge = position;
        _bannerText!.Value = "TIP  ·  " + tip;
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
        // Nothing to place before the first banner is built or after its panel was removed.
        if (_banner is not { IsRemoved: false })
            return;
        var canvas = _host.Interface.Canvas;
        bool top = _bannerEdge == BannerPosition.Top;
        // With no banner space the strip takes the full canvas width: on a canvas 720 high, the
        // bottom strip starts at 720 - 48 = 672.
        var rect = Space(AdSpaceKind.Banner, top) ?? new RectF(0, top ? 0 : canvas.Height - BannerHeight, canvas.Width, BannerHeight);
        PlaceAt(_banner, rect);
    }

    private void ShowCardPanel(bool rewarded, string tip)
    {
        Root();
        _cardTitle!.Value = rewarded ? "From the stables" : "Horse Siege";
        _cardTip = tip;
        // Both marks are reset before placing, since a new tip at an unchanged width would
        // otherwise leave the previous card's text standing.
        _wrappedFor = -1;
        _shownSeconds = -1;
        PlaceCard();
        // Puts the bar back to empty, the countdown to 5 and the close button to disabled before
        // the card becomes visible.
        UpdateCardPanel(0);
        _cardRoot!.SetActive(true);
    }

    /// <summary>Fits the card into the card space; false when the screen has none now.</summary>
    private bool PlaceCard()
    {
        if (_cardBody is not { IsRemoved: false } || CardSpace() is not { } space)
            return false;
        float width = MathF.Min(space.Width, CardMaxWidth);
        float height = MathF.Min(space.Height, CardHeight);
        // Centres the card in its space: in one 600 wide the card is 420 wide and starts 90 in.
        PlaceAt(_cardBody, new RectF(space.X + (space.Width - width) / 2, space.Y + (space.Height - height) / 2, width, height));
        if (width != _wrappedFor)
        {
            _wrappedFor = width;
            // Counts a character as 0.55 of the font size wide: a 420 wide card gives 380 / 12.1,
            // so 31 characters a line.
            _cardText!.Value = Wrap(_cardTip, (int)((width - 40) / (BodyFont * 0.55f)));
            _cardProgress!.Size = new Vector2(width - 60, 12);
        }
        return true;
    }

    private void UpdateCardPanel(float shown)
    {
        if (_cardBody is null || _cardBody.IsRemoved)
            return;
        _cardProgress!.Value = shown / CardSeconds;
        // The same limit CloseCard checks, so the button comes alive when a click would be
        // accepted.
        _closeButton!.Interactable = shown >= CloseAfter;
        // Rounded up, so the count starts at 5 and still reads 1 at 4.2 seconds; the text is
        // rewritten when this number changes, not each frame.
        int left = (int)MathF.Ceiling(CardSeconds - shown);
        if (left == _shownSeconds)
            return;
        _shownSeconds = left;
        _cardCountdown!.Value = "Closes by itself in " + left.ToString(CultureInfo.InvariantCulture);
    }

    private void HideCardPanel()
    {
        if (_cardRoot is { IsDead: false })
            _cardRoot.SetActive(false);
    }

    /// <summary>
    /// ShowNext asks this before taking a card off the queue and PlaceCard asks it again, so both
    /// judge room by the same rule.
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
            // A space without area counts as none, so a card goes on waiting instead of showing at
            // no size.
            if (rect.Width <= 0 || rect.Height <= 0)
                continue;
            // The first usable space is taken whatever its half; a later one replaces it when its
            // centre lies in the asked half. With the top asked and the bottom strip listed first,
            // the top strip still wins.
            if (found is null || (rect.Center.Y < middle) == top)
                found = rect;
        }
        return found;
    }

    /// <summary>
    /// Zero anchors and pivot make position and size plain canvas coordinates, replacing whatever
    /// anchors the element was built with.
    /// </summary>
    private static void PlaceAt(UiElement element, RectF rect)
    {
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = new Vector2(rect.X, rect.Y);
        element.Size = new Vector2(rect.Width, rect.Height);
    }

    /// <summary>Breaks a text into lines of at most about <paramref name="width"/> characters, between words.</summary>
    internal static string Wrap(string text, int width)
    {
        // A very narrow card can make the width tiny or even negative; the text is then left in
        // one piece.
        if (width < 8 || text.Length <= width)
            return text;
        var lines = new System.Text.StringBuilder(text.Length + 4);
        int lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 is the joining space. At width 10, "Hold the" is 8 long and "attack" would
            // make 15, so it starts a new line. A word longer than the width gets its own line,
            // unsplit.
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                lines.Append(' ');
                lineLength++;
            }
            lines.Append(word);
            lineLength += word.Length;
        }
        return lines.ToString();
    }

    private void BuildBanner(SceneObject root)
    {
        var strip = _host.CreateObject("AdBanner", root);
        // The zero width is never seen, because PlaceBanner sets the real size before the strip is
        // switched on.
        _banner = strip.AddComponent(new Panel
        {
            Size = new Vector2(0, BannerHeight), Color = new Color(0.1f, 0.12f, 0.2f, 0.92f), BlocksPointer = true, DrawOrder = BannerLayer,
        });
        var text = _host.CreateObject("AdBannerText", strip);
        _bannerText = text.AddComponent(new Text { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, FontSize = 22, Color = new Color(1f, 0.93f, 0.7f) });
        strip.SetActive(false);
    }

    private void BuildCard(SceneObject root)
    {
        // The card stands in its space beside a panel: no dimming, and only the card takes the pointer.
        _cardRoot = _host.CreateObject("AdCard", root);
        var card = _host.CreateObject("AdCardBody", _cardRoot);
        _cardBody = card.AddComponent(new Panel { Color = new Color(0.96f, 0.92f, 0.82f), BlocksPointer = true, DrawOrder = CardLayer });
        _cardTitle = Label(card, "AdCardTitle", new Vector2(0, -88), 28, new Color(0.35f, 0.16f, 0.08f));
        _cardText = Label(card, "AdCardText", new Vector2(0, -4), BodyFont, new Color(0.2f, 0.2f, 0.25f), lines: 4);
        _cardCountdown = Label(card, "AdCardCountdown", new Vector2(0, 90), 18, new Color(0.35f, 0.35f, 0.4f));
        var bar = _host.CreateObject("AdCardProgress", card);
        _cardProgress = bar.AddComponent(new Slider
        {
            AnchoredPosition = new Vector2(0, 126), Size = new Vector2(300, 12), Fill = new Color(0.85f, 0.55f, 0.15f), Background = new Color(0, 0, 0, 0.2f),
        });
        var close = _host.CreateObject("AdCloseButton", card);
        _closeButton = close.AddComponent(new Button
        {
            AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), AnchoredPosition = new Vector2(-26, 26), Size = new Vector2(40, 40),
            Color = new Color(0.3f, 0.3f, 0.35f), Interactable = false,
        });
        // CloseCard checks the time itself, so the rule does not rest on the button's state alone.
        _closeButton.Clicked.Add(() => CloseCard());
        Label(close, "AdCloseLabel", Vector2.Zero, 22, Color.White).Value = "X";
        _cardRoot.SetActive(false);
    }

    /// <summary>
    /// The label spans its parent's width less 24, at an offset from its middle height; four lines
    /// at size 22 get 22 * 1.5 * 4 = 132 of height.
    /// </summary>
    private Text Label(SceneObject parent, string name, Vector2 at, float size, Color color, int lines = 1)
    {
        var obj = _host.CreateObject(name, parent);
        return obj.AddComponent(new Text
        {
            AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), AnchoredPosition = at,
            Size = new Vector2(-24, size * 1.5f * lines), FontSize = size, Color = color,
        });
    }
}
