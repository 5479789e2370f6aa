namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Platform;

/// <summary>The clothes shop's two fitting rooms, side by side against the left wall, opening to the shop.</summary>
internal static class ClothesShopDressingRooms
{
    static readonly Vector3[] At = [new(-10.5f, 0, 2f), new(-10.5f, 0, -1f)];

    public static void Build()
    {
        // Turned so the open side faces the middle of the shop.
        var facing = MathX.Euler(0, -90f, 0);
        for (var i = 0; i < At.Length; i++) DressingRoomPrefabs.Room("DressingRoom" + i, At[i], facing);
    }
}
