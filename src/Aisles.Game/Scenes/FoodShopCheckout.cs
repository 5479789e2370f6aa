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
    static readonly Vector3 StreetAt = new(0, 0, -FoodShopPlan.HalfDepth - 4.5f);
    static readonly Vector2 StreetSize = new(FoodShopPlan.Width, 9f);
    static readonly Vector3 SideStreetAt = new(FoodShopPlan.Width / 2f + 2.5f, 0, -FoodShopPlan.HalfDepth + 4f);
    static readonly Vector2 SideStreetSize = new(5f, 17f);
    static readonly Vector3 StartAt = new(0, 0, -FoodShopPlan.HalfDepth - 5f);
    static readonly Vector3 DoorEnterAt = new(-0.9f, 0, -FoodShopPlan.HalfDepth + 1.4f);
    static readonly Vector3 DoorExitAt = new(0.9f, 0, -FoodShopPlan.HalfDepth + 1.4f);

    // Browsing spots in the lanes between the aisles and in the open front.
    static readonly Vector3[] WanderPoints =
    [
        new(-7.5f, 0, 0.2f), new(-2.5f, 0, 4.7f), new(2.5f, 0, 0.2f), new(7.5f, 0, 4.7f),
        new(-7.5f, 0, 9.2f), new(2.5f, 0, 9.2f), new(-3f, 0, -5.5f), new(6f, 0, -5.5f),
    ];

    public static void Build()
    {
        var prefabs = World.Current.Prefabs;
        var desk = prefabs.Get("CashDesk")!.Instantiate<CashDesk>(FoodShopPlan.FirstDesk, Quaternion.Identity);
        desk.GameObject.Name = DeskName;
        desk.buildable = false;

        Pavement("Street", StreetAt, StreetSize);
        Pavement("SideStreet", SideStreetAt, SideStreetSize);
        var manager = new GameObject("VisitorManager").AddComponent<VisitorManager>();
        manager.visitorTemplate = prefabs.Get("Visitor");
        manager.startPoint = Point(manager.Transform, "StartPoint", StartAt);
        manager.doorEnterPoint = Point(manager.Transform, "DoorEnterPoint", DoorEnterAt);
        manager.doorExitPoint = Point(manager.Transform, "DoorExitPoint", DoorExitAt);
        var points = Point(manager.Transform, "RandomPoints", Vector3.Zero);
        for (var i = 0; i < WanderPoints.Length; i++) Point(points, "Point" + i, WanderPoints[i]);
        manager.randomPoints = points;
    }

    /// <summary>Pavement outside the shop, walkable so customers can come from it and the side door leads somewhere.</summary>
    static void Pavement(string name, Vector3 at, Vector2 size)
    {
        var street = new GameObject(name);
        street.Transform.Position = at + new Vector3(0, -0.01f, 0);
        street.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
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
