/*
 * Checks how a booted shop registers shelves, desks and dressing rooms and how its lookups choose
 * among them, and also the place and timing of the cash pick-up. The tests that need a shop build
 * their own TestWorld and boot it, so no registrations carry over from one to the next. Shelf
 * stands in for a real container where only the product type matters, while desks and rooms are
 * spawned in the world because their transforms and visitor points are used.
 */
namespace Aisles.Tests.Game;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class RegistryTests
{
    /// <summary>
    /// A container with a type and nothing else: it is empty, has no free space and gives no record
    /// to save.
    /// </summary>
    sealed class Shelf(ProductType type) : IContainer
    {
        public ProductType Type { get; } = type;
        /// <summary>
        /// Reading it throws, so registering and looking up by type must do without a shelf's
        /// transform.
        /// </summary>
        public Transform Transform => throw new NotSupportedException();
        public ProductContainerSavableData? GetSavableData() => null;

        public bool GetSavableData(ProductContainerSavableData into) => false;
        public bool IsFreeSpace => false;
        public bool IsEmpty => true;
        public int ProductsCount => 0;
        public Product? GetProduct() => null;
        public void AddProduct(Product p, bool isAnimated) { }
        public System.Numerics.Vector3 GetVisitorPoint(System.Numerics.Vector3 visitorPosition) => default;
        public void OnPlayerEnter() { }
        public void OnPlayerTimerEnded(bool isWillLoad) { }
        public void OnPlayerEndedUnloading() { }
        public void OnPlayerExit() { }
    }

    [Fact]
    public void Only_the_first_shelf_of_a_type_unlocks_it_and_it_is_announced_before_it_is_listed()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        var seen = new List<(ProductType type, bool listedAlready)>();
        // Whether the type is listed is read inside the handler, at the moment of the event; read
        // afterwards, it would be true whatever the order.
        shop.EventsManager.OnNewTypeUnlocked += type => seen.Add((type, shop.AvailableProductTypes.Contains(type)));

        shop.RegisterProductContainer(new Shelf(ProductType.Tomato));
        shop.RegisterProductContainer(new Shelf(ProductType.Tomato));
        shop.RegisterProductContainer(new Shelf(ProductType.Milk));
        // A trader's shelf counts as a container and makes its type available, yet it raises no
        // unlock event and adds nothing to AvailableProductTypes.
        shop.RegisterTraderContainer(new Shelf(ProductType.Pineapple));

        Assert.Equal(new[] { (ProductType.Tomato, false), (ProductType.Milk, false) }, seen);
        Assert.Equal(new[] { ProductType.Tomato, ProductType.Milk }, shop.AvailableProductTypes);
        // Repeated types are all kept as containers: two tomato shelves, one milk and one trader
        // shelf make four.
        Assert.Equal(4, shop.ProductContainers.Count);
        Assert.True(shop.IsProductAvailable(ProductType.Pineapple));
        Assert.False(shop.IsProductAvailable(ProductType.Fish));
    }

    [Fact]
    public void Lookups_by_type_pick_only_that_type_and_answer_none_when_nothing_suits()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        // With nothing registered, the lookups answer null and do not throw.
        Assert.Null(shop.GetContainerRandom());
        Assert.Null(shop.GetCashDesk());
        Assert.Null(shop.GetDressingRoom());

        var milk = new Shelf(ProductType.Milk);
        shop.RegisterProductContainer(new Shelf(ProductType.Tomato));
        shop.RegisterProductContainer(milk);
        shop.RegisterProductContainer(new Shelf(ProductType.Tomato));

        // Repeated because the choice may vary. A lookup blind to type would hit the one milk
        // shelf in about one try of three, so it could hardly pass twenty rounds.
        for (var i = 0; i < 20; i++)
        {
            Assert.Same(milk, shop.GetContainerRandomByType(ProductType.Milk));
            Assert.Equal(ProductType.Tomato, shop.GetContainerRandomByType(ProductType.Tomato)!.Type);
        }
        Assert.Null(shop.GetContainerRandomByType(ProductType.Can));
    }

    [Fact]
    public void Registries_hold_each_desk_and_room_once_and_a_desk_without_a_free_point_is_not_offered()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        var desk = t.Spawn<CashDesk>("cash_desk");
        var room = t.Spawn<DressingRoom>("room");
        shop.RegisterCashDesk(desk);
        shop.RegisterCashDesk(desk);
        shop.RegisterDressingRoom(room);
        shop.RegisterDressingRoom(room);

        Assert.Single(shop.CashDesks);
        Assert.Single(shop.DressingRooms);
        // The desk is registered but has no visitor points yet, so it is held back; the room needs
        // no such setup.
        Assert.Null(shop.GetCashDesk());
        Assert.Same(room, shop.GetDressingRoom());

        // Any transform will do as a visitor point here, so the desk lends its own.
        desk.visitorPoints.Add(desk.Transform);
        Assert.Same(desk, shop.GetCashDesk());
    }

    [Fact]
    public void A_customer_is_sent_to_a_desk_with_room_while_any_has_some_and_to_each_of_those_in_turn()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        var full = t.Spawn<CashDesk>("full_desk");
        var roomy = t.Spawn<CashDesk>("roomy_desk");
        var other = t.Spawn<CashDesk>("other_desk");
        shop.RegisterCashDesk(full);
        shop.RegisterCashDesk(roomy);
        roomy.visitorPoints.Add(roomy.Transform);

        // Full has no visitor point and was registered first, so a lookup that took the first
        // desk, or sometimes any desk, would be caught over forty rounds.
        for (var i = 0; i < 40; i++) Assert.Same(roomy, shop.GetCashDesk());

        shop.RegisterCashDesk(other);
        other.visitorPoints.Add(other.Transform);
        var picks = new HashSet<CashDesk>();
        for (var i = 0; i < 40; i++) picks.Add(shop.GetCashDesk()!);
        // Comparing sets proves that both desks with room come up and that full does not. The
        // order of the picks is not checked.
        Assert.Equal(new HashSet<CashDesk> { roomy, other }, picks);
    }

    /// <summary>
    /// From two to four types, the rows give point types - 1 when the value is 0.5 or lower and
    /// types - 2 above that: four types give 3 at 0.2 and 2 at 0.51. One type and five types both
    /// give point 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, 0)]
    [InlineData(2, 0.9f, 0)]
    [InlineData(2, 0.5f, 1)]
    [InlineData(3, 0.6f, 1)]
    [InlineData(3, 0.1f, 2)]
    [InlineData(4, 0.51f, 2)]
    [InlineData(4, 0.2f, 3)]
    [InlineData(5, 0.1f, 0)]
    public void The_cash_pick_up_appears_near_the_newest_shelves(int types, float value, int point)
    {
        Assert.Equal(point, CashByAdsSchedule.CashByAdsPointIndex(types, value));
    }

    [Fact]
    public void The_cash_pick_up_timer_starts_at_five_seconds_once_loading_is_done_and_counts_down()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        // The range allows for a little of the countdown having run during boot.
        Assert.InRange(shop.CashBonus.CashByAdsTimer, 4.9f, 5f);
        t.Run(6f);
        // Six seconds take a timer of five below zero; it does not stop at zero.
        Assert.True(shop.CashBonus.CashByAdsTimer < 0f);
        shop.CashBonus.ResetCashByAdsTimer();
        // A reset uses the interval from the settings, not the five seconds of the first start.
        Assert.Equal(Settings.Instance.CashByAdsAppearIntervalSeconds, shop.CashBonus.CashByAdsTimer);
    }
}
