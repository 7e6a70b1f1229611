using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>A plain coloured rectangle: backgrounds, dimming behind pop-ups.</summary>
public sealed class Panel : UiElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Stops presses from reaching the controls under the panel.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal override bool TakesPointer => BlocksPointer;
}
