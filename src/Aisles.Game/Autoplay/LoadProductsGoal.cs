namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Shop;

/// <summary>
/// Fills the bag at the open load zone whose product's shelves have the most room, the nearest
/// of equals, and stands in it until the bag is full or holds what those shelves can take. A
/// product still in the bag is not topped up: a bag full of a product no shelf has room for
/// would stall the shop. Leaving the zone takes some frames, in which the bag keeps filling,
/// so it goes only once the shelves have room for the whole box (or are empty, if they hold less).
/// </summary>
public sealed class LoadProductsGoal : AutoplayGoal
{
    LoadZone? _zone;
    int _room;
    int _loaded;
    ProductBox? _box;
    int _boxCount;

    public LoadProductsGoal() : base("load products")
    {
    }

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = null;
        _room = 0;
        var best = float.MaxValue;
        var zones = c.Shop.LoadZones;
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (zone.IsDestroyed || zone.IsLocked || !c.Bag.IsFreeSpace(zone.Type) || c.Bag.CanGetProduct(zone.Type)) continue;
            var room = Room(c, zone.Type, out var capacity);
            if (room <= 0 || room < _room || room < Math.Min(BoxSize(zone.Type), capacity)) continue;
            var d = Vector3.DistanceSquared(c.Position, zone.Transform.Position);
            if (room == _room && d >= best) continue;
            best = d;
            _room = room;
            _zone = zone;
        }
        _loaded = 0;
        _box = null;
        _boxCount = 0;
        return _zone != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _zone != null && c.Player.ActiveLoadZone == _zone;

    public override bool IsDone(AutoplayContext c)
    {
        if (_zone == null || _zone.IsDestroyed || _zone.IsLocked || !c.Bag.IsFreeSpace(_zone.Type)) return true;
        Count(c.Bag.GetFreeBox(_zone.Type));
        return _loaded >= _room;
    }

    static int BoxSize(ProductType type) => ProductsList.Instance.GetDataByType(type)?.CountInBox ?? 1;

    /// <summary>Adds what came into the boxes being filled since the last look.</summary>
    void Count(ProductBox? box)
    {
        var n = box?.ProductsCount ?? 0;
        if (_box != null) _loaded += Math.Max(0, _box.ProductsCount - _boxCount);
        if (box != _box) _loaded += n;
        _box = box;
        _boxCount = n;
    }

    /// <summary>How many more pieces of a product the shelves of it can take, and how many they hold when full.</summary>
    static int Room(AutoplayContext c, ProductType type, out int capacity)
    {
        var room = 0;
        capacity = 0;
        var shelves = c.Shop.ProductContainers;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i] is not UpgradableContainer { IsDestroyed: false, CurrentContainer: { } held } shelf || shelf.Type != type) continue;
            room += Math.Max(0, held.MaxProductsCount - held.ProductsCount);
            capacity += held.MaxProductsCount;
        }
        return room;
    }
}
