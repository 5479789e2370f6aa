namespace Aisles.Game.Tasks;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// The first-time guide of the food shop: an arrow that moves to the next place at each milestone
/// of the opening loop, the short camera moves to points of interest that other parts ask for, and
/// the one-off hint flags other parts read.
/// </summary>
public class TutorialManager : Behaviour
{
    const float CameraStepSeconds = 1.2f;
    const float StepDelay = 0.5f;
    const float ServedDelay = 0.8f;

    /// <summary>Where the arrow stands at each milestone, in order.</summary>
    public List<Transform> arrowPoints = new();
    /// <summary>What the task popup says while the arrow leads: the first line before the first stop, then one per stop.</summary>
    public string startHint = "";
    public List<string> arrowHints = new();

    /// <summary>Points near the shelves the first customers must use, in order.</summary>
    public List<Vector3> tutorialContainersBuildZones = new();

    int _targetIndex = -1;
    int _shownPoint = -1;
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
    EventsManager.EventCashOutEntered? _onCashOut;
    EventsManager.EventCashOutVisitor? _onServed;

    public static TutorialManager? Instance { get; private set; }

    public bool IsBaseTutorialComplete => _isBaseTutorialComplete;

    public int TargetIndex => _targetIndex;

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

    protected override void Awake()
    {
        Instance = this;
        _isBaseTutorialComplete = SaveDataManager.Instance?.IsBaseTutorialComplete ?? false;
    }

    protected override void Start()
    {
        var save = SaveDataManager.Instance;
        if (!_isBaseTutorialComplete && save is { IsTutorialTargetIndex: true } && arrowPoints.Count > 0)
        {
            var saved = save.LoadTargetIndex();
            _targetIndex = saved == 1 ? 0 : saved;
            MovePointer(Math.Clamp(_targetIndex, 0, arrowPoints.Count - 1));
            TargetPointer.Instance?.ShowArrow();
            _targetIndex = Math.Clamp(_targetIndex - 1, -1, arrowPoints.Count);
            ChangePoint(StepDelay);
        }
        _events = GameManager.Instance?.EventsManager;
        if (_events == null) return;
        _onLoading = OnFirstLoading;
        _onLevel = OnContainerCreated;
        _onUnloading = OnFirstUnloading;
        _onCashOut = OnCashOutEntered;
        _events.OnLoadingStarted += _onLoading;
        _events.OnLevelChanged += _onLevel;
        _events.OnUnloadingStarted += _onUnloading;
        _events.OnCashOutEntered += _onCashOut;
    }

    protected override void OnDestroy()
    {
        if (_events != null)
        {
            _events.OnLoadingStarted -= _onLoading;
            _events.OnLoadingStarted -= OnLoadingAgain;
            _events.OnLevelChanged -= _onLevel;
            _events.OnUnloadingStarted -= _onUnloading;
            _events.OnCashOutEntered -= _onCashOut;
            _events.OnCashOutVisitor -= _onServed;
        }
        if (Instance == this) Instance = null;
    }

    void OnFirstLoading(ProductType type)
    {
        _events!.OnLoadingStarted -= _onLoading;
        LogManager.Instance?.LogTutorialStepEvent(LogEvents.TOMATOES_LOADED);
        ChangePoint(StepDelay);
    }

    void OnContainerCreated()
    {
        _events!.OnLevelChanged -= _onLevel;
        LogManager.Instance?.LogTutorialStepEvent(LogEvents.TOMATOES_BUILT);
        ChangePoint(StepDelay);
    }

    void OnFirstUnloading(ProductType type)
    {
        _events!.OnUnloadingStarted -= _onUnloading;
        LogManager.Instance?.LogTutorialStepEvent(LogEvents.TOMATOES_UNLOADED);
        ChangePoint(StepDelay);
    }

