/*
 * Connects the chain's active task to the event that fulfils it and turns such events into
 * progress. SubscribeToEvents detaches the former task, fills the popup, attaches one handler by
 * task type and completes at once a task already marked done. Handlers either call CompleteTask
 * directly or add to _collectedProducts through Count. Unsubscribe depends on _subscribed still
 * naming the task that was attached, so the two switches have to cover the same types and events.
 */
namespace Aisles.Game.Tasks;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>What the active task listens to on the event bus, and how its progress counts.</summary>
public partial class TasksManager
{
    /// <summary>
    /// These fields keep each handler after its first use, so attaching it again allocates nothing
    /// and detaching passes the very delegate that was added.
    /// </summary>
    EventsManager.TutorialCompleted? _onTutorial;
    EventsManager.EventLoadingStarted? _onLoading;
    EventsManager.EventNewTypeUnlocked? _onUnlocked;
    EventsManager.NewCashierBought? _onCashier;
    EventsManager.ContainerUpgraded? _onUpgraded;
    EventsManager.NewWorkerUnlocked? _onWorker;
    EventsManager.PlayerUpgraded? _onPlayer;
    EventsManager.GarbageCleaned? _onGarbage;
    EventsManager.EventMoneyIncreased? _onMoney;
    EventsManager.UpgradeWorker? _onWorkerUpgraded;
    EventsManager.BuiltCashDesk? _onCashDesk;
    EventsManager.TraderTaskCompleted? _onTraded;

    void SubscribeToEvents(Task task)
    {
        // The event bus must be set before this is called; unlike Unsubscribe, this method does
        // not allow for null.
        var e = _events!;
        // Has to come before _subscribed is overwritten, since the old task's type decides which
        // event is left.
        Unsubscribe();
        _subscribed = task;
        if (task is TaskCountable countable)
        {
            // The target changes only for counted tasks. The total is not reset here, so the popup
            // opens with whatever _collectedProducts already holds, as after a restart.
            _targetProductsCount = countable.TargetCount;
            _popup?.ShowCountableTask(countable, _collectedProducts);
        }
        else
        {
            _popup?.ShowNonCountableTask(task);
        }
        // A type without a case, such as GoToNextShop, gets its popup but no event.
        switch (task.Type)
        {
            case TaskType.Tutorial:
                e.OnTutorialCompleted += _onTutorial ??= CompleteTask;
                break;
            case TaskType.CollectProducts:
                e.OnLoadingStarted += _onLoading ??= OnLoadingStarted;
                break;
            case TaskType.UnlockNewProduct:
                e.OnNewTypeUnlocked += _onUnlocked ??= OnNewTypeUnlocked;
                break;
            case TaskType.UnlockCashier:
                e.OnNewCashierBought += _onCashier ??= CompleteTask;
                break;
            case TaskType.UpgradeContainer:
            case TaskType.UpgradeAnyContainer:
            case TaskType.UpgradeAnyContainerCountable:
                // One handler serves all three upgrade types and looks at the task to decide what
                // an upgrade is worth.
                e.OnContainerUpgraded += _onUpgraded ??= OnContainerUpgraded;
                break;
            case TaskType.UnlockWorker:
                e.OnNewWorkerUnlocked += _onWorker ??= CompleteTask;
                break;
            case TaskType.UpgradePlayer:
                e.OnPlayerUpgraded += _onPlayer ??= CompleteTask;
                break;
            case TaskType.GarbageCleanUp:
                e.OnGarbageCleaned += _onGarbage ??= OnGarbageCleaned;
                break;
            case TaskType.GetMoney:
                e.OnEventMoneyIncreased += _onMoney ??= OnMoneyIncreased;
                break;
            case TaskType.UpgradeWorker:
                e.OnUpgradeWorker += _onWorkerUpgraded ??= CompleteTask;
                break;
            case TaskType.UnlockCashRegister:
                e.OnBuyCashDesk += _onCashDesk ??= CompleteTask;
                break;
            case TaskType.TradeWithBob:
                // Once the trade task is active, the arrival listener has done its work. Clearing
                // the field as well records that nobody is waiting, so a later pass skips the
                // removal.
                if (_onTraderArrived != null) e.OnTradeTaskAvailable -= _onTraderArrived;
                _onTraderArrived = null;
                e.OnTraderTaskCompleted += _onTraded ??= CompleteTask;
                break;
        }
        // A task can be done with its reward still unclaimed. Completing it only after the switch
        // means the popup and handler are in place first.
        if (IsTaskCompleted) CompleteTask();
    }

