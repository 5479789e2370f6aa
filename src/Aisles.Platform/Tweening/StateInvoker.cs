namespace Aisles.Platform.Tweening;

/// <summary>Calls an Action&lt;T&gt; kept as a plain delegate, so a callback with state needs no closure.</summary>
internal static class StateInvoker<T> where T : class
{
    public static readonly Action<Delegate, object> Invoke = static (action, state) => ((Action<T>)action)((T)state);
}
