namespace Aisles.Game.Staff;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform;

/// <summary>
/// Money spent on workers: hiring the next one (from the upgrades dialog or a job-seeker) and
/// raising a level. Too little money changes nothing.
/// </summary>
public static class WorkerPurchase
{
    const float HireEffectDelay = 0.4f;
    const float ShowSeconds = 2f;

    /// <summary>Takes the price when the money covers it.</summary>
    public static bool TryPay(int price)
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return false;
        if (shop.MoneyCount < price)
        {
            World.Current.Services.Find<MoneyCounter>()?.AnimateCantSelect();
            return false;
        }
        shop.MoneyCount -= price;
        World.Current.Services.Find<MoneyCounter>()?.AnimateScale();
        return true;
    }

    /// <summary>Hires the next worker of the table for its price; the new worker, or none when refused.</summary>
    public static Worker? HireNext()
    {
        var manager = World.Current.Services.Find<WorkerManager>();
        var next = manager?.GetNextStateData();
        var shop = World.Current.Services.Find<GameManager>();
        if (manager == null || next == null || shop == null) return null;
        if (shop.MoneyCount < next.price)
        {
            World.Current.Services.Find<MoneyCounter>()?.AnimateCantSelect();
            return null;
        }
        World.Current.Services.Get<LogManager>().LogTutorialStepEvent(LogEvents.WORKER_BOUGHT);
        var worker = manager.UpgradeState();
        if (worker != null)
        {
            worker.PlayEnergyEffect(HireEffectDelay);
            CameraLook.At(worker.Transform, ShowSeconds);
        }
        shop.MoneyCount -= next.price;
        World.Current.Services.Find<MoneyCounter>()?.AnimateScale();
        shop.EventsManager.DispatchUnlockWorker();
        World.Current.Services.Get<SaveDataManager>().SaveData();
        World.Current.Services.Find<IUpgradeOfferIcon>()?.UpdateState();
        World.Current.Services.Get<DialogHost>().CloseCurrentDialog();
        return worker;
    }

    /// <summary>The price of a worker's next level, from its own row of the price table; -1 at the top.</summary>
    public static int LevelUpPrice(int workerIndex, int level)
    {
        if (level >= Worker.MaxLevel) return -1;
        var prices = Settings.Instance.WorkersUpgradesPrice;
        if (workerIndex < 0 || workerIndex >= prices.Count) return -1;
        var row = prices[workerIndex].Prices;
        var i = level - 1;
        return i >= 0 && i < row.Length ? row[i] : -1;
    }

    /// <summary>Raises a worker's level for its price; false when refused.</summary>
    public static bool TryLevelUp(Worker worker)
    {
        var manager = World.Current.Services.Find<WorkerManager>();
        var index = manager?.Workers.IndexOf(worker) ?? -1;
        var price = LevelUpPrice(index, worker.Level);
        if (price < 0 || !TryPay(price)) return false;
        worker.UpgradeLevel();
        World.Current.Services.Get<SaveDataManager>().SaveData();
        return true;
    }
}
