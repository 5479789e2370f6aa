namespace Aisles.Game.Services.TovimarSDK;

using Aisles.Platform;
using System.Collections;
using Aisles.Game.Core;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;
using Aisles.Platform.Timing;

/// <summary>
/// Starts the outside services at launch, then reports that start-up is done. Afterwards it keeps
/// one rewarded ad loaded, reloading with a growing pause after each failed load, and reports
/// every step of a rewarded ad, labelled with the placement the ads facade asked for.
/// </summary>
public sealed partial class Tovimar : Behaviour
{
    /// <summary>The player's tracking authorisation as the analytics service reports it.</summary>
    public enum AttStatus
    {
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public const string ADS_PROVIDER = "max";
    const string RewardedVideo = "RewardedVideo";
    const int MaxRetryPower = 6;

    public string sdkKey = "";
    public string rewardedAdUnitId = "";
    public string socialAppId = "";

    AttStatus _currentAttStatus = AttStatus.NotDetermined;
    int _rewardRetryAttempt;
    double _retryAt = -1;
    IRewardedAdService? _ads;
    bool _subscribed;
    bool _rewardedSubscribed;

    public int RewardRetryAttempt => _rewardRetryAttempt;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => StartCoroutine(Initialize());

    protected override void Update()
    {
        if (_ads == null) return;
        if (_retryAt >= 0 && Time.UnscaledTimeAsDouble >= _retryAt)
        {
            _retryAt = -1;
            LoadRewardedAd();
        }
        _ads.Update();
    }

    // Events wait in a buffer; a pause may be the last the game hears before it is closed.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Analytics.Service.Flush();
        EventsFile.Current.Flush();
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        if (_ads == null) return;
        if (_subscribed) _ads.Initialized -= OnSdkInitialized;
        if (!_rewardedSubscribed) return;
        _ads.RewardedAdLoaded -= OnRewardedAdLoadedEvent;
        _ads.RewardedAdLoadFailed -= OnRewardedAdLoadFailedEvent;
        _ads.RewardedAdDisplayed -= OnRewardedAdDisplayedEvent;
        _ads.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        _ads.RewardedAdClicked -= OnRewardedAdClickedEvent;
        _ads.RewardedAdHidden -= OnRewardedAdHiddenEvent;
        _ads.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
    }

    public static bool IsMediationRewardedAdAvailable()
    {
        var self = World.Current.Services.Find<Tovimar>();
        return self != null && self._ads != null && self._ads.IsRewardedAdReady(self.rewardedAdUnitId);
    }

    /// <summary>
    /// Shows the one rewarded ad unit; the placement reaches analytics only through the ads facade.
    /// False when there is no ad service to ask, so no ad event will ever answer.
    /// </summary>
    public static bool ShowMediationRewardedAd(string rewardedPlacement)
    {
        var self = World.Current.Services.Find<Tovimar>();
        if (self?._ads == null)
        {
            Log.Warning("Tovimar: no ad service yet; cannot show " + rewardedPlacement);
            return false;
        }
        self._ads.ShowRewardedAd(self.rewardedAdUnitId);
        return true;
    }

    public void LoadRewardedAd() => _ads?.LoadRewardedAd(rewardedAdUnitId);

    /// <summary>Seconds before the next load after this many failures in a row: 2, 4, 8 ... 64.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryPower, attempt));

    public void TrackingListenerNotDetermined() => OnTracking(AttStatus.NotDetermined);

    public void TrackingListenerRestricted() => OnTracking(AttStatus.Restricted);

    public void TrackingListenerDenied() => OnTracking(AttStatus.Denied);

    public void TrackingListenerAuthorized() => OnTracking(AttStatus.Authorized);

    // The answer may come at any time: analytics start again with it, but the rest of start-up (and
    // the shop's load it ends with) runs once, so a late answer reloads nothing.
    void OnTracking(AttStatus status)
    {
        _currentAttStatus = status;
        StartAnalytics();
        _ads?.SetHasUserConsent(HasConsent);
    }

    bool HasConsent => _currentAttStatus is AttStatus.NotDetermined or AttStatus.Authorized;

    IEnumerator Initialize()
    {
        StartAnalytics();
        StartMediation();
        Social.Service.Init(socialAppId, "en_US");
        yield return null;
        // Start-up is done: the game-wide controller opens the shop.
        Service<GlobalManager>().OnServicesInitialized();
    }

    void StartMediation()
    {
        _ads = AdMediation.Service;
        if (_ads is LocalRewardedAds local) local.Behaviour = AdBehaviourOption(GameOptions.Ads);
        if (!_subscribed)
        {
            _subscribed = true;
            _ads.Initialized += OnSdkInitialized;
        }
        _ads.SetHasUserConsent(HasConsent);
        _ads.SetSdkKey(sdkKey);
        _ads.Initialize();
    }

    static AdBehaviour AdBehaviourOption(string option) => option switch
    {
        "fail" => AdBehaviour.Fail,
        "none" => AdBehaviour.None,
        _ => AdBehaviour.Ok,
    };

    void OnSdkInitialized()
    {
        Log.Info("Tovimar: ad mediation initialised");
        if (_rewardedSubscribed || _ads == null) return;
        _rewardedSubscribed = true;
        _ads.RewardedAdLoaded += OnRewardedAdLoadedEvent;
        _ads.RewardedAdLoadFailed += OnRewardedAdLoadFailedEvent;
        _ads.RewardedAdDisplayed += OnRewardedAdDisplayedEvent;
        _ads.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        _ads.RewardedAdClicked += OnRewardedAdClickedEvent;
        _ads.RewardedAdHidden += OnRewardedAdHiddenEvent;
        _ads.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    void OnRewardedAdLoadedEvent(string adUnit) => _rewardRetryAttempt = 0;

    void OnRewardedAdLoadFailedEvent(string adUnit, string error)
    {
        _rewardRetryAttempt++;
        _retryAt = Time.UnscaledTimeAsDouble + RetryDelaySeconds(_rewardRetryAttempt);
    }

    void OnRewardedAdDisplayedEvent(string adUnit, AdInfo info) => AdEvent(AdAction.Show);

    void OnRewardedAdFailedToDisplayEvent(string adUnit, string error, AdInfo info)
    {
        AdEvent(AdAction.FailedShow);
        LoadRewardedAd();
    }

    void OnRewardedAdClickedEvent(string adUnit, AdInfo info) => AdEvent(AdAction.Clicked);

    void OnRewardedAdHiddenEvent(string adUnit, AdInfo info) => LoadRewardedAd();

    void OnRewardedAdReceivedRewardEvent(string adUnit, AdInfo info) => AdEvent(AdAction.RewardReceived);

    static void AdEvent(AdAction action) =>
        Analytics.Service.AdEvent(action, RewardedVideo, ADS_PROVIDER, World.Current.Services.Find<AdsManager>()?.RewardedPlacement ?? "");
}
