namespace Aisles.Game.Shop;

/// <summary>Whether the first and second shelf upgrade may be taken by a ticket or a rewarded ad.</summary>
public sealed class UpgradesByAdsStates
{
    public bool state1;
    public bool state2 = true;

    public bool GetStateByIndex(int index) => index == 1 ? state2 : state1;
}
