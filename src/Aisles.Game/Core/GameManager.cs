namespace Aisles.Game.Core;

using System.Collections;
using System.Globalization;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// One per shop scene: the scene's event bus, the products it sells, and the scene's copy of the
/// economy, written through to GlobalManager. The features keep their own objects of the shop
/// (the floor, the build zones, the robot) and offer them as extension members on it.
/// </summary>
public partial class GameManager : Behaviour
{
    const float OfflineCheckDelaySeconds = 4f;

    static readonly WaitForSecondsRealtime OfflineCheckDelay = new(OfflineCheckDelaySeconds);

    public NavMeshSurface? navMesh;
    /// <summary>The door to the second room; opening the room takes it away.</summary>
    public ISecondDoor? secondDoor;

    readonly EventsManager _eventsManager = new();
    protected readonly List<ProductType> _currentShopProductTypes = new();
    readonly List<ProductType> _availableProductTypes = new();
    readonly List<IWatchedShopState> _watched = new(4);
    IDisposable? _gameplayAnalytics;
    int _moneyCount;
    int _ticketsCount;
    int _currentLevel;
    protected int _starsCount;
    int _offlineEarning;
    bool _isControlBlocked;
    bool _isSecondDoorOpened;
    bool _isLoadingFinished;
    bool _newWorkerUnlockSystem;

    public EventsManager EventsManager => _eventsManager;
    public List<ProductType> CurrentShopProductTypes => _currentShopProductTypes;
    public List<ProductType> AvailableProductTypes => _availableProductTypes;
    public int OfflineEarning => _offlineEarning;
    public bool IsLoadingFinished => _isLoadingFinished;

    /// <summary>How new workers are unlocked; set in the scene.</summary>
    public bool NewWorkerUnlockSystem
    {
        get => _newWorkerUnlockSystem;
        set => _newWorkerUnlockSystem = value;
    }

    public bool IsControlBlocked
    {
        get => _isControlBlocked;
        set => _isControlBlocked = value;
    }

    public bool IsSecondDoorOpened
    {
        get => _isSecondDoorOpened;
        set
        {
            _isSecondDoorOpened = value;
            if (value) secondDoor?.Hide(false);
        }
    }

    /// <summary>Adds a feature's objects of this shop to what the auto-save watches.</summary>
    public void Watch(IWatchedShopState state) => _watched.Add(state);

    public void AddWatchedStates(ref HashCode hash)
    {
        for (var i = 0; i < _watched.Count; i++) _watched[i].AddState(ref hash);
    }

    /// <summary>Adds money, stopping at the most a count can hold rather than wrapping round to a debt.</summary>
    public void AddMoney(long amount) => MoneyCount = (int)Math.Clamp(_moneyCount + amount, 0L, int.MaxValue);

    public int MoneyCount
    {
        get => _moneyCount;
        set
        {
            if (value > _moneyCount) _eventsManager.DispatchMoneyIncreased(value - _moneyCount);
            _moneyCount = value;
            FindService<IMoneyCounter>()?.UpdateCount(value);
            if (FindService<GlobalManager>() is { } globalManager) globalManager.MoneyCount = value;
        }
    }

    public int TicketsCount
    {
        get => _ticketsCount;
        set
        {
            _ticketsCount = value;
            _eventsManager.DispatchTicketsCountChanged();
            FindService<ITicketsCounter>()?.UpdateCount(value);
            if (FindService<GlobalManager>() is { } globalManager) globalManager.TicketsCount = value;
        }
    }

    public int StarsCount
    {
        get => _starsCount;
        set
        {
            _starsCount = value;
            if (FindService<GlobalManager>() is { } globalManager) globalManager.StarsCount = value;
        }
    }

