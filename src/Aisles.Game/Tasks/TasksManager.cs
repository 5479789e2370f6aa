namespace Aisles.Game.Tasks;

using Aisles.Platform;
using System.Collections;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Platform.Services;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// Walks the shop's chain of tasks: one goal at a time, the first that can still be reached,
/// counted from the event bus, marked done, and claimed by the player for its reward.
/// </summary>
public class TasksManager : Behaviour
{
    const float StartDelay = 1f;
    const float NextTaskDelay = 2f;
    const float SecondTaskCheckDelay = 1f;
    const int SecondTaskMoney = 70;

    public Task[] _tasks = [];
    public Button? _getRewardButton;
    public Button? _taskButton;
    public TaskPopup? _popup;
    public TaskNavigator? _navigator;
    public GameObject? _hand;

    /// <summary>The remote configuration value that turns the chain off when it is "0".</summary>
    public const string RemoteSwitch = "tasks";

    int _collectedProducts;
    TaskRecord? _record;
    bool _canShowSecondTask;
    bool _disableTasks;
    bool _isStarted;
    bool _secondTaskChecked;
    TaskProgress? _progress;
    EventsManager? _events;
    EventsManager.TraderTaskAvailable? _onTraderArrived;
    EventsManager.EventCashOutVisitor? _onCashOut;
    // Every customer served asks for the check until it passes: the call is made once.
    Action? _checkSecondTask;

    sealed class Claims
    {
        public int Rewards;
    }

    /// <summary>Rewards claimed since this world started, in any shop.</summary>
    public static int RewardsClaimed(World world) => world.Services.GetOrAdd<Claims>().Rewards;

    /// <summary>Index of the active task.</summary>
    public int TaskID { get; set; }

    public Task? ActiveTask { get; private set; }

    /// <summary>The active task is done and waits for its reward to be claimed.</summary>
    public bool IsTaskCompleted { get; set; }

    /// <summary>While the tutorial task is up, its popup says what the arrow's stop is for.</summary>
    public void ShowTutorialHint()
    {
        if (ActiveTask is { Type: TaskType.Tutorial } && FindService<TutorialManager>()?.CurrentHint is { } hint) _popup?.SetDescription(hint);
    }

    /// <summary>The reward button, while the popup shows a finished task's face and a tap claims it.</summary>
    public Button? ClaimableReward => IsTaskCompleted && _popup is { IsCompletedShown: true } ? _getRewardButton : null;

    public int CollectedProductsCount => _collectedProducts;

    public bool IsStarted => _isStarted;

    /// <summary>The chain has read its state from the saves, so saving writes it back.</summary>
    public bool HasSavedState { get; private set; }

