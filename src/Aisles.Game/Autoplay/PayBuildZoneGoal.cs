namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Progression;

/// <summary>
/// Saves up for the best next zone and pays into it once the money covers a good part of what it
/// still needs. Best is what grows the shop most: a group of shelves (it brings customers), then
/// a single shelf, a checkout, decoration, and the way to the other shop only when nothing else
/// is left to build here; the cheapest of a kind first.
/// </summary>
public sealed class PayBuildZoneGoal : AutoplayGoal
{
    /// <summary>The share of the zone's price the money must cover before the walk is worth it.</summary>
    const float GoodPart = 0.8f;

    IBuildZone? _zone;

    public PayBuildZoneGoal() : base("pay into a build zone")
    {
    }

    public override Vector3 Destination => _zone?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _zone = Best(c);
        return _zone != null && c.Shop.MoneyCount >= Math.Max(PaymentStep.Smallest, _zone.MoneyLeft * GoodPart);
    }

    public override bool IsInPlace(AutoplayContext c) => _zone != null && c.Player.ActiveBuildZone == _zone;

    public override bool IsDone(AutoplayContext c) =>
        _zone == null || !IsOpen(_zone) || PaymentStep.For(_zone.MoneyLeft, c.Shop.MoneyCount) <= 0;

    /// <summary>The open zone that is the best next step, or null.</summary>
    internal static IBuildZone? Best(AutoplayContext c)
    {
        var shop = c.Shop;
        var lastStep = !ShopWork.HasUnbuiltZones(shop);
        IBuildZone? best = null;
        var bestRank = int.MaxValue;
        var zones = shop.BuildZones;
        for (var i = 0; i < zones.Count; i++) Consider(zones[i], lastStep, ref best, ref bestRank);
        var groups = shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++) Consider(groups[i], lastStep, ref best, ref bestRank);
        return best;
    }

    static void Consider(IBuildZone zone, bool lastStep, ref IBuildZone? best, ref int bestRank)
    {
        if (!IsOpen(zone)) return;
        var kind = Kind(zone);
        if (kind < 0 || (zone is BuildZoneShop && !lastStep)) return;
        // Kinds are worlds apart; within a kind the cheaper goes first.
        var rank = kind * 1_000_000 + Math.Min(zone.MoneyLeft, 999_999);
        if (rank >= bestRank) return;
        bestRank = rank;
        best = zone;
    }

    static int Kind(IBuildZone zone) => zone switch
    {
        BuildZoneMulti => 0,
        BuildZone { ProductType: Core.ProductType.Cash } => 2,
        BuildZone => 1,
        BuildZoneShop => 4,
        BuildZoneCustom => 3,
        _ => -1,
    };

    static bool IsOpen(IBuildZone zone) => !zone.IsLocked && ShopWork.IsPayable(zone);
}
