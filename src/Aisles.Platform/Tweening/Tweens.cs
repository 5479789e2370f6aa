namespace Aisles.Platform.Tweening;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>The current world's tween engine, reached the way game code reaches it.</summary>
public static class Tweens
{
    static TweenEngine E => World.Current.Tweens;

    /// <summary>Top-level tweens and sequences that are running.</summary>
    public static int TotalPlaying => E.TotalPlaying;

    /// <summary>Tweens a float of any object; with static lambdas nothing is allocated beyond the pooled tween.</summary>
    public static Tween To<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter, float end, float duration)
        where TState : class => E.To(state, getter, setter, end, duration);

    public static Tween To<TState>(TState state, Func<TState, Vector2> getter, Action<TState, Vector2> setter, Vector2 end, float duration)
        where TState : class => E.To(state, getter, setter, end, duration);

    public static Tween To<TState>(TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter, Vector3 end, float duration)
        where TState : class => E.To(state, getter, setter, end, duration);

    public static Tween To<TState>(TState state, Func<TState, Color> getter, Action<TState, Color> setter, Color end, float duration)
        where TState : class => E.To(state, getter, setter, end, duration);

    /// <summary>Calls back after a delay, by default in real time.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        E.DelayedCall(delay, callback, ignoreTimeScale);

    /// <summary>Calls back with a state after a delay; the state is the target.</summary>
    public static Tween DelayedCall<T>(float delay, Action<T> callback, T state, bool ignoreTimeScale = true) where T : class =>
        E.DelayedCall(delay, callback, state, ignoreTimeScale);

    public static Sequence Sequence() => E.Sequence();

    public static int Kill(object target, bool complete = false) => E.Kill(target, complete);

    public static int Complete(object target) => E.Complete(target);

    public static bool IsTweening(object target) => E.IsTweening(target);

    public static int KillAll(bool complete = false) => E.KillAll(complete);
}
