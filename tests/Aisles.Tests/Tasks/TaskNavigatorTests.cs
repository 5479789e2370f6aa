/*
 * Asks the navigator where a task is done, and checks what the popup does with the answer. Places
 * builds a shop with a camera rig and fills the navigator's lists with named points, so that a
 * target can be recognised by its object's name. TargetOf takes any task, active or not, so most
 * lookups need no started chain. The last two tests do start it, and follow the target to the
 * camera or to the hand.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Platform.Scene;
using static TasksFixture;

/// <summary>The popup's target button swings the camera to where the active task is done.</summary>
public class TaskNavigatorTests
{
    /// <summary>
    /// Owns the fixture, so disposing this disposes the test's world with it. The points are set
    /// after the fixture is built, as the navigator comes with it.
    /// </summary>
    sealed class Places : IDisposable
    {
        /// <summary>The shop's chain stands at its third task, the one given (the first two wait on the food shop's gates).</summary>
        public Places(Task? active = null)
        {
            var filler = Plain(TaskType.GoToNextShop);
            T = new TasksFixture(2, () => CameraShowRig.Build(), filler, filler, active ?? filler);
            Nav = T.Tasks._navigator!;
            // The product lists hold another product first, so a lookup must match rather than take the first.
            Nav._productsLoaders.Add(Entry(ProductType.Watermelon, "LoadWatermelon"));
            Nav._productsLoaders.Add(Entry(ProductType.Tomato, "LoadTomato"));
            // The order is the reverse of the loaders' list, so that in either list one product
            // has to be found in second place.
            Nav._productUnlockers.Add(Entry(ProductType.Tomato, "UnlockTomato"));
            Nav._productUnlockers.Add(Entry(ProductType.Watermelon, "UnlockWatermelon"));
            Nav._cassierPosition = Point("Cashier");
            Nav._dialogeUpgrading = Point("Upgrades");
            Nav._nextShopEnterPoint = Point("Portal");
            Nav._bobPosition = Point("Trader");
            Nav._unlockWorkerPosition = Point("HireSpot");
            // The order matters here: the navigator picks a register by its position in the list.
            Nav._cashRegisters.Add(Point("Register0"));
            Nav._cashRegisters.Add(Point("Register1"));
        }

        public TasksFixture T { get; }

        public TaskNavigator Nav { get; }

        /// <summary>
        /// Gives null when the navigator has no place for the task, which is what the rows with a
        /// null name expect.
        /// </summary>
        public string? TargetName(Task task) => Nav.TargetOf(task)?.GameObject.Name;

        /// <summary>
        /// The x position is the length of the name, which is enough to spread the points a little.
        /// Portal and Trader both have six letters and share the spot (6, 0, 3), which does no harm
        /// because targets are compared by name.
        /// </summary>
        Transform Point(string name) => T.F.T.Object(name, new Vector3(name.Length, 0, 3)).Transform;

        ProductPosition Entry(ProductType type, string name) => new() { type = type, point = Point(name) };

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// Upgrading a container is answered from the same list as unlocking a product, so a tomato
    /// upgrade leads to UnlockTomato. A product that is in neither the list nor the shop gives null
    /// and not some other product's point.
    /// </summary>
    [Theory]
    [InlineData(TaskType.CollectProducts, ProductType.Tomato, "LoadTomato")]
    [InlineData(TaskType.UnlockNewProduct, ProductType.Watermelon, "UnlockWatermelon")]
    [InlineData(TaskType.UpgradeContainer, ProductType.Tomato, "UnlockTomato")]
    [InlineData(TaskType.UnlockCashier, ProductType.None, "Upgrades")]
    [InlineData(TaskType.UpgradePlayer, ProductType.None, "Upgrades")]
    [InlineData(TaskType.UnlockWorker, ProductType.None, "Upgrades")]
    [InlineData(TaskType.GetMoney, ProductType.None, "Cashier")]
    [InlineData(TaskType.GoToNextShop, ProductType.None, "Portal")]
    [InlineData(TaskType.TradeWithBob, ProductType.None, "Trader")]
    [InlineData(TaskType.Tutorial, ProductType.None, null)]
    [InlineData(TaskType.GarbageCleanUp, ProductType.None, null)] // no garbage lies about
    [InlineData(TaskType.UnlockCashRegister, ProductType.None, null)] // no desk yet, so no next register
    [InlineData(TaskType.CollectProducts, ProductType.Milk, null)] // milk is in neither list nor shop
    public void Each_kind_of_task_is_shown_at_its_own_place(TaskType type, ProductType product, string? expected)
    {
        using var p = new Places();
        var task = type is TaskType.CollectProducts ? Counted(type, 3, product) : (Task)About(type, product);
        Assert.Equal(expected, p.TargetName(task));
    }

    [Fact]
    public void A_shop_that_hires_at_a_spot_shows_the_spot_and_any_container_task_shows_a_listed_build_point()
    {
        using var p = new Places();
        // With this switch on, the hire task leads to the hiring spot and no longer to the
        // upgrades point.
        p.T.Shop.NewWorkerUnlockSystem = true;
        Assert.Equal("HireSpot", p.TargetName(Plain(TaskType.UnlockWorker)));
        var seen = new HashSet<string?>();
        // The choice among the build points can differ from call to call, so it is made 80 times.
        // The set must end up with both listed points and nothing else, so a single null would
        // fail the test.
        for (var i = 0; i < 40; i++)
        {
            seen.Add(p.TargetName(Plain(TaskType.UpgradeAnyContainer)));
            seen.Add(p.TargetName(Counted(TaskType.UpgradeAnyContainerCountable, 3)));
        }
        Assert.Equal(new HashSet<string?> { "UnlockTomato", "UnlockWatermelon" }, seen);
    }

    [Theory]
    [InlineData(1, "Register0")]
    [InlineData(2, "Register1")]
    [InlineData(3, null)]
    public void A_cash_register_task_shows_the_register_after_the_desks_built(int desks, string? expected)
    {
        using var p = new Places();
        // The desks already built decide the position: one desk gives position 0, two give 1, and
        // three give 2, which is past the end of the two listed registers and yields null.
        for (var i = 0; i < desks; i++) p.T.F.T.Spawn<CashDesk>("Desk" + i).Init();
        Assert.Equal(expected, p.TargetName(Plain(TaskType.UnlockCashRegister)));
    }

    [Fact]
    public void Without_listed_places_the_shops_own_zones_desks_and_shelves_are_shown()
    {
        using var p = new Places();
        var zone = p.T.F.Zone(ProductType.Milk, false, new Vector3(4, 0, -4));
        var desk = p.T.F.T.Spawn<CashDesk>("Desk");
        desk.Init();
        var shelf = p.T.F.Shelf(ProductType.Tomato, 0, new Vector3(-6, 0, 6));
        // Checked while the lists are still filled: a listed point comes before the desk and the
        // shelf that stand in the shop.
        Assert.Equal(("Cashier", "LoadTomato"), (p.TargetName(Counted(TaskType.GetMoney, 100)), p.TargetName(Counted(TaskType.CollectProducts, 3, ProductType.Tomato))));

        // With the listed places gone, the same navigator has to look in the shop itself, so an
        // answer kept from the calls above would fail.
        p.Nav._productsLoaders.Clear();
        p.Nav._productUnlockers.Clear();
        p.Nav._cassierPosition = null;

        Assert.Same(zone.Transform, p.Nav.TargetOf(Counted(TaskType.CollectProducts, 3, ProductType.Milk)));
        Assert.Same(desk.Transform, p.Nav.TargetOf(Counted(TaskType.GetMoney, 100)));
        // One shelf stands in the shop, so the choice among containers has a single possible
        // outcome.
        Assert.Same(shelf.Transform, p.Nav.TargetOf(Plain(TaskType.UpgradeAnyContainer)));
    }

    [Fact]
    public void The_popups_button_points_the_camera_at_the_place_for_two_seconds()
    {
        using var p = new Places(Counted(TaskType.CollectProducts, 3, ProductType.Tomato));
        p.T.Start();
        var show = World.Current.Services.Get<Aisles.Platform.Rendering.CameraShow>();

        p.T.Tasks._taskButton!.OnClick.Invoke();

        Assert.True(show.IsShowing);
        Assert.Equal("LoadTomato", show.Camera!.LookAt!.GameObject.Name);
        // The player's controls are blocked while the camera is away and must be free again when
        // the show ends.
        Assert.True(p.T.Shop.IsControlBlocked);
        p.T.F.T.Run(2.1f);
        Assert.False(show.IsShowing);
        Assert.False(p.T.Shop.IsControlBlocked);
    }

    [Fact]
    public void A_worker_upgrade_task_shows_the_hand_instead_and_the_next_press_hides_it()
    {
        using var p = new Places(Plain(TaskType.UpgradeWorker));
        var hand = p.T.F.T.Object("Hand");
        // The hand starts hidden, so that the check below sees ShowTarget bring it out. The
        // navigator and the task manager each hold a reference to it and are given the same
        // object.
        hand.SetActive(false);
        p.Nav._hand = hand;
        p.T.Tasks._hand = hand;
        p.T.Start();

        p.T.Tasks.ShowTarget();
        Assert.True(hand.ActiveSelf);
        Assert.False(World.Current.Services.Get<Aisles.Platform.Rendering.CameraShow>().IsShowing);
        // The press has to be down during a stepped frame to be noticed. No frame follows the
        // release, so the press itself must have hidden the hand.
        p.T.F.T.Pointer(10, 10, true);
        p.T.F.T.Step();
        p.T.F.T.Pointer(10, 10, false);
        Assert.False(hand.ActiveSelf);
    }
}
