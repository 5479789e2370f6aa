namespace Aisles.Platform.Tweening;

/// <summary>
/// A handle on a pooled tween. Once the tween is killed (or completes and is auto-killed) the
/// handle goes stale and every call on it is a harmless no-op, even after the core is reused.
/// Commands (Kill, Pause, Goto...) do nothing on a tween that has been put in a sequence.
/// </summary>
public readonly struct Tween
{
    readonly TweenCore? _core;
    readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    internal TweenCore? Core => _core != null && _core.Generation == _generation ? _core : null;

    public bool IsActive => Core != null;

    /// <summary>Running: not paused and not complete (a delay counts as running).</summary>
    public bool IsPlaying => Core is { } c && (c.Parent?.IsPlaying ?? c.IsPlaying);

    /// <summary>Complete and still alive, which only a tween with auto-kill off stays.</summary>
    public bool IsComplete => Core is { Completed: true };

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)(Core?.Elapsed ?? 0);

    public Tween SetEase(Ease ease)
    {
        if (Core is { } c) c.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when it ends.</summary>
    public Tween SetDelay(float delay)
    {
        if (Core is { } c) c.Delay = MathF.Max(0f, delay);
        return this;
    }

    /// <summary>Number of loops, -1 for endless; OnComplete fires after the last.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType;
        }
        return this;
    }

    /// <summary>With true the tween runs on unscaled time, so it goes on while the time scale is 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        if (Core is { } c) c.IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween SetTarget(object target)
    {
        if (Core is { } c) c.Target = target;
        return this;
    }

    /// <summary>With false a completed tween stays alive (and can be restarted) until killed.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Core is { } c) c.AutoKill = autoKill;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c) c.Relative = relative;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Core is { } c) c.OnCompleteCallback = TweenCallback.Of(callback);
        return this;
    }

    /// <summary>OnComplete with a state passed back, so a static lambda needs no closure.</summary>
    public Tween OnComplete<T>(Action<T> callback, T state) where T : class
    {
        if (Core is { } c) c.OnCompleteCallback = TweenCallback.Of(callback, state);
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        if (Core is { } c) c.OnUpdateCallback = TweenCallback.Of(callback);
        return this;
    }

    public Tween OnKill(Action callback)
    {
        if (Core is { } c) c.OnKillCallback = TweenCallback.Of(callback);
        return this;
    }

    /// <summary>Stops the tween where it is, or with complete jumps to the end and fires OnComplete first.</summary>
    public void Kill(bool complete = false)
    {
        if (Core is { Parent: null } c) c.Engine.KillCore(c, complete);
    }

    public void Complete() => Core?.CompleteNow();

    public void Pause()
    {
        if (Core is { Parent: null } c) c.Paused = true;
    }

    public void Play()
    {
        if (Core is { Parent: null } c) c.Paused = false;
    }

    /// <summary>Back to the start value, then plays again from the delay.</summary>
    public void Restart() => Core?.RestartNow();

    /// <summary>Jumps to a time over all loops; pauses there unless andPlay.</summary>
    public void Goto(float position, bool andPlay = false) => Core?.GotoNow(position, andPlay);
}
