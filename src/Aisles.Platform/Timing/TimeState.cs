namespace Aisles.Platform.Timing;

/// <summary>The clock of one world: the host hands each frame its length, nothing reads the wall clock.</summary>
public sealed class TimeState
{
    float _deltaTime;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest game step one frame may take, so a stall does not become a leap.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of this frame, or the fixed step inside FixedUpdate.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double FixedTimeAsDouble { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float frameSeconds)
    {
        if (frameSeconds < 0f) frameSeconds = 0f;
        UnscaledDeltaTime = frameSeconds;
        _deltaTime = MathF.Min(frameSeconds, MaximumDeltaTime) * TimeScale;
        TimeAsDouble += _deltaTime;
        UnscaledTimeAsDouble += frameSeconds;
        FixedAccumulator += _deltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
}
