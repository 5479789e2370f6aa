/*
 * Decides when and where the cash bundle appears, from events of the GameManager on the same
 * object. Opening the shop sets a short first wait and subscribes to the loading event; Update
 * counts the wait down, and each loading start then checks whether a bundle is due. The stored
 * delegates let OnDestroy remove exactly what was added.
 */
namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// When the floating cash bundle shows up: first a few seconds after the shop opens, then once per
/// appear interval, each time the player starts loading while an ad is ready.
/// </summary>
public sealed class CashByAdsSchedule : Behaviour
{
    const float FirstCashByAdsSeconds = 5f;

    public CashByAds? cashByAds;
    public List<System.Numerics.Vector3> cashByAdsPoints = new();

    GameManager? _shop;
    EventsManager.EventShopOpened? _onOpened;
    EventsManager.EventLoadingStarted? _checkCashByAds;
    float _cashByAdsTimer;

    public float CashByAdsTimer => _cashByAdsTimer;

    protected override void Awake()
    {
        _shop = GameObject.GetComponent<GameManager>();
        if (_shop == null) return;
        _onOpened = OnShopOpened;
        _shop.EventsManager.OnShopOpened += _onOpened;
    }

    protected override void OnDestroy()
    {
        if (_shop == null) return;
        if (_onOpened != null) _shop.EventsManager.OnShopOpened -= _onOpened;
        // Still null if the shop never opened, as this subscription is made in OnShopOpened.
        if (_checkCashByAds != null) _shop.EventsManager.OnLoadingStarted -= _checkCashByAds;
    }

    void OnShopOpened()
    {
        _cashByAdsTimer = FirstCashByAdsSeconds;
        _checkCashByAds = CheckCashByAds;
        _shop!.EventsManager.OnLoadingStarted += _checkCashByAds;
    }

    protected override void Update()
    {
        var tutorial = FindService<ITutorialState>();
        // The wait stands still during the base tutorial. It may run below zero, which simply
        // means a bundle is due.
        if (tutorial == null || tutorial.IsBaseTutorialComplete) _cashByAdsTimer -= Time.DeltaTime;
    }

    public void ResetCashByAdsTimer() => _cashByAdsTimer = Settings.Instance.CashByAdsAppearIntervalSeconds;

    void CheckCashByAds(ProductType productType)
    {
        if (_cashByAdsTimer > 0f) return;
        var ads = FindService<AdsManager>();
        // Leaves the timer expired, so the next loading start tries again.
        if (ads == null || !ads.IsRewardedAdAvailable()) return;
        // Restarted before the checks below, so a bundle that is still visible uses up this turn.
        _cashByAdsTimer = Settings.Instance.CashByAdsAppearIntervalSeconds;
        if (cashByAds == null || !cashByAds.IsCanBeShown) return;
        // With three product types a value of 0.7 gives point 1 and 0.3 gives point 2; with one
        // type, or more than four, it is point 0.
        var point = CashByAdsPointIndex(_shop!.AvailableProductTypes.Count, Rand.Value);
        if (point < cashByAdsPoints.Count) cashByAds.Show(cashByAdsPoints[point], true);
    }

    /// <summary>Where the cash pick-up appears: near the newest shelves while the shop is small.</summary>
    public static int CashByAdsPointIndex(int availableTypes, float value) => availableTypes switch
    {
        2 => value > 0.5f ? 0 : 1,
        3 => value > 0.5f ? 1 : 2,
        4 => value > 0.5f ? 2 : 3,
        _ => 0,
    };
}
