/*
 * Assembles a shop's room from scaled planes and boxes, centred on the origin with the front at
 * negative Z and the back at positive Z. Build lays the floor, then places each stretch of wall
 * through WallPiece, which makes a border, a solid body and a trim through Part. The wall, trim
 * and border materials are created once per room and shared by its pieces, so changing one changes
 * them all. Build returns the floor object; the room's root is its parent.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// A shop's floor and walls: two-tone tiles, low walls with a trim on three sides and a front
/// (the screen's bottom) with the door gap. The walls are solid, so the avatar slides along
/// them and the navigation surface keeps customers off them.
/// </summary>
internal static class ShopRoom
{
    const float WallHeight = 0.75f;
    const float WallThickness = 0.3f;
    const float FrontHeight = 0.45f;
    const float DoorWidth = 3.6f;
    const float TilesPerUnit = 1f;
    const float BorderWidth = 0.5f;

    static readonly Color Wall = Color.FromHex("#F6F1EA");
    static readonly Color Trim = Color.FromHex("#C9B9A6");

    /// <summary>The room; a side door, when given, is a gap in the right wall centred at that Z.</summary>
    public static GameObject Build(float width, float depth, Color tile, Color otherTile, Color border, float? sideDoorZ = null)
    {
        var root = new GameObject("Room");
        var floorMaterial = new Material("Floor", tile);
        floorMaterial.SetFloat(MaterialProperties.Tiling, TilesPerUnit);
        floorMaterial.SetColor(MaterialProperties.TileColor, otherTile);
        var floor = Part(root.Transform, "Floor", Shape.Plane, floorMaterial, Vector3.Zero, new Vector3(width, 1f, depth));

        var wall = new Material("Wall", Wall);
        var trim = new Material("Wall Trim", Trim);
        var edge = new Material("Floor Border", border);
        var halfW = width / 2f;
        var halfD = depth / 2f;
        // The side walls are centred on the floor's edge and reach 0.15 beyond it, so the back
        // wall is one thickness longer to fill both corners.
        WallPiece(root.Transform, wall, trim, edge, new Vector3(0, 0, halfD), new Vector3(width + WallThickness, WallHeight, WallThickness));
        WallPiece(root.Transform, wall, trim, edge, new Vector3(-halfW, 0, 0), new Vector3(WallThickness, WallHeight, depth));
        if (sideDoorZ is { } doorZ)
        {
            // Each length runs from a corner to the gap. With depth 20 and doorZ 2, below is 10.2
            // and above is 6.2: the walls cover -10 to 0.2 and 3.8 to 10, leaving 3.6 free. The
            // door's centre must stay more than 1.8 from both corners to keep the lengths
            // positive.
            var below = doorZ - DoorWidth / 2f + halfD;
            var above = halfD - doorZ - DoorWidth / 2f;
            WallPiece(root.Transform, wall, trim, edge, new Vector3(halfW, 0, -halfD + below / 2f), new Vector3(WallThickness, WallHeight, below));
            WallPiece(root.Transform, wall, trim, edge, new Vector3(halfW, 0, halfD - above / 2f), new Vector3(WallThickness, WallHeight, above));
        }
        else
        {
            WallPiece(root.Transform, wall, trim, edge, new Vector3(halfW, 0, 0), new Vector3(WallThickness, WallHeight, depth));
        }
        var side = (width - DoorWidth) / 2f;
        WallPiece(root.Transform, wall, trim, edge, new Vector3(-halfW + side / 2f, 0, -halfD), new Vector3(side, FrontHeight, WallThickness));
        WallPiece(root.Transform, wall, trim, edge, new Vector3(halfW - side / 2f, 0, -halfD), new Vector3(side, FrontHeight, WallThickness));
        return floor;
    }

    static void WallPiece(Transform root, Material wall, Material trim, Material edge, Vector3 foot, Vector3 size)
    {
        // Raised a hair so the border doesn't flicker against the floor, which lies at height
        // zero.
        Part(root, "Floor Border", Shape.Plane, edge, foot + new Vector3(0, 0.005f, 0), new Vector3(size.X + BorderWidth, 1f, size.Z + BorderWidth));
        var body = Part(root, "Wall", Shape.Box, wall, foot + new Vector3(0, size.Y / 2f, 0), size);
        // The size is in local units and the body's scale already stretches it to the wall, so one
        // is the full wall; passing size here would apply the scale twice.
        body.AddComponent<BoxCollider>().Size = Vector3.One;
        Part(root, "Wall Trim", Shape.Box, trim, foot + new Vector3(0, size.Y + 0.04f, 0), new Vector3(size.X + 0.04f, 0.08f, size.Z + 0.04f));
    }

    static GameObject Part(Transform parent, string name, Shape shape, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.SharedMaterial = material;
        return go;
    }
}
