namespace Aisles.Game.Core;

using System.Collections;
using System.Globalization;
using System.Numerics;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Tasks;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// One per shop scene: the scene's event bus, the registries of its zones, shelves and desks,
/// the lookups on them, and the scene's copy of the economy, written through to GlobalManager.
/// </summary>
public partial class GameManager : Behaviour
{
    const float OfflineCheckDelaySeconds = 4f;
    const float FirstCashByAdsSeconds = 5f;

    static readonly WaitForSecondsRealtime OfflineCheckDelay = new(OfflineCheckDelaySeconds);

    public NavMeshSurface? navMesh;
    public MoneyContainer? adMoneyContainer;
    public CashByAds? cashByAds;
    public List<Vector3> cashByAdsPoints = new();
    public DoorLock? doorLock;
    public BotCleaner? botCleaner;

    readonly EventsManager _eventsManager = new();
    readonly List<IBuildZone> _buildZones = new();
    readonly List<BuildZoneMulti> _buildZonesMulti = new();
    readonly List<LoadZone> _loadZones = new();
    readonly List<IContainer> _productContainers = new();
    readonly List<CashDesk> _cashDesks = new();
    readonly List<DressingRoom> _dressingRooms = new();
    protected readonly List<ProductType> _currentShopProductTypes = new();
    readonly List<ProductType> _availableProductTypes = new();
    readonly List<IContainer> _containersOfType = new();
    GameplayAnalytics? _gameplayAnalytics;
    EventsManager.EventLoadingStarted? _checkCashByAds;
    int _moneyCount;
    int _ticketsCount;
    int _currentLevel;
    protected int _starsCount;
    int _offlineEarning;
    bool _isControlBlocked;
    bool _isLoadingFinished;
    float _cashByAdsTimer;
    bool _isSecondDoorOpened;
    bool _newWorkerUnlockSystem;

