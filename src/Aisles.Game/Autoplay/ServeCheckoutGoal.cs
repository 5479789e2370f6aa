/*
 * Sends the avatar to a desk that needs serving. TryBegin picks the desk and caches its spot,
 * Destination, IsInPlace and IsDone then read those two fields, and NeedsServing decides both the
 * choice and the end.
 */
namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;

/// <summary>Stands on the checkout spot of the nearest desk where a customer queues and no cashier works, while the pile has room.</summary>
public sealed class ServeCheckoutGoal : AutoplayGoal
{
    const string SpotName = "CashOut";

    static readonly Func<CashDesk, bool> Wanted = NeedsServing;

    CashDesk? _desk;
    Transform? _spot;

    public ServeCheckoutGoal() : base("serve the checkout")
    {
    }

    public override Vector3 Destination => _spot?.Position ?? _desk?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _desk = NearestDesk(c, Wanted);
        if (_desk == null) return false;
        // The held spot is kept only while it is alive and still a child of the chosen desk; if
        // none is found, Destination falls back to the desk's own position.
        if (_spot == null || _spot.IsDestroyed || _spot.Parent != _desk.Transform) _spot = _desk.Transform.Find(SpotName);
        return true;
    }

    public override bool IsInPlace(AutoplayContext c) => _desk != null && c.Player.ActiveCashOut == _desk;

    public override bool IsDone(AutoplayContext c) => _desk == null || !NeedsServing(_desk);

    static bool NeedsServing(CashDesk desk) =>
        !desk.IsDestroyed && desk.GameObject.ActiveInHierarchy && !desk.IsCashierActive && desk.IsHasVisitor() && !desk.IsCashContainerFull;
}
