/*
 * Forwards shop events and rewarded-ad events to the analytics service as custom events. The
 * constructor takes the shop's bus and the current ad service and subscribes at once, so a new
 * instance is already reporting; Dispose detaches it from both. Until then the two publishers hold
 * references to this object, so whoever creates it has to dispose it when the shop ends. Handlers
 * send a bare name, a name with one text value, or, for paid impressions, a list of pairs.
 */
namespace Aisles.Game.Services;

using System.Globalization;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;

/// <summary>Turns the shop's bus events into custom analytics events, for as long as the shop lives.</summary>
public sealed class GameplayAnalytics : IDisposable
{
    /// <summary>
    /// Enum.GetNames orders the names by value, so NameOf may use a value as an index only while
    /// ProductType counts up from 0 without gaps or shared values; a gap would shift the names
    /// after it.
    /// </summary>
    static readonly string[] TypeNames = Enum.GetNames<ProductType>();

    readonly EventsManager _events;
    readonly IRewardedAdService _ads;
    /// <summary>
    /// Reused for each paid impression; the six pairs added there fill its capacity exactly, so it
    /// does not grow.
    /// </summary>
    readonly List<KeyValuePair<string, string>> _impression = new(6);

    public GameplayAnalytics(EventsManager events)
    {
        _events = events;
        // Kept in a field so that unsubscribing reaches the same object that was subscribed to,
        // whatever AdMediation.Service returns by then.
        _ads = AdMediation.Service;
        SubscribeToEvents();
    }

    /// <summary>
    /// The constructor has already called this; a second call without UnsubscribeEvents between
    /// would attach each handler twice and send each event twice.
    /// </summary>
    public void SubscribeToEvents()
    {
        _events.OnNewContainerCreated += OnNewContainerCreated;
        _events.OnNewTypeUnlocked += OnNewTypeUnlocked;
        _events.OnLoadingStarted += OnStartedLoadingEvent;
        _events.OnUnloadingStarted += OnStartedUnloading;
        _events.OnCashOutEntered += OnCashOutEntered;
        _events.OnCashOutVisitor += OnCashOutVisitor;
        _events.OnLevelChanged += OnLevelChanged;
        _events.OnStarEarned += OnStarEarned;
        _events.OnTutorialCompleted += CompleteTutorial;
        _events.OnNewWorkerUnlocked += OnUnlockWorker;
        _events.OnNewCashierBought += OnBoughtCashier;
        _events.OnPlayerUpgraded += OnPlayerUpgraded;
        _events.OnContainerUpgraded += OnUpgradeContainer;
        _events.OnGarbageCleaned += OnGarbageCleanUp;
        _events.OnUpgradeWorker += OnUpgradeWorker;
        _events.OnBuyCashDesk += OnBuildCashDesk;
        _events.OnTradeTaskAvailable += OnTradeTaskAvailable;
        _events.OnTraderTaskCompleted += OnTradedTaskCompleted;
        _ads.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
        _ads.RewardedAdDisplayFailed += OnRewardedAdDisplayFailed;
        _ads.RewardedAdRevenuePaid += OnAdRevenuePaid;
    }

    public void Dispose() => UnsubscribeEvents();

    /// <summary>
    /// Mirrors SubscribeToEvents line by line: a handler added there but not removed here would go
    /// on reporting after the shop is gone.
    /// </summary>
    public void UnsubscribeEvents()
    {
        _events.OnNewContainerCreated -= OnNewContainerCreated;
        _events.OnNewTypeUnlocked -= OnNewTypeUnlocked;
        _events.OnLoadingStarted -= OnStartedLoadingEvent;
        _events.OnUnloadingStarted -= OnStartedUnloading;
        _events.OnCashOutEntered -= OnCashOutEntered;
        _events.OnCashOutVisitor -= OnCashOutVisitor;
        _events.OnLevelChanged -= OnLevelChanged;
        _events.OnStarEarned -= OnStarEarned;
        _events.OnTutorialCompleted -= CompleteTutorial;
        _events.OnNewWorkerUnlocked -= OnUnlockWorker;
        _events.OnNewCashierBought -= OnBoughtCashier;
        _events.OnPlayerUpgraded -= OnPlayerUpgraded;
        _events.OnContainerUpgraded -= OnUpgradeContainer;
        _events.OnGarbageCleaned -= OnGarbageCleanUp;
        _events.OnUpgradeWorker -= OnUpgradeWorker;
        _events.OnBuyCashDesk -= OnBuildCashDesk;
        _events.OnTradeTaskAvailable -= OnTradeTaskAvailable;
        _events.OnTraderTaskCompleted -= OnTradedTaskCompleted;
        _ads.RewardedAdReceivedReward -= OnRewardedAdReceivedReward;
        _ads.RewardedAdDisplayFailed -= OnRewardedAdDisplayFailed;
        _ads.RewardedAdRevenuePaid -= OnAdRevenuePaid;
    }

