namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The front of the food shop: the cash desk right of the door with its queue running towards the
/// door, the pavement outside where customers appear and vanish, the two door points and the
/// wander points inside, and the manager that lets customers in.
/// </summary>
internal static class FoodShopCheckout
{
    public const string DeskName = "cash_desk";
    static readonly Vector3 DeskAt = new(5f, 0, -8f);
    static readonly Vector3 StreetAt = new(0, 0, -19.5f);
    static readonly Vector2 StreetSize = new(24f, 9f);
    static readonly Vector3 StartAt = new(0, 0, -20f);
    static readonly Vector3 DoorEnterAt = new(-0.9f, 0, -13.6f);
    static readonly Vector3 DoorExitAt = new(0.9f, 0, -13.6f);

    static readonly Vector3[] WanderPoints =
    [
        new(-6, 0, -5), new(-2, 0, -8), new(0, 0, 0), new(3, 0, 5),
        new(-8, 0, 6), new(7, 0, 2), new(-3, 0, -2), new(-9, 0, -10),
    ];

    public static void Build()
    {
        var prefabs = World.Current.Prefabs;
        var desk = prefabs.Get("CashDesk")!.Instantiate<CashDesk>(DeskAt, Quaternion.Identity);
        desk.GameObject.Name = DeskName;
        desk.buildable = false;

        Street();
        var manager = new GameObject("VisitorManager").AddComponent<VisitorManager>();
        manager.visitorTemplate = prefabs.Get("Visitor");
        manager.startPoint = Point(manager.Transform, "StartPoint", StartAt);
        manager.doorEnterPoint = Point(manager.Transform, "DoorEnterPoint", DoorEnterAt);
        manager.doorExitPoint = Point(manager.Transform, "DoorExitPoint", DoorExitAt);
        var points = Point(manager.Transform, "RandomPoints", Vector3.Zero);
        for (var i = 0; i < WanderPoints.Length; i++) Point(points, "Point" + i, WanderPoints[i]);
        manager.randomPoints = points;
    }

    /// <summary>The pavement in front of the shop, walkable so customers can come from it.</summary>
    static void Street()
    {
        var street = new GameObject("Street");
        street.Transform.Position = StreetAt + new Vector3(0, -0.01f, 0);
        street.Transform.LocalScale = new Vector3(StreetSize.X, 1f, StreetSize.Y);
        var renderer = street.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Plane;
        var material = new Material("Pavement", Color.FromHex("#CFC8BC"));
        material.SetFloat(MaterialProperties.Tiling, 0.5f);
        material.SetColor(MaterialProperties.TileColor, Color.FromHex("#C4BCAE"));
        renderer.SharedMaterial = material;
        street.AddComponent<NavMeshSurface>();
    }

    static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        return go.Transform;
    }
}
