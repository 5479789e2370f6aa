namespace Aisles.Game.Services;

using Aisles.Platform.Scene;

/// <summary>The one place offers ask for a rewarded ad.</summary>
public sealed class AdsManager : Behaviour
{
    /// <summary>Why an ad is shown; the name is also the label the ad service and analytics see.</summary>
    public enum Placement
    {
        None = 0,
        OfflineDouble = 2,
        UpgradeContainer = 3,
        TraderTrade = 4,
        TraderSpeedUp = 5,
        WorkerSpeedUp = 6,
        CashByUpgradeDialog = 7,
        CashByAds = 8,
        DoorUnlock = 9,
        ActivateRobot = 10,
    }

    public static AdsManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // No ad service is wired in yet, so no ad is ever ready.
    public bool IsRewardedAdAvailable() => false;

    /// <summary>Shows a rewarded ad; exactly one of the two actions runs afterwards.</summary>
    public void ShowRewardedAd(Placement placement, Action? onSuccess, Action? onFail)
    {
        _ = placement;
        _ = onSuccess;
        onFail?.Invoke();
    }
}
