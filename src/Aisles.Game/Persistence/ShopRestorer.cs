/*
 * Rebuilds a shop from its parsed record: one entry point restores zones, shelves, cash desks and
 * workers, the other the trader and garbage. Each restoring call runs through Guard, so a failure
 * costs one entry and not the rest of the load. Zones must already stand in the scene, and so must
 * the trader, garbage and worker managers, while shelves and buildable desks are instantiated
 * here. Unusable values are replaced in the record's data before it is handed to the object, and
 * most of these repairs are noted in the log or in the record's problems.
 */
namespace Aisles.Game.Persistence;

using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;

/// <summary>Puts the parts of a parsed shop record back into the scene.</summary>
internal static class ShopRestorer
{
    const string SceneCashDeskName = "cash_desk";
    const int MoneyPerBill = 5;

    public static void ApplyLayout(ShopRecord record, GameManager shop)
    {
        ApplyZones(record, "buildZones", record.BuildZones, shop.BuildZones);
        ApplyZones(record, "buildZonesMulti", record.BuildZonesMulti, shop.BuildZonesMulti);
        // The lambda captures the loop variable itself, which works because Guard runs it at once;
        // a deferred call would see i after the loop had moved on.
        for (var i = 0; i < record.Containers.Count; i++) Guard(record, "containers", i, () => RestoreContainer(record, i));
        for (var i = 0; i < record.CashDesks.Count; i++) Guard(record, "cashDesks", i, () => RestoreCashDesk(record.CashDesks[i], shop));
        var workers = World.Current.Services.Find<WorkerManager>();
        // Without a worker manager both the workers' record and their state go unapplied, so
        // anything added below this line is skipped as well.
        if (workers == null) return;
        if (record.Workers != null) Guard(record, "workers", -1, () => workers.SetWorkersSavableData(record.Workers));
        workers.CurrentWorkersState = ClampWorkersState(record.Data.workersState);
    }

    /// <summary>
    /// A null record leaves its manager untouched, and a missing manager is passed over without a
    /// problem being noted.
    /// </summary>
    public static void ApplyTraderAndGarbage(ShopRecord record)
    {
        if (record.Trader != null) Guard(record, "traderData", -1, () => World.Current.Services.Find<TraderManager>()?.SetSavableData(record.Trader));
        if (record.Garbage != null) Guard(record, "garbageData", -1, () => World.Current.Services.Find<GarbageManager>()?.SetSavableData(record.Garbage));
    }

    /// <summary>
    /// Matches zones to records by name. The first record with the name wins and later duplicates
    /// are ignored; a zone without a record keeps its scene state, and a record without a zone is
    /// dropped silently.
    /// </summary>
    static void ApplyZones<TZone>(ShopRecord record, string member, List<BuildZoneSavableData> records, List<TZone> zones) where TZone : IBuildZone
    {
        for (var z = 0; z < zones.Count; z++)
        {
            var zone = zones[z];
            for (var i = 0; i < records.Count; i++)
            {
                if (records[i].name != zone.Name) continue;
                var data = records[i];
                Guard(record, member, i, () => zone.SetSavableData(data));
                break;
            }
        }
    }

    // An object that throws on its record is reported like any component exception and that part is
    // kept aside; the load goes on, so the shop still finishes loading and saving comes back on.
    static void Guard(ShopRecord record, string member, int index, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            World.Current.ReportException(ex, null);
            // An index below 0 marks a member that is a single record: "workers" with -1 stays
            // "workers", while "containers" with 2 becomes "containers[2]".
            var where = index < 0 ? member : member + "[" + index + "]";
            record.Problem($"{where}: restoring it threw {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>
    /// A shelf with no buildable entry, template or container component is skipped with a log
    /// warning only; it does not become one of the record's problems.
    /// </summary>
    static void RestoreContainer(ShopRecord record, int index)
    {
        var data = record.Containers[index];
        var entry = BuildableList.Instance.GetDataByProductType(data.productType);
        if (entry == null)
        {
            Log.Warning("No Buildable Data");
            return;
        }
        var template = entry.BuildTemplate;
        if (template == null)
        {
            Log.Warning($"Save: shelf {data.name} skipped, no prefab {entry.buildTemplate}");
            return;
        }
        var shelf = template.Instantiate().GetComponent<UpgradableContainer>();
        if (shelf == null)
        {
            Log.Warning($"Save: shelf {data.name} skipped, {entry.buildTemplate} has no UpgradableContainer");
            return;
        }
        KeepScenePlacement(shelf.Transform, ref data.localPosition, ref data.localRotation);
        // States count from 0, so with 3 states a saved 3 is already too high: it is reported
        // against a last state of 2 and the shelf starts at 0. A shelf with no states skips the
        // check.
        if (shelf.states.Count > 0 && data.upgradeState >= shelf.states.Count)
        {
            record.Problem($"containers[{index}]: upgradeState {data.upgradeState} is beyond the shelf's last, {shelf.states.Count - 1}");
            data.upgradeState = 0;
        }
        shelf.Init(data);
    }

    // A place that cannot be used gives way to the one the object has in the scene.
    static void KeepScenePlacement(Transform t, ref System.Numerics.Vector3 position, ref System.Numerics.Quaternion rotation)
    {
        // Position and rotation are judged separately, so a bad rotation does not cost a good
        // position.
        if (!RecordChecks.IsUsable(position)) position = t.LocalPosition;
        if (!RecordChecks.IsUsable(rotation)) rotation = t.LocalRotation;
    }

    static void RestoreCashDesk(CashDeskSavableData data, GameManager shop)
    {
        GameObject? go;
        // A desk the player built has to be created again, whereas the shop's own desk is already
        // in the scene and is found by its name.
        if (data.isBuildable)
        {
            var entry = BuildableList.Instance.GetDataByProductType(ProductType.Cash);
            go = entry?.BuildTemplate?.Instantiate();
        }
        else
        {
            go = GameObject.Find(SceneCashDeskName);
        }
        var desk = go?.GetComponent<CashDesk>();
        if (desk == null)
        {
            Log.Warning($"Save: cash desk {data.name} skipped, nothing to restore it onto");
            return;
        }
        KeepScenePlacement(desk.Transform, ref data.localPosition, ref data.localRotation);
        // Ten bills over the cap credit 50 money. The excess is widened to long before
        // multiplying, since an int product would overflow from about 429 million bills. The count
        // is cut before the desk receives it, so the credited bills are not counted twice.
        if (data.productsCount > RecordChecks.MaxPileBills)
        {
            // Drawing every bill would cost start-up without bound; what is not drawn is credited, so no money is lost.
            var extra = (long)(data.productsCount - RecordChecks.MaxPileBills) * MoneyPerBill;
            shop.AddMoney(extra);
            Log.Info($"Save: cash desk {data.name} held {data.productsCount} bills; {RecordChecks.MaxPileBills} lie on it and the rest, {extra} money, went to the player");
            data.productsCount = RecordChecks.MaxPileBills;
        }
        desk.SetSavableData(data);
    }

    static int ClampWorkersState(int state)
    {
        // With no worker states configured Count - 1 is -1, and Math.Clamp throws when its maximum
        // is below its minimum; the floor of 0 prevents that. With 4 states, a saved 7 becomes 3
        // and a saved -2 becomes 0.
        var last = Math.Max(0, Settings.Instance.WorkerStates.Count - 1);
        var clamped = Math.Clamp(state, 0, last);
        if (clamped != state) Log.Warning($"Save: workers state {state} is outside 0..{last}, using {clamped}");
        return clamped;
    }
}
