namespace Aisles.Game.Persistence;

using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Game.Core;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// The only reader and writer of the preference store: the process-wide values under flat keys,
/// each shop as one JSON row, and the rows the features register (<see cref="ISavedRecord"/>, and
/// <see cref="IShopRowRecord"/> for their members of a shop's row). One full save is one store transaction.
/// </summary>
public sealed class SaveDataManager : ISaves
{
    /// <summary>
    /// FinishShopLoad falls back to this when a shop record holds no date or an unreadable one. It
    /// is UTC, like the dates SaveDate returns.
    /// </summary>
    static readonly DateTime DefaultFirstShownTime = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Beyond these no shop's tables reach; a larger saved number is damage.
    const int MaxLevel = 10000;
    const int MaxStars = 10000;

    readonly int _savesVer = SaveVersion.Current;
    readonly SaveWriter _writer = new();
    readonly List<ISavedRecord> _records = new();
    readonly List<RecordReading> _readings = new();
    readonly List<IShopRowRecord> _rowRecords = new();
    int _upgradesCount;
    int _rewardedAdsForDialogUpgradeShowedCount;
    int _rewardedAdsForContainerUpgradeShowedCount;
    DateTime _rewardedAdsForContainerUpgradeFirstShownTime = DefaultFirstShownTime;
    int _rewardedAdsForDialogUpgradeLastShownLevel;
    bool _isSavesEnabled = true;
    bool _isFirstSession = true;
    bool _isLoaded;

    public SaveDataManager()
    {
        World.Current.Services.Set(this);
        World.Current.Services.Set<ISaves>(this);
    }

    public void StartAutoSave(GameObject holder) => holder.AddComponent<AutoSave>();

    public int UpgradesCount { get => _upgradesCount; set => _upgradesCount = value; }
    public int RewardedAdsForDialogUpgradeShowedCount { get => _rewardedAdsForDialogUpgradeShowedCount; set => _rewardedAdsForDialogUpgradeShowedCount = value; }
    public int RewardedAdsForContainerUpgradeShowedCount { get => _rewardedAdsForContainerUpgradeShowedCount; set => _rewardedAdsForContainerUpgradeShowedCount = value; }
    public DateTime RewardedAdsForContainerUpgradeFirstShownTime { get => _rewardedAdsForContainerUpgradeFirstShownTime; set => _rewardedAdsForContainerUpgradeFirstShownTime = value; }
    public int RewardedAdsForDialogUpgradeLastShownLevel { get => _rewardedAdsForDialogUpgradeLastShownLevel; set => _rewardedAdsForDialogUpgradeLastShownLevel = value; }
    public bool IsSavesEnabled => _isSavesEnabled;
    public bool IsFirstSession => _isFirstSession;

    /// <summary>The members of a shop's row the features have registered, in the row's order.</summary>
    public IReadOnlyList<IShopRowRecord> ShopRowRecords => _rowRecords;

    static IPreferenceStore Store => Prefs.Store;

    /// <summary>
    /// Has <paramref name="record"/> written in every save from now on (a key only the food shop keeps,
    /// only there), and read back as <paramref name="reading"/> says. It takes the place of a record
    /// registered under the same key, as the newest of a one-of-a-kind object does.
    /// </summary>
    public void Add(ISavedRecord record, RecordReading reading)
    {
        if (_records.Contains(record)) return;
        var same = _records.FindIndex(r => r.Key == record.Key);
        if (same >= 0)
        {
            _records.RemoveAt(same);
            _readings.RemoveAt(same);
        }
        _records.Add(record);
        _readings.Add(reading);
        if (reading == RecordReading.WithTheSave && _isLoaded) record.Read(Store);
    }

    /// <summary>Has <paramref name="rowRecord"/> write, read and restore its member of every shop row from now on, in the place of one registered for the same member.</summary>
    public void Add(IShopRowRecord rowRecord)
    {
        if (_rowRecords.Contains(rowRecord)) return;
        _rowRecords.RemoveAll(p => p.Member == rowRecord.Member);
        var order = ShopRowMembers.Order(rowRecord.Member);
        if (order < 0) throw new ArgumentException($"\"{rowRecord.Member}\" is no member of a shop row", nameof(rowRecord));
        var at = 0;
        while (at < _rowRecords.Count && ShopRowMembers.Order(_rowRecords[at].Member) <= order) at++;
        _rowRecords.Insert(at, rowRecord);
    }

    public void Remove(ISavedRecord? record)
    {
        var at = record == null ? -1 : _records.IndexOf(record);
        if (at < 0) return;
        _records.RemoveAt(at);
        _readings.RemoveAt(at);
    }

    public void Remove(IShopRowRecord? rowRecord)
    {
        if (rowRecord != null) _rowRecords.Remove(rowRecord);
    }

    /// <summary>Reads <paramref name="record"/> from the store now, for a record its owner reads.</summary>
    public void Read(ISavedRecord record) => record.Read(Store);

