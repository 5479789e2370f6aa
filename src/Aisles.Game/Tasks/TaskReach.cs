namespace Aisles.Game.Tasks;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Trader;

/// <summary>Whether a task of the chain can still be done in the shop as it stands, or waits for the trader.</summary>
internal static class TaskReach
{
    const int MaxWorkers = 5;
    const int MaxBagCapacity = 5;

    /// <summary>A trade task before the trader's first arrival waits for him rather than being skipped.</summary>
    public static bool WaitsForTrader(Task task) =>
        task.Type == TaskType.TradeWithBob && World.Current.Services.Find<TraderManager>() is { CurrentState: TraderManager.State.None };

    /// <summary>Whether the task still has something to do in this shop.</summary>
    public static bool CanBeReached(Task task)
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return false;
        var product = (task as TaskTypeDependent)?.ProductType ?? ProductType.None;
        switch (task.Type)
        {
            case TaskType.Tutorial:
                return World.Current.Services.Find<TutorialManager>() is { IsBaseTutorialComplete: false };
            case TaskType.UnlockNewProduct:
                return !shop.IsProductAvailable(product);
            case TaskType.UnlockCashier:
                var desks = shop.CashDesks;
                for (var i = 0; i < desks.Count; i++)
                    if (!desks[i].IsCashierActive) return true;
                return desks.Count == 0;
            case TaskType.UpgradeContainer:
                var shelves = shop.ProductContainers;
                for (var i = 0; i < shelves.Count; i++)
                    if (shelves[i] is UpgradableContainer { Upgradable: true } shelf && shelf.Type == product) return true;
                return false;
            case TaskType.UnlockWorker:
                // A shop whose worker table is used up has no one left to hire, however few that was.
                return World.Current.Services.Find<WorkerManager>() is not { } workers || workers.WorkersCount < MaxWorkers && workers.GetNextStateData() != null;
            case TaskType.UpgradePlayer:
                return (World.Current.Services.Find<PlayerController>()?.Bag?.Capacity ?? 0) < MaxBagCapacity;
            case TaskType.GarbageCleanUp:
                return shop.BotCleaner is not { IsActive: true } && (World.Current.Services.Find<GlobalManager>()?.CurrentLevel ?? shop.CurrentLevel) > 2;
            case TaskType.TradeWithBob:
                return World.Current.Services.Find<TraderManager>() is { CurrentState: TraderManager.State.Available };
            default:
                return true;
        }
    }
}
