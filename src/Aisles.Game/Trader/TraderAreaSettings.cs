namespace Aisles.Game.Trader;

using Aisles.Platform.Scene;

/// <summary>One round pile of the stall: full floors of rings, then floors that taper to a top.</summary>
public sealed class TraderAreaSettings
{
    public int circles = 4;
    public int fullFloors = 1;
    public int totalFloors = 3;
    public Transform? container;
    public int areaProductsCount;
}
