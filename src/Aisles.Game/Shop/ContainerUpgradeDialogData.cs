namespace Aisles.Game.Shop;

using Aisles.Game.Persistence;

/// <summary>What the upgrade label and dialog are told about a shelf's next state.</summary>
public sealed class ContainerUpgradeDialogData
{
    public UpgradableContainer? upgradableContainer;
    public int statePrice;
    public int stateIndex;
    public Action? buyCallback;
    public Action? adsCallback;
    public UpgradesByAdsStates? upgradeByAdsStates;
}
