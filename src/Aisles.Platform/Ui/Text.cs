namespace Aisles.Platform.Ui;

using System.Globalization;
using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>A line or lines of text in its rect, with an optional outline and shadow.</summary>
public sealed class Text : Graphic
{
    // Null while the text is a number written into _digits; made from them only if someone asks.
    string? _content = string.Empty;
    readonly char[] _digits = new char[11];
    int _digitCount;

    /// <summary>The text; lines break at '\n'.</summary>
    public string Content
    {
        get => _content ??= new string(_digits, 0, _digitCount);
        set
        {
            value ??= string.Empty;
            if (Chars.SequenceEqual(value)) return;
            _content = value;
            ContentVersion++;
        }
    }

    /// <summary>What is drawn, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _content != null ? _content.AsSpan() : _digits.AsSpan(0, _digitCount);

    /// <summary>Shows a whole number written into the text's own buffer: a counter that changes every frame makes no string.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var count, default, CultureInfo.InvariantCulture);
        if (Chars.SequenceEqual(digits[..count])) return;
        digits[..count].CopyTo(_digits);
        _digitCount = count;
        _content = null;
        ContentVersion++;
    }

    /// <summary>Bumped each time the content changes, so a drawer rebuilds what it caches only then.</summary>
    public int ContentVersion { get; private set; }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset in canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);
}
