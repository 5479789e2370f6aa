namespace Aisles.Game.Core;

/// <summary>One step of the player's box capacity.</summary>
public sealed class PlayerBoxesUpgradeState
{
    public int count;
    public int price;
    public int lockLevel;
}
