namespace Aisles.Platform.Tweening;

/// <summary>
/// A handle on a pooled sequence: tweens and callbacks on one timeline. A tween put in a
/// sequence is driven by it alone; set its delay and loops before adding it. Like a tween
/// handle, a stale sequence handle is a harmless no-op.
/// </summary>
public readonly struct Sequence
{
    readonly SequenceCore? _core;
    readonly int _generation;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    internal SequenceCore? Core => _core != null && _core.Generation == _generation ? _core : null;

    public bool IsActive => Core != null;

    public bool IsPlaying => Core is { IsPlaying: true };

    public bool IsComplete => Core is { Completed: true };

    /// <summary>Seconds of one loop of the timeline, without the delay.</summary>
    public float Duration => Core?.Duration ?? 0f;

    public float Elapsed => (float)(Core?.Elapsed ?? 0);

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Core is { } s && tween.Core is { } t) s.Append(t);
        return this;
    }

    /// <summary>Adds a tween that starts with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Core is { } s && tween.Core is { } t) s.Join(t);
        return this;
    }

    public Sequence Insert(float atPosition, Tween tween)
    {
        if (Core is { } s && tween.Core is { } t) s.Insert(atPosition, t);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (Core is { } s && tween.Core is { } t) s.Prepend(t);
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        Core?.AppendInterval(interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        Core?.PrependInterval(interval);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Core is { } s) s.InsertCallback(s.Duration, TweenCallback.Of(callback));
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        Core?.InsertCallback(atPosition, TweenCallback.Of(callback));
        return this;
    }

    /// <summary>An ease over the whole timeline; sequences are Linear by default.</summary>
    public Sequence SetEase(Ease ease)
    {
        if (Core is { } c) c.Ease = ease;
        return this;
    }

    public Sequence SetDelay(float delay)
    {
        if (Core is { } c) c.Delay = MathF.Max(0f, delay);
        return this;
    }

    /// <summary>Number of loops, -1 for endless; Incremental plays like Restart here.</summary>
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType;
        }
        return this;
    }

    public Sequence SetUpdate(bool ignoreTimeScale)
    {
        if (Core is { } c) c.IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>What Kill(target) matches; a destroyed component or object as target kills the sequence.</summary>
    public Sequence SetTarget(object target)
    {
        if (Core is { } c) c.Target = target;
        return this;
    }

    public Sequence SetAutoKill(bool autoKill)
    {
        if (Core is { } c) c.AutoKill = autoKill;
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        if (Core is { } c) c.OnCompleteCallback = TweenCallback.Of(callback);
        return this;
    }

    public Sequence OnComplete<T>(Action<T> callback, T state) where T : class
    {
        if (Core is { } c) c.OnCompleteCallback = TweenCallback.Of(callback, state);
        return this;
    }

    public Sequence OnUpdate(Action callback)
    {
        if (Core is { } c) c.OnUpdateCallback = TweenCallback.Of(callback);
        return this;
    }

    public Sequence OnKill(Action callback)
    {
        if (Core is { } c) c.OnKillCallback = TweenCallback.Of(callback);
        return this;
    }

    /// <summary>Kills the sequence and its tweens; with complete it first jumps to the end (inner callbacks are skipped).</summary>
    public void Kill(bool complete = false)
    {
        if (Core is { } c) c.Engine.KillCore(c, complete);
    }

    public void Complete() => Core?.CompleteNow();

    public void Pause()
    {
        if (Core is { } c) c.Paused = true;
    }

    public void Play()
    {
        if (Core is { } c) c.Paused = false;
    }

    public void Restart() => Core?.RestartNow();

    public void Goto(float position, bool andPlay = false) => Core?.GotoNow(position, andPlay);
}
