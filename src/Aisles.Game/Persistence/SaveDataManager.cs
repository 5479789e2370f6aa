namespace Aisles.Game.Persistence;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// The only reader and writer of the preference store: the process-wide values under flat keys,
/// each shop as one JSON record. One full save is one store transaction.
/// </summary>
public sealed class SaveDataManager
{
    static readonly DateTime DefaultFirstShownTime = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Beyond these no shop's tables reach; a larger saved number is damage.
    const int MaxLevel = 10000;
    const int MaxStars = 10000;
    const float MaxBotSeconds = 1e7f;

    readonly int _savesVer = SaveVersion.Current;
    readonly SaveWriter _writer = new();
    int _upgradesCount;
    int _rewardedAdsForDialogUpgradeShowedCount;
    int _rewardedAdsForContainerUpgradeShowedCount;
    DateTime _rewardedAdsForContainerUpgradeFirstShownTime = DefaultFirstShownTime;
    int _rewardedAdsForDialogUpgradeLastShownLevel;
    bool _isSavesEnabled = true;
    bool _isFirstSession = true;

    readonly List<ISavedPart> _parts = new();

    public SaveDataManager() => World.Current.Services.Set(this);

    /// <summary>Has <paramref name="part"/> write its row in every save from now on.</summary>
    public void AddPart(ISavedPart part)
    {
        if (!_parts.Contains(part)) _parts.Add(part);
    }

    public int UpgradesCount { get => _upgradesCount; set => _upgradesCount = value; }
    public int RewardedAdsForDialogUpgradeShowedCount { get => _rewardedAdsForDialogUpgradeShowedCount; set => _rewardedAdsForDialogUpgradeShowedCount = value; }
    public int RewardedAdsForContainerUpgradeShowedCount { get => _rewardedAdsForContainerUpgradeShowedCount; set => _rewardedAdsForContainerUpgradeShowedCount = value; }
    public DateTime RewardedAdsForContainerUpgradeFirstShownTime { get => _rewardedAdsForContainerUpgradeFirstShownTime; set => _rewardedAdsForContainerUpgradeFirstShownTime = value; }
    public int RewardedAdsForDialogUpgradeLastShownLevel { get => _rewardedAdsForDialogUpgradeLastShownLevel; set => _rewardedAdsForDialogUpgradeLastShownLevel = value; }
    public bool IsSavesEnabled => _isSavesEnabled;
    public bool IsFirstSession => _isFirstSession;

    static IPreferenceStore Store => Prefs.Store;

    public void SetDefaultData()
    {
        var global = World.Current.Services.Find<GlobalManager>();
        if (global == null) return;
        var settings = Settings.Instance;
        global.MoneyCount = settings.StartMoneyCount;
        global.CurrentLevel = settings.StartLevel;
        global.StarsCount = settings.StartStars;
    }

    public void LoadData()
    {
        DisableSaves();
        var store = Store;
        var version = SaveVersion.Read(store);
        if (version < 0) return;
        _isFirstSession = false;
        if (version <= 2)
        {
            store.BeginBatch();
            try
            {
                SaveMigration.Migrate(store);
                store.SetInt(SaveKeys.SavesVer, _savesVer);
            }
            finally { store.EndBatch(); }
        }
        var global = World.Current.Services.Find<GlobalManager>();
        if (global == null) return;
        var settings = Settings.Instance;
        global.MoneyCount = SaveReader.Int(store, SaveKeys.MoneyCount, 0, 0);
        global.TicketsCount = SaveReader.Int(store, SaveKeys.TicketsCount, 0, 0);
        global.CurrentLevel = SaveReader.Int(store, SaveKeys.CurrentLevel, settings.StartLevel, 1, MaxLevel);
        global.StarsCount = SaveReader.Int(store, SaveKeys.StarsCount, settings.StartStars, 0, MaxStars);
        global.IsMusicEnabled = SaveReader.Bool(store, SaveKeys.IsMusicEnabled, true);
        global.IsVibroEnabled = SaveReader.Bool(store, SaveKeys.IsVibroEnabled, true);
        global.ActiveScene = (ShopScene)SaveReader.Int(store, SaveKeys.ActiveScene, (int)ShopScene.ProductsShop,
            (int)ShopScene.ProductsShop, (int)ShopScene.ClothesShop);
        global.TimeStamp = SaveReader.Date(store, SaveKeys.TimeStamp, Clock.UtcNow);
        var logText = SaveReader.Text(store, SaveKeys.LogData);
        if (string.IsNullOrEmpty(logText)) return;
        var log = LogRecord.Read(store, logText);
        if (log != null) World.Current.Services.Find<LogManager>()?.SetSavableData(log);
    }

