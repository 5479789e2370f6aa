/*
 * Groups one shop's three staff tables, which Settings.ForShop loads from the path listed for that
 * shop.
 */
namespace Aisles.Game.Core;


/// <summary>The cashier, worker and worker-price tables of one shop.</summary>
public sealed class SettingsShopSpecific
{
    /// <summary>
    /// Lists start empty, not null, which Settings relies on for NoShopSettings.
    /// </summary>
    public List<CashierSettingsData> cashiersData = new();
    public List<WorkerUpgradeState> workerStates = new();
    public List<WorkerPriceSettingsData> workersUpgradePrices = new();

    public List<CashierSettingsData> CashiersData => cashiersData;
    public List<WorkerUpgradeState> WorkerStates => workerStates;
    public List<WorkerPriceSettingsData> WorkersUpgradePrices => workersUpgradePrices;
}
