namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Shop;

/// <summary>
/// Empties a jammed bag into the nearest bin: the bag holds products that no shelf has room
/// for, while its boxes are too full to take what another shelf is waiting for, and that has
/// lasted long enough that customers are not about to make room.
/// </summary>
public sealed class EmptyBagGoal : AutoplayGoal
{
    const float JamSeconds = 8f;

    Bin? _bin;
    float _jammedSince = -1f;

    public EmptyBagGoal() : base("empty the bag into the bin")
    {
    }

    /// <summary>Bags emptied into a bin.</summary>
    public int Emptied { get; private set; }

    public override Vector3 Destination => _bin?.StandPoint ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _bin = null;
        if (!IsJammed(c))
        {
            _jammedSince = -1f;
            return false;
        }
        if (_jammedSince < 0f) _jammedSince = c.Now;
        if (c.Now - _jammedSince < JamSeconds) return false;
        var best = float.MaxValue;
        var bins = Bin.All(c.World);
        for (var i = 0; i < bins.Count; i++)
        {
            var bin = bins[i];
            if (bin.IsDestroyed || !bin.GameObject.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(c.Position, bin.StandPoint);
            if (d >= best) continue;
            best = d;
            _bin = bin;
        }
        return _bin != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _bin != null && _bin.IsEmptying;

    public override bool IsDone(AutoplayContext c)
    {
        if (_bin == null || _bin.IsDestroyed) return true;
        if (c.Bag.ProductsCount > 0) return false;
        Emptied++;
        _jammedSince = -1f;
        return true;
    }

    /// <summary>Products in the bag, none of them wanted by a shelf, and a shelf wanting what the bag has no room for.</summary>
    internal static bool IsJammed(AutoplayContext c)
    {
        if (c.Bag.ProductsCount == 0) return false;
        var starved = false;
        var shelves = c.Shop.ProductContainers;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (!shelf.IsFreeSpace) continue;
            if (c.Bag.CanGetProduct(shelf.Type)) return false;
            if (!c.Bag.IsFreeSpace(shelf.Type)) starved = true;
        }
        return starved;
    }
}
