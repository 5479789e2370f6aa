namespace Aisles.Game.History;

/// <summary>The last samples up to a fixed count, oldest first; a new one past the count drops the oldest.</summary>
public sealed class SampleRing(int capacity)
{
    readonly HistorySample[] _items = new HistorySample[capacity];
    int _start;

    public int Capacity => _items.Length;

    public int Count { get; private set; }

    public ref readonly HistorySample this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[(_start + index) % _items.Length];
        }
    }

    public void Add(in HistorySample sample)
    {
        if (Count < _items.Length)
        {
            _items[(_start + Count) % _items.Length] = sample;
            Count++;
            return;
        }
        _items[_start] = sample;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear()
    {
        _start = 0;
        Count = 0;
    }
}
