namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;

/// <summary>
/// Walks into the portal and stands there until the change-shop dialog opens, then confirms it.
/// It leaves a shop once nothing there can be paid for now and every shelf is upgraded, if the other shop may have work: it
/// has not been seen yet, or the level has reached what was still waiting there when it was left.
/// On leaving it remembers when this shop's own remaining zones open, to come back for them.
/// </summary>
public sealed class ChangeShopGoal : AutoplayGoal
{
    NextShopPortal? _portal;

    public ChangeShopGoal() : base("change shop")
    {
    }

    public override float TimeLimit => 45f;

    public override Vector3 Destination => _portal?.Transform.Position ?? Vector3.Zero;

    /// <summary>Whether the player means to confirm the change-shop dialog when it shows.</summary>
    internal bool IsLeaving { get; private set; }

    public override bool TryBegin(AutoplayContext c)
    {
        IsLeaving = false;
        _portal = null;
        if (World.Current.Services.Find<NextShopPortal>() is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true } portal || portal.GameObject.World != c.World) return false;
        if (!WantsToLeave(c)) return false;
        _portal = portal;
        IsLeaving = true;
        return true;
    }

    internal static bool WantsToLeave(AutoplayContext c)
    {
        var shop = c.Shop;
        if (ShopWork.HasOpenZone(shop) && ShopWork.HasUnbuiltZones(shop) || ShopWork.HasUpgradableShelves(shop)) return false;
        return shop.CurrentLevel >= c.OtherShopWorkLevel;
    }

    public override bool IsInPlace(AutoplayContext c) => _portal != null && c.Player.ActivePortal == _portal;

    // The dialog opening ends the walk; confirming it is the dialog answer's part.
    public override bool IsDone(AutoplayContext c) =>
        _portal == null || _portal.IsDestroyed || OpenDialog is DialogChangeShop;

    /// <summary>Called as the move is confirmed: what is left to do here, and from which level.</summary>
    internal void Remember(AutoplayContext c) => c.OtherShopWorkLevel = ShopWork.NextWorkLevel(c.Shop);
}
