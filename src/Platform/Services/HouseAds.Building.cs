/*
 * Builds the scene objects behind the banner and the card, once, and hands back the same root
 * until it dies. The drawing code calls Root before it writes to any label, so the element fields
 * it fills can be used from then on. Both branches start inactive and are switched on only after
 * they have been filled and placed.
 */
using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

public sealed partial class HouseAds
{
    /// <summary>
    /// Safe to call before each use: a live root is returned at once, while a dead one makes the
    /// whole tree anew and replaces the element fields with it.
    /// </summary>
    private SceneObject Root()
    {
        if (_root is { IsDead: false })
            return _root;
        _root = _host.CreateObject("House Ads");
        _host.KeepAcrossLoads(_root);
        BuildBanner(_root);
        BuildCard(_root);
        // Last, because growing the buffer also reserves room in the banner and card labels, which
        // must exist by then.
        LineRoom(_longestTip);
        return _root;
    }

    private void BuildBanner(SceneObject root)
    {
        var strip = _host.CreateObject("AdBanner", root);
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
        // Eleven characters hold the longest int, "-2147483648", so the lead of 20 needs 31 in
        // all.
        _cardCountdown.Reserve(CountdownLead.Length + 11);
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
        // The result is dropped: CloseCard checks the elapsed time itself and does nothing when it
        // is too early.
        _closeButton.Clicked.Add(() => CloseCard());
        Label(close, "AdCloseLabel", Vector2.Zero, 22, Color.White).Value = "X";
        _cardRoot.SetActive(false);
    }

    /// <summary>
    /// The label spans its parent's width less 24 and sits at an offset from the middle, negative
    /// being higher. Height is 1.5 font sizes a line, so four lines at 22 get 132.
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
