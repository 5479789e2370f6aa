/*
 * Turns shop events into achievement counts and earned achievements. OnBind subscribes to a shop's
 * events and reads what it already shows, and OnUnbind detaches the same handlers. The handlers go
 * through Add or Raise, which change the shared progress and set a dirty flag. Update then calls
 * CheckEarned at most once a frame, which queues newly earned achievements for announcing and
 * saves. Awake loads the saved row and registers this tracker with the save manager.
 */
namespace Aisles.Game.Achievements;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// Counts what the player does in either shop, from the shop's events, and earns achievements as
/// the counts reach them. What the shop already shows (its level, the zones standing, the shops
/// opened) is read when a shop loads, so a save that already earned something gets it at once.
/// Each achievement earned is saved straight away and announced by <see cref="AchievementToasts"/>.
/// </summary>
public sealed class AchievementTracker : ShopFollower, ISavedRecord
{
    readonly AchievementRecord _record = new();
    readonly List<Achievement> _newlyEarned = new();
    /// <summary>
    /// The handlers are created once and kept, so that OnUnbind removes the very delegates OnBind
    /// added.
    /// </summary>
    readonly EventsManager.EventCashOutVisitor _onServed;
    readonly EventsManager.EventMoneyIncreased _onMoney;
    readonly EventsManager.GetMoneyFromCashRegister _onNote;
    readonly EventsManager.EventStarEarned _onStar;
    readonly EventsManager.EventLevelChanged _onLevel;
    readonly EventsManager.EventBuildZonesChanged _onZones;
    readonly EventsManager.ContainerUpgraded _onShelf;
    readonly EventsManager.PlayerUpgraded _onCarry;
    readonly EventsManager.NewCashierBought _onCashier;
    readonly EventsManager.NewWorkerUnlocked _onWorker;
    readonly EventsManager.UpgradeWorker _onBoost;
    readonly EventsManager.GarbageCleaned _onLitter;
    readonly EventsManager.TraderTaskCompleted _onTrade;
    readonly EventsManager.TaskCompleted _onTask;
    readonly EventsManager.TutorialCompleted _onTutorial;
    AchievementProgress? _progress;
    /// <summary>
    /// Play time not yet counted; the part below a whole second carries over to the next frames.
    /// </summary>
    float _playSeconds;
    /// <summary>
    /// Set by every change to the counts, so many events in one frame cost a single check.
    /// </summary>
    bool _dirty;

    public AchievementTracker()
    {
        _onServed = () => Add(AchievementStat.CustomersServed);
        _onMoney = amount => Add(AchievementStat.MoneyEarned, amount);
        _onNote = _ => Add(AchievementStat.NotesCollected);
        _onStar = OnStar;
        _onLevel = ReadShopState;
        _onZones = ReadShopState;
        _onShelf = _ => Add(AchievementStat.ShelvesUpgraded);
        _onCarry = () => Add(AchievementStat.CarryUpgraded);
        _onCashier = () => Add(AchievementStat.CashiersHired);
        _onWorker = () => Add(AchievementStat.WorkersUnlocked);
        _onBoost = () => Add(AchievementStat.WorkersUpgraded);
        // One event feeds two stats, depending on whether the player did the cleaning.
        _onLitter = (_, byPlayer) => Add(byPlayer ? AchievementStat.LitterCleaned : AchievementStat.RobotCleaned);
        _onTrade = () => Add(AchievementStat.TradesCompleted);
        _onTask = _ => Add(AchievementStat.TasksCompleted);
        _onTutorial = () => Raise(AchievementStat.TutorialDone, 1);
    }

    /// <summary>
    /// Created on first use, so reading, writing and counting share one instance whichever comes
    /// first.
    /// </summary>
    public AchievementProgress Progress => _progress ??= new AchievementProgress(AchievementList.Instance.Achievements);

    /// <summary>Achievements earned and not yet announced, oldest first.</summary>
    public Queue<Achievement> Unannounced { get; } = new();

    protected override void Awake()
    {
        // Read before registering, so that a save made through the manager does not write an empty
        // progress over the saved one.
        Read(GameObject.World.Store);
        FindService<SaveDataManager>()?.Add(this, RecordReading.ByItsOwner);
    }

    public string Key => AchievementRecord.Key;

    public void Write(IPreferenceStore store) => _record.Write(store, Progress);

    public void Read(IPreferenceStore store) => AchievementRecord.Read(store, Progress);

    protected override void Update()
    {
        // Without a shop to follow, neither play time nor checks go on.
        if (!Follow()) return;
        _playSeconds += Time.DeltaTime;
        if (_playSeconds >= 1f)
        {
            // A long frame can hold several seconds: 2.5 adds 2 and keeps 0.5. Adding also sets
            // the dirty flag, so a check follows about every second of play.
            var whole = (int)_playSeconds;
            _playSeconds -= whole;
            Add(AchievementStat.PlaySeconds, whole);
        }
        if (_dirty) CheckEarned();
    }

