/*
 * Runs the trader's cycle of away, available, opened and away again. TraderSchedule watches the
 * deadline kept here and calls SetAvailableState or SetAwayState when it passes; delivered
 * products lead through OnProductAdded to SetOpenedState, and an emptied container ends the stay.
 * These methods set up the request and deadline first and then go through SetState, which tells
 * the pieces, saves and restarts the watch. Init must have run before a loaded state is put in,
 * and RestoreStall completes the stall after loading.
 */
namespace Aisles.Game.Trader;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// The travelling trader of a shop: when he comes, what he asks for, what he gives, when he goes.
/// His countdowns are wall-clock deadlines, so they also run out while the game is closed.
/// Every change of state is shown by the stall's pieces, in a fixed order, and saved.
/// </summary>
public partial class TraderManager : Behaviour, ITraderStall
{
    /// <summary>
    /// The numbers are written into saves as they stand, so renumbering would change the meaning of
    /// existing records.
    /// </summary>
    public enum State
    {
        None = 0,
        Away = 1,
        Available = 2,
        Opened = 3,
    }

    public const int FirstLevel = 3;
    public static readonly TimeSpan AvailableTime = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan AwayTime = TimeSpan.FromMinutes(90);
    const int PileBills = 512;
    /// <summary>
    /// A UTC date long past, standing for "not yet" in both date fields.
    /// </summary>
    static readonly DateTime NeverDate = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public Prefab? traderEventIcon;
    public TraderCharacter? character;
    public TraderContainer? container;
    public TraderTradeZone? zone;
    public TraderLock? traderLock;
    public TraderBanner? banner;
    /// <summary>
    /// Told of each state in list order, after the stall's own pieces and before the icon.
    /// </summary>
    public readonly List<ITraderStateView> views = new();
    public readonly List<ParticleSystem> particles = new();
    public readonly List<TraderRequestProduct> productsList = new();
    public Transform? cameraTarget;
    public MoneyContainer? moneyContainer;

    State _currentState;
    TraderRecord? _record;
    /// <summary>
    /// Stays set after the trader leaves, until SetAvailableState clears it for the next visit.
    /// </summary>
    TradeProductsRequest? _currentRequest;
    ITraderStateView? _icon;
    /// <summary>
    /// End of the current stay or absence. While Opened it keeps its old value, which the schedule
    /// does not look at.
    /// </summary>
    DateTime _stateChangeDate = NeverDate;
    DateTime _lastSpeedUpUseDate = NeverDate;
    /// <summary>
    /// CreateRequest steps forward before it picks, so with three products the first visit goes
    /// from 2 to 3 and wraps to 0.
    /// </summary>
    int _lastActiveProductIndex = 2;
    /// <summary>
    /// The loaded record, kept because the pile count is only put on the stall later, in
    /// RestoreStall.
    /// </summary>
    TraderSavableData? _savableData;
    bool _isInitialized;
    readonly TraderSchedule _schedule;

    public TraderManager() => _schedule = new TraderSchedule(this);

    /// <summary>
    /// Lives in the world's services, so the count starts at 0 with each world and is not saved.
    /// </summary>
    sealed class Trades
    {
        public int Completed;
    }

    /// <summary>Trades done since this world started.</summary>
    public static int TradesCompleted(World world) => world.Services.GetOrAdd<Trades>().Completed;

    public bool IsAvailable => _currentState == State.Available;
    public bool IsOpenedForVisitors => _currentState == State.Opened;
    public ProductType CurrentProduct => _currentRequest?.traderProduct.productType ?? ProductType.None;
    public TradeProductsRequest? CurrentRequest => _currentRequest;
    public State CurrentState => _currentState;
    public TraderCharacter? Character => character;
    public ITraderStateView? Icon => _icon;
    public Transform? CameraTarget => cameraTarget;
    public MoneyContainer? MoneyContainer => moneyContainer;
    public DateTime StateChangeDate => _stateChangeDate;
    public DateTime LastSpeedUpUseDate => _lastSpeedUpUseDate;
    public int LastActiveProductIndex => _lastActiveProductIndex;

    /// <summary>Time left on the running countdown; negative once it has passed.</summary>
    public TimeSpan TimeToStateChange => _stateChangeDate - Clock.UtcNow;


