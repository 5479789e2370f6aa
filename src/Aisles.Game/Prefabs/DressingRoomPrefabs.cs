/*
 * Assembles a booth from box shapes around an origin at the middle of its floor, with the opening
 * at z = -Depth / 2. Room gives the DressingRoom component the pivot its curtain hangs from and
 * the queue points, added from the nearest to the farthest. Wall pairs a visible panel with a
 * collider, which leaves the front as the only side without a solid.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>A fitting booth open at the front, with a curtain on a rail and three queue marks before it.</summary>
public static class DressingRoomPrefabs
{
    const float Width = 1.6f;
    const float Depth = 1.6f;
    const float Height = 2.3f;
    const float QueueSpacing = 1.1f;
    const int QueuePoints = 3;

    /// <summary>The booth's open side faces -Z; customers queue in front of it.</summary>
    public static DressingRoom Room(string name, Vector3 position, Quaternion rotation)
    {
        var root = Node(null, name, position);
        root.Transform.Rotation = rotation;
        var room = root.AddComponent<DressingRoom>();
        var t = root.Transform;
        Part(t, "Floor", Shape.Box, new Vector3(0, 0.02f, 0), new Vector3(Width, 0.04f, Depth), "#D7CCC8");
        // The extra 0.1 covers the ends of the side walls: they are centred at x = ±0.8 and 0.1
        // thick, so their outer faces lie at ±0.85, as do the ends of this 1.7 panel.
        Wall(t, "Back", new Vector3(0, Height / 2, Depth / 2), new Vector3(Width + 0.1f, Height, 0.1f));
        Wall(t, "Left", new Vector3(-Width / 2, Height / 2, 0), new Vector3(0.1f, Height, Depth));
        Wall(t, "Right", new Vector3(Width / 2, Height / 2, 0), new Vector3(0.1f, Height, Depth));
        Part(t, "Rail", Shape.Box, new Vector3(0, Height - 0.05f, -Depth / 2), new Vector3(Width + 0.1f, 0.06f, 0.06f), Palette.MetalDark);

        // The curtain hangs from the left post and draws across the opening.
        var pivot = Node(t, "BlindPivot", new Vector3(-Width / 2, 0, -Depth / 2));
        // Centred half a width from the pivot, so the left edge lies on it: scaling the pivot to
        // 0.5 along X would leave cloth from x = -0.8 to 0.
        Part(pivot.Transform, "Curtain", Shape.Box, new Vector3(Width / 2, Height / 2, 0), new Vector3(Width, Height - 0.15f, 0.04f), "#8E24AA");
        room.blind = pivot.Transform;

        var points = Node(t, "VisitorPoints");
        for (var i = 0; i < QueuePoints; i++)
        {
            // With the opening at -0.8, the points fall at z = -1.7, -2.8 and -3.9.
            var at = new Vector3(0, 0, -Depth / 2 - 0.9f - i * QueueSpacing);
            room.visitorPoints.Add(Node(points.Transform, "Point" + i, at).Transform);
            Part(points.Transform, "Mark" + i, Shape.Plane, at + new Vector3(0, 0.015f, 0), new Vector3(0.5f, 1, 0.5f), Palette.Get("#8E24AA44"));
        }
        return room;
    }

    static void Wall(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        Part(parent, name, Shape.Box, centre, size, "#F3E5F5").CastsShadow = true;
        // The collider gets its own unscaled node on the floor, because the panel's node is scaled
        // to the panel's size. Raising the centre by half the height makes it span the same volume
        // as the panel.
        var solid = Node(parent, name + "Solid", centre with { Y = 0 }).AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Center = new Vector3(0, size.Y / 2, 0);
    }
}
