using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Kit;

/// <summary>
/// Builds interface elements in the 1280×720 canvas. Positions are the element's centre
/// relative to an anchor point of its parent (y down).
/// </summary>
internal static class Ui
{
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

    /// <summary>An object that groups elements without a rectangle of its own.</summary>
    public static SceneObject Group(GameHost host, string name, SceneObject? parent = null) => host.CreateObject(name, parent);
}