    public EventsManager EventsManager => _eventsManager;
    public MoneyContainer? AdMoneyContainer => adMoneyContainer;
    public BotCleaner? BotCleaner => botCleaner;
    public List<IBuildZone> BuildZones => _buildZones;
    public List<BuildZoneMulti> BuildZonesMulti => _buildZonesMulti;
    public List<LoadZone> LoadZones => _loadZones;
    public List<IContainer> ProductContainers => _productContainers;
    public List<CashDesk> CashDesks => _cashDesks;
    public List<DressingRoom> DressingRooms => _dressingRooms;
    public List<ProductType> CurrentShopProductTypes => _currentShopProductTypes;
    public List<ProductType> AvailableProductTypes => _availableProductTypes;
    public int OfflineEarning => _offlineEarning;
    public bool IsLoadingFinished => _isLoadingFinished;
    public float CashByAdsTimer => _cashByAdsTimer;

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
            if (value) doorLock?.Hide(false);
        }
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
            FindService<MoneyCounter>()?.UpdateCount(value);
            if (FindService<GlobalManager>() != null) Service<GlobalManager>().MoneyCount = value;
        }
    }

    public int TicketsCount
    {
        get => _ticketsCount;
        set
        {
            _ticketsCount = value;
            _eventsManager.DispatchTicketsCountChanged();
            FindService<TicketsCounter>()?.UpdateCount(value);
            if (FindService<GlobalManager>() != null) Service<GlobalManager>().TicketsCount = value;
        }
    }

    public int StarsCount
    {
        get => _starsCount;
        set
        {
            _starsCount = value;
            if (FindService<GlobalManager>() != null) Service<GlobalManager>().StarsCount = value;
        }
    }

    public int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            _currentLevel = value;
            if (FindService<GlobalManager>() != null) Service<GlobalManager>().CurrentLevel = value;
            var log = FindService<LogManager>();
            if (log == null) return;
            log.LogLevelReached(value);
            if (value == 3) log.LogTutorialStepEvent(LogEvents.LEVEL_REACHED_3);
        }
    }

    protected override void Awake()
    {
        Log.Info("load");
        var global = FindService<GlobalManager>();
        if (global == null)
        {
            GameObject.World.Scenes.LoadScene((int)ShopScene.LoadingScene);
            return;
        }
        GameObject.World.Services.Set(this);
        global.GameMgr = this;
    }

    protected override void Start()
    {
        if (FindService<GameManager>() != this) return;
        StartCoroutine(LoadingRoutine());
        FindService<AudioManager>()?.PlayMusic();
        StartCoroutine(OfflineCheckRoutine());
    }

    protected override void Update()
    {
        var tutorial = FindService<TutorialManager>();
        if (tutorial == null || tutorial.IsBaseTutorialComplete) _cashByAdsTimer -= Time.DeltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (FindService<GameManager>() != this) return;
        if (paused)
        {
            SettleStars();
            FindService<UiManager>()?.TicketParticle?.Settle();
            FindService<SaveDataManager>()?.SaveData();
        }
        else if (_isLoadingFinished) CheckOfflineEarning();
    }

    protected override void OnDestroy()
    {
        if (_checkCashByAds != null) _eventsManager.OnLoadingStarted -= _checkCashByAds;
        _gameplayAnalytics?.UnsubscribeEvents();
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
        FindService<MoneyCounter>()?.UpdateCount();
        FindService<TicketsCounter>()?.UpdateCount();
        FindService<LevelCounter>()?.Init();
        FindService<LevelCounter>()?.UpdateCounter(false);
        _isLoadingFinished = true;
        _eventsManager.DispatchSavesLoadingFinished();
        _cashByAdsTimer = FirstCashByAdsSeconds;
        _checkCashByAds = CheckCashByAds;
        _eventsManager.OnLoadingStarted += _checkCashByAds;
        FindService<LogManager>()?.LogTutorialStepEvent(LogEvents.SCENE_STARTED);
        FindService<SaveDataManager>()?.EnableSaves();
        _gameplayAnalytics = new GameplayAnalytics(_eventsManager);
        FindService<AudioManager>()?.Listen(_eventsManager);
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

    public void RegisterBuildZone(IBuildZone zone)
    {
        if (!_buildZones.Contains(zone)) _buildZones.Add(zone);
    }

    public void RegisterBuildZoneMulti(BuildZoneMulti zone)
    {
        if (!_buildZonesMulti.Contains(zone)) _buildZonesMulti.Add(zone);
    }

    public void RegisterLoadZone(LoadZone zone)
    {
        if (!_loadZones.Contains(zone)) _loadZones.Add(zone);
    }

    public void RegisterCashDesk(CashDesk desk)
    {
        if (!_cashDesks.Contains(desk)) _cashDesks.Add(desk);
    }

    public void RegisterDressingRoom(DressingRoom room)
    {
        if (!_dressingRooms.Contains(room)) _dressingRooms.Add(room);
    }

    public void RegisterProductContainer(IContainer container)
    {
        _productContainers.Add(container);
        var type = container.Type;
        if (_availableProductTypes.Contains(type)) return;
        _eventsManager.DispatchNewTypeUnlocked(type);
        _availableProductTypes.Add(type);
    }

    public void RegisterTraderContainer(IContainer container) => _productContainers.Add(container);

    public void UnregisterTraderContainer(IContainer container) => _productContainers.Remove(container);

    /// <summary>Rebuilds the walkable surface after something was built or a shelf changed.</summary>
    public void RebuildNavMesh() => GameObject.World.Navigation.Rebuild();

    /// <summary>A desk chosen at random among those with room in their queue; none when every queue is full.</summary>
    public CashDesk? GetCashDesk()
    {
        var free = 0;
        for (var i = 0; i < _cashDesks.Count; i++) if (_cashDesks[i].IsFreeVisitorPoint()) free++;
        if (free == 0) return null;
        var pick = Rand.Range(0, free);
        for (var i = 0; i < _cashDesks.Count; i++)
        {
            if (!_cashDesks[i].IsFreeVisitorPoint()) continue;
            if (pick-- == 0) return _cashDesks[i];
        }
        return null;
    }

    public DressingRoom? GetDressingRoom()
    {
        for (var i = 0; i < _dressingRooms.Count; i++)
            if (!_dressingRooms[i].IsHasQueue) return _dressingRooms[i];
        if (_dressingRooms.Count == 0) return null;
        var room = _dressingRooms[Rand.Range(0, _dressingRooms.Count)];
        return room.IsFreeVisitorPoint() ? room : null;
    }

    public IContainer? GetContainerRandom()
    {
        if (_productContainers.Count == 0) return null;
        var tutorial = FindService<TutorialManager>();
        if (tutorial != null && tutorial.IsNeedTutorialContainer) return tutorial.GetTutorialContainer();
        return _productContainers[Rand.Range(0, _productContainers.Count)];
    }

    public IContainer? GetContainerRandomByType(ProductType type)
    {
        var tutorial = FindService<TutorialManager>();
        if (tutorial != null && tutorial.IsNeedTutorialContainer) return tutorial.GetTutorialContainer();
        _containersOfType.Clear();
        for (var i = 0; i < _productContainers.Count; i++)
            if (_productContainers[i].Type == type) _containersOfType.Add(_productContainers[i]);
        if (_containersOfType.Count == 0) return null;
        var picked = _containersOfType[Rand.Range(0, _containersOfType.Count)];
        _containersOfType.Clear();
        return picked;
    }

    public bool IsProductAvailable(ProductType type)
    {
        for (var i = 0; i < _productContainers.Count; i++)
            if (_productContainers[i].Type == type) return true;
        return false;
    }

    /// <summary>Runs the action and takes one ticket if one is held; false (and nothing run) otherwise.</summary>
    public bool TrySpendTicket(Action action)
    {
        if (_ticketsCount < 1) return false;
        action();
        TicketsCount = _ticketsCount - 1;
        if (FindService<GlobalManager>() != null) Service<GlobalManager>().TicketsSpent++;
        return true;
    }

    public void ResetCashByAdsTimer() => _cashByAdsTimer = Settings.Instance.CashByAdsAppearIntervalSeconds;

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
        DialogOfflineEarning.Offer(GameObject.World, _offlineEarning);
    }

    void CheckCashByAds(ProductType productType)
    {
        if (_cashByAdsTimer > 0f) return;
        var ads = FindService<AdsManager>();
        if (ads == null || !ads.IsRewardedAdAvailable()) return;
        _cashByAdsTimer = Settings.Instance.CashByAdsAppearIntervalSeconds;
        if (cashByAds == null || !cashByAds.IsCanBeShown) return;
        var point = CashByAdsPointIndex(_availableProductTypes.Count, Rand.Value);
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
