namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// A fitting room against a wall: a booth open towards the shop (+Z) behind a blind on a rail,
/// a stool and a mirror inside, and the spots where customers wait, the first one at the blind.
/// </summary>
internal static class DressingRoomPrefab
{
    const string Booth = "#ECEFF1";
    const string Blind = "#7E57C2";
    const int QueuePoints = 3;

    public static void Register(PrefabLibrary library) => library.Register(new Prefab("DressingRoom", Build));

    static GameObject Build()
    {
        var root = Node(null, "DressingRoom");
        var t = root.Transform;
        Box(t, "Back", new Vector3(0, 1.1f, -0.7f), new Vector3(2.2f, 2.2f, 0.1f), Booth);
        Box(t, "SideA", new Vector3(-1.1f, 1.1f, 0), new Vector3(0.1f, 2.2f, 1.5f), Booth);
        Box(t, "SideB", new Vector3(1.1f, 1.1f, 0), new Vector3(0.1f, 2.2f, 1.5f), Booth);
        Box(t, "Rail", new Vector3(0, 2.2f, 0.75f), new Vector3(2.2f, 0.06f, 0.06f), Palette.MetalDark);
        Box(t, "Mirror", new Vector3(0, 1.3f, -0.64f), new Vector3(0.6f, 1.2f, 0.02f), "#B3E5FC");
        Cylinder(t, "Stool", new Vector3(0.6f, 0.25f, -0.3f), 0.4f, 0.5f, Palette.Wood);
        var blind = Node(t, "Blind", new Vector3(0, 2.2f, 0.75f)).Transform;
        Box(blind, "Cloth", new Vector3(0, -0.9f, 0), new Vector3(2.1f, 1.8f, 0.04f), Blind);

        // Solid walls so customers walk in at the open side only.
        Wall(t, new Vector3(0, 0, -0.7f), new Vector3(2.2f, 1f, 0.1f));
        Wall(t, new Vector3(-1.1f, 0, 0), new Vector3(0.1f, 1f, 1.5f));
        Wall(t, new Vector3(1.1f, 0, 0), new Vector3(0.1f, 1f, 1.5f));

        var room = root.AddComponent<DressingRoom>();
        var points = Node(t, "VisitorPoints").Transform;
        for (var i = 0; i < QueuePoints; i++) room.visitorPoints.Add(Node(points, "Point" + i, new Vector3(0, 0, 1.4f + i * 1.0f)).Transform);
        return root;
    }

    static void Wall(Transform t, Vector3 foot, Vector3 size)
    {
        var wall = Node(t, "Solid").AddComponent<BoxCollider>();
        wall.Size = size;
        wall.Center = foot + new Vector3(0, size.Y / 2, 0);
    }
}
