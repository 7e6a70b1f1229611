using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>A bar filled from the left in proportion to its value (the health bar).</summary>
public sealed class Slider : UiElement
{
    private float _min;
    private float _max = 1;
    private float _value;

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

    /// <summary>The value, kept within the range.</summary>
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

    /// <summary>Drawn with a handle when set; the game's bars show a value and take no presses.</summary>
    public bool Interactable { get; set; }

    // A range given the wrong way round still clamps rather than throwing.
    private float Clamp(float v) => Math.Clamp(v, Math.Min(_min, _max), Math.Max(_min, _max));
}