    protected override void OnBind(GameManager shop)
    {
        var e = shop.EventsManager;
        e.OnCashOutVisitor += _onServed;
        e.OnEventMoneyIncreased += _onMoney;
        e.OnGetMoneyFromCashRegister += _onNote;
        e.OnStarEarned += _onStar;
        e.OnLevelChanged += _onLevel;
        e.OnBuildZonesChanged += _onZones;
        e.OnContainerUpgraded += _onShelf;
        e.OnPlayerUpgraded += _onCarry;
        e.OnNewCashierBought += _onCashier;
        e.OnNewWorkerUnlocked += _onWorker;
        e.OnUpgradeWorker += _onBoost;
        e.OnGarbageCleaned += _onLitter;
        e.OnTraderTaskCompleted += _onTrade;
        e.OnTaskCompleted += _onTask;
        e.OnTutorialCompleted += _onTutorial;
        // Raise never lowers, so going back from the clothes shop to the other one leaves this at
        // 2.
        Raise(AchievementStat.ShopsOpened, shop is GameManagerClothes ? 2 : 1);
        // The event covers a tutorial finished while bound, this one finished before; raising to 1
        // twice changes nothing.
        if (Service<SaveDataManager>().IsBaseTutorialComplete == true) Raise(AchievementStat.TutorialDone, 1);
        ReadShopState();
        // Checked right here rather than in the next Update, so what the shop already shows is
        // earned on binding.
        CheckEarned();
    }

    /// <summary>
    /// Must mirror OnBind line for line: a handler left attached would go on counting for the old
    /// shop, and count twice if that shop were bound again.
    /// </summary>
    protected override void OnUnbind(GameManager shop)
    {
        var e = shop.EventsManager;
        e.OnCashOutVisitor -= _onServed;
        e.OnEventMoneyIncreased -= _onMoney;
        e.OnGetMoneyFromCashRegister -= _onNote;
        e.OnStarEarned -= _onStar;
        e.OnLevelChanged -= _onLevel;
        e.OnBuildZonesChanged -= _onZones;
        e.OnContainerUpgraded -= _onShelf;
        e.OnPlayerUpgraded -= _onCarry;
        e.OnNewCashierBought -= _onCashier;
        e.OnNewWorkerUnlocked -= _onWorker;
        e.OnUpgradeWorker -= _onBoost;
        e.OnGarbageCleaned -= _onLitter;
        e.OnTraderTaskCompleted -= _onTrade;
        e.OnTaskCompleted -= _onTask;
        e.OnTutorialCompleted -= _onTutorial;
    }

    void OnStar()
    {
        Add(AchievementStat.StarsEarned);
        ReadShopState();
    }

    // The level, the zones built and the cashiers at work, as the bound shop shows them now.
    void ReadShopState()
    {
        var shop = Shop;
        // Nothing to read without a live shop, and the counts keep their last values.
        if (shop == null || shop.IsDestroyed) return;
        Raise(AchievementStat.Level, shop.CurrentLevel);
        var built = 0;
        var zones = shop.BuildZones;
        // A zone counts as built once it is no longer active: of 10 zones with 4 still active, 6
        // are built. Entries of other types are not counted.
        for (var i = 0; i < zones.Count; i++) if (zones[i] is BuildZoneBase { IsActive: false }) built++;
        var groups = shop.BuildZonesMulti;
        for (var i = 0; i < groups.Count; i++) if (!groups[i].IsActive) built++;
        // The counts follow the best shop, not the sum of both: 12 zones in one and 3 in the other
        // stay 12.
        Raise(AchievementStat.ZonesBuilt, built);
        var cashiers = 0;
        var desks = shop.CashDesks;
        for (var i = 0; i < desks.Count; i++) if (desks[i].IsCashierActive) cashiers++;
        // Covers cashiers already at work on binding, and adds nothing when the purchase events
        // have counted as many.
        Raise(AchievementStat.CashiersHired, cashiers);
    }

    void Add(AchievementStat stat, long amount = 1)
    {
        Progress.Add(stat, amount);
        _dirty = true;
    }

    void Raise(AchievementStat stat, long value)
    {
        Progress.Raise(stat, value);
        _dirty = true;
    }

    void CheckEarned()
    {
        _dirty = false;
        // Check only appends, so the reused list must be emptied first or old achievements would
        // be announced again.
        _newlyEarned.Clear();
        // Marks the achievements as earned in the progress, which has to happen before SaveData so
        // that the written row can hold them.
        Progress.Check(_newlyEarned);
        if (_newlyEarned.Count == 0) return;
        for (var i = 0; i < _newlyEarned.Count; i++)
        {
            Log.Info($"Achievement earned: \"{_newlyEarned[i].id}\".");
            Unannounced.Enqueue(_newlyEarned[i]);
        }
        // Earned is saved at once: a kill a second later keeps it.
        Service<SaveDataManager>().SaveData();
    }
}
