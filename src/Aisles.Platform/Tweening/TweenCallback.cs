/*
 * Stores a callback without a closure: Of keeps the delegate, its state and an invoker that knows
 * the state's type, and Invoke picks the matching call.
 */
namespace Aisles.Platform.Tweening;

/// <summary>A callback slot: a plain Action, or an Action&lt;T&gt; with its state.</summary>
internal readonly struct TweenCallback
{
    readonly Delegate? _action;
    readonly object? _state;
    /// <summary>
    /// Null for a plain Action, which Invoke then casts and calls directly.
    /// </summary>
    readonly Action<Delegate, object>? _invoker;

    TweenCallback(Delegate? action, object? state, Action<Delegate, object>? invoker)
    {
        _action = action;
        _state = state;
        _invoker = invoker;
    }

    public bool IsSet => _action != null;

    public static TweenCallback Of(Action? action) => new(action, null, null);

    public static TweenCallback Of<T>(Action<T>? action, T state) where T : class =>
        new(action, state, StateInvoker<T>.Invoke);

    public void Invoke()
    {
        // A default slot, or one made from a null action, does nothing.
        if (_action == null) return;
        if (_invoker != null) _invoker(_action, _state!);
        else ((Action)_action)();
    }
}
