/*
 * Ties one task at a time to the game event that fulfils it. Subscribe lets go of the former task,
 * shows the new one in the popup and attaches the handler for its type; Unsubscribe reads the
 * remembered task to detach that same handler. Single-step goals go from the event straight to the
 * manager's CompleteTask, while counted ones pass through Count. The running total is kept by the
 * manager, and only the target is held here.
 */
namespace Aisles.Game.Tasks;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>What the active task listens to on the event bus, and how its progress counts.</summary>
internal sealed class TaskProgress
{
    readonly TasksManager _manager;
    readonly EventsManager _events;
    /// <summary>
    /// The task whose handler is attached, or null. Its Type must not change meanwhile, because
    /// Unsubscribe uses it to choose the event to leave.
    /// </summary>
    Task? _subscribed;
    /// <summary>
    /// Set only for a TaskCountable and read only by Count; other tasks leave the former value in
    /// place.
    /// </summary>
    int _targetProductsCount;
    /// <summary>
    /// Each delegate is created on first use and kept, so later tasks of the same type attach it
    /// again without a new allocation.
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

    public TaskProgress(TasksManager manager, EventsManager events)
    {
        _manager = manager;
        _events = events;
    }

    /// <summary>
    /// Read from the manager at each use and may be null, so callers use a null-conditional call.
    /// </summary>
    TaskPopup? Popup => _manager._popup;

    void CompleteTask() => _manager.CompleteTask();

    /// <summary>Listens for what the task counts; a task already done is completed at once.</summary>
    public void Subscribe(Task task)
    {
        var e = _events;
        // Must run before _subscribed is replaced; otherwise the former handler would stay
        // attached and could complete the new task.
        Unsubscribe();
        _subscribed = task;
        if (task is TaskCountable countable)
        {
            _targetProductsCount = countable.TargetCount;
            // The count so far is passed in, so a resumed task opens at, say, 3/10 rather than
            // 0/10.
            Popup?.ShowCountableTask(countable, _manager.CollectedProductsCount);
        }
        else
        {
            Popup?.ShowNonCountableTask(task);
        }
        // GoToNextShop has no case: no event is attached for it.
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
                // Three task types share this event; the handler tells them apart.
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
                // The trade task is active now, so the wait for the trader's arrival ends before
                // its own event is attached.
                _manager.StopWaitingForTrader();
                e.OnTraderTaskCompleted += _onTraded ??= CompleteTask;
                break;
        }
        // Comes last so that the popup is filled and _subscribed is set before the manager
        // completes the task.
        if (_manager.IsTaskCompleted) CompleteTask();
    }

    public void Unsubscribe()
    {
        var e = _events;
        var task = _subscribed;
        // Cleared before anything else, so a second call does nothing and a handler still running
        // finds no task.
        _subscribed = null;
        if (task == null) return;
        switch (task.Type)
        {
            // Every type attached in Subscribe needs its matching line here, or its handler would
            // outlive the task.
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
    /// None for a task that is not about a product.
    /// </summary>
    ProductType ActiveProduct => (_subscribed as TaskTypeDependent)?.ProductType ?? ProductType.None;

    void OnLoadingStarted(ProductType type)
    {
        // One event counts as one step, and loads of other products are ignored.
        if (type == ActiveProduct) Count(1);
    }

    void OnNewTypeUnlocked(ProductType type)
    {
        if (type == ActiveProduct) CompleteTask();
    }

    void OnContainerUpgraded(ProductType type)
    {
        var task = _subscribed;
        if (task == null) return;
        // A counted task takes an upgrade of any product as one step. UpgradeAnyContainer is
        // completed by any single upgrade, UpgradeContainer only by one of its own product.
        if (task.Type == TaskType.UpgradeAnyContainerCountable) Count(1);
        else if (task.Type == TaskType.UpgradeAnyContainer || type == ActiveProduct) CompleteTask();
    }

    /// <summary>
    /// Both arguments are ignored, so it does not matter who cleaned up.
    /// </summary>
    void OnGarbageCleaned(Behaviour garbage, bool cleanedByPlayer) => CompleteTask();

    void OnMoneyIncreased(int amount) => Count(amount);

    void Count(int amount)
    {
        var task = _subscribed;
        if (task == null) return;
        // The value AddProgress returns is held against the target: 10 of 10 completes the task, 9
        // of 10 only updates the popup. Money can jump past the target, hence the greater-or-equal
        // test.
        if (_manager.AddProgress(amount) >= _targetProductsCount) CompleteTask();
        else Popup?.UpdateCount(task, amount);
    }
}