    /// <summary>
    /// Takes the name from the table, which makes no new string; a value outside it, such as -1,
    /// falls back to ToString, which gives "-1".
    /// </summary>
    static string NameOf(ProductType type)
    {
        var i = (int)type;
        return i >= 0 && i < TypeNames.Length ? TypeNames[i] : type.ToString();
    }

    /// <summary>
    /// The name goes out exactly as written in the handlers, so respelling one would make analytics
    /// count it as a different event.
    /// </summary>
    static void Send(string name) => Analytics.Service.CustomEvent(name);

    static void Send(string name, string value) => Analytics.Service.CustomEvent(name, value);

    void OnNewContainerCreated() => Send("container_created");

    void OnNewTypeUnlocked(ProductType t) => Send("new_product_unlocked", NameOf(t));

    void OnStartedLoadingEvent(ProductType t) => Send("start_loading_product", NameOf(t));

    void OnStartedUnloading(ProductType t) => Send("start_unloading_product", NameOf(t));

    void OnCashOutEntered() => Send("cash_out_entered");

    void OnCashOutVisitor() => Send("cash_out_visitor");

    void OnLevelChanged() => Send("level_changed");

    void OnStarEarned() => Send("star_earned");

    void CompleteTutorial() => Send("tutorial_completed");

    void OnUnlockWorker() => Send("new_worker_unlocked");

    void OnBoughtCashier() => Send("casher_bought");

    void OnPlayerUpgraded() => Send("player_upgraded");

    void OnUpgradeContainer(ProductType type) => Send("container_upgraded", NameOf(type));

    /// <summary>
    /// The garbage object itself is not reported, only who cleaned it: true sends "player", false
    /// sends "bot".
    /// </summary>
    void OnGarbageCleanUp(Behaviour garbage, bool cleanedByPlayer) => Send("trash_cleaned", cleanedByPlayer ? "player" : "bot");

    void OnUpgradeWorker() => Send("worker_upgraded");

    void OnBuildCashDesk() => Send("cashdeck_builded");

    void OnTradeTaskAvailable() => Send("bob_task_avaliable");

    void OnTradedTaskCompleted() => Send("bob_task_completed");

    /// <summary>
    /// The value is the placement carried by the ad info, so rewards can be told apart by offer.
    /// </summary>
    void OnRewardedAdReceivedReward(string adUnit, AdInfo info) => Send("rewarded_ad_successful", info.Placement);

    /// <summary>
    /// Here the value is the error text; the placement is not sent.
    /// </summary>
    void OnRewardedAdDisplayFailed(string adUnit, string error, AdInfo info) => Send("rewardedad_fail", error);

    /// <summary>
    /// AdsManager answers the same ad event with an app event of the same six keys; this one is a
    /// custom event whose values are all text.
    /// </summary>
    void OnAdRevenuePaid(string adUnit, AdInfo info)
    {
        // The list still holds the previous impression; without this a second one would go out
        // with twelve pairs.
        _impression.Clear();
        _impression.Add(new("ad_platform", AdsManager.AdPlatform));
        _impression.Add(new("ad_source", info.NetworkName));
        _impression.Add(new("ad_unit_name", info.AdUnitIdentifier));
        _impression.Add(new("ad_format", info.AdFormat));
        // The invariant culture keeps the decimal point: 0.5 is sent as "0.5" even where the
        // player's locale would write "0,5".
        _impression.Add(new("value", info.Revenue.ToString(CultureInfo.InvariantCulture)));
        _impression.Add(new("currency", "USD"));
        Analytics.Service.CustomEvent("ad_impression", _impression);
    }
}
