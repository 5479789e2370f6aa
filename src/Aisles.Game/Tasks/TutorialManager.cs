namespace Aisles.Game.Tasks;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// The first-time guide of the food shop: an arrow over the place of whatever the player has to do
/// next, read from the shop itself each frame, so a restart or a step done early never leaves it
/// asking for something already done; the short camera moves to points of interest that other
/// parts ask for; and the one-off hint flags other parts read.
/// </summary>
public class TutorialManager : Behaviour, ITutorialState
{
    const float CameraStepSeconds = 1.2f;
    const float StepDelay = 0.5f;

    /// <summary>Where the arrow stands for each step, by <see cref="GuideStep"/>.</summary>
    public List<Transform> arrowPoints = new();
    /// <summary>What the task popup says for each step, by <see cref="GuideStep"/>.</summary>
    /// <summary>Each arrow stop's line, as a key of the string tables.</summary>
    public List<string> arrowHints = new();

    /// <summary>Points near the shelves the first customers must use, in order.</summary>
    public List<Vector3> tutorialContainersBuildZones = new();

    // The furthest step reached, as saved: past ServeCustomer the first customer has been served,
    // past CollectMoney the first money has been picked up.
    int _targetIndex = -1;
    TutorialFlagsRecord? _flagsRecord;
    TutorialProgressRecord? _progressRecord;
    GuideStep _step = GuideStep.FetchTomatoes;
    GuideStep _shown = GuideStep.FetchTomatoes;
    float _moveIn = -1f;
    bool _served;
    bool _collected;
    bool _isArrowActive = true;
    bool _isBaseTutorialComplete;
    bool _isNeedTutorialContainer = true;
    int _tutorialContainerCounter;
    bool _isNeedTutorialTapHand = true;
    bool _isNeedTutorialManageWorkers = true;
    EventsManager? _events;
    EventsManager.EventLoadingStarted? _onLoading;
    EventsManager.EventLevelChanged? _onLevel;
    EventsManager.EventUnloadingStarted? _onUnloading;
    EventsManager.EventCashOutVisitor? _onServed;
    EventsManager.GetMoneyFromCashRegister? _onCollected;
    EventsManager.ShelfUpgradeStarted? _onUpgrade;
    EventsManager.WorkersManaged? _onWorkersManaged;

    public bool IsBaseTutorialComplete => _isBaseTutorialComplete;

    public int TargetIndex => _targetIndex;

    /// <summary>What the player has to do next, as the arrow shows it.</summary>
    public GuideStep Step => _step;

    public bool IsArrowActive => _isArrowActive;

    public bool IsNeedTutorialContainer
    {
        get => _isNeedTutorialContainer;
        set => _isNeedTutorialContainer = value;
    }

    public bool IsNeedTutorialTapHand
    {
        get => _isNeedTutorialTapHand;
        set => _isNeedTutorialTapHand = value;
    }

    public bool IsNeedTutorialManageWorkers
    {
        get => _isNeedTutorialManageWorkers;
        set => _isNeedTutorialManageWorkers = value;
    }