    void OnCashOutEntered()
    {
        _events!.OnCashOutEntered -= _onCashOut;
        if (_isArrowActive) TargetPointer.Instance?.HideArrow();
        _onServed = OnFirstServed;
        _events.OnCashOutVisitor += _onServed;
    }

    void OnFirstServed()
    {
        _events!.OnCashOutVisitor -= _onServed;
        ChangePoint(ServedDelay);
        _events.OnLoadingStarted += OnLoadingAgain;
    }

    void OnLoadingAgain(ProductType type)
    {
        _events!.OnLoadingStarted -= OnLoadingAgain;
        ChangePoint(StepDelay);
    }

    /// <summary>Hides the arrow and, after the delay, moves it to the next point, or ends the tutorial after the last.</summary>
    public void ChangePoint(float delay)
    {
        if (!_isArrowActive) return;
        TargetPointer.Instance?.HideArrow();
        Tweens.DelayedCall(delay, static m => m.NextPoint(), this);
    }

    void NextPoint()
    {
        if (IsDestroyed || !_isArrowActive) return;
        _targetIndex++;
        if (_targetIndex < arrowPoints.Count)
        {
            MovePointer(_targetIndex);
            TargetPointer.Instance?.ShowArrow();
            TargetCamera(CameraStepSeconds);
            return;
        }
        _isArrowActive = false;
        _isBaseTutorialComplete = true;
        TargetPointer.Instance?.Destroy();
        GameManager.Instance?.EventsManager.CompleteTutorial();
    }

    void MovePointer(int index)
    {
        var pointer = TargetPointer.Instance;
        if (pointer != null) pointer.Transform.Position = arrowPoints[index].Position;
        _shownPoint = index;
        TasksManager.Instance?.ShowTutorialHint();
    }

    /// <summary>The line for the stop the arrow shows now; null when the scene gives none.</summary>
    public string? CurrentHint =>
        _shownPoint < 0 ? (startHint.Length > 0 ? startHint : null) : _shownPoint < arrowHints.Count ? arrowHints[_shownPoint] : null;

    /// <summary>The shelf nearest the next listed point, for the next first-time customer.</summary>
    public IContainer? GetTutorialContainer()
    {
        if (_tutorialContainerCounter >= tutorialContainersBuildZones.Count) return null;
        var shop = GameManager.Instance;
        if (shop == null) return null;
        var point = tutorialContainersBuildZones[_tutorialContainerCounter];
        var containers = shop.ProductContainers;
        IContainer? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < containers.Count; i++)
        {
            var d = Vector3.DistanceSquared(containers[i].Transform.Position, point);
            if (d >= best) continue;
            best = d;
            nearest = containers[i];
        }
        if (nearest == null) return null;
        _tutorialContainerCounter++;
        if (_tutorialContainerCounter >= tutorialContainersBuildZones.Count)
        {
            _isNeedTutorialContainer = false;
            SaveDataManager.Instance?.SaveData();
        }
        return nearest;
    }

    static readonly Action ReleaseControl = static () =>
    {
        if (GameManager.Instance != null) GameManager.Instance.IsControlBlocked = false;
    };

    /// <summary>Swings the camera to a transform for some seconds of real time; the avatar cannot be steered meanwhile.</summary>
    public static void ShowCustomTransform(Transform target, float time) => Show(target, time);

    /// <summary>Shows again whatever the show camera last looked at.</summary>
    public static void TargetCamera(float time) => Show(null, time);

    static void Show(Transform? target, float time)
    {
        var show = CameraShow.Instance;
        if (show == null) return;
        if (GameManager.Instance != null) GameManager.Instance.IsControlBlocked = true;
        show.Show(target, time, ReleaseControl);
    }

    /// <summary>Retires the arrow for good: the base tutorial is done, or this shop has none.</summary>
    public void DestroyTutorialArrow()
    {
        _isArrowActive = false;
        _isBaseTutorialComplete = true;
        TargetPointer.Instance?.Destroy();
    }
}
