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

    private SceneObject? _root;
    private Panel? _banner;
    private Text? _bannerText;
    private Panel? _cardDim;
    private Text? _cardTitle;
    private Text? _cardBody;
    private Text? _cardCountdown;
    private Slider? _cardProgress;
    private Button? _closeButton;
    private int _shownSeconds = -1;

    private SceneObject Root()
    {
        if (_root is { IsDead: false })
            return _root;
        _root = _host.CreateObject("House Ads");
        _host.KeepAcrossLoads(_root);
        BuildBanner(_root);
        BuildCard(_root);
        return _root;
    }

    private void ShowBannerStrip(BannerPosition position, string tip)
    {
        Root();
        var anchor = position == BannerPosition.Top ? 0f : 1f;
        _banner!.AnchorMin = new Vector2(0, anchor);
        _banner.AnchorMax = new Vector2(1, anchor);
        _banner.Pivot = new Vector2(0.5f, anchor);
        _bannerText!.Value = "TIP  ·  " + tip;
        _banner.Owner.SetActive(true);
    }

    private void HideBannerStrip()
    {
        if (_banner is { IsRemoved: false })
            _banner.Owner.SetActive(false);
    }

    private void ShowCardPanel(bool rewarded, string tip)
    {
        Root();
        _cardTitle!.Value = rewarded ? "A word from the stables" : "Horse Siege";
        _cardBody!.Value = tip;
        _shownSeconds = -1;
        UpdateCardPanel(0);
        _cardDim!.Owner.SetActive(true);
    }

    private void UpdateCardPanel(float shown)
    {
        if (_cardDim is null || _cardDim.IsRemoved)
            return;
        _cardProgress!.Value = shown / CardSeconds;
        _closeButton!.Interactable = shown >= CloseAfter;
        int left = (int)MathF.Ceiling(CardSeconds - shown);
        if (left == _shownSeconds)
            return;
        _shownSeconds = left;
        _cardCountdown!.Value = "Closes by itself in " + left.ToString(CultureInfo.InvariantCulture);
    }

    private void HideCardPanel()
    {
        if (_cardDim is { IsRemoved: false })
            _cardDim.Owner.SetActive(false);
    }

    private void BuildBanner(SceneObject root)
    {
        var strip = _host.CreateObject("AdBanner", root);
        _banner = strip.AddComponent(new Panel
        {
            Size = new Vector2(0, 48), Color = new Color(0.1f, 0.12f, 0.2f, 0.92f), BlocksPointer = true, DrawOrder = BannerLayer,
        });
        var text = _host.CreateObject("AdBannerText", strip);
        _bannerText = text.AddComponent(new Text { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, FontSize = 22, Color = new Color(1f, 0.93f, 0.7f) });
        strip.SetActive(false);
    }

    private void BuildCard(SceneObject root)
    {
        var dim = _host.CreateObject("AdCard", root);
        _cardDim = dim.AddComponent(new Panel { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Color = new Color(0, 0, 0, 0.7f), DrawOrder = CardLayer });
        var card = _host.CreateObject("AdCardBody", dim);
        card.AddComponent(new Panel { Size = new Vector2(620, 340), Color = new Color(0.96f, 0.92f, 0.82f), BlocksPointer = true });
        _cardTitle = Label(card, "AdCardTitle", new Vector2(0, -110), 40, new Color(0.35f, 0.16f, 0.08f));
        _cardBody = Label(card, "AdCardText", new Vector2(0, -20), 26, new Color(0.2f, 0.2f, 0.25f));
        _cardCountdown = Label(card, "AdCardCountdown", new Vector2(0, 60), 20, new Color(0.35f, 0.35f, 0.4f));
        var bar = _host.CreateObject("AdCardProgress", card);
        _cardProgress = bar.AddComponent(new Slider
        {
            AnchoredPosition = new Vector2(0, 100), Size = new Vector2(520, 12), Fill = new Color(0.85f, 0.55f, 0.15f), Background = new Color(0, 0, 0, 0.2f),
        });
        var close = _host.CreateObject("AdCloseButton", card);
        _closeButton = close.AddComponent(new Button
        {
            AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), AnchoredPosition = new Vector2(-34, 34), Size = new Vector2(52, 52),
            Color = new Color(0.3f, 0.3f, 0.35f), Interactable = false,
        });
        _closeButton.Clicked.Add(() => CloseCard());
        Label(close, "AdCloseLabel", Vector2.Zero, 28, Color.White).Value = "X";
        dim.SetActive(false);
    }

    private Text Label(SceneObject parent, string name, Vector2 at, float size, Color color)
    {
        var obj = _host.CreateObject(name, parent);
        return obj.AddComponent(new Text { AnchoredPosition = at, Size = new Vector2(560, size * 1.6f), FontSize = size, Color = color });
    }
}
