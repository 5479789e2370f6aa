namespace Aisles.Game.History;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// Writes down each shop's history as it is played: money in and out by the shop's balance,
/// customers, products taken off the shelves, workers' stocking and the robot's cleaning from the
/// shop's events, a sample every minute of play (time that stands still under a dialog is not play),
/// and the moments a level is reached or a zone built. Both histories are saved with every save.
/// </summary>
public sealed class HistoryRecorder : ShopFollower, ISavedRecord
{
    readonly HistoryRecord _record = new();
    readonly HashSet<string> _builtZones = new(StringComparer.Ordinal);
    readonly EventsManager.EventCashOutVisitor _onCustomer;
    readonly EventsManager.ProductTaken _onTaken;
    readonly EventsManager.ProductStockedByWorker _onStocked;
    readonly EventsManager.GarbageCleaned _onCleaned;
    readonly EventsManager.EventLevelChanged _onLevel;
    readonly EventsManager.EventBuildZonesChanged _onZones;
    ShopHistory? _current;
    int _money;

    public HistoryRecorder()
    {
        _onCustomer = () => _current?.Customer();
        _onTaken = type => _current?.Sold(type);
        _onStocked = () => _current?.WorkerStocked();
        _onCleaned = (_, byPlayer) => { if (!byPlayer) _current?.RobotCleaned(); };
        _onLevel = OnLevel;
        _onZones = OnZones;
    }

    public ShopHistory Food { get; } = new();

    public ShopHistory Clothes { get; } = new();

    public ShopHistory Of(ShopScene shop) => shop == ShopScene.ClothesShop ? Clothes : Food;

    protected override void Awake()
    {
        Read(GameObject.World.Store);
        FindService<SaveDataManager>()?.Add(this, RecordReading.ByItsOwner);
    }

    public string Key => HistoryRecord.FoodKey;

    public void Read(IPreferenceStore store)
    {
        HistoryRecord.Read(store, HistoryRecord.FoodKey, Food);
        HistoryRecord.Read(store, HistoryRecord.ClothesKey, Clothes);
    }

    public void Write(IPreferenceStore store)
    {
        _record.Write(store, HistoryRecord.FoodKey, Food);
        if (Clothes.MinutesPlayed > 0 || Clothes.SecondsIntoMinute > 0f || store.HasKey(HistoryRecord.ClothesKey))
            _record.Write(store, HistoryRecord.ClothesKey, Clothes);
    }

    protected override void Update()
    {
        if (!Follow() || _current == null) return;
        var shop = Shop!;
        var money = shop.MoneyCount;
        if (money > _money) _current.Earn(money - _money);
        else if (money < _money) _current.Spend(_money - money);
        _money = money;
        _current.Tick(Time.DeltaTime, shop.CurrentLevel, shop.StarsCount);
    }

    protected override void OnBind(GameManager shop)
    {
        _current = Of(shop is GameManagerClothes ? ShopScene.ClothesShop : ShopScene.ProductsShop);
        _money = shop.MoneyCount;
        var e = shop.EventsManager;
        e.OnCashOutVisitor += _onCustomer;
        e.OnProductTaken += _onTaken;
        e.OnProductStockedByWorker += _onStocked;
        e.OnGarbageCleaned += _onCleaned;
        e.OnLevelChanged += _onLevel;
        e.OnBuildZonesChanged += _onZones;
        _builtZones.Clear();
        CollectBuilt(null);
    }

    protected override void OnUnbind(GameManager shop)
    {
        var e = shop.EventsManager;
        e.OnCashOutVisitor -= _onCustomer;
        e.OnProductTaken -= _onTaken;
        e.OnProductStockedByWorker -= _onStocked;
        e.OnGarbageCleaned -= _onCleaned;
        e.OnLevelChanged -= _onLevel;
        e.OnBuildZonesChanged -= _onZones;
        _current = null;
    }

    void OnLevel()
    {
        if (Shop is { } shop) _current?.Mark(HistoryEventKind.LevelUp, shop.CurrentLevel, "Level " + shop.CurrentLevel);
    }

    void OnZones() => CollectBuilt(_current);

    // Zones standing built; each not seen before goes on the timeline when a history is given.
    void CollectBuilt(ShopHistory? mark)
    {
        var shop = Shop;
        if (shop == null) return;
        var zones = shop.BuildZones;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i] is BuildZoneBase { IsActive: false } z && _builtZones.Add(z.GameObject.Name)) mark?.Mark(HistoryEventKind.ZoneBuilt, shop.CurrentLevel, z.GameObject.Name);
        var groups = shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++)
            if (!groups[i].IsActive && _builtZones.Add(groups[i].GameObject.Name)) mark?.Mark(HistoryEventKind.ZoneBuilt, shop.CurrentLevel, groups[i].GameObject.Name);
    }
}
