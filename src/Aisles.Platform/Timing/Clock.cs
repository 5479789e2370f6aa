namespace Aisles.Platform.Timing;

/// <summary>Tells the current UTC date and time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

/// <summary>A clock that tests move by hand.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => UtcNow += span;
}

/// <summary>
/// Starts at a given time and advances with the world's unscaled time (the headless host's clock);
/// a skip moves it on without any frames, as time passes for a game put in the background.
/// </summary>
public sealed class GameTimeClock(DateTime start, TimeState time) : IClock
{
    DateTime _start = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public DateTime UtcNow => _start.AddSeconds(time.UnscaledTimeAsDouble);

    public void Skip(TimeSpan span) => _start += span;
}

/// <summary>The current world's UTC clock.</summary>
public static class Clock
{
    public static DateTime UtcNow => World.Current.Clock.UtcNow;
}
