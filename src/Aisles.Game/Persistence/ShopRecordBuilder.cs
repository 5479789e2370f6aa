/*
 * Collects the state of zones, shelves, desks and staff from the live managers into one
 * OneShopSavableData. SaveDataManager supplies the counters, which are not part of the scene, and
 * writes the result to the store. ShopRecord reads the same layout back, so a change to a member
 * here needs its counterpart there.
 */
namespace Aisles.Game.Persistence;

using Aisles.Game.Core;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
using Aisles.Platform.Storage;

/// <summary>Makes a shop's saved record from the scene; each inner list is JSON text of its own.</summary>
internal static class ShopRecordBuilder
{
    public static OneShopSavableData Build(GameManager shop, SaveDataManager save, bool withTraderAndGarbage)
    {
        var buildZones = new List<BuildZoneSavableData>(shop.BuildZones.Count);
        for (var i = 0; i < shop.BuildZones.Count; i++) buildZones.Add(shop.BuildZones[i].GetSavableData());
        var buildZonesMulti = new List<BuildZoneSavableData>(shop.BuildZonesMulti.Count);
        for (var i = 0; i < shop.BuildZonesMulti.Count; i++) buildZonesMulti.Add(shop.BuildZonesMulti[i].GetSavableData());
        var containers = new List<ProductContainerSavableData>(shop.ProductContainers.Count);
        for (var i = 0; i < shop.ProductContainers.Count; i++)
        {
            var data = shop.ProductContainers[i].GetSavableData();
            // A shelf may have nothing to save; leaving it out keeps null items out of the JSON.
            if (data != null) containers.Add(data);
        }
        var cashDesks = new List<CashDeskSavableData>(shop.CashDesks.Count);
        for (var i = 0; i < shop.CashDesks.Count; i++) cashDesks.Add(shop.CashDesks[i].GetSavableData());
        // With no WorkerManager the record gets "[]" and state 0. That text is not empty, so a
        // later restore applies an empty staff list.
        var workers = WorkerManager.Instance;
        var record = new OneShopSavableData
        {
            buildZones = Json.Write(buildZones),
            buildZonesMulti = Json.Write(buildZonesMulti),
            containers = Json.Write(containers),
            cashDesks = Json.Write(cashDesks),
            workers = Json.Write(workers?.GetWorkersSavableData() ?? new List<WorkerSavableData>()),
            workersState = workers?.CurrentWorkersState ?? 0,
            upgradesCount = save.UpgradesCount,
            rewardedAdsForDialogUpgradeShowedCount = save.RewardedAdsForDialogUpgradeShowedCount,
            rewardedAdsForContainerUpgradeShowedCount = save.RewardedAdsForContainerUpgradeShowedCount,
            rewardedAdsForContainerUpgradeFirstShownTime = SaveDate.Write(save.RewardedAdsForContainerUpgradeFirstShownTime),
            isSecondDoorOpened = shop.IsSecondDoorOpened,
        };
        // The clothes shop passes false and keeps the members' initial values, as its load does
        // not apply trader or garbage data.
        if (!withTraderAndGarbage) return record;
        var trader = TraderManager.Instance?.GetSavableData();
        // Empty text stands for no trader, whether the manager is missing or returned null;
        // ShopRecord skips it when parsing.
        record.traderData = trader == null ? "" : Json.Write(trader);
        var garbage = GarbageManager.Instance;
        record.garbageData = garbage == null ? "" : Json.Write(garbage.GetSavableData());
        return record;
    }
}
