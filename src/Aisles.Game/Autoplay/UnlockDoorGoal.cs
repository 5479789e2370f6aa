namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Platform.Ui;

/// <summary>
/// Walks up to the locked second door while a ticket or an ad can pay for it, and taps the offer
/// that floats over the door; a ticket opens it at once, an ad when it has been watched.
/// </summary>
public sealed class UnlockDoorGoal : AutoplayGoal
{
    // The door's trigger reaches this far into the shop from the door itself.
    static readonly Vector3 InFront = new(-1.2f, 0f, 0f);

    DoorLock? _door;

    public UnlockDoorGoal() : base("unlock the door")
    {
    }

    public override Vector3 Destination => _door == null ? Vector3.Zero : _door.Transform.TransformPoint(InFront) with { Y = 0f };

    public override bool TryBegin(AutoplayContext c)
    {
        var door = c.Shop.DoorLock;
        if (door == null || door.IsDestroyed || !door.IsVisible || door.IsWaitingForAdsCallback) return false;
        if (Dialogs is not { } host || host.IsAnyDialogOpened() || !CanPay(c)) return false;
        _door = door;
        return true;
    }

    public override bool IsInPlace(AutoplayContext c) => Popup is { IsShown: true };

    public override bool IsDone(AutoplayContext c) =>
        _door == null || _door.IsDestroyed || !_door.IsVisible || _door.IsWaitingForAdsCallback;

    public override Button? ButtonToTap(AutoplayContext c) =>
        Popup is { IsShown: true, Button: { GameObject.ActiveInHierarchy: true } button } && CanPay(c) ? button : null;

    PopupUnlockDoor? Popup => _door?.popup;

    static bool CanPay(AutoplayContext c) => c.Shop.TicketsCount > 0 || World.Current.Services.Find<AdsManager>() is { } ads && ads.IsRewardedAdAvailable();
}
