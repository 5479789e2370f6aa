namespace Aisles.Game.Core;

using System.Text.Json.Serialization;

/// <summary>The cashier, worker and worker-price tables of one shop.</summary>
public sealed class SettingsShopSpecific
{
    public List<CashierSettingsData> cashiersData = new();
    public List<WorkerUpgradeState> workerStates = new();
    public List<WorkerPriceSettingsData> workersUpgradePrices = new();

    [JsonIgnore] public List<CashierSettingsData> CashiersData => cashiersData;
    [JsonIgnore] public List<WorkerUpgradeState> WorkerStates => workerStates;
    [JsonIgnore] public List<WorkerPriceSettingsData> WorkersUpgradePrices => workersUpgradePrices;
}
