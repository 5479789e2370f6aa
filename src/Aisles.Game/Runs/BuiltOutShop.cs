namespace Aisles.Game.Runs;

using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Products;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Trader;
using Aisles.Platform;

/// <summary>
/// Turns the loaded shop into its fully grown self for the benchmarks: every build zone it has is
/// paid (rounds repeat while building opens more), every shelf taken to its top state and filled,
/// every desk given its cashier, the avatar's carry at its most, and the crowd raised to a number of customers and held there. It works from the
/// shop's registries, so a larger layout is built out without changes here.
/// </summary>
public static class BuiltOutShop
{
    /// <summary>A crowd for a full shop.</summary>
    public const int DefaultCustomers = 32;

    const int MaxRounds = 16;
    const int ProductsPerCustomer = 3;

    /// <summary>What was done, for the bench line.</summary>
    public readonly record struct Result(int ZonesBuilt, int Shelves, int Cashiers, int Customers, int Workers = 0);

    /// <summary>Builds the shop out; false (and nothing done) while no shop has finished loading.</summary>
    public static bool Apply(int customers, out Result result)
    {
        result = default;
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null || shop.IsDestroyed || shop.GameObject.World != World.Current || !shop.IsLoadingFinished) return false;
        var zones = PayEveryZone(shop);
        var shelves = UpgradeAndStock(shop);
        var cashiers = HireCashiers(shop);
        var workers = HireWorkers();
        CarryMost();
        Prewarm(shop, customers);
        var visitors = World.Current.Services.Find<VisitorManager>();
        if (visitors != null)
        {
            // Each of them gives a slot back when it has paid, so the crowd stays this large.
            for (var i = visitors.Visitors.Count; i < customers; i++) visitors.AddVisitorInRandomPoint();
            // Every customer in the shop and every free slot may be inside at once, with those still
            // walking out after giving their slot back; making them now spares the measured minutes the making.
            var slots = visitors.Visitors.Count + visitors.ActiveVisitors;
            var spares = new List<Visitor>();
            for (var i = Math.Max(visitors.PooledCount, visitors.ActiveVisitors + slots); i > 0; i--)
                if (visitors.AddVisitor() is { } spare) spares.Add(spare);
            for (var i = 0; i < spares.Count; i++) visitors.ReturnVisitor(spares[i]);
            visitors.GameObject.AddComponent<BuiltOutCrowd>().customers = customers;
        }
        result = new Result(zones, shelves, cashiers, visitors?.Visitors.Count ?? 0, workers);
        return true;
    }

    /// <summary>Products standing on the shop's shelves now.</summary>
    public static int ProductsOnShelves()
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return 0;
        var count = 0;
        var containers = shop.ProductContainers;
        for (var i = 0; i < containers.Count; i++) count += containers[i].ProductsCount;
        return count;
    }

    static int PayEveryZone(GameManager shop)
    {
        var built = 0;
        for (var round = 0; round < MaxRounds; round++)
        {
            var paid = 0;
            // Building may register further zones, and multi zones build their own sub-zones.
            var multi = shop.BuildZonesMulti;
            for (var i = 0; i < multi.Count; i++) paid += Pay(multi[i]);
            var zones = shop.BuildZones;
            for (var i = 0; i < zones.Count; i++) paid += Pay(zones[i]);
            built += paid;
            if (paid == 0) break;
        }
        return built;
    }

    static int Pay(IBuildZone zone)
    {
        if (zone is not BuildZoneBase { IsActive: true } open || !open.GameObject.ActiveInHierarchy) return 0;
        // The way to the other shop stays closed, or the player would walk out of the shop measured.
        if (zone is BuildZoneShop) return 0;
        return open.Debit(Math.Max(1, open.MoneyLeft)) ? 1 : 0;
    }

    static int UpgradeAndStock(GameManager shop)
    {
        var pool = World.Current.Services.Find<PoolManager>();
        var shelves = 0;
        var containers = shop.ProductContainers;
        for (var i = 0; i < containers.Count; i++)
        {
            if (containers[i] is not UpgradableContainer shelf) continue;
            shelves++;
            while (shelf.Upgradable)
            {
                var before = shelf.UpgradeState;
                shelf.Upgrade();
                if (shelf.UpgradeState == before) break;
            }
            while (pool != null && shelf.IsFreeSpace)
            {
                var product = pool.GetProduct(shelf.Type);
                if (product == null) break;
                shelf.AddProduct(product, false);
            }
        }
        if (shelves > 0) shop.RebuildNavMesh();
        return shelves;
    }

    /// <summary>
    /// Grows the pools to what the crowd will hold at once (bags of products, bills on the piles),
    /// as a shop that has been played a while has them, so the measured minutes make no new objects.
    /// </summary>
    static void Prewarm(GameManager shop, int customers)
    {
        var pool = World.Current.Services.Find<PoolManager>();
        if (pool == null) return;
        var taken = new List<Product>();
        var types = shop.AvailableProductTypes;
        for (var i = 0; i < types.Count; i++)
        {
            for (var n = 0; n < customers * ProductsPerCustomer; n++)
                if (pool.GetProduct(types[i]) is { } p) taken.Add(p);
        }
        var desks = shop.CashDesks;
        var bills = customers * ProductsPerCustomer;
        for (var i = 0; i < desks.Count; i++) bills += desks[i].maxCashCount;
        for (var n = 0; n < bills; n++)
            if (pool.GetCash() is { } bill) taken.Add(bill);
        // The trader's wares are made the first time his pile fills, which may fall in the measured minute.
        if (World.Current.Services.Find<TraderManager>() is { container: { } pile } trader)
        {
            var most = pile.MostProductsCount();
            for (var i = 0; i < trader.productsList.Count; i++)
                for (var n = 0; n < most; n++)
                    if (pool.GetProduct(trader.productsList[i].productType) is { } p) taken.Add(p);
        }
        for (var i = 0; i < taken.Count; i++) pool.ReturnProduct(taken[i]);
    }

    /// <summary>The avatar carries the most boxes the shop's table offers, as after every carry upgrade.</summary>
    static void CarryMost()
    {
        var bag = World.Current.Services.Find<PlayerController>()?.Bag;
        if (bag == null) return;
        var steps = Settings.Instance.PlayerBoxesStates.Count;
        while (bag.CurrentBoxesState < steps - 1) bag.UpgradeBoxes();
    }

    /// <summary>Every worker the shop's table offers, hired at once.</summary>
    static int HireWorkers()
    {
        var manager = World.Current.Services.Find<Staff.WorkerManager>();
        if (manager == null) return 0;
        while (manager.GetNextStateData() != null && manager.UpgradeState() != null)
        {
        }
        return manager.WorkersCount;
    }

    static int HireCashiers(GameManager shop)
    {
        var desks = shop.CashDesks;
        for (var i = 0; i < desks.Count; i++)
            if (!desks[i].IsCashierActive) desks[i].SetCashierActive();
        return desks.Count;
    }
}
