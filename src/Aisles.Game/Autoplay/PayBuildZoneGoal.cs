namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Progression;

/// <summary>
/// Once the money covers a good part of what an open build zone still needs, stands in the
/// nearest such zone and pays into it while there is money to pay.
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
        _zone = null;
        var money = c.Shop.MoneyCount;
        var best = float.MaxValue;
        var zones = c.Shop.BuildZones;
        for (var i = 0; i < zones.Count; i++) Consider(c, zones[i], money, ref best);
        // A group of shelves is paid on its own spot; it is not among the single zones.
        var groups = c.Shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++) Consider(c, groups[i], money, ref best);
        return _zone != null;
    }

    void Consider(AutoplayContext c, IBuildZone zone, int money, ref float best)
    {
        if (!IsOpen(zone) || money < Math.Max(PaymentStep.Smallest, zone.MoneyLeft * GoodPart)) return;
        var d = Vector3.DistanceSquared(c.Position, zone.Transform.Position);
        if (d >= best) return;
        best = d;
        _zone = zone;
    }

    public override bool IsInPlace(AutoplayContext c) => _zone != null && c.Player.ActiveBuildZone == _zone;

    public override bool IsDone(AutoplayContext c) =>
        _zone == null || !IsOpen(_zone) || PaymentStep.For(_zone.MoneyLeft, c.Shop.MoneyCount) <= 0;

    static bool IsOpen(IBuildZone zone) =>
        !zone.IsLocked && zone.MoneyLeft > 0 && zone.Transform is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };
}
