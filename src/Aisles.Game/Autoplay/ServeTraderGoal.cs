namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Trader;

/// <summary>Carries what the trader still wants, from the bag, into his trade zone and stands there while it is handed over.</summary>
public sealed class ServeTraderGoal : AutoplayGoal
{
    TraderTradeZone? _zone;

    public ServeTraderGoal() : base("serve the trader")
    {
    }

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = Wanting(c);
        return _zone != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _zone != null && c.Player.ActiveTradeZone == _zone;

    public override bool IsDone(AutoplayContext c) => Wanting(c) == null;

    /// <summary>The open trade zone, if the bag holds something it still takes.</summary>
    internal static TraderTradeZone? Wanting(AutoplayContext c)
    {
        var zone = World.Current.Services.Find<TraderManager>()?.zone;
        if (zone == null || zone.IsDestroyed || !zone.IsActive) return null;
        return Holds(c, zone.FirstProductType) || Holds(c, zone.SecondProductType) ? zone : null;
    }

    static bool Holds(AutoplayContext c, ProductType type) => type != ProductType.None && c.Bag.CanGetProduct(type);
}
