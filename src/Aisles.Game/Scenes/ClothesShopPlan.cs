namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;

/// <summary>The clothes shop's floor: deeper than the food shop, five aisles of four stands.</summary>
internal static class ClothesShopPlan
{
    public static readonly ShopPlan Layout = new(30f, 40f,
        [ProductType.Tshirt, ProductType.Trousers, ProductType.Sneakers, ProductType.Cap, ProductType.Suit], -4.5f, 4);

    /// <summary>The way back to the food shop stands at the left wall from the start.</summary>
    public static readonly Vector3 Portal = new(-12.6f, 0, -8f);

    /// <summary>The pile of money greeting the first visit, beside where the avatar comes in.</summary>
    public static readonly Vector3 StartPile = new(-3f, 0, -9f);

    /// <summary>The fitting rooms stand in a row against the front wall, left of the door, open to the shop.</summary>
    public static readonly Vector3[] DressingRooms = [new(-13.6f, 0, -19.2f), new(-11.2f, 0, -19.2f), new(-8.8f, 0, -19.2f)];
}
