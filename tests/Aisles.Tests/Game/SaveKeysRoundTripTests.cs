/*
 * Proves that what a player has saved survives a load followed by a save. Seed fills a store,
 * Snapshot records it, the game boots on it, and the store is then emptied, so whatever is found
 * after World.SendPause(true) must have come from the running game. Plain keys are compared
 * through the two snapshots, while the shop and log records are parsed and compared by member. The
 * clothes shop has a record of its own and is reached through the saved active scene, so it is
 * tested on a separate store.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Tasks;
using Aisles.Game.Trader;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>
/// Every key goes in with a value other than its default, is loaded by the game, wiped from the
/// store and written again by one save: what comes back must be what went in.
/// </summary>
public class SaveKeysRoundTripTests
{
    /// <summary>
    /// A key left out here goes unchecked, because the comparison walks only the keys found before
    /// booting. A new saved key should be added with a value that a fresh game would not produce.
    /// </summary>
    static void Seed(IPreferenceStore s)
    {
        s.SetInt(SaveKeys.SavesVer, 3);
        s.SetInt(SaveKeys.MoneyCount, 1234);
        s.SetInt(SaveKeys.TicketsCount, 5);
        s.SetInt(SaveKeys.CurrentLevel, 4);
        s.SetInt(SaveKeys.StarsCount, 3);
        s.SetBool(SaveKeys.IsMusicEnabled, false);
        s.SetBool(SaveKeys.IsVibroEnabled, false);
        s.SetBool(SaveKeys.IsNotificationsAllowed, true);
        s.SetBool(SaveKeys.IsTaskCompleted, true);
        s.SetBool(SaveKeys.IsNeedTutorialContainer, true);
        s.SetBool(SaveKeys.IsNeedTutorialTapHand, false);
        s.SetBool(SaveKeys.IsNeedTutorialManageWorkers, false);
        s.SetString(SaveKeys.PlayerSavableData, Json.Write(new PlayerSavableData { boxesCountUpgradeState = 2 }));
        s.SetBool(SaveKeys.IsBaseTutorialCompleted, true);
        // A whole number, since the time is rounded to seconds on reading: 42.4 would come back as
        // 42 and fail the comparison.
        s.SetFloat(SaveKeys.BotTimeLeft, 42f);
        s.SetBool(SaveKeys.IsCleanerBotAvailable, true);
        s.SetInt(SaveKeys.TaskId, 6);
        s.SetString(SaveKeys.LogData, Json.Write(new LogSavableData { loggedTutorialEvents = ["TomatoesLoaded", "Level_3"] }));
        var zones = Json.Write(new List<BuildZoneSavableData> { new() { name = "BuildZoneTomatoAisle", moneyLeft = 120, isActive = true } });
        // Lists and sub-records are JSON text in string members, so each is written by its own
        // Json.Write and has to be parsed by its own call below.
        s.SetString(SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData
        {
            buildZonesMulti = zones,
            upgradesCount = 2,
            rewardedAdsForDialogUpgradeShowedCount = 1,
            rewardedAdsForContainerUpgradeShowedCount = 3,
            rewardedAdsForContainerUpgradeFirstShownTime = SaveDate.Write(new DateTime(2026, 5, 30, 8, 0, 0, DateTimeKind.Utc)),
            isSecondDoorOpened = true,
            workers = Json.Write(new List<WorkerSavableData> { new() { name = "Ann", productTypeLinked = ProductType.Milk, level = 2 } }),
            garbageData = Json.Write(new GarbageSavableData { dataList = [new() { position = new Vector3(1, 0, 2) }] }),
            traderData = Json.Write(new TraderSavableData
            {
                currentState = 1,
                lastActiveProductIndex = 1,
                stateChangeDate = SaveDate.Write(new DateTime(2026, 6, 1, 12, 10, 0, DateTimeKind.Utc)),
            }),
        }));
    }

    /// <summary>
    /// Adds the objects that hold the tutorial flags and the task flag. They must exist while the
    /// game loads, or nothing would carry those values through to the save.
    /// </summary>
    static void FoodExtras()
    {
        new GameObject("TutorialManager").AddComponent<TutorialManager>();
        new GameObject("Tasks").AddComponent<TasksManager>();
    }

    [Fact]
    public void Every_process_and_food_shop_key_comes_back_from_one_save()
    {
        var store = new MemoryPreferenceStore();
        Seed(store);
        // Taken before booting, so it holds what went in and not what the game may have written
        // since.
        var before = Snapshot(store);
        using var t = new TestWorld(store: store);
        var shop = GameBoot.Boot(t, FoodExtras);
        // The cleaner is given to the shop by hand after booting, and one step is run before the
        // save.
        shop.BotCleaner = t.Spawn<BotCleaner>("BotCleaner");
        t.Step();
        // Looks at the live objects first, so that a failed load is told apart from a failed save.
        Assert.Equal(120, shop.BuildZonesMulti.Single(z => z.Name == "BuildZoneTomatoAisle").MoneyLeft);
        Assert.Equal(2, World.Current.Services.Get<Aisles.Game.Player.PlayerController>().Bag!.CurrentBoxesState);

        // Without this, the seeded values would still be in the store and the comparison would
        // pass even if the game saved nothing.
        store.DeleteAll();
        t.World.SendPause(true);

        var after = Snapshot(store);
        foreach (var (key, value) in before)
        {
            // These two records may come back with more in them than was seeded, so their text is
            // not compared; their members are checked after the loop.
            if (key is SaveKeys.ProductsShopData or SaveKeys.LogData) continue;
            Assert.True(after.TryGetValue(key, out var saved), $"\"{key}\" was not saved");
            // The values are boxed, so Equals compares type as well as value: a bool that came
            // back as an int would fail.
            Assert.True(Equals(value, saved), $"\"{key}\" went in as {value} and came back as {saved}");
        }
        Assert.True(Json.TryRead<LogSavableData>(store.GetString(SaveKeys.LogData), out var log, out _));
        // The first set is the allowed superset. Both seeded steps must be present, but steps
        // logged during this session may stand beside them.
        Assert.Subset(log.loggedTutorialEvents.ToHashSet(), new HashSet<string> { "TomatoesLoaded", "Level_3" });
        Assert.True(Json.TryRead<OneShopSavableData>(store.GetString(SaveKeys.ProductsShopData), out var record, out _));
        Assert.True(Json.TryRead<List<BuildZoneSavableData>>(record.buildZonesMulti, out var multi, out _));
        Assert.Equal(120, multi.Single(z => z.name == "BuildZoneTomatoAisle").moneyLeft);
        Assert.Equal((2, 1, 3, true), (record.upgradesCount, record.rewardedAdsForDialogUpgradeShowedCount,
            record.rewardedAdsForContainerUpgradeShowedCount, record.isSecondDoorOpened));
        // Times are kept as UTC text with seven decimals and a Z, and must return in exactly that
        // form.
        Assert.Equal("2026-05-30T08:00:00.0000000Z", record.rewardedAdsForContainerUpgradeFirstShownTime);
        Assert.True(Json.TryRead<List<WorkerSavableData>>(record.workers, out var workers, out _));
        Assert.Equal(("Ann", ProductType.Milk, 2), (workers[0].name, workers[0].productTypeLinked, workers[0].level));
        Assert.True(Json.TryRead<GarbageSavableData>(record.garbageData, out var garbage, out _));
        Assert.Equal(new Vector3(1, 0, 2), Assert.Single(garbage.dataList).position);
        Assert.True(Json.TryRead<TraderSavableData>(record.traderData, out var trader, out _));
        Assert.Equal((1, 1, "2026-06-01T12:10:00.0000000Z"), (trader.currentState, trader.lastActiveProductIndex, trader.stateChangeDate));
    }

    [Fact]
    public void The_clothes_shop_layout_and_its_zones_come_back_from_its_record()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.SavesVer, 3);
        // The saved scene decides which shop is booted, which is why the shop below is a
        // GameManagerClothes.
        store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
        store.SetString(SaveKeys.ClothesShopData, Json.Write(new OneShopSavableData
        {
            buildZones = Json.Write(new List<BuildZoneSavableData> { new() { name = "ClothesZone", moneyLeft = 30, isActive = false } }),
            containers = Json.Write(new List<ProductContainerSavableData>
            {
                new() { name = "ShelfTshirt", productType = ProductType.Tshirt, productsCount = 2, localPosition = new Vector3(-2, 0, 4) },
            }),
            upgradesCount = 4,
        }));
        using var t = new TestWorld(store: store);
        // The zone is matched by name, so an object called ClothesZone must be there for its
        // record to be applied.
        var shop = GameBoot.Boot(t, clothesExtras: static () => new GameObject("ClothesZone").AddComponent<TestBuildZone>());

        Assert.IsType<GameManagerClothes>(shop);
        var shelf = Assert.Single(shop.ProductContainers);
        Assert.Equal((ProductType.Tshirt, new Vector3(-2, 0, 4)), (shelf.Type, shelf.Transform.Position));
        var zone = (TestBuildZone)shop.BuildZones.Single(z => z.Name == "ClothesZone");
        // Both values differ from an untouched zone only if the record reached it; they are read
        // from the object, not from the store.
        Assert.Equal((30, false), (zone.moneyLeft, zone.isActive));
        Assert.Equal(4, World.Current.Services.Get<SaveDataManager>().UpgradesCount);

        // Removing this one key ensures that the record read below was written by the save that
        // follows.
        store.DeleteKey(SaveKeys.ClothesShopData);
        t.World.SendPause(true);
        Assert.True(Json.TryRead<OneShopSavableData>(store.GetString(SaveKeys.ClothesShopData), out var record, out _));
        // Product types are saved as numbers, 8 for Tshirt, so renumbering the enum would change
        // what existing saves mean.
        Assert.Contains("\"productType\":8", record.containers);
        Assert.Contains("\"moneyLeft\":30", record.buildZones!.Replace("\\u0022", "\""));
        Assert.Equal(4, record.upgradesCount);
    }

    [Fact]
    public void A_damaged_clothes_record_is_no_first_visit()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.SavesVer, 3);
        store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
        // Level 10 with one star gives a pair that a first visit would not show, so the check
        // below can tell the two cases apart.
        store.SetInt(SaveKeys.CurrentLevel, 10);
        store.SetInt(SaveKeys.StarsCount, 1);
        // The text breaks off inside the list, so it cannot be parsed, but the key is there, and
        // that must count as having visited.
        store.SetString(SaveKeys.ClothesShopData, "{\"buildZones\": [");
        using var t = new TestWorld(store: store);

        var shop = GameBoot.Boot(t, clothesExtras: static () => { });

        Assert.IsType<GameManagerClothes>(shop);
        // A first visit would hide the carried-over star.
        Assert.Equal((10, 1), (shop.CurrentLevel, shop.StarsCount));
        Assert.Contains(store.Keys, k => k.StartsWith(SaveKeys.ClothesShopData + ".corrupt-", StringComparison.Ordinal));
        // The shop must stay unlocked although its own record could not be read.
        Assert.True(World.Current.Services.Get<SaveDataManager>().IsClothesShopUnlocked);
    }

    /// <summary>
    /// Reads each key by its stored type, because asking for another type could give a default in
    /// place of the value. Text takes the last arm.
    /// </summary>
    static Dictionary<string, object> Snapshot(MemoryPreferenceStore store)
    {
        var values = new Dictionary<string, object>();
        foreach (var key in store.Keys)
        {
            values[key] = store.TypeOf(key) switch
            {
                PrefType.Int => store.GetInt(key),
                PrefType.Bool => store.GetBool(key),
                PrefType.Float => store.GetFloat(key),
                _ => store.GetString(key),
            };
        }
        return values;
    }
}
