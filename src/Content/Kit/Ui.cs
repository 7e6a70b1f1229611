using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Kit;

/// <summary>
/// Builds interface elements, designed on the 1280×720 canvas; the canvas grows to the
/// window's shape, so an element anchored to an edge or corner stays there. Positions are the
/// element's centre relative to an anchor point of its parent (y down).
/// </summary>
internal static class Ui
{
    /// <summary>Height of the strip at the bottom that screens keep free for a banner.</summary>
    public const float BannerStrip = 56;

    /// <summary>Size of the room beside an end panel where a house-ad card may stand.</summary>
    public static readonly Vector2 CardRoom = new(300, 360);

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomCenter = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public static T Place<T>(GameHost host, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size, T element)
        where T : UiElement
    {
        var obj = host.CreateObject(name, parent);
        element.AnchorMin = anchor;
        element.AnchorMax = anchor;
        element.AnchoredPosition = position;
        element.Size = size;
        return obj.AddComponent(element);
    }

    /// <summary>A panel that covers its whole parent (or the screen).</summary>
    public static Panel Cover(GameHost host, string name, SceneObject? parent, Color color)
    {
        var obj = host.CreateObject(name, parent);
        return obj.AddComponent(new Panel { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Color = color });
    }

    public static Panel Panel(GameHost host, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Place(host, name, parent, anchor, position, size, new Panel { Color = color });

    public static Text Label(GameHost host, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize = 28, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false) =>
        Place(host, name, parent, anchor, position, size, new Text
        {
            Value = text, FontSize = fontSize, Color = color ?? Palette.TextLight, Alignment = align, Bold = bold,
        });

    /// <summary>A button with a centred caption (a child label named after the button).</summary>
    public static Button Button(GameHost host, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color color, Action? onClick = null, string? picture = null, float fontSize = 30)
    {
        var button = Place(host, name, parent, anchor, position, size, new Button { Color = color, Picture = picture });
        if (onClick is not null)
            button.Clicked.Add(onClick);
        if (caption.Length > 0)
        {
            var label = host.CreateObject(name + " Label", button.Owner);
            label.AddComponent(new Text
            {
                AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Value = caption, FontSize = fontSize,
                Color = Palette.TextLight, Bold = true,
            });
        }
        return button;
    }

    public static Image Image(GameHost host, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size,
        string? picture, Color color) =>
        Place(host, name, parent, anchor, position, size, new Image { Picture = picture, Color = color });

    /// <summary>The strip along the bottom edge that the screen keeps free for a banner.</summary>
    public static AdSpace BannerSpace(GameHost host, SceneObject? parent) =>
        host.CreateObject("BannerSpace", parent).AddComponent(new AdSpace
        {
            Kind = AdSpaceKind.Banner, AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1),
            Size = new Vector2(0, BannerStrip),
        });

    /// <summary>The room just right of <paramref name="card"/> where a house-ad card may stand, clear of the card's buttons.</summary>
    public static AdSpace CardSpace(GameHost host, SceneObject card, float gap = 24) =>
        host.CreateObject(card.Name + " AdSpace", card).AddComponent(new AdSpace
        {
            Kind = AdSpaceKind.Card, AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), Pivot = new Vector2(0, 0.5f),
            AnchoredPosition = new Vector2(gap, 0), Size = CardRoom,
        });

    /// <summary>A key cap: the name of a key or gamepad button on a light rounded tile.</summary>
    public static Panel KeyCap(GameHost host, string name, SceneObject parent, Vector2 anchor, Vector2 position, string key, float height = 34)
    {
        var cap = Panel(host, name, parent, anchor, position, new Vector2(KeyCapWidth(key, height), height), Palette.TextLight.WithAlpha(0.92f));
        Label(host, name + " Key", cap.Owner, Center, new Vector2(0, 1), new Vector2(KeyCapWidth(key, height), height), key, 18,
            Palette.PanelCard.WithAlpha(1), bold: true);
        return cap;
    }

    /// <summary>How wide a key cap for <paramref name="key"/> is: square for one letter, wider for a word.</summary>
    public static float KeyCapWidth(string key, float height = 34) => MathF.Max(height, 12 * key.Length + 18);

    /// <summary>An object that groups elements without a rectangle of its own.</summary>
    public static SceneObject Group(GameHost host, string name, SceneObject? parent = null) => host.CreateObject(name, parent);
}
