namespace Aisles.Game.Persistence;

/// <summary>
/// A date field's saved text, made again only when the date changes: a record refilled for every
/// save then costs no new string while its dates stay put.
/// </summary>
public struct SaveDateText
{
    DateTime _date;
    string? _text;

    public string Of(DateTime utc)
    {
        if (_text == null || _date.Ticks != utc.Ticks)
        {
            _date = utc;
            _text = SaveDate.Write(utc);
        }
        return _text;
    }
}
