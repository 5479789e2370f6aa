namespace Aisles.Platform.Rendering;

using System.Globalization;

/// <summary>
/// A text's characters: a string, or a whole number written into its own digits, so a count that
/// changes every frame makes no string. The string of a number is made only if someone asks.
/// </summary>
internal sealed class TextChars
{
    string? _text = string.Empty;
    readonly char[] _digits = new char[11];
    int _digitCount;

    public string Text => _text ??= new string(_digits, 0, _digitCount);

    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _digits.AsSpan(0, _digitCount);

    /// <summary>True when the characters changed.</summary>
    public bool Set(string? value)
    {
        value ??= string.Empty;
        if (ReferenceEquals(value, _text) || Chars.SequenceEqual(value)) return false;
        _text = value;
        return true;
    }

    /// <summary>True when the characters changed.</summary>
    public bool SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var count, default, CultureInfo.InvariantCulture);
        if (Chars.SequenceEqual(digits[..count])) return false;
        digits[..count].CopyTo(_digits);
        _digitCount = count;
        _text = null;
        return true;
    }
}
