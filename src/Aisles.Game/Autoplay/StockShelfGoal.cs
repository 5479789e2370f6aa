namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Shop;

/// <summary>Carries what the bag holds to the nearest shelf of that product with room, and stands there while it unloads.</summary>
public sealed class StockShelfGoal : AutoplayGoal
{
    UpgradableContainer? _shelf;

    public StockShelfGoal() : base("stock a shelf")
    {
    }

    public override Vector3 Destination => _shelf == null ? Vector3.Zero : WorkPoint(_shelf);

    public override bool TryBegin(AutoplayContext c)
    {
        _shelf = null;
        var best = float.MaxValue;
        var shelves = c.Shop.ProductContainers;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i] is not UpgradableContainer shelf || !CanStock(c, shelf)) continue;
            var d = Vector3.DistanceSquared(c.Position, WorkPoint(shelf));
            if (d >= best) continue;
            best = d;
            _shelf = shelf;
        }
        return _shelf != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _shelf != null && c.Player.ActiveProductContainer == _shelf;

    public override bool IsDone(AutoplayContext c) => _shelf == null || !CanStock(c, _shelf);

    static bool CanStock(AutoplayContext c, UpgradableContainer shelf) =>
        !shelf.IsDestroyed && shelf.IsFreeSpace && c.Bag.CanGetProduct(shelf.Type);

    /// <summary>The middle of the volume in which the avatar works with the shelf.</summary>
    internal static Vector3 WorkPoint(UpgradableContainer shelf)
    {
        var volume = shelf.zoneTriggerCollider;
        return volume == null ? shelf.Transform.Position : volume.Transform.TransformPoint(volume.Center);
    }
}
