/*
 * Gathers the old flat values into one OneShopSavableData and stores it as JSON. LoadData calls it
 * inside a batch and raises the version afterwards.
 */
namespace Aisles.Game.Persistence;

using Aisles.Platform.Storage;

/// <summary>Saves up to version 2 kept the food shop under flat keys; they become its record. The old keys stay.</summary>
internal static class SaveMigration
{
    public static void Migrate(IPreferenceStore store)
    {
        // Missing lists become empty text, which ShopRecord later reads as empty lists, or as no
        // worker data.
        var record = new OneShopSavableData
        {
            buildZones = store.GetString(SaveKeys.OldBuildZonesData, ""),
            buildZonesMulti = store.GetString(SaveKeys.OldBuildZonesMultiData, ""),
            containers = store.GetString(SaveKeys.OldContainersData, ""),
            cashDesks = store.GetString(SaveKeys.OldCashDesksData, ""),
            workers = store.GetString(SaveKeys.OldWorkersData, ""),
            workersState = store.GetInt(SaveKeys.OldCurrentWorkersState, 0),
            upgradesCount = store.GetInt(SaveKeys.OldUpgradesCount, 0),
            rewardedAdsForDialogUpgradeShowedCount = store.GetInt(SaveKeys.OldRewardedAdsForDialogUpgradeShowedCount, 0),
            rewardedAdsForContainerUpgradeShowedCount = store.GetInt(SaveKeys.OldRewardedAdsForContainerUpgradeShowedCount, 0),
        };
        // Replaces any record already under this key, so it must not run on a save that has been
        // migrated.
        store.SetString(SaveKeys.ProductsShopData, Json.Write(record));
    }
}
