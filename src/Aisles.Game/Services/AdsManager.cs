namespace Aisles.Game.Services;

using System.Collections.Frozen;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Game.Widgets;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;
using Aisles.Platform.Tweening;

/// <summary>
/// The one place offers ask for a rewarded ad. It keeps the offer's success and failure actions
/// until the ad service says how the ad ended, reports each paid impression, and holds the two
/// rewards several offers share.
/// </summary>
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

    /// <summary>The vendor of the mediation service, as impressions report it.</summary>
    public const string AdPlatform = "Local";
    const int MoneyPerLevel = 50;

    static readonly FrozenDictionary<Placement, string> PlacementNames = BuildNames().ToFrozenDictionary();

    readonly List<KeyValuePair<string, object>> _impression = new(6);
    // Room for every placement from the start, so the first reward of one makes no garbage.
    readonly HashSet<string> _rewardedPlacements = new(16, StringComparer.Ordinal);
    IRewardedAdService? _service;
    Action? _onRewardedAdsSuccess;
    Action? _onRewardedAdsFail;
    string _rewardedPlacement = "";
    int _adsShown;

    /// <summary>The name of the last placement an ad was asked for; empty before the first.</summary>
    public string RewardedPlacement => _rewardedPlacement;

    /// <summary>Ads that came on screen in this run.</summary>
    public int AdsShown => _adsShown;

    /// <summary>How many different placements earned a reward in this run.</summary>
    public int PlacementsRewarded => _rewardedPlacements.Count;

    public bool HasPendingAd => _onRewardedAdsSuccess != null || _onRewardedAdsFail != null;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        _service = AdMediation.Service;
        _service.RewardedAdDisplayed += OnRewardedAdDisplayedEvent;
        _service.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        _service.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        _service.RewardedAdHidden += OnRewardedAdHiddenEvent;
        _service.RewardedAdRevenuePaid += OnAdRevenuePaidEvent;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        if (_service == null) return;
        _service.RewardedAdDisplayed -= OnRewardedAdDisplayedEvent;
        _service.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
        _service.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        _service.RewardedAdHidden -= OnRewardedAdHiddenEvent;
        _service.RewardedAdRevenuePaid -= OnAdRevenuePaidEvent;
    }

    public bool IsRewardedAdAvailable() => Tovimar.IsMediationRewardedAdAvailable();

    /// <summary>Shows a rewarded ad; exactly one of the two actions runs afterwards.</summary>
    public void ShowRewardedAd(Placement placement, Action? onSuccess, Action? onFail)
    {
        _onRewardedAdsSuccess = onSuccess;
        _onRewardedAdsFail = onFail;
        _rewardedPlacement = NameOf(placement);
        if (Tovimar.ShowMediationRewardedAd(_rewardedPlacement)) return;
        // Nothing will answer this ad: the offer hears of the failure now rather than waiting for ever.
        var fail = _onRewardedAdsFail;
        Clear();
        fail?.Invoke();
    }

    public static string NameOf(Placement placement) => PlacementNames.TryGetValue(placement, out var name) ? name : placement.ToString();

    public int GetMoneyCountForRewardedAd() => (FindService<GameManager>()?.CurrentLevel ?? 1) * MoneyPerLevel;

    /// <summary>The offline dialog's double: twice the offline earning on top.</summary>
    public void OnRewardedAdForOfflineDoubleSuccess()
    {
        var shop = FindService<GameManager>();
        if (shop == null) return;
        shop.AddMoney(2 * shop.OfflineEarning);
        FindService<MoneyCounter>()?.AnimateScale();
        Service<SaveDataManager>().SaveData();
    }

    void OnRewardedAdDisplayedEvent(string adUnit, AdInfo info) => _adsShown++;

    void OnRewardedAdReceivedRewardEvent(string adUnit, AdInfo info)
    {
        _rewardedPlacements.Add(_rewardedPlacement);
        var success = _onRewardedAdsSuccess;
        Clear();
        success?.Invoke();
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnit, string error, AdInfo info)
    {
        var fail = _onRewardedAdsFail;
        Clear();
        fail?.Invoke();
    }

    // A close that comes before the reward ends the ad as a failure; after it nothing is pending.
    void OnRewardedAdHiddenEvent(string adUnit, AdInfo info)
    {
        var fail = _onRewardedAdsFail;
        Clear();
        fail?.Invoke();
    }

    void OnAdRevenuePaidEvent(string adUnit, AdInfo info)
    {
        _impression.Clear();
        _impression.Add(new("ad_platform", AdPlatform));
        _impression.Add(new("ad_source", info.NetworkName));
        _impression.Add(new("ad_unit_name", info.AdUnitIdentifier));
        _impression.Add(new("ad_format", info.AdFormat));
        _impression.Add(new("value", info.Revenue));
        _impression.Add(new("currency", "USD"));
        Analytics.Service.AppEvent("ad_impression", _impression);
    }

    void Clear()
    {
        _onRewardedAdsSuccess = null;
        _onRewardedAdsFail = null;
    }

    static Dictionary<Placement, string> BuildNames()
    {
        var names = new Dictionary<Placement, string>();
        foreach (var p in Enum.GetValues<Placement>()) names[p] = p.ToString();
        return names;
    }
}