    void Unsubscribe()
    {
        var e = _events;
        var task = _subscribed;
        // Forgotten even when there is no event bus, so a repeated call returns early.
        _subscribed = null;
        if (e == null || task == null) return;
        switch (task.Type)
        {
            case TaskType.Tutorial: e.OnTutorialCompleted -= _onTutorial; break;
            case TaskType.CollectProducts: e.OnLoadingStarted -= _onLoading; break;
            case TaskType.UnlockNewProduct: e.OnNewTypeUnlocked -= _onUnlocked; break;
            case TaskType.UnlockCashier: e.OnNewCashierBought -= _onCashier; break;
            case TaskType.UpgradeContainer:
            case TaskType.UpgradeAnyContainer:
            case TaskType.UpgradeAnyContainerCountable: e.OnContainerUpgraded -= _onUpgraded; break;
            case TaskType.UnlockWorker: e.OnNewWorkerUnlocked -= _onWorker; break;
            case TaskType.UpgradePlayer: e.OnPlayerUpgraded -= _onPlayer; break;
            case TaskType.GarbageCleanUp: e.OnGarbageCleaned -= _onGarbage; break;
            case TaskType.GetMoney: e.OnEventMoneyIncreased -= _onMoney; break;
            case TaskType.UpgradeWorker: e.OnUpgradeWorker -= _onWorkerUpgraded; break;
            case TaskType.UnlockCashRegister: e.OnBuyCashDesk -= _onCashDesk; break;
            case TaskType.TradeWithBob: e.OnTraderTaskCompleted -= _onTraded; break;
        }
    }

    /// <summary>
    /// Falls back to None when the active task has no product, or when there is no active task.
    /// </summary>
    ProductType ActiveProduct => (_subscribed as TaskTypeDependent)?.ProductType ?? ProductType.None;

    void OnLoadingStarted(ProductType type)
    {
        // Adds one for each load of the task's own product, whatever else is being loaded.
        if (type == ActiveProduct) Count(1);
    }

    void OnNewTypeUnlocked(ProductType type)
    {
        // Unlocking a different product leaves the task open.
        if (type == ActiveProduct) CompleteTask();
    }

    void OnContainerUpgraded(ProductType type)
    {
        var task = _subscribed;
        if (task == null) return;
        // Order matters: the counted type is dealt with first, so a single upgrade adds a step
        // instead of finishing it. The product is compared only for UpgradeContainer.
        if (task.Type == TaskType.UpgradeAnyContainerCountable) Count(1);
        else if (task.Type == TaskType.UpgradeAnyContainer || type == ActiveProduct) CompleteTask();
    }

    /// <summary>
    /// Any cleaned piece completes the task, whether or not the player did it.
    /// </summary>
    void OnGarbageCleaned(Behaviour garbage, bool cleanedByPlayer) => CompleteTask();

    /// <summary>
    /// Money counts by its amount, so an increase of 50 is 50 steps.
    /// </summary>
    void OnMoneyIncreased(int amount) => Count(amount);

    void Count(int amount)
    {
        var task = _subscribed;
        // An event may still reach its handler after Unsubscribe if it was already being raised;
        // without a task nothing is counted.
        if (task == null) return;
        // The total may pass the target: at 90 of 100, a gain of 25 makes 115 and completes the
        // task. The popup gets only the step, and only while the target is not reached.
        _collectedProducts += amount;
        if (_collectedProducts >= _targetProductsCount) CompleteTask();
        else _popup?.UpdateCount(task, amount);
    }
}
