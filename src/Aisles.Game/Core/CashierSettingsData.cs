namespace Aisles.Game.Core;

/// <summary>One cashier that can be hired: from which level, and for how much.</summary>
public sealed class CashierSettingsData
{
    public int unlockLevel = 3;
    public int price = 300;
}