    public void SaveData()
    {
        if (!_isSavesEnabled) return;
        var global = World.Current.Services.Find<GlobalManager>();
        if (global == null) return;
        var store = Store;
        var now = Clock.UtcNow;
        store.BeginBatch();
        try
        {
            store.SetInt(SaveKeys.SavesVer, _savesVer);
            store.SetInt(SaveKeys.MoneyCount, global.MoneyCount);
            store.SetInt(SaveKeys.TicketsCount, global.TicketsCount);
            store.SetInt(SaveKeys.CurrentLevel, global.CurrentLevel);
            store.SetInt(SaveKeys.StarsCount, global.StarsCount);
            WriteTutorialFlags(store);
            store.SetBool(SaveKeys.IsMusicEnabled, global.IsMusicEnabled);
            store.SetBool(SaveKeys.IsVibroEnabled, global.IsVibroEnabled);
            var notifications = World.Current.Services.Find<LocalNotificationManager>();
            if (notifications != null) store.SetBool(SaveKeys.IsNotificationsAllowed, notifications.IsNotificationsAllowed);
            store.SetInt(SaveKeys.ActiveScene, (int)global.ActiveScene);
            Span<byte> stamp = stackalloc byte[SaveDate.MaxUtf8Length];
            store.SetStringUtf8(SaveKeys.TimeStamp, stamp[..SaveDate.Write(now, stamp)]);
            var log = World.Current.Services.Find<LogManager>();
            if (log != null) store.SetStringUtf8(SaveKeys.LogData, _writer.Log(log));
            TaskSaving.Write(store, World.Current.Services.Find<TasksManager>());
            SaveCurrentShopData();
            for (var i = 0; i < _parts.Count; i++) _parts[i].Write(store);
        }
        finally { store.EndBatch(); }
        SavesWritten++;
        if (global.IsOfflineEarningGranted) global.TimeStamp = now;
    }

    /// <summary>Full saves written so far, for the bench to tell a save's frame from a steady one.</summary>
    public int SavesWritten { get; private set; }

    public void SaveCurrentShopData()
    {
        if (!_isSavesEnabled) return;
        var global = World.Current.Services.Find<GlobalManager>();
        var shop = World.Current.Services.Find<GameManager>();
        if (global == null || shop == null) return;
        var store = Store;
        store.BeginBatch();
        try
        {
            if (global.ActiveScene == ShopScene.ProductsShop) SaveProductsShop(store, shop);
            else if (global.ActiveScene == ShopScene.ClothesShop) SaveClothesShop(store, shop);
        }
        finally { store.EndBatch(); }
    }

    void SaveProductsShop(IPreferenceStore store, GameManager shop)
    {
        store.SetStringUtf8(SaveKeys.ProductsShopData, _writer.Shop(shop, this, true));
        WritePlayer(store);
        WriteTutorialFlags(store);
        var tutorial = World.Current.Services.Find<TutorialManager>();
        if (tutorial != null)
        {
            store.SetInt(SaveKeys.TutorialTargetIndex, tutorial.TargetIndex);
            store.SetBool(SaveKeys.IsBaseTutorialCompleted, tutorial.IsBaseTutorialComplete);
        }
        var bot = shop.BotCleaner;
        if (bot != null)
        {
            store.SetFloat(SaveKeys.BotTimeLeft, bot.LeftActiveTime);
            store.SetBool(SaveKeys.IsCleanerBotAvailable, bot.IsAvailable);
        }
    }

    void SaveClothesShop(IPreferenceStore store, GameManager shop)
    {
        store.SetStringUtf8(SaveKeys.ClothesShopData, _writer.Shop(shop, this, false));
        WritePlayer(store);
        WriteTutorialFlags(store);
    }

    void WritePlayer(IPreferenceStore store)
    {
        var player = World.Current.Services.Find<PlayerController>();
        if (player != null) _writer.Player(player);
        if (!_writer.PlayerJson.IsEmpty) store.SetStringUtf8(SaveKeys.PlayerSavableData, _writer.PlayerJson);
    }

