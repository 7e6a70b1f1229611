using System.Globalization;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A one-line text entry drawn through a label: while focused it takes the characters typed
/// each frame (control characters are dropped), "backspace" removes the last letter and
/// "enter" raises <see cref="Submitted"/>. The label shows the value with a blinking caret.
/// </summary>
public sealed class TextField : Scenes.Component
{
    private const double BlinkSeconds = 0.5;

    private string _value = "";
    private string? _shownValue;
    private bool _shownCaret;

    /// <summary>The label that shows the value; the field draws nothing else.</summary>
    public Text? Label { get; set; }

    /// <summary>Most letters the field holds; typing beyond it is ignored.</summary>
    public int MaxLength { get; set; } = 24;

    /// <summary>Only a focused field takes typing.</summary>
    public bool Focused { get; set; } = true;

    public string Value
    {
        get => _value;
        set => _value = Clip(Clean(value ?? ""));
    }

    /// <summary>Raised when "enter" is pressed in the focused field.</summary>
    public event Action<string>? Submitted;

    protected internal override void OnFrame()
    {
        var input = Host.Input;
        if (Focused)
        {
            if (input.TypedText.Length > 0)
                _value = Clip(_value + Clean(input.TypedText));
            if (input.GetKeyDown("backspace") && _value.Length > 0)
                _value = RemoveLast(_value);
        }
        Show();
        if (Focused && input.GetKeyDown("enter"))
            Submitted?.Invoke(_value);
    }

    private void Show()
    {
        if (Label is null)
            return;
        bool caret = Focused && (long)(Host.Time.RealSeconds / BlinkSeconds) % 2 == 0;
        // Rebuild the text only when the value or the caret changes, not every frame.
        if (ReferenceEquals(_shownValue, _value) && caret == _shownCaret)
            return;
        _shownValue = _value;
        _shownCaret = caret;
        Label.Value = caret ? _value + "|" : _value;
    }

    private static string Clean(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c))
                return string.Concat(text.Where(ch => !char.IsControl(ch)));
        return text;
    }

    private string Clip(string text)
    {
        if (text.Length <= MaxLength)
            return text;
        // Cut at a letter boundary, never through a surrogate pair.
        var info = new StringInfo(text);
        return info.LengthInTextElements <= MaxLength ? text : info.SubstringByTextElements(0, MaxLength);
    }

    private static string RemoveLast(string text)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }
}