    public SavedTasks SavedState => new(TaskID, _collectedProducts, IsTaskCompleted, _canShowSecondTask);

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _record = new TaskRecord(this);
        FindService<SaveDataManager>()?.Add(_record, RecordReading.ByItsOwner);
    }

    static readonly WaitForSecondsRealtime StartWait = new(StartDelay);

    protected override void Start()
    {
        _events = Service<GameManager>().EventsManager;
        if (_events != null) _progress = new TaskProgress(this, _events);
        TakeSavedState();
        StartCoroutine(BeginLater());
    }

    // Taken at once, so a save in the second before the chain begins writes back what was read.
    void TakeSavedState()
    {
        var save = FindService<SaveDataManager>();
        // Once the clothes shop exists the food shop runs no tasks, and its chain must not touch theirs.
        if (save != null && save.IsClothesShopUnlocked && IsFoodShop) return;
        if (save != null && _record != null) save.Read(_record);
        else Resume(default);
    }

    /// <summary>Takes up the chain where the saves left it.</summary>
    internal void Resume(SavedTasks state)
    {
        TaskID = state.TaskId;
        _collectedProducts = state.Progress;
        IsTaskCompleted = state.IsCompleted;
        _canShowSecondTask = _secondTaskChecked = state.CanShowSecondTask;
        HasSavedState = true;
    }

    IEnumerator BeginLater()
    {
        yield return StartWait;
        Begin();
    }

    protected override void OnDestroy()
    {
        _progress?.Unsubscribe();
        if (_events != null)
        {
            if (_onTraderArrived != null) _events.OnTradeTaskAvailable -= _onTraderArrived;
            if (_onCashOut != null) _events.OnCashOutVisitor -= _onCashOut;
        }
        FindService<SaveDataManager>()?.Remove(_record);
        GameObject.World.Services.Clear(this);
    }

    static bool IsFoodShop => World.Current.Services.Get<GameManager>().GameObject.World.Scenes.ActiveSceneName == SceneNames.FoodShop;

    void Begin()
    {
        _disableTasks = Analytics.Service.GetRemoteConfigValue(RemoteSwitch, "1") == "0";
        if (!HasSavedState || _disableTasks || _events == null) return;
        if (TaskID > _tasks.Length)
        {
            if (FindService<SaveDataManager>() != null) TaskRecord.KeepIndexAside(Prefs.Store, TaskID, _tasks.Length);
            TaskID = _tasks.Length;
            return;
        }
        var saved = TaskID;
        var tutorial = FindService<TutorialManager>();
        var tutorialDone = tutorial == null || tutorial.IsBaseTutorialComplete;
        var shop = Service<GameManager>();
        // A done task keeps its place until it is claimed, reachable or not.
        if (!IsTaskCompleted)
        {
            if (TaskID == 0 && tutorialDone && shop.IsProductAvailable(ProductType.Tomato) && IsFoodShop) TaskID = CatchUpIndex(shop);
            while (TaskID + 1 < _tasks.Length && !TaskReach.CanBeReached(_tasks[TaskID]) && !TaskReach.WaitsForTrader(_tasks[TaskID])) TaskID++;
        }
        if (TaskID >= _tasks.Length) return;
        ActiveTask = _tasks[TaskID];
        if (!IsTaskCompleted && !TaskReach.CanBeReached(ActiveTask) && !TaskReach.WaitsForTrader(ActiveTask)) return;
        // Counted progress belongs to the task it was counted for.
        if (TaskID != saved) _collectedProducts = 0;
        _isStarted = true;
        _taskButton?.OnClick.AddListener(ShowTarget);
        _getRewardButton?.OnClick.AddListener(GetReward);
        if (IsFoodShop && TaskID <= 1)
        {
            if (TaskID == 0 && tutorialDone && !IsTaskCompleted) TaskID = 1;
            if (!_canShowSecondTask)
            {
                _onCashOut = ShowSecondTask;
                _checkSecondTask = CheckSecondTask;
                _events.OnCashOutVisitor += _onCashOut;
            }
        }
        InitializeActiveTask();
    }

    /// <summary>A save from before the chain: start after the task that unlocked the newest product.</summary>
    int CatchUpIndex(GameManager shop)
    {
        for (var t = (int)ProductType.Coconut; t >= 0; t--)
        {
            var type = (ProductType)t;
            if (!shop.IsProductAvailable(type)) continue;
            for (var i = 0; i < _tasks.Length; i++)
                if (_tasks[i] is TaskTypeDependent { Type: TaskType.UnlockNewProduct } d && d.ProductType == type) return i + 1;
            break;
        }
        return 2;
    }

    /// <summary>Activates the next task that can be reached, skipping those that cannot.</summary>
    public void InitializeActiveTask()
    {
        if (!_isStarted || _events == null) return;
        while (TaskID < _tasks.Length)
        {
            ActiveTask = _tasks[TaskID];
            if (IsTaskCompleted || TaskReach.CanBeReached(ActiveTask))
            {
                if (TaskID == 1 && IsFoodShop && !_canShowSecondTask) return;
                _progress?.Subscribe(ActiveTask);
                return;
            }
            if (TaskReach.WaitsForTrader(ActiveTask))
            {
                if (_onTraderArrived == null)
                {
                    _onTraderArrived = OnTraderArrived;
                    _events.OnTradeTaskAvailable += _onTraderArrived;
                }
                return;
            }
            TaskID++;
        }
        ActiveTask = null;
    }

    /// <summary>The trade task is up: its wait for the trader's first arrival is over.</summary>
    internal void StopWaitingForTrader()
    {
        if (_events != null && _onTraderArrived != null) _events.OnTradeTaskAvailable -= _onTraderArrived;
        _onTraderArrived = null;
    }

    /// <summary>Counts toward the active task and gives the new total.</summary>
    internal int AddProgress(int amount) => _collectedProducts += amount;

    void OnTraderArrived()
    {
        if (_events != null && _onTraderArrived != null) _events.OnTradeTaskAvailable -= _onTraderArrived;
        _onTraderArrived = null;
        InitializeActiveTask();
    }

    /// <summary>Marks the active task done; the popup waits for the claim.</summary>
    public void CompleteTask()
    {
        if (ActiveTask == null) return;
        IsTaskCompleted = true;
        _progress?.Unsubscribe();
        _popup?.MarkAsCompleted();
        _collectedProducts = 0;
    }

    /// <summary>Claims the done task's reward and moves on to the next task a little later.</summary>
    public void GetReward()
    {
        if (!IsTaskCompleted || ActiveTask == null) return;
        var task = ActiveTask;
        Pay(task);
        IsTaskCompleted = false;
        TaskID++;
        GameObject.World.Services.GetOrAdd<Claims>().Rewards++;
        // Told once the claim is whole, so a listener that saves (an achievement) saves it whole too.
        _events?.DispatchTaskCompleted(task);
        // The reward and the next index go into one save: a kill after it loses neither, and before it
        // the task is still there to claim.
        Service<SaveDataManager>().SaveData();
        Tweens.DelayedCall(NextTaskDelay, static m => { if (!m.IsDestroyed) m.InitializeActiveTask(); }, this);
        _popup?.Hide();
        ActiveTask = null;
    }

    static void Pay(Task task)
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return;
        if (task.IsPremium) shop.TicketsCount += task.Reward;
        else shop.AddMoney(task.Reward);
    }

    /// <summary>In the food shop the second task waits for a served customer and 70 money.</summary>
    public void ShowSecondTask()
    {
        if (_secondTaskChecked) return;
        Tweens.DelayedCall(SecondTaskCheckDelay, _checkSecondTask ??= CheckSecondTask);
    }

    void CheckSecondTask()
    {
        if (IsDestroyed || _canShowSecondTask) return;
        var shop = FindService<GameManager>();
        if (shop == null || shop.MoneyCount < SecondTaskMoney) return;
        _canShowSecondTask = true;
        _secondTaskChecked = true;
        InitializeActiveTask();
    }

    public void ShowTarget()
    {
        if (ActiveTask != null) _navigator?.ShowTarget(ActiveTask);
    }

    protected override void Update()
    {
        if (ActiveTask == null) return;
        if (ActiveTask.Type == TaskType.UpgradeWorker && _hand != null && Input.GetPointerDown()) _hand.SetActive(false);
        // A development shortcut, there only with cheats on.
        if (GameOptions.Cheats && Input.GetKeyDown(Key.E) && !IsTaskCompleted) CompleteTask();
    }
}
