namespace Aisles.Game.Persistence;

using System.Globalization;

/// <summary>
/// Dates in saves: written in the round-trip form, read back from that or from the usual forms
/// other locales write, always as UTC.
/// </summary>
public static class SaveDate
{
    static readonly string[] Forms =
    [
        "o",
        "yyyy-MM-dd HH:mm:ss",
        "yyyy-MM-ddTHH:mm:ss",
        "MM/dd/yyyy HH:mm:ss",
        "M/d/yyyy h:mm:ss tt",
        "M/d/yyyy H:mm:ss",
        "dd.MM.yyyy HH:mm:ss",
        "d.M.yyyy H:mm:ss",
        "dd/MM/yyyy HH:mm:ss",
        "yyyy/MM/dd HH:mm:ss",
    ];

    const DateTimeStyles Styles = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal | DateTimeStyles.AllowWhiteSpaces;

    // The loose parse takes "2.5" for a day of this year; a saved date always names its year.
    static bool HasYear(string text)
    {
        var run = 0;
        foreach (var c in text)
        {
            run = char.IsAsciiDigit(c) ? run + 1 : 0;
            if (run == 4) return true;
        }
        return false;
    }

    public static string Write(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The longest text <see cref="Write(DateTime, Span{byte})"/> makes.</summary>
    public const int MaxUtf8Length = 28;

    /// <summary>Writes the same text as <see cref="Write(DateTime)"/> as UTF-8 into <paramref name="utf8"/>; returns its length.</summary>
    public static int Write(DateTime utc, Span<byte> utf8)
    {
        if (!DateTime.SpecifyKind(utc, DateTimeKind.Utc).TryFormat(utf8, out var written, "o", CultureInfo.InvariantCulture))
            throw new ArgumentException($"a date needs {MaxUtf8Length} bytes", nameof(utf8));
        return written;
    }

    public static bool TryRead(string? text, out DateTime utc)
    {
        if (!string.IsNullOrWhiteSpace(text) &&
            (DateTime.TryParseExact(text, Forms, CultureInfo.InvariantCulture, Styles, out utc) ||
             HasYear(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, Styles, out utc)))
        {
            utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
            return true;
        }
        utc = default;
        return false;
    }
}
