using HorseSiege.Platform.Graphics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A text label, drawn within its rectangle and centred vertically. Labels rewritten during
/// play (a countdown, a score) can be written from characters with <see cref="Write"/>: the
/// label copies them into a buffer it keeps, so rewriting it every frame allocates nothing;
/// <see cref="Value"/> makes a string of them only when something asks for one.
/// </summary>
public sealed class Text : UiElement
{
    private string _value = "";
    // Room for a countdown, a score or a health figure from the start, so the first rewrite in play does not allocate.
    private char[] _chars = new char[16];
    private int _length;
    // True while the characters in _chars are newer than _value.
    private bool _written;

    public string Value
    {
        get
        {
            if (_written)
            {
                _value = new string(_chars, 0, _length);
                _written = false;
            }
            return _value;
        }
        set
        {
            value ??= "";
            if (!_written && ReferenceEquals(value, _value))
                return;
            _value = value;
            _written = false;
            _length = 0;
            Version++;
        }
    }

    /// <summary>The text as characters, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _written ? _chars.AsSpan(0, _length) : _value.AsSpan();

    /// <summary>Rises every time the text changes.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the text to <paramref name="text"/>; nothing happens when it is the text already.</summary>
    public void Write(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
            return;
        if (_chars.Length < text.Length)
            _chars = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _written = true;
        Version++;
    }

    /// <summary>Sets the text to <paramref name="value"/> as its <c>ToString(provider)</c> would read, without making that string.</summary>
    public void Write(float value, IFormatProvider? provider)
    {
        Span<char> text = stackalloc char[64];
        if (value.TryFormat(text, out int length, default, provider))
            Write(text[..length]);
        else
            Value = value.ToString(provider);
    }

    /// <inheritdoc cref="Write(float, IFormatProvider?)"/>
    public void Write(int value, IFormatProvider? provider)
    {
        Span<char> text = stackalloc char[16];
        if (value.TryFormat(text, out int length, default, provider))
            Write(text[..length]);
        else
            Value = value.ToString(provider);
    }

    /// <summary>Makes room for texts of up to <paramref name="characters"/> written with <see cref="Write(ReadOnlySpan{char})"/>, so the first long one allocates nothing.</summary>
    public void Reserve(int characters)
    {
        if (_chars.Length >= characters)
            return;
        var chars = new char[characters];
        _chars.AsSpan(0, _length).CopyTo(chars);
        _chars = chars;
    }

    /// <summary>Height of the letters in canvas pixels.</summary>
    public float FontSize { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Letters drawn smaller when the text is wider than the label, so it never spills out.</summary>
    public bool FitWidth { get; set; }

    public override string ToString() => $"Text '{Value}' on '{Owner?.Name}'";
}
