using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>A text label, drawn within its rectangle and centred vertically.</summary>
public sealed class Text : UiElement
{
    private string _value = "";

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Height of the letters in canvas pixels.</summary>
    public float FontSize { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Letters drawn smaller when the text is wider than the label, so it never spills out.</summary>
    public bool FitWidth { get; set; }

    public override string ToString() => $"Text '{_value}' on '{Owner?.Name}'";
}
