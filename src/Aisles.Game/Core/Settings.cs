namespace Aisles.Game.Core;

using Aisles.Platform;
using System.Numerics;
using Aisles.Platform.Storage;

/// <summary>The global tuning values, loaded once from "Data/Settings".</summary>
public sealed class Settings
{
    static readonly DataAsset<Settings> Asset = new("Data/Settings");
    /// <summary>
    /// One shared instance for every shop without tables; adding to its lists would show up in all
    /// of them.
    /// </summary>
    static readonly SettingsShopSpecific NoShopSettings = new();

    public float maxToWorldScale = 0.0254f;
    public Vector3 productSize = new(0.3048f, 0.3048f, 0.3048f);
    public float productFlyTime = 0.25f;
    public float productPickUpStartDelay = 0.4f;
    public float productPickUpDelay = 0.01f;
    public float interactionStartTimer = 1f;
    public float playerMoveSpeed = 60f;
    public List<PlayerBoxesUpgradeState> playerBoxesStates = new();
    public int startMoneyCount = 180;
    public int startLevel = 1;
    public int startStars;
    public List<int> levelStars = new();
    public float garbageGenerationSeconds = 180f;
    public float workerDefaultWorkSeconds = 180f;
    public float workerSleepSeconds = 300f;
    public float workerBoostSeconds = 180f;
    public int adsCountForDialogUpgrades = 4;
    public int adsCountForContainerUpgrades = 4;
    public int hoursToResetAdsCountForContainerUpgrades = 5;
    public float cashByAdsAppearIntervalSeconds = 180f;
    public float cashByAdsActiveSeconds = 90f;
    public float adBreakSeconds = 5f;
    public float autoSaveSeconds = 5f;

    /// <summary>Resource paths of the per-shop tables, indexed by the ShopScene value.</summary>
    public List<string> shopSpecificSettings = new();

    public static Settings Instance => Asset.Value;

    public float MaxToWorldScale => maxToWorldScale;
    public Vector3 ProductSize => productSize;
    public float ProductFlyTime => productFlyTime;
    public float ProductPickUpStartDelay => productPickUpStartDelay;
    public float ProductPickUpDelay => productPickUpDelay;
    public float InteractionStartTimer => interactionStartTimer;
    public float PlayerMoveSpeed => playerMoveSpeed;
    /// <summary>
    /// Hands out the list itself, not a copy, so a change by a caller changes the settings for the
    /// whole game.
    /// </summary>
    public List<PlayerBoxesUpgradeState> PlayerBoxesStates => playerBoxesStates;
    public int StartMoneyCount => startMoneyCount;
    public int StartLevel => startLevel;
    public int StartStars => startStars;
    public List<int> LevelStars => levelStars;
    public float GarbageGenerationSeconds => garbageGenerationSeconds;
    public float WorkerDefaultWorkSeconds => workerDefaultWorkSeconds;
    public float WorkerSleepSeconds => workerSleepSeconds;
    public float WorkerBoostSeconds => workerBoostSeconds;
    public int AdsCountForDialogUpgrades => adsCountForDialogUpgrades;
    public int AdsCountForContainerUpgrades => adsCountForContainerUpgrades;
    public int HoursToResetAdsCountForContainerUpgrades => hoursToResetAdsCountForContainerUpgrades;
    public float CashByAdsAppearIntervalSeconds => cashByAdsAppearIntervalSeconds;
    public float CashByAdsActiveSeconds => cashByAdsActiveSeconds;

    /// <summary>Seconds of play between checks for a change worth an autosave.</summary>
    public float AutoSaveSeconds => autoSaveSeconds;
    public float AdBreakSeconds => adBreakSeconds;

    /// <summary>
    /// Looked up anew on every read, so these three follow ActiveScene; a list kept across LoadShop
    /// still belongs to the old shop.
    /// </summary>
    public List<CashierSettingsData> CashiersData => ActiveShop.cashiersData;
    public List<WorkerUpgradeState> WorkerStates => ActiveShop.workerStates;
    public List<WorkerPriceSettingsData> WorkersUpgradesPrice => ActiveShop.workersUpgradePrices;

    /// <summary>
    /// Stars needed to leave a level. Past the end of the table the last entry holds, so stars
    /// keep raising the level; an empty table never does.
    /// </summary>
    public int GetLevelStars(int level)
    {
        if (levelStars.Count == 0) return int.MaxValue;
        // With 3 entries, level 1 reads entry 1, level 7 reads entry 2 and level -1 reads entry 0.
        return levelStars[Math.Clamp(level, 0, levelStars.Count - 1)];
    }

    SettingsShopSpecific ActiveShop => ForShop(World.Current.Services.Find<GlobalManager>()?.ActiveScene ?? ShopScene.ProductsShop);

    /// <summary>The tables of one shop; empty ones when the list names no asset for it.</summary>
    public SettingsShopSpecific ForShop(ShopScene shop)
    {
        // The enum value is the index, so entry 0 stands for LoadingScene and the path for
        // ProductsShop must be at 1. With two entries, ClothesShop (2) is out of range and gets
        // the empty tables.
        var index = (int)shop;
        if (index < 0 || index >= shopSpecificSettings.Count || string.IsNullOrEmpty(shopSpecificSettings[index])) return NoShopSettings;
        return Resources.Load<SettingsShopSpecific>(shopSpecificSettings[index]) ?? NoShopSettings;
    }
}

/// <summary>The cashier, worker and worker-price tables of one shop, and its build zones' prices.</summary>
public sealed class SettingsShopSpecific
{
    public List<CashierSettingsData> cashiersData = new();
    public List<WorkerUpgradeState> workerStates = new();
    public List<WorkerPriceSettingsData> workersUpgradePrices = new();
    public List<BuildZoneTuning> buildZones = new();

    public List<CashierSettingsData> CashiersData => cashiersData;
    public List<WorkerUpgradeState> WorkerStates => workerStates;
    public List<WorkerPriceSettingsData> WorkersUpgradePrices => workersUpgradePrices;
    public List<BuildZoneTuning> BuildZones => buildZones;

    /// <summary>The entry of the zone of that object name, or null.</summary>
    public BuildZoneTuning? GetBuildZone(string name)
    {
        for (var i = 0; i < buildZones.Count; i++)
            if (buildZones[i].name == name) return buildZones[i];
        return null;
    }
}
