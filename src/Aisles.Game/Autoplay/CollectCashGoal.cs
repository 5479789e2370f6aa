namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>Walks to the nearest desk whose pile holds banknotes and stands by it until the pile is empty.</summary>
public sealed class CollectCashGoal : AutoplayGoal
{
    static readonly Func<CashDesk, bool> Wanted = HasCash;

    CashDesk? _desk;
    BoxCollider? _volume;

    public CollectCashGoal() : base("collect the cash")
    {
    }

    public override Vector3 Destination
    {
        get
        {
            if (_desk == null) return Vector3.Zero;
            return _volume == null ? _desk.Transform.Position : _desk.Transform.TransformPoint(_volume.Center);
        }
    }

    public override bool TryBegin(AutoplayContext c)
    {
        _desk = NearestDesk(c, Wanted);
        if (_desk == null) return false;
        // The desk's own trigger is the one round its pile.
        _volume = _desk.GameObject.GetComponent<BoxCollider>();
        return true;
    }

    public override bool IsInPlace(AutoplayContext c) => _desk != null && c.Player.ActiveCashDesk == _desk;

    public override bool IsDone(AutoplayContext c) => _desk == null || !HasCash(_desk);

    static bool HasCash(CashDesk desk) => !desk.IsDestroyed && desk.GameObject.ActiveInHierarchy && desk.CashCount > 0;
}