    /// <summary>
    /// Registers the trader and his record in Awake, ahead of Start, so others can find him and a
    /// load can reach him before Init has run.
    /// </summary>
    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<ITraderStall>(this);
        _record = new TraderRecord(this);
        FindService<SaveDataManager>()?.Add(_record);
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        // Detaches the schedule from the shop's events, which could otherwise still call into a
        // destroyed trader.
        _schedule.Stop();
        FindService<SaveDataManager>()?.Remove(_record);
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<ITraderStall>(this);
    }

    void Init()
    {
        // Reached from Start and from SetSavableData, whichever comes first; the second call does
        // nothing.
        if (_isInitialized) return;
        _isInitialized = true;
        container?.Init(new ProductContainerSavableData { productType = ProductType.None });
        // Customers pay a bill per product, and the player may leave several piles' worth uncollected.
        moneyContainer?.Reserve(PileBills);
        var icons = FindService<IScreenRoot>()?.EventIconsContainer;
        if (traderEventIcon != null && icons != null) _icon = traderEventIcon.Instantiate(icons.Transform).GetComponent<TraderEventIcon>();
        // Comes after the icon is made, so the icon gets the first state too. Nothing is saved,
        // since no visit has changed yet.
        SetState(State.None, false, false);
        var events = Service<GameManager>().EventsManager;
        if (events != null) _schedule.Listen(events);
    }

    protected override void Update() => _schedule.Tick();

    /// <summary>The stall's pieces show the state read from the saves.</summary>
    internal void ShowState() => SetState(_currentState, false, false);

    /// <summary>Puts back what a saved stay had: the stall's shelf and pile, and the notice of his return.</summary>
    internal void RestoreStall()
    {
        var shop = FindService<GameManager>();
        if (_currentState == State.Away) ScheduleNotification();
        // SetState does not register the container, so a stay resumed from a save has to do it
        // here as SetAvailableState does for a new one.
        if (_currentState is State.Available or State.Opened && container != null) shop?.RegisterTraderContainer(container);
        if (_currentState == State.Opened && _savableData is { productsCount: > 0 }) container?.SetProductsCount(_savableData.productsCount);
    }

    public void SetAvailableState(bool isAnimated)
    {
        // Makes a late call harmless: if a speed-up brings him during the schedule's arrival
        // delay, the delayed call finds him Available and keeps his request and deadline.
        if (_currentState is State.Available or State.Opened) return;
        _currentRequest = null;
        CreateRequest();
        // Without a shop, a trader product or two product types there is nothing to ask for, so he
        // goes away and tries again after a full AwayTime.
        if (_currentRequest == null)
        {
            SetAwayState(false);
            return;
        }
        var shop = FindService<GameManager>();
        if (container != null) shop?.RegisterTraderContainer(container);
        // Set before SetState, whose save must already hold the new deadline: an arrival at 12:00
        // is saved as ending at 12:10.
        _stateChangeDate = Clock.UtcNow + AvailableTime;
        SetState(State.Available, isAnimated, true);
        shop?.EventsManager.DispatchTradeTaskAvailable();
        FindService<LocalNotificationManager>()?.ResetAllNotifications();
    }

    /// <summary>
    /// Sets no deadline, because an opened stall has no countdown; it closes when OnContainerEmpty
    /// is called.
    /// </summary>
    public void SetOpenedState(bool isAnimated)
    {
        if (_currentState is State.Away or State.Opened) return;
        var log = OpenedEvent(CurrentProduct);
        if (log != null) Service<LogManager>().LogEvent(log.Value);
        PlayParticles();
        // Raised before SetState, so a piece that reads the count when told of the new state sees
        // this trade included.
        GameObject.World.Services.GetOrAdd<Trades>().Completed++;
        SetState(State.Opened, isAnimated, true);
        if (CurrentProduct != ProductType.None) FindService<VisitorManager>()?.NotifyAddProduct(CurrentProduct);
        FindService<LocalNotificationManager>()?.ResetAllNotifications();
        Service<GameManager>().EventsManager.DispatchTradedTaskCompleted();
    }

    public void SetAwayState(bool isAnimated)
    {
        var shop = FindService<GameManager>();
        if (container != null) shop?.UnregisterTraderContainer(container);
        if (_currentRequest != null) FindService<VisitorManager>()?.NotifyRemoveProduct(CurrentProduct);
        // Must precede both SetState, which saves it, and ScheduleNotification, which uses it as
        // the time of the notice.
        _stateChangeDate = Clock.UtcNow + AwayTime;
        SetState(State.Away, isAnimated, true);
        ScheduleNotification();
        shop?.EventsManager.DispatchTraderEventEnded();
    }

    /// <summary>One "trader is back" notice, for when the away time ends.</summary>
    void ScheduleNotification()
    {
        var notifications = FindService<LocalNotificationManager>();
        if (notifications == null) return;
        notifications.ResetAllNotifications();
        notifications.ScheduleTraderNotification(_stateChangeDate);
    }

    /// <summary>
    /// The state stays Available, so SetState is not run; the pieces are told and the game is saved
    /// here instead.
    /// </summary>
    public void UpgradeRequest()
    {
        if (_currentState != State.Available || _currentRequest == null) return;
        _currentRequest.upgradeState = 2;
        container?.OnUpgrade();
        for (var i = 0; i < views.Count; i++) views[i].OnRequestUpgraded();
        PlayParticles();
        character?.ShowClappingAnimation(true);
        Service<SaveDataManager>().SaveData();
    }

    public void OnSpeedUpUsed()
    {
        // Stored first, so the save made on arrival includes it.
        _lastSpeedUpUseDate = Clock.UtcNow;
        SetAvailableState(true);
    }

    public bool IsSpeedUpAvailable() => true;

    public void OnProductAdded(ProductType type)
    {
        if (_currentRequest == null) return;
        _currentRequest.AddProduct(type);
        // The last missing product opens the stall at once.
        if (_currentRequest.IsAllDone) SetOpenedState(true);
    }

    public void OnContainerEmpty() => SetAwayState(true);

    /// <summary>
    /// An absent trader offers the speed-up and a waiting one the trade; in the other states a
    /// touch shows nothing.
    /// </summary>
    public void OnTouchTriggerPressed()
    {
        var host = FindService<DialogHost>();
        if (host == null) return;
        if (_currentState == State.Away) host.Show<DialogTraderSpeedUp>();
        else if (_currentState == State.Available) host.Show<DialogTraderTrade>();
    }

    public void OnProductFlyEnded()
    {
    }

    /// <summary>
    /// Leaves _currentRequest as it was when no request can be made, so callers clear it first and
    /// test for null afterwards.
    /// </summary>
    void CreateRequest()
    {
        var shop = FindService<GameManager>();
        if (shop == null || productsList.Count == 0) return;
        var types = shop.AvailableProductTypes;
        if (types.Count < 2) return;
        // Advanced only once a request is certain, so a failed try skips no product. Three
        // products come round as 0, 1, 2, 0.
        _lastActiveProductIndex++;
        if (_lastActiveProductIndex >= productsList.Count) _lastActiveProductIndex = 0;
        int first = 0, second = 1;
        // Exactly two types are taken as 0 and 1. With more, the second is redrawn until it
        // differs from the first, which needs at least two types to end.
        if (types.Count > 2)
        {
            first = Rand.Range(0, types.Count);
            second = first;
            while (second == first) second = Rand.Range(0, types.Count);
        }
        _currentRequest = TradeProductsRequest.Create(productsList[_lastActiveProductIndex], types[first], types[second], BoxesInBag());
    }

    /// <summary>
    /// The size of a request follows the player's bag. The bag's state is clamped into the settings
    /// list and the result is at least 1: with 3 states, a bag state of 5 reads the last one.
    /// </summary>
    static int BoxesInBag()
    {
        var states = Settings.Instance.PlayerBoxesStates;
        if (states.Count == 0) return 1;
        var bag = World.Current.Services.Find<IAvatar>()?.Bag;
        var index = Math.Clamp(bag?.CurrentBoxesState ?? 0, 0, states.Count - 1);
        return Math.Max(1, states[index].count);
    }

    /// <summary>
    /// Callers set the request and deadline beforehand. The field changes first, so pieces asking
    /// the manager see the new state; the save follows once the pieces are told; Resume comes last,
    /// as the schedule stops watching when it starts a change.
    /// </summary>
    void SetState(State state, bool isAnimated, bool saveGame)
    {
        _currentState = state;
        banner?.OnStateChanged(state, isAnimated);
        container?.OnStateChanged(state, isAnimated);
        character?.OnStateChanged(state, isAnimated);
        zone?.OnStateChanged(state, false);
        traderLock?.OnStateChanged(state, isAnimated);
        for (var i = 0; i < views.Count; i++) views[i].OnStateChanged(state, isAnimated);
        _icon?.OnStateChanged(state, false);
        if (saveGame) Service<SaveDataManager>().SaveData();
        _schedule.Resume();
    }

    void PlayParticles()
    {
        for (var i = 0; i < particles.Count; i++) particles[i].Play();
    }

    /// <summary>
    /// Products without an event of their own give null, and SetOpenedState then logs nothing.
    /// </summary>
    static LogEvent? OpenedEvent(ProductType type) => type switch
    {
        ProductType.Pineapple => LogEvents.TRADER_PINEAPPLE_OPENED,
        ProductType.Banana => LogEvents.TRADER_BANANA_OPENED,
        ProductType.Coconut => LogEvents.TRADER_COCONUT_OPENED,
        _ => null,
    };
}
