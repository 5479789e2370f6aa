namespace Aisles.Desktop.Rendering;

/// <summary>Emptied chunks and those made ahead, with room for every chunk made, so a chunk emptying never grows the list.</summary>
public sealed class SpareChunks : List<MergedChunk>
{
    int _made;
    int _topUpTo;

    public void Made() => EnsureCapacity(++_made);

    /// <summary>
    /// Makes spares ahead of need, one a frame, as a list grows its room: when the last spare is
    /// taken, a quarter as many as were made (four at least). A shop holding a few more still
    /// things than ever then takes a spare instead of making a chunk in the middle of play.
    /// </summary>
    public void TopUp()
    {
        if (_topUpTo == 0 && Count == 0 && _made > 0) _topUpTo = Math.Max(4, _made / 4);
        if (Count >= _topUpTo)
        {
            _topUpTo = 0;
            return;
        }
        Made();
        Add(MergedChunk.Spare());
    }

    /// <summary>Lets go of every spare chunk.</summary>
    public void Release()
    {
        for (var i = 0; i < Count; i++) this[i].Release();
        _made -= Count;
        Clear();
    }
}
