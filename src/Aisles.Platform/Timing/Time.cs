/*
 * Forwards each read to the TimeState of World.Current, looked up anew on every access, so values
 * follow a change of the current world. TimeScale is the one writable member, and a new scale
 * first affects the step computed by the next BeginFrame.
 */
namespace Aisles.Platform.Timing;

/// <summary>The current world's time, read the way game code reads it.</summary>
public static class Time
{
    static TimeState S => World.Current.Time;

    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float CurrentTime => S.Time;
    public static double TimeAsDouble => S.TimeAsDouble;
    public static float UnscaledTime => S.UnscaledTime;
    public static double UnscaledTimeAsDouble => S.UnscaledTimeAsDouble;
    public static float FixedDeltaTime => S.FixedDeltaTime;
    public static int FrameCount => S.FrameCount;

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = value;
    }
}
