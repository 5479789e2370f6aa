namespace Aisles.Game.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// The locked second door. Walking up to it offers the unlock on a popup over it; a ticket opens
/// it at once, else a rewarded ad does when it succeeds. Once open it stays open, also after a
/// restart. Walking away while the ad plays does not cancel the unlock.
/// </summary>
public class DoorLock : Behaviour, ISecondDoor
{
    const float HideSeconds = 0.3f;
    const float PopupHideDelay = 0.3f;
    public const string SuccessLine = "DoorLock: success";
    public const string FailLine = "DoorLock: fail";

    /// <summary>What shrinks away when the door opens; the door's own object when unset.</summary>
    public GameObject? door;
    /// <summary>The unlock offer on the screen, set by the scene's builder.</summary>
    public PopupUnlockDoor? popup;

    bool _isWaitingForAdsCallback;
    bool _isVisible = true;
    readonly Action _unlock;
    readonly Action _open;
    readonly Action _fail;

    public DoorLock()
    {
        _unlock = Unlock;
        _open = Open;
        _fail = Fail;
    }

    public bool IsVisible => _isVisible;

    public bool IsWaitingForAdsCallback => _isWaitingForAdsCallback;

    GameObject Door => door ?? GameObject;

    public void OnPlayerEnter()
    {
        if (_isWaitingForAdsCallback || !_isVisible || popup is not { } shown) return;
        shown.SetAnchor(Door.Transform.Position);
        shown.SetClickAction(_unlock);
        shown.Show();
    }

    public void OnPlayerExit() => popup?.Hide(PopupHideDelay);

    void Unlock()
    {
        if (_isWaitingForAdsCallback || !_isVisible) return;
        _isWaitingForAdsCallback = true;
        popup?.Hide(0f);
        if (Service<GameManager>().TrySpendTicket(_open) == true) return;
        if (FindService<AdsManager>() is { } ads) ads.ShowRewardedAd(AdsManager.Placement.DoorUnlock, _open, _fail);
        else Fail();
    }

    void Fail()
    {
        Log.Info(FailLine);
        _isWaitingForAdsCallback = false;
    }

    void Open()
    {
        Log.Info(SuccessLine);
        _isWaitingForAdsCallback = false;
        Hide(true);
        var shop = FindService<GameManager>();
        if (shop != null) shop.IsSecondDoorOpened = true;
        Service<SaveDataManager>().SaveData();
    }

    /// <summary>Takes the door away for good; animated it shrinks first and the floor is baked again so walkers pass.</summary>
    public void Hide(bool isAnimated)
    {
        if (!_isVisible) return;
        _isVisible = false;
        popup?.Hide(0f);
        var target = Door;
        if (!isAnimated)
        {
            target.SetActive(false);
            return;
        }
        target.Transform.DoScale(Vector3.Zero, HideSeconds).SetEase(Ease.InBack).OnComplete(static t => Gone(t), target);
    }

    static void Gone(GameObject target)
    {
        target.SetActive(false);
        World.Current.Services.Get<GameManager>().RebuildNavMesh();
    }
}
