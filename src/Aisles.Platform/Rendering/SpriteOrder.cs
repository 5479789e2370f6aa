namespace Aisles.Platform.Rendering;

using System.Numerics;

/// <summary>
/// The order blended sprites are drawn in, farthest from the eye first, so nearer ones cover
/// farther ones: a sprite of a group sorts by its group's anchor and keeps its place inside the
/// group. Reuses its arrays, so a steady frame sorts without garbage.
/// </summary>
public sealed class SpriteOrder
{
    static readonly Comparison<Entry> FarthestFirst = static (a, b) =>
    {
        var byDistance = b.DistanceSquared.CompareTo(a.DistanceSquared);
        if (byDistance != 0) return byDistance;
        var byKey = a.Key.CompareTo(b.Key);
        return byKey != 0 ? byKey : a.Order.CompareTo(b.Order);
    };

    Entry[] _entries = new Entry[64];
    SpriteRenderer[] _sorted = new SpriteRenderer[64];
    int _count;

    /// <summary>The live sprites worth drawing (a picture, not fully faded), farthest first.</summary>
    public ReadOnlySpan<SpriteRenderer> Sort(RenderList<SpriteRenderer> sprites, Vector3 eye)
    {
        Array.Clear(_sorted, 0, _count);
        _count = 0;
        if (_entries.Length < sprites.Count)
        {
            _entries = new Entry[sprites.Count * 2];
            _sorted = new SpriteRenderer[sprites.Count * 2];
        }
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite == null || s.Color.A <= 0f) continue;
            var group = s.Group;
            var at = group != null ? group.Anchor.Position : s.Transform.Position;
            // Groups and loose sprites never share a key: groups count up from 1, loose ones up
            // from the lowest number, so loose sprites at one distance keep the list's order.
            var key = group != null ? group.Id : int.MinValue + i;
            _entries[_count++] = new Entry(Vector3.DistanceSquared(eye, at), key, s.GroupOrder, s);
        }
        var entries = _entries.AsSpan(0, _count);
        entries.Sort(FarthestFirst);
        for (var i = 0; i < _count; i++)
        {
            _sorted[i] = entries[i].Sprite;
            entries[i] = default;
        }
        return new ReadOnlySpan<SpriteRenderer>(_sorted, 0, _count);
    }

    readonly record struct Entry(float DistanceSquared, int Key, int Order, SpriteRenderer Sprite);
}
