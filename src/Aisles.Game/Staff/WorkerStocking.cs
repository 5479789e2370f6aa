/*
 * Moves goods from a load zone to a shelf, one item per elapsed wait. UpdateLoading fills the bag
 * until it has no room for the zone's product, then sends the worker to a shelf; UpdateUnloading
 * empties the bag there and sends the worker back. Both work on the zone and shelf remembered by
 * the last successful walk and share one timer. When no target is found, the worker walks to a
 * random point instead.
 */
namespace Aisles.Game.Staff;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform.Timing;
using DestinationType = Worker.DestinationType;

/// <summary>
/// A worker's round: the load zone of its product, the stacks it fills there, the emptiest shelf
/// of that product, and the wait between two items at either end.
/// </summary>
internal sealed class WorkerStocking
{
    readonly Worker _worker;
    LoadZone? _loadZone;
    IContainer? _productContainer;
    /// <summary>
    /// Seconds left before the next item may move; loading and unloading both count it down.
    /// </summary>
    float _betweenTakeTimer = 0.1f;

    public WorkerStocking(Worker worker) => _worker = worker;

    public LoadZone? LoadZone => _loadZone;

    public IContainer? ProductContainer => _productContainer;

    WorkerBag? Bag => _worker.bag;

    public void UpdateLoading()
    {
        if (!TickBetweenTakes()) return;
        var zone = _loadZone;
        if (zone == null || Bag == null)
        {
            WalkToLoadZone();
            return;
        }
        if (!Bag.IsFreeSpace(zone.Type))
        {
            _worker.SetCarrying(false, true);
            WalkToProductContainer();
            return;
        }
        // When the zone gives nothing, the worker stays and asks again after the next wait.
        var p = zone.GetProductWorker(_worker.Transform.Position);
        if (p != null) Bag.AddProduct(p);
    }

    public void UpdateUnloading()
    {
        if (!TickBetweenTakes()) return;
        var shelf = _productContainer;
        // Nothing left in the bag for this shelf's type ends the unloading, even if the shelf
        // still has room.
        if (shelf == null || Bag == null || !Bag.CanGetProduct(shelf.Type))
        {
            _worker.SetCarrying(true, true);
            WalkToLoadZone();
            return;
        }
        // The shelf can fill up while the bag still holds goods, so the rest goes to another
        // choice of shelf.
        if (!shelf.IsFreeSpace)
        {
            _worker.SetCarrying(false, true);
            WalkToProductContainer();
            return;
        }
        var p = Bag.GetProduct(shelf.Type);
        if (p == null) return;
        shelf.AddProduct(p, true);
        World.Current.Services.Get<GameManager>().EventsManager.DispatchProductStockedByWorker();
    }

    /// <summary>The wait between two items; true when the next item may move.</summary>
    bool TickBetweenTakes()
    {
        // The call that brings the timer to zero or below still returns false. From 0.1 with
        // frames of 0.016, seven calls wait and the eighth returns true and reloads the delay.
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= Time.DeltaTime;
            return false;
        }
        _betweenTakeTimer = Settings.Instance.ProductPickUpDelay;
        return true;
    }

    public void WalkToLoadZone()
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop != null && shop.LoadZones.Count > 0)
        {
            var type = _worker.ProductTypeLinked;
            // A worker with no linked product serves whichever shelf is emptiest at this moment,
            // so its product can change from round to round.
            if (type == ProductType.None) type = EmptiestContainer(shop, null)?.Type ?? ProductType.None;
            var zone = type is ProductType.None or ProductType.Default ? null : FirstLoadZone(shop, type);
            if (zone != null)
            {
                _loadZone = zone;
                _worker.WalkTo(zone.Transform.Position, DestinationType.LoadZone);
                return;
            }
        }
        _worker.WalkToRandomPoint();
    }

    void WalkToProductContainer()
    {
        var shop = World.Current.Services.Find<GameManager>();
        // The shelf is matched to the type of the remembered zone, not to the linked product,
        // which may be None.
        var shelf = shop == null || _loadZone == null ? null : EmptiestContainer(shop, _loadZone.Type);
        if (shelf == null)
        {
            _worker.WalkToRandomPoint();
            return;
        }
        _productContainer = shelf;
        _worker.WalkTo(shelf.GetVisitorPoint(_worker.Transform.Position), DestinationType.ProductContainer);
    }

    static LoadZone? FirstLoadZone(GameManager shop, ProductType type)
    {
        var zones = shop.LoadZones;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].Type == type) return zones[i];
        return null;
    }

    /// <summary>
    /// The shelf with the fewest products, of one type or of any, stopping at the first empty
    /// one. The shelves are shuffled first so that ties go to a different shelf each time.
    /// </summary>
    static IContainer? EmptiestContainer(GameManager shop, ProductType? type)
    {
        var shelves = shop.ProductContainers.Randomize();
        IContainer? best = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (type != null && shelf.Type != type.Value) continue;
            // An equal count doesn't replace the best, so the shuffle decides ties. Counts of 4,
            // 2, 2, 0 pick the 4, then the first 2, then the 0, and stop.
            if (best != null && shelf.ProductsCount >= best.ProductsCount) continue;
            best = shelf;
            if (best.ProductsCount == 0) break;
        }
        // Reached with null only when no shelf in the list has the wanted type.
        if (best == null && type != null) best = shop.GetContainerRandomByType(type.Value);
        return best;
    }
}
