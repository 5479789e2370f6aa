/*
 * Shows the stall's board in the Away state only, with a countdown and a button that starts a
 * rewarded ad. OnStateChanged leads to Show or Hide; Show wires the button once, restarts the
 * pop-in and looks for an ad at once. From then on Update turns the board, refreshes the countdown
 * and repeats the ad check on a timer until an ad is found.
 */
namespace Aisles.Game.Trader;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Services;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>The board at the stall while the trader is away: his return countdown, and an ad to bring him now.</summary>
public class TraderAwayUi : Behaviour, ITraderStateView
{
    const float AdsCheckSeconds = 20f;
    /// <summary>
    /// Captures nothing, so the manager is looked up when the callback runs, not when the ad is
    /// started.
    /// </summary>
    static readonly Action SpeedUp = static () => World.Current.Services.Find<TraderManager>()?.OnSpeedUpUsed();

    public TraderWorldButton? buyButton;
    public TextMesh? timerText;

    float _timerAdsCheck;
    bool _isAdsActive;
    bool _isInitialized;

    public bool IsAdsActive => _isAdsActive;

    void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        if (buyButton != null) buyButton.onClick = Buy;
    }

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        if (state == TraderManager.State.Away) Show(isAnimated);
        else Hide(isAnimated);
    }

    public void OnRequestUpgraded()
    {
    }

    public void Show(bool isAnimated)
    {
        Init();
        GameObject.SetActive(true);
        Transform.DoKill();
        if (isAnimated)
        {
            Transform.LocalScale = Vector3.Zero;
            Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        }
        else
        {
            Transform.LocalScale = Vector3.One;
        }
        CheckAds();
    }

    public void Hide(bool isAnimated)
    {
        _ = isAnimated;
        GameObject.SetActive(false);
    }

    void CheckAds()
    {
        _timerAdsCheck = 0;
        // A missing ad service counts as no ad, which hides the button.
        _isAdsActive = FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false;
        buyButton?.SetActive(_isAdsActive);
    }

    // The away board offers an ad only.
    void Buy()
    {
        var ads = FindService<AdsManager>();
        // Asks the service again, because the stored flag may date from a check made long before
        // the press.
        if (ads == null || !ads.IsRewardedAdAvailable()) return;
        ads.ShowRewardedAd(AdsManager.Placement.TraderSpeedUp, SpeedUp, null);
    }

    protected override void Update()
    {
        TraderFacing.FaceAway(Transform);
        var trader = FindService<TraderManager>();
        if (trader != null && timerText != null)
        {
            var text = TraderTimeText.Long(trader.TimeToStateChange);
            if (!ReferenceEquals(text, timerText.Text)) timerText.Text = text;
        }
        // Polling stops once an ad is found; the flag then stays set until the next Show runs a
        // new check.
        if (_isAdsActive) return;
        _timerAdsCheck += Time.DeltaTime;
        if (_timerAdsCheck >= AdsCheckSeconds) CheckAds();
    }
}
