/*
 * Finds the place in the shop where a task is done and swings the camera to it. ShowTarget is the
 * way in: a worker upgrade switches on a hand instead, and the other types go through TargetOf,
 * which picks a transform by task type. Product tasks try the listed points first and then the
 * zones registered with the GameManager. A null result means there is no place to show, and the
 * camera is left alone.
 */
namespace Aisles.Game.Tasks;

using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;

/// <summary>A product and the place in the shop where something is done with it.</summary>
public sealed class ProductPosition
{
    public ProductType type;
    public Transform? point;
}

/// <summary>Answers the task popup's target button by swinging the camera to where the task is done.</summary>
public class TaskNavigator : Behaviour
{
    const float CameraSeconds = 2f;

    public readonly List<ProductPosition> _productUnlockers = new();
    public readonly List<ProductPosition> _productsLoaders = new();
    public Transform? _cassierPosition;
    public Transform? _dialogeUpgrading;
    public Transform? _nextShopEnterPoint;
    public readonly List<Transform> _cashRegisters = new();
    public Transform? _bobPosition;
    public Transform? _unlockWorkerPosition;
    public GameObject? _hand;

    /// <summary>The place the task is shown at, or none.</summary>
    public Transform? TargetOf(Task task)
    {
        // The shop may be missing here, so the cases that use it test for null and then give no
        // place.
        var shop = FindService<GameManager>();
        var product = (task as TaskTypeDependent)?.ProductType ?? ProductType.None;
        switch (task.Type)
        {
            case TaskType.CollectProducts: return GetProductLoadingPosition(product);
            case TaskType.UnlockNewProduct:
            case TaskType.UpgradeContainer: return GetProductUnlockerPosition(product);
            case TaskType.UnlockCashier:
            case TaskType.UpgradePlayer: return _dialogeUpgrading;
            case TaskType.UnlockWorker: return shop is { NewWorkerUnlockSystem: true } ? _unlockWorkerPosition : _dialogeUpgrading;
            case TaskType.GetMoney: return _cassierPosition ?? (shop is { CashDesks.Count: > 0 } ? shop.CashDesks[0].Transform : null);
            case TaskType.GoToNextShop: return _nextShopEnterPoint;
            case TaskType.UnlockCashRegister:
                // The number of desks picks the entry: with two desks the index is 1, the second
                // register. No shop or no desks gives -1 and so null, as does a count beyond the
                // list.
                var index = (shop?.CashDesks.Count ?? 0) - 1;
                return index >= 0 && index < _cashRegisters.Count ? _cashRegisters[index] : null;
            case TaskType.TradeWithBob: return _bobPosition;
            case TaskType.GarbageCleanUp:
                // The first piece in the list is taken, not the nearest.
                var garbage = FindService<GarbageManager>()?.Garbages;
                return garbage is { Count: > 0 } ? garbage[0].Transform : null;
            case TaskType.UpgradeAnyContainer:
            case TaskType.UpgradeAnyContainerCountable: return GetRandomProductPosition();
            default: return null;
        }
    }

    public void ShowTarget(Task task)
    {
        // Tested before TargetOf, which has no case for this type and would return null, ending in
        // the log line below.
        if (task.Type == TaskType.UpgradeWorker)
        {
            FindService<WorkerManager>()?.ShowHand();
            _hand?.SetActive(true);
            return;
        }
        var target = TargetOf(task);
        if (target == null)
        {
            // These two can lack a place in ordinary play: the tutorial has no case in TargetOf,
            // and the garbage list may be empty.
            if (task.Type is not (TaskType.Tutorial or TaskType.GarbageCleanUp)) Log.Info($"Tasks: no place to show for {task.Type}");
            return;
        }
        CameraLook.At(target, CameraSeconds);
    }

    /// <summary>The listed load point of a product, else its registered load zone.</summary>
    public Transform? GetProductLoadingPosition(ProductType type)
    {
        // A listed entry without a point also comes back as null, so the zones are searched then
        // too.
        var point = Find(_productsLoaders, type);
        if (point != null) return point;
        var zones = Service<GameManager>().LoadZones;
        if (zones == null) return null;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].Type == type && !zones[i].IsDestroyed) return zones[i].Transform;
        return null;
    }

    /// <summary>The listed build point of a product, else the registered zone that builds it.</summary>
    public Transform? GetProductUnlockerPosition(ProductType type)
    {
        var point = Find(_productUnlockers, type);
        if (point != null) return point;
        var zones = Service<GameManager>().BuildZones;
        if (zones == null) return null;
        // The list can hold other kinds of zone, so an entry counts only if it is a BuildZone for
        // this product that still exists.
        for (var i = 0; i < zones.Count; i++)
            if (zones[i] is BuildZone zone && zone.ProductType == type && !zone.IsDestroyed) return zone.Transform;
        return null;
    }

    /// <summary>A listed build point at random, else a random shelf of the shop.</summary>
    public Transform? GetRandomProductPosition()
    {
        // Shelves are used only when nothing is listed; a drawn entry without a point returns
        // null.
        if (_productUnlockers.Count > 0) return _productUnlockers[Rand.Range(0, _productUnlockers.Count)].point;
        var shelves = Service<GameManager>().ProductContainers;
        return shelves is { Count: > 0 } ? shelves[Rand.Range(0, shelves.Count)].Transform : null;
    }

    /// <summary>
    /// The first entry of the type wins, even if its point is null.
    /// </summary>
    static Transform? Find(List<ProductPosition> list, ProductType type)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].type == type) return list[i].point;
        return null;
    }
}
