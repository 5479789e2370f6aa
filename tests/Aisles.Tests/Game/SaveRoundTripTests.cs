/*
 * Plays whole sessions against a real SQLite store to show that a game comes back as it was left.
 * Open makes a new world over the same prefs.db in a temporary folder, Boot registers the scenes
 * and prefabs and starts the game, and a pause near the end of a session sends the state to the
 * store. The next world starts with no objects from the last one, so whatever it shows must have
 * come from the file or the scene. A second test starts from version 2 keys and checks both the
 * converted record and the shop loaded from it.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

/// <summary>
/// The folder belongs to the test instance, so worlds opened within one test share the database
/// file, and Dispose removes it once they are closed.
/// </summary>
public sealed class SaveRoundTripTests : IDisposable
{
    static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One time serves both the world's clock and the opening of the store. Later sessions pass a
    /// later time, which lets a saved moment be told from the current one.
    /// </summary>
    TestWorld Open(DateTime? now = null) =>
        new(startUtc: now ?? Start, store: SqlitePreferenceStore.Open(_folder.File("prefs.db"), now ?? Start));

    /// <summary>
    /// Saved zones are matched to objects that the scene has already made, so the names here must
    /// equal those in the saved data.
    /// </summary>
    static void FoodShopExtras()
    {
        new GameObject("BuildZoneTomato").AddComponent<TestBuildZone>();
        new GameObject("BuildZoneMilk").AddComponent<TestBuildZone>();
        new GameObject("TutorialManager").AddComponent<TutorialManager>();
    }

    /// <summary>
    /// Scenes and prefabs are registered before the start because loading a save creates the
    /// shelves and desks from their prefabs.
    /// </summary>
    static GameManager Boot(TestWorld t, Action? foodExtras = null)
    {
        GameBoot.Register(t, foodExtras ?? FoodShopExtras);
        GameBoot.ContainerPrefab(t, ProductType.Tomato);
        GameBoot.CashDeskPrefab(t);
        return GameBoot.Start(t);
    }

    /// <summary>
    /// Throws when the shop has no zone of that name or more than one, so a lost or doubled zone
    /// fails the test at once.
    /// </summary>
    static TestBuildZone Zone(GameManager shop, string name) => (TestBuildZone)shop.BuildZones.Single(z => z.Name == name);

    [Fact]
    public void Both_shops_come_back_from_the_store_as_they_were_left()
    {
        // The block closes the first world before the same file is opened again below.
        using (var t = Open())
        {
            var shop = Boot(t);
            shop.MoneyCount = 515;
            shop.TicketsCount = 2;
            Zone(shop, "BuildZoneTomato").moneyLeft = 40;
            Zone(shop, "BuildZoneMilk").isActive = false;
            var shelf = t.World.Prefabs.Get("ContainerTomato")!.Instantiate().GetComponent<UpgradableContainer>()!;
            shelf.Init(new ProductContainerSavableData { localPosition = new Vector3(3, 0, 2), upgradeState = 1 });
            var desk = t.World.Prefabs.Get("CashDesk")!.Instantiate().GetComponent<CashDesk>()!;
            desk.Transform.LocalPosition = new Vector3(-4, 0, 6);
            desk.isCashierActive = true;
            shop.IsSecondDoorOpened = true;
            World.Current.Services.Get<PlayerController>().Bag!.SetSavedData(2);
            World.Current.Services.Get<TutorialManager>().IsNeedTutorialTapHand = false;
            var save = World.Current.Services.Get<SaveDataManager>();
            save.UpgradesCount = 2;
            save.RewardedAdsForDialogUpgradeShowedCount = 1;
            save.RewardedAdsForContainerUpgradeShowedCount = 3;
            // A day before the session starts, so that it cannot be confused with a time stamped
            // while the game runs.
            save.RewardedAdsForContainerUpgradeFirstShownTime = Start.AddDays(-1);
            // Sent last, when all the values above are set, so the saved state includes them.
            t.World.SendPause(true);
        }

        // Declared outside the sessions because the third one compares against it too.
        string foodRecord;
        using (var t = Open(Start.AddMinutes(1)))
        {
            var shop = Boot(t, () =>
            {
                FoodShopExtras();
                // This zone was not in the scene when the save was made. It has no saved entry and
                // must keep the 77 the scene gives it, while its saved neighbours are restored.
                var fresh = new GameObject("BuildZoneNew").AddComponent<TestBuildZone>();
                fresh.moneyLeft = 77;
            });
            Assert.IsType<GameManagerProducts>(shop);
            Assert.False(World.Current.Services.Get<SaveDataManager>().IsFirstSession);
            Assert.Equal((515, 2), (shop.MoneyCount, shop.TicketsCount));
            Assert.Equal(40, Zone(shop, "BuildZoneTomato").moneyLeft);
            Assert.False(Zone(shop, "BuildZoneMilk").isActive);
            Assert.Equal(77, Zone(shop, "BuildZoneNew").moneyLeft);
            var shelf = Assert.Single(shop.ProductContainers);
            Assert.Equal(ProductType.Tomato, shelf.Type);
            Assert.Equal(new Vector3(3, 0, 2), shelf.Transform.Position);
            Assert.Equal(1, shelf.GetSavableData()!.upgradeState);
            // Not set by the test: the product is available because a tomato shelf was restored.
            Assert.Equal(new[] { ProductType.Tomato }, shop.AvailableProductTypes);
            var desk = Assert.Single(shop.CashDesks);
            Assert.True(desk.isCashierActive);
            Assert.Equal(new Vector3(-4, 0, 6), desk.Transform.LocalPosition);
            Assert.True(shop.IsSecondDoorOpened);
            Assert.Equal(2, World.Current.Services.Get<PlayerController>().Bag!.CurrentBoxesState);
            Assert.False(World.Current.Services.Get<TutorialManager>().IsNeedTutorialTapHand);
            var save = World.Current.Services.Get<SaveDataManager>();
            Assert.Equal((2, 1, 3), (save.UpgradesCount, save.RewardedAdsForDialogUpgradeShowedCount, save.RewardedAdsForContainerUpgradeShowedCount));
            Assert.Equal(Start.AddDays(-1), save.RewardedAdsForContainerUpgradeFirstShownTime);
            // The second session starts one minute after Start, so a stamp within a second of
            // Start was read from the save and not taken from the clock.
            Assert.Equal(Start, World.Current.Services.Get<GlobalManager>().TimeStamp, TimeSpan.FromSeconds(1));

            // Taken before the change of shop, to show later that saving the clothes shop leaves
            // the food shop's record alone, character for character.
            foodRecord = t.Store.GetString(SaveKeys.ProductsShopData);
            World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ClothesShop);
            var clothes = GameBoot.StepUntilShopLoaded(t);
            Assert.IsType<GameManagerClothes>(clothes);
            Assert.Equal(515, clothes.MoneyCount);
            // Money is shared by the shops and stays at 515, but these three counts belong to one
            // shop, so the new shop begins at 0.
            Assert.Equal((0, 0, 0), (save.UpgradesCount, save.RewardedAdsForDialogUpgradeShowedCount, save.RewardedAdsForContainerUpgradeShowedCount));
            clothes.MoneyCount = 600;
            World.Current.Services.Get<PlayerController>().Bag!.SetSavedData(3);
            t.World.SendPause(true);
            Assert.True(Json.TryRead<PlayerSavableData>(t.Store.GetString(SaveKeys.PlayerSavableData), out var player, out _));
            Assert.Equal(3, player.boxesCountUpgradeState);

            Assert.Equal(foodRecord, t.Store.GetString(SaveKeys.ProductsShopData));
            Assert.True(Json.TryRead<OneShopSavableData>(t.Store.GetString(SaveKeys.ClothesShopData), out var record, out _));
            Assert.Null(record.traderData);
            Assert.Null(record.garbageData);
            // Reading gives null for a missing member as well as for a written null, so the raw
            // text is checked to show that the member is written out.
            Assert.Contains("\"traderData\":null", t.Store.GetString(SaveKeys.ClothesShopData));
            Assert.True(save.IsClothesShopUnlocked);
        }

        using (var t = Open(Start.AddMinutes(2)))
        {
            var shop = Boot(t);
            // Nothing in this session asks for the clothes shop; it opens because it was the last
            // one played.
            Assert.IsType<GameManagerClothes>(shop);
            Assert.Equal(600, shop.MoneyCount);
            Assert.Equal(3, World.Current.Services.Get<PlayerController>().Bag!.CurrentBoxesState);
            Assert.Empty(shop.ProductContainers);
            Assert.Equal(foodRecord, t.Store.GetString(SaveKeys.ProductsShopData));
            Assert.Equal(0, t.World.ExceptionCount);
        }
    }

    [Fact]
    public void A_version_2_save_becomes_a_food_shop_record_and_the_shop_loads_from_it()
    {
        using var t = Open();
        var oldShelves = Json.Write(new List<ProductContainerSavableData>
        {
            new() { name = "ContainerTomato", productType = ProductType.Tomato, localPosition = new Vector3(1, 0, 1) },
        });
        // The old layout keeps each list under a key of its own instead of inside one shop record,
        // so the values are written key by key.
        var oldZones = Json.Write(new List<BuildZoneSavableData> { new() { name = "BuildZoneTomato", moneyLeft = 10, isActive = true } });
        t.Store.SetInt(SaveKeys.SavesVer, 2);
        t.Store.SetInt(SaveKeys.MoneyCount, 321);
        t.Store.SetString("containersData", oldShelves);
        t.Store.SetString("buildZonesData", oldZones);
        // Higher than the last worker state on purpose, to follow an out-of-range number through
        // both conversion and load.
        t.Store.SetInt("currentWorkersState", 7);
        t.Store.SetInt("upgradesCount", 2);
        t.Store.SetInt("rewardedAdsForContainerUpgradeShowedCount", 1);

        var shop = Boot(t, () =>
        {
            FoodShopExtras();
            // The state is put into range where the worker manager takes it over, so the scene
            // needs one for the last two checks.
            new GameObject("WorkerManager").AddComponent<Aisles.Game.Staff.WorkerManager>();
        });

        Assert.Equal(3, t.Store.GetInt(SaveKeys.SavesVer));
        Assert.True(Json.TryRead<OneShopSavableData>(t.Store.GetString(SaveKeys.ProductsShopData), out var record, out _));
        Assert.Equal(oldShelves, record.containers);
        // Conversion copies the 7 as it is; only the load brings it into range.
        Assert.Equal(7, record.workersState);
        // The old key is still there after the conversion, with its text unchanged.
        Assert.Equal(oldShelves, t.Store.GetString("containersData"));
        Assert.Equal(321, shop.MoneyCount);
        Assert.Equal(10, Zone(shop, "BuildZoneTomato").moneyLeft);
        Assert.Equal(new Vector3(1, 0, 1), Assert.Single(shop.ProductContainers).Transform.Position);
        Assert.Equal(2, World.Current.Services.Get<SaveDataManager>().UpgradesCount);
        Assert.Equal(1, World.Current.Services.Get<SaveDataManager>().RewardedAdsForContainerUpgradeShowedCount);
        var last = Settings.Instance.WorkerStates.Count - 1;
        Assert.Equal(last, World.Current.Services.Get<Aisles.Game.Staff.WorkerManager>().CurrentWorkersState);
        Assert.Single(t.Logs.Messages, m => m == $"Save: workers state 7 is outside 0..{last}, using {last}");
    }
}
