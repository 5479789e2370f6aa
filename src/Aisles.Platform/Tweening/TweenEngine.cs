namespace Aisles.Platform.Tweening;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Tweening.Plugins;

/// <summary>
/// Runs the world's tweens, sequences and delayed calls once per frame, after routines.
/// Cores come from pools and go back when killed, so steady play allocates nothing.
/// </summary>
public sealed class TweenEngine
{
    const int TweenCapacity = 200;
    const int SequenceCapacity = 125;

    readonly World _world;
    readonly List<TweenBase> _active = new(TweenCapacity + SequenceCapacity);
    readonly List<TweenBase> _retired = new(TweenCapacity);
    readonly Stack<TweenCore> _tweenPool = new(TweenCapacity);
    readonly Stack<SequenceCore> _sequencePool = new(SequenceCapacity);

    // The pools start full, so a shop whose flights peak later than its first minute still makes no cores.
    internal TweenEngine(World world)
    {
        _world = world;
        for (var i = 0; i < TweenCapacity; i++) _tweenPool.Push(new TweenCore(this));
        for (var i = 0; i < SequenceCapacity; i++) _sequencePool.Push(new SequenceCore(this));
    }

    internal RandomSource Random => _world.Random;

    /// <summary>Top-level tweens and sequences that are running: not paused, not complete.</summary>
    public int TotalPlaying
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++)
                if (_active[i] is { Parent: null, IsPlaying: true }) n++;
            return n;
        }
    }

    /// <summary>Tweens a float of any object through a getter and a setter; the state is the target.</summary>
    public Tween To<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter, float end, float duration)
        where TState : class =>
        Generic(StatePlugin<TState>.Floats, state, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public Tween To<TState>(TState state, Func<TState, Vector2> getter, Action<TState, Vector2> setter, Vector2 end, float duration)
        where TState : class =>
        Generic(StatePlugin<TState>.Vector2s, state, getter, setter, new Vector4(end, 0f, 0f), duration);

    public Tween To<TState>(TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter, Vector3 end, float duration)
        where TState : class =>
        Generic(StatePlugin<TState>.Vector3s, state, getter, setter, new Vector4(end, 0f), duration);

    public Tween To<TState>(TState state, Func<TState, Color> getter, Action<TState, Color> setter, Color end, float duration)
        where TState : class =>
        Generic(StatePlugin<TState>.Colors, state, getter, setter, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <summary>Calls back after a delay, by default in real time so it runs while the game is paused.</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        Delayed(delay, TweenCallback.Of(callback), null, ignoreTimeScale);

    /// <summary>Calls back with a state after a delay; the state is the target, so a destroyed component cancels the call.</summary>
    public Tween DelayedCall<T>(float delay, Action<T> callback, T state, bool ignoreTimeScale = true) where T : class =>
        Delayed(delay, TweenCallback.Of(callback, state), state, ignoreTimeScale);

    /// <summary>A new empty sequence; its ease (Linear by default) applies to its whole timeline.</summary>
    public Sequence Sequence()
    {
        var s = _sequencePool.Count > 0 ? _sequencePool.Pop() : new SequenceCore(this);
        s.Init(_world.Time.FrameCount);
        Track(s);
        return new Sequence(s);
    }

    /// <summary>
    /// Kills the top-level tweens and sequences of a target (not tweens inside a sequence:
    /// give the sequence a target for that); with complete they first jump to their end.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c.Dead || c.Parent != null || !ReferenceEquals(c.Target, target)) continue;
            KillCore(c, complete);
            n++;
        }
        return n;
    }

    /// <summary>Sends a target's tweens to their end, firing OnComplete.</summary>
    public int Complete(object target)
    {
        if (target == null) return 0;
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c.Dead || c.Parent != null || c.Completed || !ReferenceEquals(c.Target, target)) continue;
            c.CompleteNow();
            n++;
        }
        return n;
    }

    /// <summary>Whether a target has a top-level tween or sequence that is alive and not complete.</summary>
    public bool IsTweening(object target)
    {
        if (target == null) return false;
        for (var i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (!c.Dead && c.Parent == null && !c.Completed && ReferenceEquals(c.Target, target)) return true;
        }
        return false;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c.Dead || c.Parent != null) continue;
            KillCore(c, complete);
            n++;
        }
        return n;
    }

    internal TweenCore Spawn(TweenPlugin? plugin, object? subject, float duration)
    {
        var c = _tweenPool.Count > 0 ? _tweenPool.Pop() : new TweenCore(this);
        c.Init(_world.Time.FrameCount, plugin, subject, duration);
        Track(c);
        return c;
    }

    internal void KillCore(TweenBase c, bool complete)
    {
        if (c.Dead) return;
        if (complete)
        {
            c.CompleteNow();
            if (c.Dead) return;
        }
        c.Dead = true;
        c.Generation++;
        Invoke(c.OnKillCallback);
        if (c is SequenceCore s) s.KillChildren();
        // A core goes back to the pool only after the frame's sweep, so nothing still holding it sees it reused.
        if (!c.InActiveList) _retired.Add(c);
    }

    internal void Invoke(TweenCallback callback)
    {
        if (!callback.IsSet) return;
        try { callback.Invoke(); }
        catch (Exception ex) { _world.ReportException(ex, null); }
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var frame = _world.Time.FrameCount;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _active[i];
            // A tween born this frame waits for the next, so it never jumps by the frame that made it.
            if (c.Dead || c.Parent != null || c.Paused || c.Completed || c.BornFrame == frame) continue;
            if (c.TargetGone)
            {
                KillCore(c, false);
                continue;
            }
            try { c.Advance(c.IgnoreTimeScale ? unscaledDeltaTime : deltaTime); }
            catch (Exception ex)
            {
                _world.ReportException(ex, null);
                KillCore(c, false);
            }
        }
        Sweep();
    }

    Tween Generic(TweenPlugin plugin, object state, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        var c = Spawn(plugin, state, duration);
        c.Getter = getter;
        c.Setter = setter;
        c.To = end;
        return new Tween(c);
    }

    Tween Delayed(float delay, TweenCallback callback, object? target, bool ignoreTimeScale)
    {
        var c = Spawn(null, null, 0f);
        c.Target = target;
        c.Delay = MathF.Max(0f, delay);
        c.IgnoreTimeScale = ignoreTimeScale;
        c.Call = callback;
        return new Tween(c);
    }

    void Track(TweenBase c)
    {
        c.InActiveList = true;
        _active.Add(c);
    }

    // Drops killed cores and those taken into sequences, and pools the dead.
    void Sweep()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var c = _active[r];
            if (c.Dead || c.Parent != null)
            {
                c.InActiveList = false;
                if (c.Dead) Release(c);
                continue;
            }
            _active[w++] = c;
        }
        _active.RemoveRange(w, _active.Count - w);
        for (var i = 0; i < _retired.Count; i++) Release(_retired[i]);
        _retired.Clear();
    }

    void Release(TweenBase c)
    {
        c.Clear();
        if (c is TweenCore t) _tweenPool.Push(t);
        else _sequencePool.Push((SequenceCore)c);
    }
}
