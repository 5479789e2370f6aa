/*
 * Checks what becomes of the trader when his state is saved and read back. Some tests hand a
 * TraderSavableData straight to SetSavableData on a TraderFixture, which shows how sound and
 * damaged records are taken in. The others save a whole TestWorld through SaveDataManager, dispose
 * it, and start a second world on the same MemoryPreferenceStore, so the store is the one thing
 * the two share. In those tests the container prefabs have to be registered before GameBoot.Start.
 */
namespace Aisles.Tests.Trader;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Game.Trader;
using Aisles.Platform.Storage;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class TraderSaveTests
{
    /// <summary>
    /// Takes the state as an enum but stores its number, so a value outside the enum can be written
    /// too. The record holds no request; tests that need one add it afterwards.
    /// </summary>
    static TraderSavableData Record(TraderManager.State state, DateTime ends, int index = 0) => new()
    {
        currentState = (int)state,
        stateChangeDate = SaveDate.Write(ends),
        lastActiveProductIndex = index,
        lastSpeedUpUseDate = SaveDate.Write(ends),
    };

    [Fact]
    public void A_restored_request_keeps_its_counts_and_the_cycle_goes_on_from_the_saved_index()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        f.Trader.SetAvailableState(false);
        // One tomato is handed in so that leftCount falls below requestCount. A request made
        // afresh instead of restored would then fail the comparison of the counts.
        f.Trader.OnProductAdded(ProductType.Tomato);
        var saved = Json.Write(f.Trader.GetSavableData()!);

        using var g = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        Assert.True(Json.TryRead<TraderSavableData>(saved, out var record, out _));
        g.Trader.SetSavableData(record);
        Assert.Equal(TraderManager.State.Available, g.Trader.CurrentState);
        Assert.Equal(ProductType.Pineapple, g.Trader.CurrentProduct);
        Assert.Equal(f.Request.request[0].leftCount, g.Request.request[0].leftCount);
        Assert.Equal(f.Trader.StateChangeDate, g.Trader.StateChangeDate);

        // The restored index 0 stands for Pineapple. Going away and coming back has to move on to
        // index 1, Banana, which shows that the index itself was restored and not just the current
        // product.
        g.Trader.SetAwayState(false);
        g.Trader.OnSpeedUpUsed();
        Assert.Equal(ProductType.Banana, g.Trader.CurrentProduct);
    }

    [Fact]
    public void Two_hours_closed_while_away_bring_him_with_the_camera_right_after_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        var start = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using (var t = new TestWorld(store: store, startUtc: start))
        {
            Shelves(t);
            GameBoot.Start(t);
            // Two product types are placed because the trader makes no request with fewer, and the
            // later world could then not bring him back.
            foreach (var type in new[] { ProductType.Tomato, ProductType.Watermelon })
                t.World.Prefabs.Get("Container" + type)!.Instantiate().GetComponent<UpgradableContainer>()!
                    .Init(new ProductContainerSavableData { productType = type, localPosition = new Vector3(type == ProductType.Tomato ? -4 : 4, 0, 5) });
            t.Step();
            World.Current.Services.Get<TraderManager>().SetAwayState(false);
            World.Current.Services.Get<SaveDataManager>().SaveData();
        }
        // Two hours exceed the 90 minutes he stays away, so his countdown has already run out when
        // this world starts.
        using var later = new TestWorld(store: store, startUtc: start.AddHours(2));
        Shelves(later);
        var shop = GameBoot.Start(later);
        var trader = World.Current.Services.Get<TraderManager>();
        Assert.Equal(2, shop.AvailableProductTypes.Count);
        // Loading alone does not bring him, although his time is up. The change comes while the
        // game runs: control is blocked at half a second, and he is there by one and a half.
        Assert.Equal(TraderManager.State.Away, trader.CurrentState);
        later.Run(0.5f);
        Assert.True(shop.IsControlBlocked);
        later.Run(1f);
        Assert.Equal(TraderManager.State.Available, trader.CurrentState);
        Assert.Equal(ProductType.Pineapple, trader.CurrentProduct);
    }

    static void Shelves(TestWorld t)
    {
        // Registers prefabs but places nothing. A restarted world needs them to rebuild the
        // containers held in its save, so callers run this before GameBoot.Start.
        GameBoot.Register(t);
        GameBoot.ContainerPrefab(t, ProductType.Tomato);
        GameBoot.ContainerPrefab(t, ProductType.Watermelon);
    }

    /// <summary>
    /// Each row puts one field out of range. The record is repaired instead of refused: he ends up
    /// Away, with at most AwayTime left and an index within the list.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, "trader state 7 is unknown")]
    [InlineData(1, 600, 0, "trader countdown ends beyond 90 minutes")]
    [InlineData(1, 30, 9, "trader product index 9 is outside 0..2")]
    public void A_damaged_record_is_put_right_with_a_line_in_the_log(int state, int minutes, int index, string line)
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        var now = f.F.T.Clock.UtcNow;
        var record = Record((TraderManager.State)state, now.AddMinutes(minutes), index);
        f.Trader.SetSavableData(record);
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);
        Assert.True(f.Trader.TimeToStateChange <= TraderManager.AwayTime);
        Assert.InRange(f.Trader.LastActiveProductIndex, 0, 2);
        Assert.Contains(f.F.T.Logs.Lines, l => l.message.Contains(line));
    }

    [Fact]
    public void A_request_for_what_the_shop_does_not_sell_sends_him_away_and_counts_below_zero_become_zero()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        var now = f.F.T.Clock.UtcNow;
        var record = Record(TraderManager.State.Available, now.AddMinutes(5));
        // No shelf sells suits. One such entry spoils the whole request, even though the tomatoes
        // beside it are sold, and he is sent away.
        record.currentRequest = new TraderRequestSavableData
        {
            upgradeState = 1,
            request = [new() { productType = ProductType.Suit, requestCount = 10, leftCount = 10 }, new() { productType = ProductType.Tomato, requestCount = 8, leftCount = 8 }],
        };
        f.Trader.SetSavableData(record);
        Assert.Equal(TraderManager.State.Away, f.Trader.CurrentState);

        // The same record is applied again with its bad entry replaced. The count of -4 becomes 0,
        // which closes that entry, while the 8 tomatoes still owed keep him Available.
        record.currentRequest.request[0] = new() { productType = ProductType.Watermelon, requestCount = 10, leftCount = -4 };
        f.Trader.SetSavableData(record);
        Assert.Equal(TraderManager.State.Available, f.Trader.CurrentState);
        Assert.Equal(0, f.Request.request[0].leftCount);
        Assert.Contains(f.F.T.Logs.Lines, l => l.message.Contains("still wants -4 of 10"));
    }

    // The last index is the list's count less one; the count itself would name no product.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void A_saved_product_index_is_kept_within_the_list_and_the_request_is_restored_on_it(int saved, int used)
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        // With three products the valid indexes are 0 to 2. An index outside them starts the list
        // over and is not moved to the nearest end: 3 becomes 0, not 2.
        Assert.Equal(3, f.Trader.productsList.Count);
        var record = Record(TraderManager.State.Available, f.F.T.Clock.UtcNow.AddMinutes(5), saved);
        record.currentRequest = new TraderRequestSavableData
        {
            upgradeState = 1,
            request = [new() { productType = ProductType.Tomato, requestCount = 8, leftCount = 3 }, new() { productType = ProductType.Watermelon, requestCount = 6, leftCount = 6 }],
        };
        f.Trader.SetSavableData(record);
        Assert.Equal(used, f.Trader.LastActiveProductIndex);
        Assert.Equal(TraderManager.State.Available, f.Trader.CurrentState);
        Assert.Equal(f.Trader.productsList[used].productType, f.Trader.CurrentProduct);
        // Three left of eight can come only from the record, as a new request starts with its full
        // count.
        Assert.Equal(3, f.Request.request[0].leftCount);
    }

    [Fact]
    public void An_opened_trader_keeps_the_pile_he_left_across_a_restart()
    {
        var store = new MemoryPreferenceStore();
        int pile;
        using (var t = new TestWorld(store: store))
        {
            ShelvesAtLevel(t, 4);
            var trader = World.Current.Services.Get<TraderManager>();
            trader.SetAvailableState(false);
            var request = trader.CurrentRequest!;
            // Handing in both entries in full is what takes him from Available to Opened.
            for (var i = 0; i < 2; i++)
                while (request.request[i].leftCount > 0) trader.OnProductAdded(request.request[i].productType);
            Assert.Equal(TraderManager.State.Opened, trader.CurrentState);
            t.Run(3f);
            trader.container!.SetProductsCount(7);
            // Read back because the test accepts a pile smaller than the 7 asked for. The
            // restarted world is compared with this count, not with 7.
            pile = trader.container.ProductsCount;
            Assert.InRange(pile, 1, 7);
            Assert.Equal(pile, trader.GetSavableData()!.productsCount);
            World.Current.Services.Get<SaveDataManager>().SaveData();
        }
        using var later = new TestWorld(store: store);
        Shelves(later);
        GameBoot.Start(later);
        later.Run(1f);
        Assert.Equal(TraderManager.State.Opened, World.Current.Services.Get<TraderManager>().CurrentState);
        Assert.Equal(pile, World.Current.Services.Get<TraderManager>().container!.ProductsCount);
    }

    // A save from before the trader first came holds no record of him: from his first level on he comes soon after the start.
    [Theory]
    [InlineData(TraderManager.FirstLevel - 1, TraderManager.State.None)]
    [InlineData(TraderManager.FirstLevel, TraderManager.State.Available)]
    [InlineData(TraderManager.FirstLevel + 6, TraderManager.State.Available)]
    public void A_save_without_a_trader_record_brings_him_from_his_first_level_on(int level, TraderManager.State expected)
    {
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            ShelvesAtLevel(t, level);
            // The save has to be made before he comes, whatever the level. Otherwise it would hold
            // a record of him and the case would not be tested.
            Assert.Equal(TraderManager.State.None, World.Current.Services.Get<TraderManager>().CurrentState);
            World.Current.Services.Get<SaveDataManager>().SaveData();
        }
        // The trader's record is a text of its own inside the shop's record, and it stays empty
        // while he has never come.
        Assert.True(Json.TryRead<OneShopSavableData>(store.GetString(SaveKeys.ProductsShopData), out var record, out _));
        Assert.True(string.IsNullOrEmpty(record.traderData));
        using var later = new TestWorld(store: store);
        Shelves(later);
        GameBoot.Start(later);
        later.Run(0.5f);
        // He is still missing after half a second at any of these levels, so his arrival is a
        // delayed step of the running game and not part of loading.
        Assert.Equal(TraderManager.State.None, World.Current.Services.Get<TraderManager>().CurrentState);
        later.Run(2f);
        Assert.Equal(expected, World.Current.Services.Get<TraderManager>().CurrentState);
    }

    // A started food shop at the level given, selling tomatoes and watermelons.
    static void ShelvesAtLevel(TestWorld t, int level)
    {
        // Comes first because the prefabs looked up by name below are registered here.
        Shelves(t);
        var shop = GameBoot.Start(t);
        foreach (var type in new[] { ProductType.Tomato, ProductType.Watermelon })
            t.World.Prefabs.Get("Container" + type)!.Instantiate().GetComponent<UpgradableContainer>()!
                .Init(new ProductContainerSavableData { productType = type, localPosition = new Vector3(type == ProductType.Tomato ? -4 : 4, 0, 5) });
        shop.CurrentLevel = level;
        t.Step();
    }
}