    static void WriteTutorialFlags(IPreferenceStore store)
    {
        var tutorial = World.Current.Services.Find<TutorialManager>();
        if (tutorial == null) return;
        store.SetBool(SaveKeys.IsNeedTutorialContainer, tutorial.IsNeedTutorialContainer);
        store.SetBool(SaveKeys.IsNeedTutorialTapHand, tutorial.IsNeedTutorialTapHand);
        store.SetBool(SaveKeys.IsNeedTutorialManageWorkers, tutorial.IsNeedTutorialManageWorkers);
    }

    public void LoadCommonShopData()
    {
        var store = Store;
        var saved = LoadPlayer(store);
        // The flags are saved beside the player's record, so a missing or damaged record must not re-arm
        // them; without a record (a new game) a flag that is not saved either keeps the tutorial's own start.
        var tutorial = World.Current.Services.Find<TutorialManager>();
        if (tutorial == null) return;
        tutorial.IsNeedTutorialContainer = SaveReader.Bool(store, SaveKeys.IsNeedTutorialContainer, saved ? false : tutorial.IsNeedTutorialContainer);
        tutorial.IsNeedTutorialTapHand = SaveReader.Bool(store, SaveKeys.IsNeedTutorialTapHand, saved || tutorial.IsNeedTutorialTapHand);
        tutorial.IsNeedTutorialManageWorkers = SaveReader.Bool(store, SaveKeys.IsNeedTutorialManageWorkers, saved || tutorial.IsNeedTutorialManageWorkers);
    }

    // False when there is no record to read (then nothing of the player is restored).
    bool LoadPlayer(IPreferenceStore store)
    {
        var text = SaveReader.Text(store, SaveKeys.PlayerSavableData);
        if (text == null) return false;
        if (Json.TryReadExact<PlayerSavableData>(text, out var player, out var error))
        {
            _writer.KeepPlayer(text);
            var steps = Settings.Instance.PlayerBoxesStates.Count;
            if (player.boxesCountUpgradeState < 0 || player.boxesCountUpgradeState >= Math.Max(1, steps))
            {
                RecordQuarantine.Keep(store, SaveKeys.PlayerSavableData,
                    $"boxesCountUpgradeState {player.boxesCountUpgradeState} is outside 0..{Math.Max(0, steps - 1)}");
                player.boxesCountUpgradeState = 0;
            }
            World.Current.Services.Find<PlayerController>()?.SetSavableData(player);
        }
        else
        {
            RecordQuarantine.Keep(store, SaveKeys.PlayerSavableData, error);
        }
        return true;
    }

    public void LoadProductsShopData()
    {
        var store = Store;
        if (!store.HasKey(SaveKeys.ProductsShopData)) return;
        DisableSaves();
        var shop = World.Current.Services.Find<GameManager>();
        var record = Parse(store, SaveKeys.ProductsShopData);
        if (shop != null && record != null)
        {
            ShopRestorer.ApplyLayout(record, shop);
            ShopRestorer.ApplyTraderAndGarbage(record);
            FinishShopLoad(record, shop);
            ReportProblems(store, SaveKeys.ProductsShopData, record);
        }
        // These flags live outside the record, so a damaged record must not cost them.
        if (SaveReader.Bool(store, SaveKeys.IsBaseTutorialCompleted, false)) World.Current.Services.Find<TutorialManager>()?.DestroyTutorialArrow();
    }

    /// <summary>
    /// Restores the clothes shop; false on a first visit. A record that could not be read is no first
    /// visit: the shop starts with its scene layout but without the first-visit welcome.
    /// </summary>
    public bool LoadClothesShopData()
    {
        World.Current.Services.Find<TutorialManager>()?.DestroyTutorialArrow();
        var store = Store;
        var shop = World.Current.Services.Find<GameManager>();
        if (!store.HasKey(SaveKeys.ClothesShopData) || shop == null)
        {
            _upgradesCount = 0;
            _rewardedAdsForDialogUpgradeShowedCount = 0;
            _rewardedAdsForContainerUpgradeShowedCount = 0;
            return false;
        }
        DisableSaves();
        var record = Parse(store, SaveKeys.ClothesShopData);
        if (record == null)
        {
            _upgradesCount = 0;
            _rewardedAdsForDialogUpgradeShowedCount = 0;
            _rewardedAdsForContainerUpgradeShowedCount = 0;
            return true;
        }
        ShopRestorer.ApplyLayout(record, shop);
        FinishShopLoad(record, shop);
        ReportProblems(store, SaveKeys.ClothesShopData, record);
        return true;
    }

    static ShopRecord? Parse(IPreferenceStore store, string key)
    {
        var text = SaveReader.Text(store, key);
        if (text == null) return null;
        if (ShopRecord.TryParse(text, out var record, out var error)) return record;
        RecordQuarantine.Keep(store, key, error);
        return null;
    }

