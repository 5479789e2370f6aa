namespace Aisles.Platform.Tweening;

using Aisles.Platform.Scene;

/// <summary>
/// What pooled tweens and sequences share: delay, loops, ease, callbacks and the state the
/// engine keeps about them. A handle is valid while its generation matches.
/// </summary>
internal abstract class TweenBase
{
    // Frame times summed in floats fall a hair short of round durations.
    protected const double Epsilon = 1e-6;

    object? _target;
    Component? _watchedComponent;
    GameObject? _watchedObject;

    protected TweenBase(TweenEngine engine) => Engine = engine;

    internal TweenEngine Engine { get; }

    internal int Generation = 1;
    internal int BornFrame;
    internal bool Dead = true;
    internal bool Started;
    internal bool Paused;
    internal bool Completed;
    internal bool InActiveList;
    internal SequenceCore? Parent;

    internal float Delay;
    internal float Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool IgnoreTimeScale;
    internal bool AutoKill;
    internal double DelayElapsed;
    internal double Elapsed;

    internal TweenCallback OnCompleteCallback;
    internal TweenCallback OnUpdateCallback;
    internal TweenCallback OnKillCallback;

    /// <summary>What Kill(target) and IsTweening(target) match; a destroyed component or object kills the tween.</summary>
    internal object? Target
    {
        get => _target;
        set
        {
            _target = value;
            _watchedComponent = value as Component;
            _watchedObject = value as GameObject;
        }
    }

    internal bool TargetGone => _watchedComponent is { IsDestroyed: true } || _watchedObject is { IsDestroyed: true };

    internal bool IsPlaying => !Dead && !Paused && !Completed;

    /// <summary>Length of all loops after the delay; endless loops never end.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Length of the slot this takes in a sequence.</summary>
    internal float SlotLength => Delay + Duration * Math.Max(Loops, 1);

    protected void Init(int frame, Ease ease)
    {
        Dead = false;
        BornFrame = frame;
        Started = Paused = Completed = IgnoreTimeScale = false;
        AutoKill = true;
        Parent = null;
        Delay = Duration = 0f;
        DelayElapsed = Elapsed = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = ease;
    }

    /// <summary>Drops every reference so a pooled core keeps nothing alive.</summary>
    internal virtual void Clear()
    {
        Target = null;
        Parent = null;
        OnCompleteCallback = OnUpdateCallback = OnKillCallback = default;
    }

    /// <summary>Reads the start values; runs once, when the tween first advances past its delay.</summary>
    protected abstract void Startup();

    /// <summary>Puts the target where the tween is after this many seconds of play.</summary>
    internal abstract void Render(double elapsed, bool callbacks);

    /// <summary>Puts everything back at the start without firing anything.</summary>
    internal abstract void Rewind();

    /// <summary>Invokes the completion callbacks; a delayed call adds its own before OnComplete.</summary>
    protected virtual void FireComplete() => Engine.Invoke(OnCompleteCallback);

    /// <summary>One frame of a top-level tween or sequence.</summary>
    internal void Advance(double dt)
    {
        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay - Epsilon) return;
            dt = Math.Max(0, DelayElapsed - Delay);
            DelayElapsed = Delay;
        }
        EnsureStarted();
        Elapsed += dt;
        var full = FullDuration;
        var done = Elapsed >= full - Epsilon;
        if (done) Elapsed = full;
        Render(Elapsed, true);
        if (Dead) return;
        Engine.Invoke(OnUpdateCallback);
        if (done && !Dead) Finish();
    }

    /// <summary>Driven by a sequence: slotTime is measured from this tween's place in it.</summary>
    internal void RenderNested(double slotTime, bool callbacks)
    {
        var local = slotTime - Delay;
        if (local < 0)
        {
            if (!Started) return;
            local = 0;
        }
        EnsureStarted();
        var full = FullDuration;
        var done = local >= full - Epsilon;
        if (done) local = full;
        Elapsed = local;
        Render(local, callbacks);
        if (Dead) return;
        if (callbacks) Engine.Invoke(OnUpdateCallback);
        if (!done) Completed = false;
        else if (!Completed && !Dead)
        {
            Completed = true;
            if (callbacks) FireComplete();
        }
    }

    internal void CompleteNow()
    {
        if (Dead || Completed || Parent != null) return;
        DelayElapsed = Delay;
        EnsureStarted();
        // Endless loops end with the loop they are in.
        if (Loops < 0) Loops = Duration > 0f ? (int)Math.Min(Elapsed / Duration + 1, int.MaxValue) : 1;
        Elapsed = FullDuration;
        Render(Elapsed, false);
        if (!Dead) Finish();
    }

    internal void RestartNow()
    {
        if (Dead || Parent != null) return;
        if (Started) Rewind();
        Completed = Paused = false;
        Elapsed = DelayElapsed = 0;
    }

    internal void GotoNow(float position, bool andPlay)
    {
        if (Dead || Parent != null) return;
        DelayElapsed = Delay;
        EnsureStarted();
        var full = FullDuration;
        var to = Math.Clamp(position, 0, Loops < 0 ? double.MaxValue : full);
        Elapsed = to;
        Render(to, false);
        if (Dead) return;
        Paused = !andPlay;
        if (to >= full - Epsilon) Finish();
        else Completed = false;
    }

    void EnsureStarted()
    {
        if (Started) return;
        Started = true;
        Startup();
    }

    void Finish()
    {
        Completed = true;
        FireComplete();
        if (AutoKill && Completed && !Dead) Engine.KillCore(this, false);
    }

    /// <summary>Which loop a time falls in and the progress within it, mirrored on yoyo's way back.</summary>
    protected static void Locate(double elapsed, float duration, int loops, LoopType type, out int loop, out float t)
    {
        if (duration <= 0f)
        {
            loop = loops > 0 ? loops - 1 : 0;
            t = 1f;
        }
        else
        {
            loop = (int)Math.Min(elapsed / duration, int.MaxValue - 1);
            var local = elapsed - (double)loop * duration;
            if (loops > 0 && loop >= loops)
            {
                loop = loops - 1;
                local = duration;
            }
            t = (float)Math.Clamp(local / duration, 0, 1);
        }
        if (type == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
    }
}
