namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;

/// <summary>
/// Where things stand in the food shop. Each product has an aisle under its truck: the load zone
/// at the back wall and three shelves down the aisle, so a trip from truck to shelf is short. The
/// front of the shop, between the aisles and the door, holds the checkouts, the upgrade corner,
/// the way to the clothes shop and room for decoration.
/// </summary>
internal static class FoodShopPlan
{
    public const float Width = 30f;
    public const float Depth = 36f;
    public const float HalfDepth = Depth / 2f;

    /// <summary>The aisles from left to right, in the order the shop opens them.</summary>
    public static readonly ProductType[] Aisles = [ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Fish, ProductType.Can];

    const float AisleSpacing = 5f;

    /// <summary>The rows of shelves, from the front (the first shelf of each aisle) to the back.</summary>
    static readonly float[] Rows = [-2f, 2.5f, 7f];

    public const float LoadZonesZ = 11.6f;

    public static float AisleX(int aisle) => (aisle - (Aisles.Length - 1) / 2f) * AisleSpacing;

    public static Vector3 Shelf(int aisle, int row) => new(AisleX(aisle), 0, Rows[row]);

    public static readonly Vector3 AvatarStart = new(0, 0, -6f);

    public static readonly Vector3 FirstDesk = new(4f, 0, -10f);
    public static readonly Vector3 SecondDesk = new(9.5f, 0, -10f);
    public static readonly Vector3 ThirdDesk = new(-6.5f, 0, -10f);

    public static readonly Vector3 ShopZone = new(-12.3f, 0, -5.5f);
    public static readonly Vector3 SecondDoor = new(Width / 2f, 0, -5.5f);
}
