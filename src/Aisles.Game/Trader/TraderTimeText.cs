namespace Aisles.Game.Trader;

using Aisles.Game.Staff;

/// <summary>
/// The trader's countdown texts, two digits a part joined by ":": hours, minutes and seconds in the
/// long form, minutes and seconds in the short one. They come from the game's one table of
/// countdown texts, so a running countdown makes no garbage.
/// </summary>
public static class TraderTimeText
{
    public static string Long(TimeSpan span)
    {
        if (span.Hours >= 0 && span.Hours < TimerTexts.LongHours && span.Minutes >= 0 && span.Seconds >= 0)
            return TimerTexts.HoursMinutesSeconds(span.Hours, span.Minutes, span.Seconds);
        return TimerTexts.Two(span.Hours) + ":" + TimerTexts.Two(span.Minutes) + ":" + TimerTexts.Two(span.Seconds);
    }

    public static string Short(TimeSpan span)
    {
        if (span.Minutes >= 0 && span.Seconds >= 0) return TimerTexts.TwoDigits(span.Minutes, span.Seconds);
        return TimerTexts.Two(span.Minutes) + ":" + TimerTexts.Two(span.Seconds);
    }
}
