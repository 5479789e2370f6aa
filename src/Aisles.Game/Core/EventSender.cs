namespace Aisles.Game.Core;

/// <summary>A small list of parameterless listeners that one object owns for its own notices.</summary>
public sealed class EventSender
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public bool IsHasListener(Action listener) => _listeners.Contains(listener);

    public void Dispatch()
    {
        for (var i = 0; i < _listeners.Count; i++) _listeners[i]();
    }
}
