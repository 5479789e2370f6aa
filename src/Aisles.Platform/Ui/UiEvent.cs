/*
 * Invoke copies the listeners into a reused array and calls them from that copy, so one added
 * during a call first runs on the next Invoke, and one removed during it still runs this time.
 */
namespace Aisles.Platform.Ui;

/// <summary>Listeners called in the order they were added; one may add or remove listeners while it runs.</summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new(2);
    Action[] _snapshot = new Action[2];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var count = _listeners.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new Action[Math.Max(count, _snapshot.Length * 2)];
        _listeners.CopyTo(_snapshot);
        try
        {
            for (var i = 0; i < count; i++) _snapshot[i]();
        }
        finally
        {
            // Runs even when a listener throws, which ends the loop with later listeners uncalled;
            // clearing keeps the array from holding on to removed listeners.
            Array.Clear(_snapshot, 0, count);
        }
    }
}
