namespace Aisles.Game.Trader;

using System.Globalization;

/// <summary>
/// The trader's countdown texts, two digits a part joined by ":": hours, minutes and seconds in the
/// long form, minutes and seconds in the short one. Every text his countdowns can show is made
/// once, so a running countdown makes no garbage.
/// </summary>
public sealed class TraderTimeText
{
    const int LongHours = 2;
    static readonly string[] ShortTexts = new string[3600];
    static readonly string[] LongTexts = new string[LongHours * 3600];

    static TraderTimeText()
    {
        for (var m = 0; m < 60; m++)
            for (var s = 0; s < 60; s++)
                ShortTexts[m * 60 + s] = Two(m) + ":" + Two(s);
        for (var h = 0; h < LongHours; h++)
            for (var i = 0; i < 3600; i++)
                LongTexts[h * 3600 + i] = Two(h) + ":" + ShortTexts[i];
    }

    public string Long(TimeSpan span)
    {
        if (span.Hours >= 0 && span.Hours < LongHours && span.Minutes >= 0 && span.Seconds >= 0)
            return LongTexts[span.Hours * 3600 + span.Minutes * 60 + span.Seconds];
        return Two(span.Hours) + ":" + Two(span.Minutes) + ":" + Two(span.Seconds);
    }

    public string Short(TimeSpan span)
    {
        if (span.Minutes >= 0 && span.Seconds >= 0) return ShortTexts[span.Minutes * 60 + span.Seconds];
        return Two(span.Minutes) + ":" + Two(span.Seconds);
    }

    static string Two(int value) => value is >= 0 and <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