    public int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            _currentLevel = value;
            if (FindService<GlobalManager>() is { } globalManager) globalManager.CurrentLevel = value;
            FindService<IShopLog>()?.LevelReached(value);
        }
    }

    protected override void Awake()
    {
        Log.Info("load");
        var global = FindService<GlobalManager>();
        if (global == null)
        {
            // A shop opened on its own goes back through the loading scene; until then nothing of it runs.
            var world = GameObject.World;
            var roots = world.Objects.Roots;
            for (var i = roots.Count - 1; i >= 0; i--)
                if (!world.Scenes.IsKept(roots[i])) roots[i].SetActive(false);
            world.Scenes.LoadScene((int)ShopScene.LoadingScene);
            return;
        }
        GameObject.World.Services.Set(this);
        global.GameMgr = this;
    }

    protected override void Start()
    {
        if (FindService<GameManager>() != this) return;
        StartCoroutine(LoadingRoutine());
        FindService<IShopAudio>()?.PlayMusic();
        StartCoroutine(OfflineCheckRoutine());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (FindService<GameManager>() != this) return;
        if (paused)
        {
            SettleStars();
            FindService<IShopScreen>()?.SettleFlyingTicket();
            Service<ISaves>().SaveData();
        }
        else if (_isLoadingFinished) CheckOfflineEarning();
    }

    protected override void OnDestroy()
    {
        _gameplayAnalytics?.Dispose();
        _gameplayAnalytics = null;
    }

    IEnumerator LoadingRoutine()
    {
        yield return null;
        var global = FindService<GlobalManager>();
        if (global != null)
        {
            _moneyCount = global.MoneyCount;
            _ticketsCount = global.TicketsCount;
            _currentLevel = global.CurrentLevel;
            _starsCount = global.StarsCount;
        }
        LoadCurrentShopData();
        FindService<IMoneyCounter>()?.UpdateCount();
        FindService<ITicketsCounter>()?.UpdateCount();
        var level = FindService<ILevelCounter>();
        level?.Init();
        level?.UpdateCounter(false);
        _isLoadingFinished = true;
        _eventsManager.DispatchSavesLoadingFinished();
        _eventsManager.DispatchShopOpened();
        Service<IShopLog>().SceneStarted();
        Service<ISaves>().EnableSaves();
        _gameplayAnalytics = Service<IShopLog>().WatchShop(_eventsManager);
        FindService<IShopAudio>()?.Listen(_eventsManager);
    }

    IEnumerator OfflineCheckRoutine()
    {
        yield return OfflineCheckDelay;
        CheckOfflineEarning();
    }

    /// <summary>Fixes the shop's product range and restores its saved record; each shop has its own.</summary>
    public virtual void LoadCurrentShopData()
    {
    }

    /// <summary>Rebuilds the walkable surface after something was built or a shelf changed.</summary>
    public void RebuildNavMesh() => GameObject.World.Navigation.Rebuild();

    /// <summary>Runs the action and takes one ticket if one is held; false (and nothing run) otherwise.</summary>
    public bool TrySpendTicket(Action action)
    {
        if (_ticketsCount < 1) return false;
        action();
        TicketsCount = _ticketsCount - 1;
        if (FindService<GlobalManager>() is { } globalManager) globalManager.TicketsSpent++;
        return true;
    }

    public void CheckOfflineEarning()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        global.IsOfflineEarningGranted = true;
        var now = Clock.UtcNow;
        Log.Info("CheckOfflineEarning: Start");
        Log.Info("DateTime.UtcNow: " + now.ToString(CultureInfo.InvariantCulture));
        Log.Info("TimeStamp: " + global.TimeStamp.ToString(CultureInfo.InvariantCulture));
        var elapsed = now - global.TimeStamp;
        if (elapsed.TotalMinutes < OfflineIncome.MinMinutes)
        {
            Log.Info("CheckOfflineEarning Exit: totalMinutes " + elapsed.TotalMinutes.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var seconds = (int)Math.Min(elapsed.TotalSeconds, OfflineIncome.MaxSeconds);
        _offlineEarning = OfflineIncome.Compute(_currentLevel, seconds);
        if (_offlineEarning <= 0)
        {
            Log.Info("CheckOfflineEarning Exit: _offlineEarning < 1 " + _offlineEarning.ToString(CultureInfo.InvariantCulture));
            _offlineEarning = 0;
            return;
        }
        Log.Info("Show Dialog");
        FindService<IShopScreen>()?.OfferOfflineEarning(_offlineEarning);
    }
}
