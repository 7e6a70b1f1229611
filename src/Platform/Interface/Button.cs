using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A pressable control: a press and a release over the same button is a click, which runs
/// every action of <see cref="Clicked"/> in order. The press and the release also reach the
/// components of the button's object as pointer-down and pointer-up hooks.
/// </summary>
public sealed class Button : UiElement
{
    /// <summary>A button that is not interactable ignores the pointer and lets it pass through.</summary>
    public bool Interactable { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Name of a picture drawn on the button, or null for a plain one.</summary>
    public string? Picture { get; set; }

    /// <summary>What a click does, run in order.</summary>
    public List<Action> Clicked { get; } = new();

    /// <summary>The pointer is over the button and nothing above it takes the pointer.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Pressed and not yet released (by the pointer or a key).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The control the gamepad and navigation keys act on.</summary>
    public bool IsFocused { get; internal set; }

    internal override bool TakesPointer => Interactable;

    internal override void OnHidden()
    {
        IsHovered = false;
        IsPressed = false;
        IsFocused = false;
    }
}
