namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The front of a shop: the cash desk right of the door with its queue running towards the
/// door, the pavement outside where customers appear and vanish, the two door points and the
/// wander points inside, and the manager that lets customers in.
/// </summary>
internal static class ShopCheckout
{
    public const string DeskName = FoodShopCheckout.DeskName;
    const float StreetDepth = 9f;
    const float SideStreetWidth = 5f;
    const float SideStreetLength = 17f;

    public static void Build(ShopPlan plan, bool sideStreet)
    {
        var prefabs = World.Current.Prefabs;
        var desk = prefabs.Get("CashDesk")!.Instantiate<CashDesk>(plan.FirstDesk, Quaternion.Identity);
        desk.GameObject.Name = DeskName;
        desk.buildable = false;

        var front = -plan.HalfDepth;
        Pavement("Street", new Vector3(0, 0, front - StreetDepth / 2f), new Vector2(plan.Width, StreetDepth));
        if (sideStreet)
            Pavement("SideStreet", new Vector3(plan.Width / 2f + SideStreetWidth / 2f, 0, front + SideStreetLength / 2f - 4.5f),
                new Vector2(SideStreetWidth, SideStreetLength));
        var manager = new GameObject("VisitorManager").AddComponent<VisitorManager>();
        manager.visitorTemplate = prefabs.Get("Visitor");
        manager.startPoint = Point(manager.Transform, "StartPoint", new Vector3(0, 0, front - 5f));
        manager.doorEnterPoint = Point(manager.Transform, "DoorEnterPoint", plan.Door - new Vector3(0.9f, 0, 0));
        manager.doorExitPoint = Point(manager.Transform, "DoorExitPoint", plan.Door + new Vector3(0.9f, 0, 0));
        var points = Point(manager.Transform, "RandomPoints", Vector3.Zero);
        var wander = plan.WanderPoints();
        for (var i = 0; i < wander.Length; i++) Point(points, "Point" + i, wander[i]);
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
