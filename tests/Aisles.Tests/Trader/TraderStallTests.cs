/*
 * Checks the stall with people at it: the player handing over goods in the trade zone, and
 * customers buying the trader's fruit. The first test uses a TraderFixture and an avatar with a
 * loaded bag. The second runs the full food shop through ShopFixtureWithCustomers, where customers
 * act on their own, so it waits for outcomes with a time limit and does not count on exact
 * moments. Its two halves depend on order: the pile must stay whole while he is Available, and may
 * shrink only after the deliveries open him.
 */
namespace Aisles.Tests.Trader;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Game.Trader;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class TraderStallTests
{
    [Fact]
    public void The_player_standing_in_the_trade_zone_hands_over_only_what_is_still_wanted()
    {
        using var f = new TraderFixture(ProductType.Tomato, ProductType.Watermelon);
        f.Trader.SetAvailableState(false);
        var zone = f.Trader.zone!;
        // Lowered to 3 so that the five tomatoes in the bag are two more than he wants.
        f.Request.request[0].leftCount = 3;
        // Starts outside the zone, so that the bag is loaded before the player enters.
        var player = f.F.Avatar(zone.Transform.Position + new Vector3(0, 0, -4f));
        f.F.Load(player, ProductType.Tomato, 5);
        Assert.Equal(ProductType.Tomato, zone.FirstProductType);

        player.Transform.Position = zone.Transform.Position;
        f.F.T.Run(1.5f);
        Assert.Same(zone, player.ActiveTradeZone);
        Assert.Equal(0, f.Request.request[0].leftCount);
        Assert.Equal(ProductType.None, zone.FirstProductType);
        // The two tomatoes left over stay in the bag: the trader no longer wants them.
        Assert.True(player.Bag!.CanGetProduct(ProductType.Tomato));
        Assert.Equal("0", zone.countText1!.Text);
        // Finishing the tomatoes is not enough to open the stall, as the melons are still owed.
        Assert.Equal(TraderManager.State.Available, f.Trader.CurrentState);
    }

    [Fact]
    public void Customers_skip_his_fruit_while_he_waits_and_buy_it_in_a_hat_once_he_is_open()
    {
        using var t = new ShopFixtureWithCustomers();
        var trader = World.Current.Services.Get<TraderManager>();
        trader.SetAvailableState(false);
        var pile = trader.container!;
        var full = pile.ProductsCount;
        // Makes sure that customers do want the fruit; without this, an untouched pile would prove
        // nothing.
        var sawPineapple = t.RunUntil(() => Any(v => v.ShoppingList.Contains(ProductType.Pineapple)), 30f);
        Assert.True(sawPineapple);
        t.T.Run(40f);
        Assert.Equal(full, pile.ProductsCount);
        Assert.DoesNotContain(World.Current.Services.Get<VisitorManager>().Visitors, v => v.hat!.ActiveSelf);

        var r = trader.CurrentRequest!.request;
        for (var i = 0; i < 2; i++)
            while (r[i].leftCount > 0) trader.OnProductAdded(r[i].productType);
        Assert.True(t.RunUntil(() => pile.ProductsCount < full, 90f), "no customer bought his fruit");
        Assert.True(t.RunUntil(() => trader.moneyContainer!.CashCount > 0 && Any(v => v.hat!.ActiveSelf), 5f));
        // Each product gone from the pile has to be matched by one piece of cash in the trader's
        // own container, so the test also catches fruit taken without payment.
        Assert.Equal(full - pile.ProductsCount, trader.moneyContainer!.CashCount);
    }

    static bool Any(Func<Visitor, bool> test)
    {
        var visitors = World.Current.Services.Get<VisitorManager>().Visitors;
        for (var i = 0; i < visitors.Count; i++)
            if (test(visitors[i])) return true;
        return false;
    }

    /// <summary>The real food shop with its customers, a well stocked tomato shelf and melon shelf, and no tutorial.</summary>
    sealed class ShopFixtureWithCustomers : IDisposable
    {
        public ShopFixtureWithCustomers()
        {
            T = new TestWorld();
            GameSetup.Register(T.World);
            var shop = GameBoot.Start(T);
            World.Current.Services.Get<TutorialManager>().IsNeedTutorialContainer = false;
            Shelf(ProductType.Tomato, 40, FoodShopPlan.Layout.Shelf(0, 1));
            Shelf(ProductType.Watermelon, 20, FoodShopPlan.Layout.Shelf(1, 0));
            // A cashier serves, so customers keep coming without the player at the checkout.
            shop.CashDesks[0].SetCashierActive();
            shop.CurrentLevel = 3;
            // Done after both shelves are placed, so that the walkable area takes them into
            // account.
            shop.RebuildNavMesh();
        }

        public TestWorld T { get; }

        void Shelf(ProductType type, int count, Vector3 at)
        {
            var shelf = T.World.Prefabs.Get("Container" + type)!.Instantiate<UpgradableContainer>();
            shelf.Init(new ProductContainerSavableData { productType = type, productsCount = count, localPosition = at });
            T.Step();
        }

        public bool RunUntil(Func<bool> done, float seconds)
        {
            // Counts 60 steps to a second, so 30 seconds allow 1800 steps. The condition is tested
            // before each step and once more after the last, so that an outcome reached on the
            // final step still counts.
            for (var i = 0; i < seconds * 60; i++)
            {
                if (done()) return true;
                T.Step();
            }
            return done();
        }

        public void Dispose() => T.Dispose();
    }
}
