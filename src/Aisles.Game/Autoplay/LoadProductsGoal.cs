namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;

/// <summary>Fills the bag at the nearest open load zone whose product has a shelf with room, standing in it until the bag is full.</summary>
public sealed class LoadProductsGoal : AutoplayGoal
{
    LoadZone? _zone;

    public LoadProductsGoal() : base("load products")
    {
    }

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = null;
        var best = float.MaxValue;
        var zones = c.Shop.LoadZones;
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (zone.IsDestroyed || zone.IsLocked || !c.Bag.IsFreeSpace(zone.Type) || !HasShelfWithRoom(c, zone.Type)) continue;
            var d = Vector3.DistanceSquared(c.Position, zone.Transform.Position);
            if (d >= best) continue;
            best = d;
            _zone = zone;
        }
        return _zone != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _zone != null && c.Player.ActiveLoadZone == _zone;

    public override bool IsDone(AutoplayContext c) => _zone == null || _zone.IsDestroyed || _zone.IsLocked || !c.Bag.IsFreeSpace(_zone.Type);

    static bool HasShelfWithRoom(AutoplayContext c, ProductType type)
    {
        var shelves = c.Shop.ProductContainers;
        for (var i = 0; i < shelves.Count; i++)
            if (shelves[i] is UpgradableContainer { IsDestroyed: false } shelf && shelf.Type == type && shelf.IsFreeSpace) return true;
        return false;
    }
}
