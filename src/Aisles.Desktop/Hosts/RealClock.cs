namespace Aisles.Desktop.Hosts;

using Aisles.Platform.Timing;

/// <summary>The wall clock, for the window host: a person playing lives in real time.</summary>
public sealed class RealClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
