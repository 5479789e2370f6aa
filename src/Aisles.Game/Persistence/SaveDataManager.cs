/*
 * Moves progress between the live managers and the preference store. LoadData has to run before
 * LoadProductsShopData, because migrating an old save creates the record that method reads. A shop
 * load parses its record through ShopRecord, hands it to ShopRestorer and finishes in
 * FinishShopLoad. LoadData and the reading of a shop record turn saving off, and it stays off
 * until EnableSaves is called, so a half-loaded game cannot overwrite its own save. SaveData
 * writes the shared values and then the shop selected by ActiveScene, built by ShopRecordBuilder.
 * The upgrade and ad counters held here travel inside that shop's record.
 */
namespace Aisles.Game.Persistence;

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
    /// <summary>
    /// FinishShopLoad falls back to this when a shop record holds no date or an unreadable one. It
    /// is UTC, like the dates SaveDate returns.
    /// </summary>
    static readonly DateTime DefaultFirstShownTime = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Stored with each full save. LoadData migrates versions 0 to 2 and then stores 3, so the next
    /// load skips the migration.
    /// </summary>
    readonly int _savesVer = 3;
    /// <summary>
    /// The player JSON last loaded or saved. WritePlayer writes it again when no PlayerController
    /// exists, so a save made at such a moment still carries the player.
    /// </summary>
    string? _playerSavableData;
    int _upgradesCount;
    int _rewardedAdsForDialogUpgradeShowedCount;
    int _rewardedAdsForContainerUpgradeShowedCount;
    DateTime _rewardedAdsForContainerUpgradeFirstShownTime = DefaultFirstShownTime;
    int _rewardedAdsForDialogUpgradeLastShownLevel;
    /// <summary>
    /// Checked by SaveData and SaveCurrentShopData; SaveStarsFix and the reset methods write
    /// whatever its value.
    /// </summary>
    bool _isSavesEnabled = true;
    /// <summary>
    /// Stays true until LoadData finds a stored version of 0 or more.
    /// </summary>
    bool _isFirstSession = true;

    public SaveDataManager() => Instance = this;

    public static SaveDataManager? Instance { get; private set; }

    public int UpgradesCount { get => _upgradesCount; set => _upgradesCount = value; }
    public int RewardedAdsForDialogUpgradeShowedCount { get => _rewardedAdsForDialogUpgradeShowedCount; set => _rewardedAdsForDialogUpgradeShowedCount = value; }
    public int RewardedAdsForContainerUpgradeShowedCount { get => _rewardedAdsForContainerUpgradeShowedCount; set => _rewardedAdsForContainerUpgradeShowedCount = value; }
    public DateTime RewardedAdsForContainerUpgradeFirstShownTime { get => _rewardedAdsForContainerUpgradeFirstShownTime; set => _rewardedAdsForContainerUpgradeFirstShownTime = value; }
    public int RewardedAdsForDialogUpgradeLastShownLevel { get => _rewardedAdsForDialogUpgradeLastShownLevel; set => _rewardedAdsForDialogUpgradeLastShownLevel = value; }
    public bool IsSavesEnabled => _isSavesEnabled;
    public bool IsFirstSession => _isFirstSession;

    static IPreferenceStore Store => Prefs.Store;

    /// <summary>
    /// Changes values in memory and leaves the store alone. LoadData does not touch GlobalManager
    /// when there is no save, so a new game needs this call for its starting money, level and
    /// stars.
    /// </summary>
    public void SetDefaultData()
    {
        var global = GlobalManager.Instance;
        if (global == null) return;
        var settings = Settings.Instance;
        global.MoneyCount = settings.StartMoneyCount;
        global.CurrentLevel = settings.StartLevel;
        global.StarsCount = settings.StartStars;
    }

    public void LoadData()
    {
        // Comes before the early returns, so saving is off after this call even when no save was
        // found; the caller must call EnableSaves to get it back.
        DisableSaves();
        var store = Store;
        // A missing or negative version means there is no save: the session counts as the first,
        // and no other key is read.
        if (!store.HasKey(SaveKeys.SavesVer) || store.GetInt(SaveKeys.SavesVer) < 0) return;
        _isFirstSession = false;
        if (store.GetInt(SaveKeys.SavesVer) <= 2)
        {
            // The migrated record and the new version go into one batch. The version is set last,
            // so if Migrate throws, the old number remains and the next load tries again.
            store.BeginBatch();
            try
            {
                SaveMigration.Migrate(store);
                store.SetInt(SaveKeys.SavesVer, _savesVer);
            }
            finally { store.EndBatch(); }
        }
        var global = GlobalManager.Instance;
        if (global == null) return;
        var settings = Settings.Instance;
        // Numbers below their minimum are raised and logged: money of -5 becomes 0, and level 0
        // becomes 1, since levels start at 1.
        global.MoneyCount = SaveValues.AtLeast(SaveKeys.MoneyCount, store.GetInt(SaveKeys.MoneyCount, 0), 0);
        global.TicketsCount = SaveValues.AtLeast(SaveKeys.TicketsCount, store.GetInt(SaveKeys.TicketsCount, 0), 0);
        global.CurrentLevel = SaveValues.AtLeast(SaveKeys.CurrentLevel, store.GetInt(SaveKeys.CurrentLevel, settings.StartLevel), 1);
        global.StarsCount = SaveValues.AtLeast(SaveKeys.StarsCount, store.GetInt(SaveKeys.StarsCount, settings.StartStars), 0);
        global.IsMusicEnabled = store.GetBool(SaveKeys.IsMusicEnabled, true);
        global.IsVibroEnabled = store.GetBool(SaveKeys.IsVibroEnabled, true);
        global.ActiveScene = SaveValues.Shop(store.GetInt(SaveKeys.ActiveScene, (int)ShopScene.ProductsShop));
        // A missing stamp and an unreadable one both become the present time, so the time since
        // the last save then reads as zero.
        global.TimeStamp = store.HasKey(SaveKeys.TimeStamp)
            ? SaveValues.Date(SaveKeys.TimeStamp, store.GetString(SaveKeys.TimeStamp), Clock.UtcNow)
            : Clock.UtcNow;
        var logText = store.GetString(SaveKeys.LogData, "");
        // Nothing was logged yet, so there is nothing to restore. Text that is present but cannot
        // be parsed goes to RecordQuarantine instead of stopping the load.
        if (logText.Length == 0) return;
        if (Json.TryRead<LogSavableData>(logText, out var log, out var error)) LogManager.Instance?.SetSavableData(log);
        else RecordQuarantine.Keep(store, SaveKeys.LogData, logText, error);
    }

    public void SaveData()
    {
        if (!_isSavesEnabled) return;
        var global = GlobalManager.Instance;
        if (global == null) return;
        var store = Store;
        // Read once, so the stored stamp and the one later given to GlobalManager are the same
        // instant.
        var now = Clock.UtcNow;
        store.BeginBatch();
        try
        {
            store.SetInt(SaveKeys.SavesVer, _savesVer);
            store.SetInt(SaveKeys.MoneyCount, global.MoneyCount);
            store.SetInt(SaveKeys.TicketsCount, global.TicketsCount);
            store.SetInt(SaveKeys.CurrentLevel, global.CurrentLevel);
            store.SetInt(SaveKeys.StarsCount, global.StarsCount);
            // The shop saves write these flags too, but SaveCurrentShopData returns early when
            // there is no GameManager, so they are also written here.
            WriteTutorialFlags(store);
            store.SetBool(SaveKeys.IsMusicEnabled, global.IsMusicEnabled);
            store.SetBool(SaveKeys.IsVibroEnabled, global.IsVibroEnabled);
            var notifications = LocalNotificationManager.Instance;
            // A manager that is absent leaves its stored value as it was, instead of replacing it
            // with a default. The log and task values below follow the same rule.
            if (notifications != null) store.SetBool(SaveKeys.IsNotificationsAllowed, notifications.IsNotificationsAllowed);
            store.SetInt(SaveKeys.ActiveScene, (int)global.ActiveScene);
            store.SetString(SaveKeys.TimeStamp, SaveDate.Write(now));
            var log = LogManager.Instance;
            if (log != null) store.SetString(SaveKeys.LogData, Json.Write(log.GetSavableData()));
            var tasks = TasksManager.Instance;
            if (tasks != null) store.SetBool(SaveKeys.IsTaskCompleted, tasks.IsTaskCompleted);
            // Opens a second batch inside this one, so the store has to accept nested BeginBatch
            // and EndBatch pairs.
            SaveCurrentShopData();
        }
        finally { store.EndBatch(); }
        // The store has received the new stamp in either case. In memory the older stamp is kept
        // until offline earnings are granted, so the period they are reckoned from is not lost to
        // a save.
        if (global.IsOfflineEarningGranted) global.TimeStamp = now;
    }

    /// <summary>
    /// Can be called alone to save just the shop, or as the last step of SaveData; the enabled
    /// check is repeated here for the first case.
    /// </summary>
    public void SaveCurrentShopData()
    {
        if (!_isSavesEnabled) return;
        var global = GlobalManager.Instance;
        var shop = GameManager.Instance;
        if (global == null || shop == null) return;
        var store = Store;
        store.BeginBatch();
        try
        {
            // ActiveScene decides which record is replaced, so it must match the shop that
            // GameManager holds; otherwise one shop's layout would land in the other's record.
            if (global.ActiveScene == ShopScene.ProductsShop) SaveProductsShop(store, shop);
            else if (global.ActiveScene == ShopScene.ClothesShop) SaveClothesShop(store, shop);
        }
        finally { store.EndBatch(); }
    }

    void SaveProductsShop(IPreferenceStore store, GameManager shop)
    {
        store.SetString(SaveKeys.ProductsShopData, Json.Write(ShopRecordBuilder.Build(shop, this, true)));
        WritePlayer(store);
        WriteTutorialFlags(store);
        var tutorial = TutorialManager.Instance;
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
        var tasks = TasksManager.Instance;
        // Both shops share one task key. Once a clothes record exists, SaveClothesShop alone
        // writes the live task number, and saving the food shop no longer changes it.
        if (!IsClothesShopUnlocked && tasks != null) store.SetInt(SaveKeys.TaskId, tasks.TaskID);
    }

    void SaveClothesShop(IPreferenceStore store, GameManager shop)
    {
        store.SetString(SaveKeys.ClothesShopData, Json.Write(ShopRecordBuilder.Build(shop, this, false)));
        WritePlayer(store);
        WriteTutorialFlags(store);
        var tasks = TasksManager.Instance;
        if (tasks != null) store.SetInt(SaveKeys.TaskId, tasks.TaskID);
    }

    void WritePlayer(IPreferenceStore store)
    {
        var player = PlayerController.Instance;
        if (player != null) _playerSavableData = Json.Write(player.GetSavableData());
        if (_playerSavableData != null) store.SetString(SaveKeys.PlayerSavableData, _playerSavableData);
    }

    static void WriteTutorialFlags(IPreferenceStore store)
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial == null) return;
        store.SetBool(SaveKeys.IsNeedTutorialContainer, tutorial.IsNeedTutorialContainer);
        store.SetBool(SaveKeys.IsNeedTutorialTapHand, tutorial.IsNeedTutorialTapHand);
        store.SetBool(SaveKeys.IsNeedTutorialManageWorkers, tutorial.IsNeedTutorialManageWorkers);
    }

    public void LoadCommonShopData()
    {
        var store = Store;
        // Without a player record the tutorial flags are not read either, and the live objects
        // keep the values they have.
        if (!store.HasKey(SaveKeys.PlayerSavableData)) return;
        var text = store.GetString(SaveKeys.PlayerSavableData);
        if (Json.TryRead<PlayerSavableData>(text, out var player, out var error))
        {
            // Keeps the text as it was stored; the clamped index below goes only to the live
            // player and reaches the store when WritePlayer next serializes that player.
            _playerSavableData = text;
            player.boxesCountUpgradeState = SaveValues.Index(
                "boxesCountUpgradeState", player.boxesCountUpgradeState, Settings.Instance.PlayerBoxesStates.Count);
            PlayerController.Instance?.SetSavableData(player);
        }
        else
        {
            RecordQuarantine.Keep(store, SaveKeys.PlayerSavableData, text, error);
        }
        // Reached after a damaged player record as well, because the flags have keys of their own.
        // The tap-hand and worker hints default to needed, the container hint to not needed.
        var tutorial = TutorialManager.Instance;
        if (tutorial == null) return;
        tutorial.IsNeedTutorialContainer = store.GetBool(SaveKeys.IsNeedTutorialContainer, false);
        tutorial.IsNeedTutorialTapHand = store.GetBool(SaveKeys.IsNeedTutorialTapHand, true);
        tutorial.IsNeedTutorialManageWorkers = store.GetBool(SaveKeys.IsNeedTutorialManageWorkers, true);
    }

    public void LoadProductsShopData()
    {
        var store = Store;
        // With no record the shop stays as the scene built it, and the saving switch is not
        // changed.
        if (!store.HasKey(SaveKeys.ProductsShopData)) return;
        DisableSaves();
        var shop = GameManager.Instance;
        var record = Parse(store, SaveKeys.ProductsShopData);
        if (shop != null && record != null)
        {
            ShopRestorer.ApplyLayout(record, shop);
            ShopRestorer.ApplyTraderAndGarbage(record);
            FinishShopLoad(record, shop);
        }
        // These flags live outside the record, so a damaged record must not cost them.
        if (store.GetBool(SaveKeys.IsBaseTutorialCompleted, false)) TutorialManager.Instance?.DestroyTutorialArrow();
        var tasks = TasksManager.Instance;
        if (tasks != null) tasks.IsTaskCompleted = store.GetBool(SaveKeys.IsTaskCompleted, false);
    }

    /// <summary>Restores the clothes shop; false on a first visit (or a record that could not be read).</summary>
    public bool LoadClothesShopData()
    {
        // Runs before any return, so the arrow is removed on a first visit as well as on a
        // restored one.
        TutorialManager.Instance?.DestroyTutorialArrow();
        var store = Store;
        ShopRecord? record = null;
        if (store.HasKey(SaveKeys.ClothesShopData))
        {
            DisableSaves();
            record = Parse(store, SaveKeys.ClothesShopData);
        }
        var shop = GameManager.Instance;
        if (record == null || shop == null)
        {
            // These counts may still hold another shop's values; cleared here, they do not leak
            // into the first record saved for this shop.
            _upgradesCount = 0;
            _rewardedAdsForDialogUpgradeShowedCount = 0;
            _rewardedAdsForContainerUpgradeShowedCount = 0;
            return false;
        }
        ShopRestorer.ApplyLayout(record, shop);
        FinishShopLoad(record, shop);
        return true;
    }

    /// <summary>
    /// Returns null for a record that cannot be parsed, after handing its text and the error to
    /// RecordQuarantine. Callers treat null as having nothing to restore.
    /// </summary>
    static ShopRecord? Parse(IPreferenceStore store, string key)
    {
        var text = store.GetString(key);
        if (ShopRecord.TryParse(text, out var record, out var error)) return record;
        RecordQuarantine.Keep(store, key, text, error);
        return null;
    }

    /// <summary>
    /// Runs after ApplyLayout, because the navigation mesh must be rebuilt with the restored
    /// shelves and desks in place, before visitors are added.
    /// </summary>
    void FinishShopLoad(ShopRecord record, GameManager shop)
    {
        var data = record.Data;
        shop.IsSecondDoorOpened = data.isSecondDoorOpened;
        _upgradesCount = SaveValues.AtLeast("upgradesCount", data.upgradesCount, 0);
        _rewardedAdsForDialogUpgradeShowedCount = SaveValues.AtLeast(
            "rewardedAdsForDialogUpgradeShowedCount", data.rewardedAdsForDialogUpgradeShowedCount, 0);
        _rewardedAdsForContainerUpgradeShowedCount = SaveValues.AtLeast(
            "rewardedAdsForContainerUpgradeShowedCount", data.rewardedAdsForContainerUpgradeShowedCount, 0);
        // An empty date is normal and takes the default silently; going through SaveValues.Date
        // would log a warning for it.
        _rewardedAdsForContainerUpgradeFirstShownTime = string.IsNullOrEmpty(data.rewardedAdsForContainerUpgradeFirstShownTime)
            ? DefaultFirstShownTime
            : SaveValues.Date("rewardedAdsForContainerUpgradeFirstShownTime", data.rewardedAdsForContainerUpgradeFirstShownTime, DefaultFirstShownTime);
        shop.RebuildNavMesh();
        var visitors = VisitorManager.Instance;
        if (visitors == null) return;
        // Adds one visitor per shelf record, so five records give five visitors, even if
        // ShopRestorer skipped one of the shelves.
        for (var i = 0; i < record.Containers.Count; i++) visitors.AddVisitorInRandomPoint();
    }

    /// <summary>Writes level and stars at once, whether saving is enabled or not.</summary>
    public void SaveStarsFix()
    {
        var global = GlobalManager.Instance;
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
        // Without this, the next SaveData would write the values still in memory back into the
        // emptied store.
        DisableSaves();
    }

    /// <summary>
    /// Prepares the store for a fresh clothes shop at level 10 with no stars. GlobalManager is not
    /// changed, so the new values take effect through the next LoadData. Deleting the record also
    /// makes IsClothesShopUnlocked false until that shop is saved again.
    /// </summary>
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
            // The cached text is replaced together with the stored one; otherwise a save without a
            // PlayerController would bring the old player back.
            _playerSavableData = Json.Write(new PlayerSavableData { boxesCountUpgradeState = 4 });
            store.SetString(SaveKeys.PlayerSavableData, _playerSavableData);
        }
        finally { store.EndBatch(); }
    }

    public void ResetTasks() => Store.SetInt(SaveKeys.TaskId, 0);

    public void ResetTaskProgress() => Store.SetInt(SaveKeys.TaskProgress, 0);

    public int LoadTaskID() => Store.GetInt(SaveKeys.TaskId, 0);

    public int LoadTaskProgress() => Store.GetInt(SaveKeys.TaskProgress, 0);

    public int LoadTargetIndex() => Store.GetInt(SaveKeys.TutorialTargetIndex, 0);

    /// <summary>
    /// Tells a saved index of 0 from no index at all, since LoadTargetIndex returns 0 for both.
    /// </summary>
    public bool IsTutorialTargetIndex => Store.HasKey(SaveKeys.TutorialTargetIndex);

    public bool IsBaseTutorialComplete => Store.GetBool(SaveKeys.IsBaseTutorialCompleted, false);

    public bool IsBotCleanerAvailable => Store.GetBool(SaveKeys.IsCleanerBotAvailable, false);

    /// <summary>The robot's saved seconds, to the nearest whole second (halves to even).</summary>
    public int BotTimeLeft => (int)MathF.Round(Store.GetFloat(SaveKeys.BotTimeLeft, 0f), MidpointRounding.ToEven);

    public bool IsNotificationsAllowed => Store.GetBool(SaveKeys.IsNotificationsAllowed, false);

    /// <summary>
    /// The presence of the record is the flag: the first save made in the clothes shop unlocks it,
    /// and ResetClothesShop locks it again.
    /// </summary>
    public bool IsClothesShopUnlocked => Store.HasKey(SaveKeys.ClothesShopData);
}
