/*
 * Carries notices between the features of one shop, so that a sender needs no reference to its
 * listeners. A sender calls a dispatch method, which raises the matching event with the same
 * arguments and returns once the subscribers have run. GameManager creates one bus per instance,
 * so subscriptions belong to that shop and not to the process. The bus stores and replays nothing:
 * whoever subscribes after a raise has missed it. An exception in a subscriber skips those after
 * it and reaches the sender.
 */
namespace Aisles.Game.Core;

using Aisles.Platform.Scene;

/// <summary>
/// The shop scene's event bus. Subscribers run synchronously in subscription order; a delegate
/// is immutable, so one that unsubscribes during a raise leaves the rest of that raise intact.
/// </summary>
public sealed class EventsManager
{
    /// <summary>
    /// Delegate types with equal signatures are still distinct types: a method can subscribe to
    /// several of these events, but a delegate variable of one type cannot be added to an event of
    /// another.
    /// </summary>
    public delegate void EventBuildZonesChanged();
    public delegate void EventNewContainerCreated();
    public delegate void EventNewTypeUnlocked(ProductType t);
    public delegate void EventLoadingStarted(ProductType t);
    public delegate void EventUnloadingStarted(ProductType t);
    public delegate void EventCashOutEntered();
    public delegate void EventCashOutVisitor();
    public delegate void EventMoneyIncreased(int amount);
    public delegate void EventSavesLoadingFinished();
    public delegate void EventLevelChanged();
    public delegate void EventStarEarned();
    public delegate void TutorialCompleted();
    public delegate void NewWorkerUnlocked();
    public delegate void NewCashierBought();
    public delegate void PlayerUpgraded();
    public delegate void ContainerUpgraded(ProductType type);
    /// <summary>The garbage goes as the scene object it is, so the bus needs no staff types.</summary>
    public delegate void GarbageCleaned(Behaviour garbage, bool cleanedByPlayer);
    public delegate void GarbageSpawned();
    public delegate void GetMoneyFromCashRegister(int count);
    public delegate void UpgradeWorker();
    public delegate void BuiltCashDesk();
    public delegate void TraderTaskAvailable();
    public delegate void TraderTaskCompleted();
    public delegate void TraderEventEnded();
    public delegate void TicketsCountChanged();
    public delegate void TaskCompleted(IClaimedTask task);
    public delegate void ProductTaken(ProductType type);
    public delegate void ProductStockedByWorker();
    public delegate void EventShopOpened();
    public delegate void ShelfUpgradeStarted();
    public delegate void WorkersManaged();

    public event EventBuildZonesChanged? OnBuildZonesChanged;
    public event EventNewContainerCreated? OnNewContainerCreated;
    public event EventNewTypeUnlocked? OnNewTypeUnlocked;
    public event EventLoadingStarted? OnLoadingStarted;
    public event EventUnloadingStarted? OnUnloadingStarted;
    public event EventCashOutEntered? OnCashOutEntered;
    public event EventCashOutVisitor? OnCashOutVisitor;
    /// <summary>
    /// The amount is the gain, not the new total. GameManager.MoneyCount raises this before it
    /// stores the value: going from 100 to 140 passes 40 while MoneyCount still reads 100, and a
    /// handler that sets MoneyCount has its value overwritten when the setter resumes. Spending
    /// raises nothing, nor does copying the saved total in at load.
    /// </summary>
    public event EventMoneyIncreased? OnEventMoneyIncreased;
    /// <summary>
    /// Raised by the loading routine once the shop's data is loaded and IsLoadingFinished is true,
    /// but before EnableSaves is called. The shop log and audio are given the bus later in that
    /// routine, so subscriptions they make then miss this raise.
    /// </summary>
    public event EventSavesLoadingFinished? OnSavesLoadingFinished;
    /// <summary>The shop's saves are read and its listeners have had their say: its floor starts to run.</summary>
    public event EventShopOpened? OnShopOpened;
    /// <summary>The player paid for a shelf's upgrade.</summary>
    public event ShelfUpgradeStarted? OnShelfUpgradeStarted;
    /// <summary>The player opened the workers' dialog while more than one worker was hired.</summary>
    public event WorkersManaged? OnWorkersManaged;
    /// <summary>
    /// GameManager's CurrentLevel setter does not raise this; code that changes the level must call
    /// DispatchLevelChanged for subscribers to hear of it.
    /// </summary>
    public event EventLevelChanged? OnLevelChanged;
    public event EventStarEarned? OnStarEarned;
    public event TutorialCompleted? OnTutorialCompleted;
    public event NewWorkerUnlocked? OnNewWorkerUnlocked;
    public event NewCashierBought? OnNewCashierBought;
    public event PlayerUpgraded? OnPlayerUpgraded;
    public event ContainerUpgraded? OnContainerUpgraded;
    public event GarbageCleaned? OnGarbageCleaned;
    public event GarbageSpawned? OnGarbageSpawned;
    public event GetMoneyFromCashRegister? OnGetMoneyFromCashRegister;
    public event UpgradeWorker? OnUpgradeWorker;
    public event BuiltCashDesk? OnBuyCashDesk;
    public event TraderTaskAvailable? OnTradeTaskAvailable;
    public event TraderTaskCompleted? OnTraderTaskCompleted;
    public event TraderEventEnded? OnTraderEventEnded;
    /// <summary>
    /// GameManager.TicketsCount stores its value before raising this, so handlers read the new
    /// count there, while GlobalManager still holds the old one. Setting an equal count raises it
    /// too.
    /// </summary>
    public event TicketsCountChanged? OnTicketsCountChanged;
    public event TaskCompleted? OnTaskCompleted;
    public event ProductTaken? OnProductTaken;
    public event ProductStockedByWorker? OnProductStockedByWorker;

