/*
 * Chooses an open load zone for one of the trader's two products, then holds the player in it
 * until the bag has no room for that product. The choice is made once, when the goal begins, and a
 * zone that gets locked or destroyed meanwhile ends it.
 */
namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Game.Trader;

/// <summary>Fills the bag at the truck of a product the trader still wants, while the bag holds nothing else.</summary>
public sealed class FetchForTraderGoal : AutoplayGoal
{
    LoadZone? _zone;

    public FetchForTraderGoal() : base("fetch for the trader")
    {
    }

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = null;
        var trade = World.Current.Services.Find<TraderManager>()?.zone;
        if (trade == null || !trade.IsActive || c.Bag.CanGetProduct()) return false;
        // The second product is tried only when the first is None or has no open zone.
        _zone = OpenZone(c, trade.FirstProductType) ?? OpenZone(c, trade.SecondProductType);
        return _zone != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _zone != null && c.Player.ActiveLoadZone == _zone;

    public override bool IsDone(AutoplayContext c) => _zone == null || _zone.IsDestroyed || _zone.IsLocked || !c.Bag.IsFreeSpace(_zone.Type);

    static LoadZone? OpenZone(AutoplayContext c, ProductType type)
    {
        if (type == ProductType.None) return null;
        var zones = c.Shop.LoadZones;
        // The first match in list order wins; distance plays no part.
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].Type == type && !zones[i].IsDestroyed && !zones[i].IsLocked) return zones[i];
        return null;
    }
}
