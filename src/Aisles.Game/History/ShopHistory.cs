namespace Aisles.Game.History;

using Aisles.Game.Core;

/// <summary>
/// One shop's history: a sample a minute for the last four hours of play, a sample an hour for the
/// whole game (up to a hundred days of play), the products sold by kind, and the moments a level
/// was reached or a zone built. Its size is bounded whatever the length of the game.
/// </summary>
public sealed class ShopHistory
{
    public const int MinutesKept = 240;
    public const int HoursKept = 2400;
    public const int EventsKept = 500;
    public static readonly int Kinds = Enum.GetValues<ProductType>().Length;

    HistorySample _minute;
    HistorySample _hour;

    public SampleRing Minutes { get; } = new(MinutesKept);

    public SampleRing Hours { get; } = new(HoursKept);

    public long[] SoldByKind { get; } = new long[Kinds];

    public List<HistoryEvent> Events { get; } = new();

    /// <summary>Whole minutes of play recorded.</summary>
    public long MinutesPlayed { get; private set; }

    /// <summary>Seconds into the minute not yet closed.</summary>
    public float SecondsIntoMinute { get; private set; }

    /// <summary>The minute being filled.</summary>
    public ref readonly HistorySample OpenMinute => ref _minute;

    /// <summary>The hour being filled, without the open minute.</summary>
    public ref readonly HistorySample OpenHour => ref _hour;

    public void Earn(long amount) => _minute.Earned += amount;

    public void Spend(long amount) => _minute.Spent += amount;

    public void Customer() => _minute.Customers++;

    public void WorkerStocked() => _minute.WorkerStocked++;

    public void RobotCleaned() => _minute.RobotCleaned++;

    public void Sold(ProductType type)
    {
        _minute.Sold++;
        if ((uint)type < (uint)SoldByKind.Length) SoldByKind[(int)type]++;
    }

    public void Mark(HistoryEventKind kind, int level, string name)
    {
        if (Events.Count >= EventsKept) Events.RemoveAt(0);
        Events.Add(new HistoryEvent(MinutesPlayed, kind, level, name));
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> of play; each minute that ends is closed at the given standing.</summary>
    public void Tick(float seconds, int level, int stars)
    {
        if (!(seconds > 0f)) return;
        SecondsIntoMinute += seconds;
        while (SecondsIntoMinute >= 60f)
        {
            SecondsIntoMinute -= 60f;
            _minute.Level = level;
            _minute.Stars = stars;
            Minutes.Add(_minute);
            _hour.Add(_minute);
            _minute = default;
            MinutesPlayed++;
            if (MinutesPlayed % 60 != 0) continue;
            Hours.Add(_hour);
            _hour = default;
        }
    }

    /// <summary>Puts back what a save held; the record has checked every value.</summary>
    internal void Restore(long minutesPlayed, float secondsIntoMinute, in HistorySample openMinute, in HistorySample openHour)
    {
        MinutesPlayed = minutesPlayed;
        SecondsIntoMinute = secondsIntoMinute;
        _minute = openMinute;
        _hour = openHour;
    }

    public void Clear()
    {
        Minutes.Clear();
        Hours.Clear();
        Array.Clear(SoldByKind);
        Events.Clear();
        Restore(0, 0f, default, default);
    }
}