    /// <summary>Adds the state of every watched record, for the auto-save to tell a change worth saving.</summary>
    public void AddWatchedStates(ref HashCode hash)
    {
        for (var i = 0; i < _records.Count; i++)
            if (_records[i] is IWatchedRecord watched) watched.AddState(ref hash);
    }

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
        _isLoaded = true;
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
        ReadRecords(store, RecordReading.WithTheSave);
    }

    void ReadRecords(IPreferenceStore store, RecordReading reading)
    {
        for (var i = 0; i < _records.Count; i++)
            if (_readings[i] == reading) _records[i].Read(store);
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
            store.SetBool(SaveKeys.IsMusicEnabled, global.IsMusicEnabled);
            store.SetBool(SaveKeys.IsVibroEnabled, global.IsVibroEnabled);
            store.SetInt(SaveKeys.ActiveScene, (int)global.ActiveScene);
            Span<byte> stamp = stackalloc byte[SaveDate.MaxUtf8Length];
            store.SetStringUtf8(SaveKeys.TimeStamp, stamp[..SaveDate.Write(now, stamp)]);
            var food = SaveCurrentShopData(store, global);
            for (var i = 0; i < _records.Count; i++)
                if (food || !SaveKeys.IsFoodShopOnly(_records[i].Key)) _records[i].Write(store);
        }
        finally { store.EndBatch(); }
        SavesWritten++;
        if (global.IsOfflineEarningGranted) global.TimeStamp = now;
    }

    /// <summary>Full saves written so far, for the bench to tell a save's frame from a steady one.</summary>
    public int SavesWritten { get; private set; }

    // True when the food shop was written, whose keys alone its own records may write.
    bool SaveCurrentShopData(IPreferenceStore store, GlobalManager global)
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return false;
        var food = global.ActiveScene == ShopScene.ProductsShop;
        if (food) store.SetStringUtf8(SaveKeys.ProductsShopData, _writer.Shop(shop, this, _rowRecords, true));
        else if (global.ActiveScene == ShopScene.ClothesShop) store.SetStringUtf8(SaveKeys.ClothesShopData, _writer.Shop(shop, this, _rowRecords, false));
        return food;
    }

    /// <summary>Reads the records a shop reads as it loads: the avatar's and the guide's flags.</summary>
    public void LoadCommonShopData() => ReadRecords(Store, RecordReading.WithTheShop);

    /// <summary>Restores the food shop; false when it has no saved row.</summary>
    public bool LoadProductsShopData()
    {
        var store = Store;
        if (!store.HasKey(SaveKeys.ProductsShopData)) return false;
        DisableSaves();
        var shop = World.Current.Services.Find<GameManager>();
        var record = Parse(store, SaveKeys.ProductsShopData, true);
        if (shop != null && record != null)
        {
            Restore(record, true);
            FinishShopLoad(record, shop);
            ReportProblems(store, SaveKeys.ProductsShopData, record);
        }
        return true;
    }

    /// <summary>
    /// Restores the clothes shop; false on a first visit. A record that could not be read is no first
    /// visit: the shop starts with its scene layout but without the first-visit welcome.
    /// </summary>
    public bool LoadClothesShopData()
    {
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
        var record = Parse(store, SaveKeys.ClothesShopData, false);
        if (record == null)
        {
            _upgradesCount = 0;
            _rewardedAdsForDialogUpgradeShowedCount = 0;
            _rewardedAdsForContainerUpgradeShowedCount = 0;
            return true;
        }
        Restore(record, false);
        FinishShopLoad(record, shop);
        ReportProblems(store, SaveKeys.ClothesShopData, record);
        return true;
    }

    ShopRecord? Parse(IPreferenceStore store, string key, bool food)
    {
        var text = SaveReader.Text(store, key);
        if (text == null) return null;
        if (ShopRecord.TryParse(text, RowRecordsOf(food), out var record, out var error)) return record;
        RecordQuarantine.Keep(store, key, error);
        return null;
    }

    // A shop's load is rare: a list of the rowRecords it reads is made for it.
    List<IShopRowRecord> RowRecordsOf(bool food)
    {
        var rowRecords = new List<IShopRowRecord>(_rowRecords.Count);
        for (var i = 0; i < _rowRecords.Count; i++)
            if (food || !ShopRowMembers.IsFoodShopOnly(_rowRecords[i].Member)) rowRecords.Add(_rowRecords[i]);
        return rowRecords;
    }

    void Restore(ShopRecord record, bool food)
    {
        var rowRecords = RowRecordsOf(food);
        for (var i = 0; i < rowRecords.Count; i++) rowRecords[i].Restore(record);
    }

    // One copy of the record keeps every damaged rowRecord; each rowRecord gets its own line.
    static void ReportProblems(IPreferenceStore store, string key, ShopRecord record)
    {
        var problems = record.Problems;
        if (problems.Count == 0) return;
        var aside = RecordQuarantine.CopyAside(store, key);
        for (var i = 0; i < problems.Count; i++)
            Log.Error($"Save: \"{key}\" could not be read ({problems[i]}); kept it as \"{aside}\" and that rowRecord starts fresh.");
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
        record.Loaded();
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
        // Without this, the next SaveData would write the values still in memory back into the
        // emptied store.
        DisableSaves();
    }

    /// <summary>Starts the clothes shop over at level 10; a caller that writes more around it makes that one transaction.</summary>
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
        }
        finally { store.EndBatch(); }
    }

    /// <summary>The other shop's chain starts at its first task, with nothing counted and nothing to claim.</summary>
    public void ResetTasks()
    {
        var store = Store;
        store.BeginBatch();
        try
        {
            store.SetInt(SaveKeys.TaskId, 0);
            store.SetInt(SaveKeys.TaskProgress, 0);
            store.SetBool(SaveKeys.IsTaskCompleted, false);
        }
        finally { store.EndBatch(); }
    }

    public bool IsBaseTutorialComplete => SaveReader.Bool(Store, SaveKeys.IsBaseTutorialCompleted, false);

    /// <summary>
    /// The presence of the record is the flag: the first save made in the clothes shop unlocks it,
    /// and ResetClothesShop locks it again.
    /// </summary>
    public bool IsClothesShopUnlocked => Store.HasKey(SaveKeys.ClothesShopData);
}
