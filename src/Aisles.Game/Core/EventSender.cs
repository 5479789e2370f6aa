namespace Aisles.Game.Core;

/// <summary>
/// A small list of parameterless listeners that one object owns for its own notices. A dispatch
/// calls the listeners as they stood when it began, so one that adds or removes a listener (itself
/// included) neither skips nor repeats another; only adding and removing make a new array.
/// </summary>
public sealed class EventSender
{
    Action[] _listeners = [];

    public void AddListener(Action listener)
    {
        if (HasListener(listener)) return;
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    public void RemoveListener(Action listener)
    {
        var at = Array.IndexOf(_listeners, listener);
        if (at < 0) return;
        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, at);
        Array.Copy(_listeners, at + 1, shrunk, at, shrunk.Length - at);
        _listeners = shrunk;
    }

    public bool HasListener(Action listener) => Array.IndexOf(_listeners, listener) >= 0;

    public void Dispatch()
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++) listeners[i]();
    }
}
