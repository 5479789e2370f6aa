namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// Hires the shop's workers and keeps them: names them, picks the product a new one serves,
/// and makes the saved workforce again once the shop's record is loaded.
/// </summary>
public class WorkerManager : Behaviour
{
    public static readonly string[] WorkerNames = ["John", "Luke", "Ryan", "Owen", "Axel"];
    const string SpareName = "Out";
    const float HandDelay = 2f;

    public Prefab? iconTemplate;
    public Prefab? workerTemplate;
    public Transform? spawnPoint;

    readonly List<Worker> _workers = new();
    int _currentWorkersState;
    List<WorkerSavableData> _workersSavableData = new();
    WorkersEventIcon? _icon;
    IShopRowRecord[] _records = [];
    EventsManager? _events;
    EventsManager.EventSavesLoadingFinished? _onLoaded;

    public List<Worker> Workers => _workers;

    public int WorkersCount => _workers.Count;

    public RectTransform? IconTransform => _icon?.Rect;

    public WorkersEventIcon? Icon => _icon;

    /// <summary>Index into the shop's worker table: how large the workforce is.</summary>
    public int CurrentWorkersState
    {
        get => _currentWorkersState;
        set => _currentWorkersState = value;
    }

    public List<WorkerSavableData> WorkersSavableData
    {
        get => _workersSavableData;
        set => _workersSavableData = value;
    }

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _records = [new WorkersRecord(this), new WorkersStateRecord(this)];
        for (var i = 0; i < _records.Length; i++) FindService<SaveDataManager>()?.Add(_records[i]);
    }

    protected override void Start()
    {
        _events = Service<GameManager>().EventsManager;
        if (_events == null) return;
        _onLoaded = Init;
        _events.OnSavesLoadingFinished += _onLoaded;
    }

    protected override void OnDestroy()
    {
        StopListening();
        for (var i = 0; i < _records.Length; i++) FindService<SaveDataManager>()?.Remove(_records[i]);
        GameObject.World.Services.Clear(this);
    }

    void StopListening()
    {
        if (_events != null && _onLoaded != null) _events.OnSavesLoadingFinished -= _onLoaded;
        _onLoaded = null;
    }

    /// <summary>Records for the workers, applied by index when they are created.</summary>
    public void SetWorkersSavableData(List<WorkerSavableData> data) => _workersSavableData = data;

    /// <summary>The workers as they are now, in hiring order.</summary>
    public List<WorkerSavableData> GetWorkersSavableData() => GetWorkersSavableData(new List<WorkerSavableData>());

    /// <summary>
    /// The same, filled into records the caller keeps in <paramref name="slots"/> (more are added when
    /// short), so a save makes none; before anyone is hired, the records waiting to be applied.
    /// </summary>
    public List<WorkerSavableData> GetWorkersSavableData(List<WorkerSavableData> slots)
    {
        if (_workers.Count == 0) return _workersSavableData;
        for (var i = 0; i < _workers.Count; i++)
        {
            if (i == slots.Count) slots.Add(new WorkerSavableData());
            _workers[i].GetSavableData(slots[i]);
        }
        if (slots.Count > _workers.Count) slots.RemoveRange(_workers.Count, slots.Count - _workers.Count);
        return slots;
    }

    /// <summary>Makes the saved workforce, once the shop's record is in.</summary>
    public void Init()
    {
        StopListening();
        var states = Settings.Instance.WorkerStates;
        var count = _currentWorkersState >= 0 && _currentWorkersState < states.Count ? states[_currentWorkersState].count : 0;
        for (var i = 0; i < count; i++)
        {
            var worker = AddWorker();
            if (worker == null) break;
            var at = FindService<VisitorManager>()?.GetRandomPointPosition() ?? worker.Transform.Position;
            at += new Vector3(Rand.Range(-1f, 1f), 0, Rand.Range(-1f, 1f));
            at.Y = 0;
            worker.PlaceAt(at);
            if (i < _workersSavableData.Count) worker.SetSavableData(_workersSavableData[i]);
        }
        OnWorkerStateChanged(false);
    }

    public Worker? AddWorker()
    {
        if (_icon == null) CreateIcon();
        if (FindService<ITutorialState>() is { IsNeedTutorialManageWorkers: true })
            Tweens.DelayedCall(HandDelay, static m => { if (!m.IsDestroyed) m.ShowHand(); }, this);
        var at = spawnPoint?.Position ?? Transform.Position;
        var worker = workerTemplate?.Instantiate<Worker>(at, System.Numerics.Quaternion.Identity);
        if (worker == null) return null;
        var n = _workers.Count;
        worker.Init(n < WorkerNames.Length ? WorkerNames[n] : SpareName);
        _workers.Add(worker);
        return worker;
    }

    void CreateIcon()
    {
        var container = FindService<IScreenRoot>()?.EventIconsContainer;
        if (iconTemplate == null || container == null) return;
        _icon = iconTemplate.Instantiate(container.Transform).GetComponent<WorkersEventIcon>();
        _icon?.Init();
    }

    /// <summary>Hires the next worker of the table; it appears at the spawn point.</summary>
    public Worker? UpgradeState()
    {
        _currentWorkersState++;
        var worker = AddWorker();
        OnWorkerStateChanged(true);
        return worker;
    }

    /// <summary>The next entry of the worker table, or none when all are hired.</summary>
    public WorkerUpgradeState? GetNextStateData()
    {
        var states = Settings.Instance.WorkerStates;
        var next = _currentWorkersState + 1;
        return next >= 0 && next < states.Count ? states[next] : null;
    }

    /// <summary>
    /// The product a new worker serves: the first shelved type nobody serves yet, else the first
    /// shelved type; with no shelf at all, the shop's first type.
    /// </summary>
    public ProductType GetFreeProductToLink()
    {
        var shop = FindService<GameManager>();
        if (shop == null) return ProductType.None;
        var available = shop.AvailableProductTypes;
        if (available.Count == 0) return shop.CurrentShopProductTypes.Count > 0 ? shop.CurrentShopProductTypes[0] : ProductType.None;
        for (var i = 0; i < available.Count; i++)
        {
            var served = false;
            for (var w = 0; w < _workers.Count && !served; w++) served = _workers[w].ProductTypeLinked == available[i];
            if (!served) return available[i];
        }
        return available[0];
    }

    public int BoostedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _workers.Count; i++)
                if (_workers[i].IsBoosted) n++;
            return n;
        }
    }

    public void OnWorkerStateChanged(bool isAnimated)
    {
        StaffTally.Of(GameObject.World).Workers = _workers.Count;
        _icon?.OnStateChanged(_workers.Count, BoostedCount, isAnimated);
    }

    /// <summary>Points the tap hand at the workers icon.</summary>
    public void ShowHand()
    {
        var rect = _icon?.Rect;
        if (rect != null) FindService<IScreenRoot>()?.ShowTapHand(rect);
    }
}
