using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A bar filled from the left in proportion to its value. A bar that shows a value (the health
/// bar) takes no presses; an interactable one (a volume) is set by pressing and dragging along
/// it, or, once focused, by the left and right navigation keys, and reports each change.
/// </summary>
public sealed class Slider : UiElement
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _interactable;

    public float MinValue
    {
        get => _min;
        set { _min = value; _value = Clamp(_value); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; _value = Clamp(_value); }
    }

    /// <summary>The value, kept within the range. Setting it here reports no change.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (float.IsNaN(value))
            {
                Warn("value NaN ignored");
                return;
            }
            _value = Clamp(value);
        }
    }

    /// <summary>How full the bar is, 0..1 (0 for an empty range).</summary>
    public float Normalized => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);

    public Color Fill { get; set; } = Color.White;

    public Color Background { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Drawn with a handle and set by the player when on; off, the bar only shows its value.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                IsDragged = false;
        }
    }

    /// <summary>The share of the range one press of a navigation key moves the value.</summary>
    public float KeyStep { get; set; } = 0.1f;

    /// <summary>What a change by the player does, with the new value, run in order.</summary>
    public List<Action<float>> Changed { get; } = new();

    /// <summary>Held by the pointer.</summary>
    public bool IsDragged { get; internal set; }

    /// <summary>The control the gamepad and navigation keys act on.</summary>
    public bool IsFocused { get; internal set; }

    internal override bool TakesPointer => _interactable;

    internal override void OnHidden()
    {
        IsDragged = false;
        IsFocused = false;
    }

    /// <summary>The value at a canvas x over the bar: its left edge is the minimum, its right edge the maximum.</summary>
    public float ValueAt(float canvasX)
    {
        var rect = ScreenRect;
        float t = rect.Width > 0 ? Math.Clamp((canvasX - rect.X) / rect.Width, 0f, 1f) : 0f;
        return _min + t * (_max - _min);
    }

    /// <summary>
    /// The value <paramref name="steps"/> key steps on (negative: down), landing on a whole number
    /// of steps from the minimum, so stepping never piles up rounding and reaches the ends exactly.
    /// </summary>
    internal float Stepped(int steps)
    {
        if (!(KeyStep > 0))
            return _value;
        float at = MathF.Round(Normalized / KeyStep) + steps;
        return _min + Math.Clamp(at * KeyStep, 0f, 1f) * (_max - _min);
    }

    /// <summary>Sets the value as the player did; true when it changed (the caller reports it).</summary>
    internal bool SetByPlayer(float value)
    {
        if (float.IsNaN(value))
            return false;
        float before = _value;
        _value = Clamp(value);
        return _value != before;
    }

    // A range given the wrong way round still clamps rather than throwing.
    private float Clamp(float v) => Math.Clamp(v, Math.Min(_min, _max), Math.Max(_min, _max));
}