    /// <summary>
    /// Only the declaring class may raise an event, hence these methods for outside senders. The
    /// null check covers an event without subscribers, where the call does nothing.
    /// </summary>
    public void DispatchBuildZonesChangedEvent() => OnBuildZonesChanged?.Invoke();

    public void DispatchNewContainerCreated() => OnNewContainerCreated?.Invoke();

    public void DispatchNewTypeUnlocked(ProductType t) => OnNewTypeUnlocked?.Invoke(t);

    public void DispatchStartedLoading(ProductType type) => OnLoadingStarted?.Invoke(type);

    public void DispatchStartedUnloading(ProductType type) => OnUnloadingStarted?.Invoke(type);

    public void DispatchCashOutEntered() => OnCashOutEntered?.Invoke();

    public void DispatchCashOutVisitor() => OnCashOutVisitor?.Invoke();

    public void DispatchMoneyIncreased(int amount) => OnEventMoneyIncreased?.Invoke(amount);

    public void DispatchSavesLoadingFinished() => OnSavesLoadingFinished?.Invoke();

    public void DispatchLevelChanged() => OnLevelChanged?.Invoke();

    public void DispatchStarEarned() => OnStarEarned?.Invoke();

    public void CompleteTutorial() => OnTutorialCompleted?.Invoke();

    public void DispatchUnlockWorker() => OnNewWorkerUnlocked?.Invoke();

    public void DispatchBoughtCashier() => OnNewCashierBought?.Invoke();

    public void DispatchPlayerUpgraded() => OnPlayerUpgraded?.Invoke();

    public void DispatchUpgradeContainer(ProductType type) => OnContainerUpgraded?.Invoke(type);

    public void DispatchGarbageCleanUp(Behaviour garbage, bool cleanedByPlayer) => OnGarbageCleaned?.Invoke(garbage, cleanedByPlayer);

    public void DispatchGarbageSpawned() => OnGarbageSpawned?.Invoke();

    public void DispatchGetMoneyFromCashRegister(int count) => OnGetMoneyFromCashRegister?.Invoke(count);

    public void DispatchUpgradeWorker() => OnUpgradeWorker?.Invoke();

    /// <summary>
    /// Raises OnBuyCashDesk; the event and its dispatch method differ in name, so search for both
    /// when tracing it.
    /// </summary>
    public void DispatchBuildCashDesk() => OnBuyCashDesk?.Invoke();

    public void DispatchTradeTaskAvailable() => OnTradeTaskAvailable?.Invoke();

    public void DispatchTradedTaskCompleted() => OnTraderTaskCompleted?.Invoke();

    public void DispatchTraderEventEnded() => OnTraderEventEnded?.Invoke();

    public void DispatchTicketsCountChanged() => OnTicketsCountChanged?.Invoke();

    public void DispatchTaskCompleted(IClaimedTask task) => OnTaskCompleted?.Invoke(task);

    /// <summary>A customer took a product off a shelf (and will pay for it at the desk).</summary>
    public void DispatchProductTaken(ProductType type) => OnProductTaken?.Invoke(type);

    public void DispatchProductStockedByWorker() => OnProductStockedByWorker?.Invoke();

    /// <summary>
    /// Follows DispatchSavesLoadingFinished in the loading routine with no yield between, so
    /// handlers of that event have finished before these start, within the same frame.
    /// </summary>
    public void DispatchShopOpened() => OnShopOpened?.Invoke();

    public void DispatchShelfUpgradeStarted() => OnShelfUpgradeStarted?.Invoke();

    public void DispatchWorkersManaged() => OnWorkersManaged?.Invoke();
}
