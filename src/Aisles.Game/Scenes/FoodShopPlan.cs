namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;

/// <summary>The food shop's floor: five aisles of three shelves, a side door in the right wall.</summary>
internal static class FoodShopPlan
{
    public static readonly ShopPlan Layout = new(30f, 36f,
        [ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Fish, ProductType.Can], -2f, 3);

    public static float Width => Layout.Width;

    public static float Depth => Layout.Depth;

    public static float HalfDepth => Layout.HalfDepth;

    public static ProductType[] Aisles => Layout.Aisles;

    public static readonly Vector3 ShopZone = new(-12.3f, 0, -5.5f);
    public static readonly Vector3 SecondDoor = new(15f, 0, -5.5f);
}
