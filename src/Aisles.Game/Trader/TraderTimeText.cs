namespace Aisles.Game.Trader;

using System.Globalization;

/// <summary>
/// The trader's countdown texts, two digits a part joined by ":": hours, minutes and seconds in the
/// long form, minutes and seconds in the short one. A text is built only when its value changes.
/// </summary>
public sealed class TraderTimeText
{
    int _longKey = int.MinValue;
    int _shortKey = int.MinValue;
    string _long = "";
    string _short = "";

    public string Long(TimeSpan span)
    {
        var key = span.Hours * 3600 + span.Minutes * 60 + span.Seconds;
        if (key == _longKey) return _long;
        _longKey = key;
        return _long = Two(span.Hours) + ":" + Two(span.Minutes) + ":" + Two(span.Seconds);
    }

    public string Short(TimeSpan span)
    {
        var key = span.Minutes * 60 + span.Seconds;
        if (key == _shortKey) return _short;
        _shortKey = key;
        return _short = Two(span.Minutes) + ":" + Two(span.Seconds);
    }

    static string Two(int value) => value <= 9 && value >= 0 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
