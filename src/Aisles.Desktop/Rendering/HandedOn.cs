namespace Aisles.Desktop.Rendering;

/// <summary>Drawing state kept for one scene object at a time, which can be handed on to another.</summary>
public interface IHandedOn
{
    /// <summary>The pass frame in which its object was last drawn.</summary>
    int SeenFrame { get; }

    /// <summary>True while an object holds it.</summary>
    bool Held { get; }

    /// <summary>Lets its object go: the object's handle is cleared, and what the state held in the pass with it.</summary>
    void Release();
}

/// <summary>
/// Per-object drawing states made once and handed on: an object drawn for the first time takes the
/// state of one not drawn for a while, so objects coming out of and going back to pools make none
/// in play.
/// </summary>
public sealed class HandedOn<T>(int room) where T : class, IHandedOn, new()
{
    readonly List<T> _all = new(room);
    readonly Stack<T> _free = new();

    /// <summary>A waiting state, or a new one when none waits.</summary>
    public T Take()
    {
        if (_free.TryPop(out var state)) return state;
        state = new T();
        _all.Add(state);
        return state;
    }

    /// <summary>Makes waiting states until there are <paramref name="count"/> in all.</summary>
    public void MakeUpTo(int count)
    {
        if (count <= _all.Count) return;
        _all.EnsureCapacity(count);
        _free.EnsureCapacity(count);
        while (_all.Count < count)
        {
            var state = new T();
            _all.Add(state);
            _free.Push(state);
        }
    }

    /// <summary>States whose objects have not been drawn for <paramref name="frames"/> frames go back to wait.</summary>
    public void FreeUnseen(int frame, int frames)
    {
        _free.EnsureCapacity(_all.Count);
        for (var i = 0; i < _all.Count; i++)
        {
            var state = _all[i];
            if (!state.Held || frame - state.SeenFrame < frames) continue;
            state.Release();
            _free.Push(state);
        }
    }
}
