namespace Aisles.Game.Tasks;

/// <summary>What a task asks of the player; the value is what saves and the records store.</summary>
public enum TaskType
{
    Tutorial = 0,
    CollectProducts = 1,
    UnlockNewProduct = 2,
    UnlockCashier = 3,
    UpgradeContainer = 4,
    UnlockWorker = 5,
    UpgradePlayer = 6,
    GarbageCleanUp = 7,
    GetMoney = 8,
    UpgradeWorker = 9,
    GoToNextShop = 10,
    UnlockCashRegister = 11,
    TradeWithBob = 12,
    UpgradeAnyContainer = 13,
    UpgradeAnyContainerCountable = 14,
}