    // One copy of the record keeps every damaged part; each part gets its own line.
    static void ReportProblems(IPreferenceStore store, string key, ShopRecord record)
    {
        var problems = record.Problems;
        if (problems.Count == 0) return;
        var aside = RecordQuarantine.CopyAside(store, key);
        for (var i = 0; i < problems.Count; i++)
            Log.Error($"Save: \"{key}\" could not be read ({problems[i]}); kept it as \"{aside}\" and that part starts fresh.");
    }

    void FinishShopLoad(ShopRecord record, GameManager shop)
    {
        var data = record.Data;
        shop.IsSecondDoorOpened = data.isSecondDoorOpened;
        _upgradesCount = data.upgradesCount;
        _rewardedAdsForDialogUpgradeShowedCount = data.rewardedAdsForDialogUpgradeShowedCount;
        _rewardedAdsForContainerUpgradeShowedCount = data.rewardedAdsForContainerUpgradeShowedCount;
        var firstShown = data.rewardedAdsForContainerUpgradeFirstShownTime;
        _rewardedAdsForContainerUpgradeFirstShownTime = DefaultFirstShownTime;
        if (!string.IsNullOrEmpty(firstShown))
        {
            if (SaveDate.TryRead(firstShown, out var date)) _rewardedAdsForContainerUpgradeFirstShownTime = date;
            else record.Problem($"rewardedAdsForContainerUpgradeFirstShownTime \"{SaveReader.Short(firstShown)}\" is not a date");
        }
        shop.RebuildNavMesh();
        var visitors = World.Current.Services.Find<VisitorManager>();
        if (visitors == null) return;
        for (var i = 0; i < record.Containers.Count; i++) visitors.AddVisitorInRandomPoint();
    }

    /// <summary>Writes level and stars at once, whether saving is enabled or not.</summary>
    public void SaveStarsFix()
    {
        var global = World.Current.Services.Find<GlobalManager>();
        if (global == null) return;
        var store = Store;
        store.BeginBatch();
        try
        {
            store.SetInt(SaveKeys.CurrentLevel, global.CurrentLevel);
            store.SetInt(SaveKeys.StarsCount, global.StarsCount);
        }
        finally { store.EndBatch(); }
    }

    public void EnableSaves() => _isSavesEnabled = true;

    public void DisableSaves() => _isSavesEnabled = false;

    public void ResetSaves()
    {
        Store.DeleteAll();
        DisableSaves();
    }

    public void ResetClothesShop()
    {
        var store = Store;
        store.BeginBatch();
        try
        {
            store.DeleteKey(SaveKeys.ClothesShopData);
            store.SetInt(SaveKeys.CurrentLevel, 10);
            store.SetInt(SaveKeys.StarsCount, 0);
            store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
            _writer.Player(new PlayerSavableData { boxesCountUpgradeState = 4 });
            store.SetStringUtf8(SaveKeys.PlayerSavableData, _writer.PlayerJson);
        }
        finally { store.EndBatch(); }
    }

    public void ResetTasks() => TaskSaving.Reset(Store);

    public SavedTasks LoadTasks() => TaskSaving.Read(Store);

    /// <summary>A saved task index past the end of the chain is kept aside with a line in the log.</summary>
    public void KeepTaskIndexAside(int taskId, int chainLength) => TaskSaving.KeepIndexAside(Store, taskId, chainLength);

    public int LoadTargetIndex() => SaveReader.Int(Store, SaveKeys.TutorialTargetIndex, 0, -1);

    public bool IsTutorialTargetIndex => Store.HasKey(SaveKeys.TutorialTargetIndex);

    public bool IsBaseTutorialComplete => SaveReader.Bool(Store, SaveKeys.IsBaseTutorialCompleted, false);

    public bool IsBotCleanerAvailable => SaveReader.Bool(Store, SaveKeys.IsCleanerBotAvailable, false);

    /// <summary>The robot's saved seconds, to the nearest whole second (halves to even).</summary>
    public int BotTimeLeft => (int)MathF.Round(SaveReader.Float(Store, SaveKeys.BotTimeLeft, 0f, 0f, MaxBotSeconds), MidpointRounding.ToEven);

    public bool IsNotificationsAllowed => SaveReader.Bool(Store, SaveKeys.IsNotificationsAllowed, false);

    public bool IsClothesShopUnlocked => Store.HasKey(SaveKeys.ClothesShopData);
}