    /// <summary>The saved furthest step as the step rank it stands for (-1 before the first stocking).</summary>
    public static int Rank(GuideStep step) => (int)step - 1;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<ITutorialState>(this);
        var save = FindService<SaveDataManager>();
        _isBaseTutorialComplete = save?.IsBaseTutorialComplete ?? false;
        _flagsRecord = new TutorialFlagsRecord(this);
        _progressRecord = new TutorialProgressRecord(this);
        save?.Add(_flagsRecord, RecordReading.WithTheShop);
        save?.Add(_progressRecord, RecordReading.ByItsOwner);
    }

    protected override void Start()
    {
        if (_progressRecord != null) FindService<SaveDataManager>()?.Read(_progressRecord);
        _events = Service<GameManager>().EventsManager;
        if (_events == null) return;
        _onLoading = OnFirstLoading;
        _onLevel = OnContainerCreated;
        _onUnloading = OnFirstUnloading;
        _onServed = OnServed;
        _onCollected = OnCollected;
        _events.OnLoadingStarted += _onLoading;
        _events.OnLevelChanged += _onLevel;
        _events.OnUnloadingStarted += _onUnloading;
        _events.OnCashOutVisitor += _onServed;
        _events.OnGetMoneyFromCashRegister += _onCollected;
        _onUpgrade = OnShelfUpgradeStarted;
        _onWorkersManaged = OnWorkersManaged;
        _events.OnShelfUpgradeStarted += _onUpgrade;
        _events.OnWorkersManaged += _onWorkersManaged;
    }

    protected override void OnDestroy()
    {
        if (_events != null)
        {
            _events.OnLoadingStarted -= _onLoading;
            _events.OnLevelChanged -= _onLevel;
            _events.OnUnloadingStarted -= _onUnloading;
            _events.OnCashOutVisitor -= _onServed;
            _events.OnGetMoneyFromCashRegister -= _onCollected;
            _events.OnShelfUpgradeStarted -= _onUpgrade;
            _events.OnWorkersManaged -= _onWorkersManaged;
        }
        FindService<SaveDataManager>()?.Remove(_flagsRecord);
        FindService<SaveDataManager>()?.Remove(_progressRecord);
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<ITutorialState>(this);
    }

    void OnFirstLoading(ProductType type)
    {
        _events!.OnLoadingStarted -= _onLoading;
        Service<LogManager>().LogTutorialStepEvent(LogEvents.TOMATOES_LOADED);
    }

    void OnContainerCreated()
    {
        _events!.OnLevelChanged -= _onLevel;
        Service<LogManager>().LogTutorialStepEvent(LogEvents.TOMATOES_BUILT);
    }

    void OnFirstUnloading(ProductType type)
    {
        _events!.OnUnloadingStarted -= _onUnloading;
        Service<LogManager>().LogTutorialStepEvent(LogEvents.TOMATOES_UNLOADED);
    }

    void OnServed()
    {
        _events!.OnCashOutVisitor -= _onServed;
        _served = true;
    }

    void OnCollected(int amount)
    {
        if (!_served) return;
        _events!.OnGetMoneyFromCashRegister -= _onCollected;
        _collected = true;
    }

    // The hand over a shelf's upgrade has done its job once one is bought.
    void OnShelfUpgradeStarted() => _isNeedTutorialTapHand = false;

    void OnWorkersManaged()
    {
        if (!_isNeedTutorialManageWorkers) return;
        _isNeedTutorialManageWorkers = false;
        FindService<SaveDataManager>()?.SaveData();
    }

    protected override void Update()
    {
        var shop = FindService<GameManager>();
        if (!_isArrowActive || shop is not { IsLoadingFinished: true } || arrowPoints.Count == 0) return;
        var next = GuideState.Read(shop, FindService<PlayerController>(), _served, _collected).Next();
        if (next != _step)
        {
            _step = next;
            // The arrow leaves at once and comes back at the new place a moment later.
            FindService<TargetPointer>()?.HideArrow();
            _moveIn = StepDelay;
            if (Rank(next) > _targetIndex && next != GuideStep.Done) _targetIndex = Rank(next);
        }
        if (_moveIn < 0f) return;
        _moveIn -= Time.UnscaledDeltaTime;
        if (_moveIn < 0f) Arrive();
    }

    void Arrive()
    {
        if (_step == GuideStep.Done)
        {
            _isArrowActive = false;
            _isBaseTutorialComplete = true;
            FindService<TargetPointer>()?.Destroy();
            Service<GameManager>().EventsManager.CompleteTutorial();
            return;
        }
        var forward = Rank(_step) > Rank(_shown);
        MovePointer(_step);
        FindService<TargetPointer>()?.ShowArrow();
        // Only a step further on is worth a look; going back (a crate sold empty) is plain to see.
        if (forward) CameraLook.Again(CameraStepSeconds);
    }

    void MovePointer(GuideStep step)
    {
        var index = Math.Min((int)step, arrowPoints.Count - 1);
        var pointer = FindService<TargetPointer>();
        if (pointer != null) pointer.Transform.Position = arrowPoints[index].Position;
        _shown = step;
        FindService<TasksManager>()?.ShowTutorialHint();
    }

    /// <summary>The key of the line for the step the guide shows now; null when the scene gives none.</summary>
    public string? CurrentHint => (int)_shown < arrowHints.Count ? arrowHints[(int)_shown] : null;

    public bool TryGetTutorialPoint(out Vector3 point)
    {
        point = default;
        if (_tutorialContainerCounter >= tutorialContainersBuildZones.Count) return false;
        point = tutorialContainersBuildZones[_tutorialContainerCounter];
        return true;
    }

    public void TutorialPointUsed()
    {
        _tutorialContainerCounter++;
        if (_tutorialContainerCounter >= tutorialContainersBuildZones.Count)
        {
            _isNeedTutorialContainer = false;
            Service<SaveDataManager>().SaveData();
        }
    }

    /// <summary>Retires the arrow for good: the base tutorial is done, or this shop has none.</summary>
    /// <summary>Takes up the guide at the saved furthest step.</summary>
    internal void ResumeAt(int targetIndex)
    {
        _targetIndex = Math.Clamp(targetIndex, -1, Rank(GuideStep.BuildMelonCrate));
        _served = _targetIndex > Rank(GuideStep.ServeCustomer);
        _collected = _targetIndex > Rank(GuideStep.CollectMoney);
    }

    public void DestroyTutorialArrow()
    {
        _isArrowActive = false;
        _isBaseTutorialComplete = true;
        FindService<TargetPointer>()?.Destroy();
    }
}
