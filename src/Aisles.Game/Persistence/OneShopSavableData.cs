namespace Aisles.Game.Persistence;

/// <summary>One shop's saved layout and state; the lists inside are JSON text of their own.</summary>
public sealed class OneShopSavableData
{
    public string? buildZones;
    public string? buildZonesMulti;
    public string? containers;
    public string? cashDesks;
    public string? workers;
    public int workersState;
    public int upgradesCount;
    public int rewardedAdsForDialogUpgradeShowedCount;
    public int rewardedAdsForContainerUpgradeShowedCount;
    public string? rewardedAdsForContainerUpgradeFirstShownTime;
    public bool isSecondDoorOpened;
    public string? traderData;
    public string? garbageData;
}
