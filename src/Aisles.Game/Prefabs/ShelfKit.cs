namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>The pieces every shelf model shares: the root, the sign with the product's icon, the visitors' spots.</summary>
internal static class ShelfKit
{
    /// <summary>How far around a shelf's footprint the player still works with it.</summary>
    public const float ReachMargin = 0.9f;

    /// <summary>A product's size on a shelf and its footprint in cells, as the catalogue gives them.</summary>
    public static (Vector3 Size, int UnitsX, int UnitsZ) Product(ProductType type)
    {
        var data = ProductsList.Instance.GetDataByType(type);
        return data == null ? (Settings.Instance.ProductSize, 1, 1) : (data.WorldSize, Math.Max(1, data.unitsSize.x), Math.Max(1, data.unitsSize.z));
    }

    /// <summary>The height a crate's floor is raised to by its height in product units.</summary>
    public static float FloorHeight(int floorUnitsHeight) =>
        Settings.Instance.MaxToWorldScale * 1.5f + Settings.Instance.ProductSize.Y * floorUnitsHeight + 0.01f;

    public static ShelfParts Start(string name, Vector3 signPosition, float signWidth, params Vector3[] visitorPoints) =>
        Start(name, 1f, signPosition, signWidth, visitorPoints);

    /// <summary>
    /// A shelf whose model and products are drawn at a scale: the builder works in the model's
    /// units (the sign's place and width too), while the visitors' spots are on the floor around it.
    /// </summary>
    public static ShelfParts Start(string name, float scale, Vector3 signPosition, float signWidth, params Vector3[] visitorPoints)
    {
        var root = Node(null, name);
        var t = root.Transform;
        var model = Node(t, "Model").Transform;
        var container = Node(t, "Products").Transform;
        model.LocalScale = container.LocalScale = new Vector3(scale);
        var points = Node(t, "VisitorPoints").Transform;
        for (var i = 0; i < visitorPoints.Length; i++) Node(points, "Point" + i, visitorPoints[i]);
        var icon = Sign(model, signPosition, signWidth);
        return new ShelfParts(root, model, container, points, icon, signPosition * scale, scale);
    }

    /// <summary>A board on a post, tilted towards the camera, with the product's icon on its face.</summary>
    static MeshRenderer Sign(Transform model, Vector3 position, float width)
    {
        var sign = Node(model, "Sign", position, new Vector3(-40, 0, 0)).Transform;
        Box(sign, "Board", Vector3.Zero, new Vector3(width, width * 0.8f, 0.04f), Palette.White, new Vector3(90, 0, 0));
        Box(sign, "Trim", new Vector3(0, -0.005f, 0), new Vector3(width + 0.06f, width * 0.8f + 0.06f, 0.03f), Palette.FridgeTrim, new Vector3(90, 0, 0));
        return Part(sign, "Icon", Shape.Plane, new Vector3(0, 0.022f, 0), new Vector3(width * 0.7f, 1, width * 0.7f), Palette.Named("ShelfIcon", Palette.White));
    }

    /// <summary>
    /// The solid footprint, given in the model's units, and the working volume: that footprint
    /// as drawn, grown by the reach on every side, one unit high. The reach is the avatar's and
    /// does not grow with a larger model.
    /// </summary>
    public static void Reach(ShelfParts parts, Vector3 footprintCentre, Vector3 footprint)
    {
        var centre = footprintCentre * parts.Scale;
        var size = new Vector3(footprint.X * parts.Scale, footprint.Y, footprint.Z * parts.Scale);
        parts.ObstacleCentre = centre;
        parts.ObstacleSize = size;
        parts.VolumeCentre = new Vector3(centre.X, 0.5f, centre.Z);
        parts.VolumeSize = new Vector3(size.X + 2 * ReachMargin, 1f, size.Z + 2 * ReachMargin);
    }

    /// <summary>A wooden crate of inner size, open at the top, its inner bottom at a height; slats on the sides.</summary>
    public static void Crate(Transform parent, string name, Vector3 centre, Vector3 inner, float wall, string colour, string slat)
    {
        var crate = Node(parent, name, centre).Transform;
        var ox = inner.X / 2 + wall / 2;
        var oz = inner.Z / 2 + wall / 2;
        var h = inner.Y;
        Box(crate, "Front", new Vector3(0, h / 2, -oz), new Vector3(inner.X + 2 * wall, h, wall), colour);
        Box(crate, "Back", new Vector3(0, h / 2, oz), new Vector3(inner.X + 2 * wall, h, wall), colour);
        Box(crate, "Left", new Vector3(-ox, h / 2, 0), new Vector3(wall, h, inner.Z), colour);
        Box(crate, "Right", new Vector3(ox, h / 2, 0), new Vector3(wall, h, inner.Z), colour);
        Box(crate, "SlatFront", new Vector3(0, h * 0.55f, -oz - wall / 2 - 0.005f), new Vector3(inner.X + 2 * wall, h * 0.18f, 0.01f), slat);
        Box(crate, "SlatBack", new Vector3(0, h * 0.55f, oz + wall / 2 + 0.005f), new Vector3(inner.X + 2 * wall, h * 0.18f, 0.01f), slat);
    }

    /// <summary>Legs under a surface of a size: one at each corner, a little in.</summary>
    public static void Legs(Transform parent, Vector3 size, float thickness, string colour)
    {
        var hx = size.X / 2 - thickness;
        var hz = size.Z / 2 - thickness;
        for (var i = 0; i < 4; i++)
            Box(parent, "Leg" + i, new Vector3((i & 1) == 0 ? -hx : hx, size.Y / 2, (i & 2) == 0 ? -hz : hz),
                new Vector3(thickness, size.Y, thickness), colour);
    }
}
