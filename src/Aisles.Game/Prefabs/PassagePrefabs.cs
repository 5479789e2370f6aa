/*
 * Registers and builds two passages: a portal arch and a locked double door. In both, the visible
 * parts and the solid colliders are kept apart from a child named "Trigger", which carries the
 * tag, the trigger collider and the component that runs the passage. The builders then give that
 * component references to the parts it needs, such as the portal's icons or the door's root. Both
 * are registered directly under the names their builders give the roots.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The ways between and out of the shops: the portal arch to the other shop, with a glowing pad
/// to stand on and a swinging sign of where it leads, and the locked second door.
/// </summary>
internal static class PassagePrefabs
{
    const string Arch = "#1565C0";
    const string Pad = "#64B5F680";
    const string DoorWood = "#8D6E63";
    /// <summary>
    /// The leaves, the solid collider and the trigger are all sized from this, so the door stays
    /// consistent when it changes; the chain and the padlock have fixed sizes.
    /// </summary>
    public const float DoorWidth = 3.2f;

    public static void Register(PrefabLibrary library)
    {
        library.Register(new Prefab("NextShopPortal", Portal));
        library.Register(new Prefab("DoorLock", Door));
    }

    static GameObject Portal()
    {
        var root = Node(null, "NextShopPortal");
        var t = root.Transform;
        Box(t, "PostL", new Vector3(-1.2f, 1.3f, 0), new Vector3(0.25f, 2.6f, 0.25f), Arch);
        Box(t, "PostR", new Vector3(1.2f, 1.3f, 0), new Vector3(0.25f, 2.6f, 0.25f), Arch);
        Box(t, "Beam", new Vector3(0, 2.7f, 0), new Vector3(2.7f, 0.3f, 0.3f), Arch);
        Part(t, "Pad", Shape.Plane, new Vector3(0, 0.02f, 0), new Vector3(2.2f, 1, 2.2f), Pad);
        for (var i = 0; i < 2; i++)
        {
            // Only the posts are solid. They fill x from 1.05 to 1.35 on either side, which leaves
            // 2.1 clear between them for the trigger, 1.8 wide.
            var post = Node(t, "PostSolid" + i, new Vector3(i == 0 ? -1.2f : 1.2f, 0, 0)).AddComponent<BoxCollider>();
            post.Size = new Vector3(0.3f, 1f, 0.3f);
            post.Center = new Vector3(0, 0.5f, 0);
        }

        var stand = Node(t, "Trigger");
        stand.Tag = "NextShopPortal";
        var trigger = stand.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.8f, 1f, 1.8f);
        trigger.Center = new Vector3(0, 0.5f, 0);
        var portal = stand.AddComponent<NextShopPortal>();

        // Both pictures and their backing disc hang from this node, so turning it moves the whole
        // sign.
        var swing = Node(t, "ShopIcon", new Vector3(0, 3.5f, 0)).Transform;
        Part(swing, "Back", Shape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.06f, 1.1f), Arch, new Vector3(-90, 0, 0));
        portal.foodIcon = Face(swing, "FoodIcon", ShopSigns.Food).GameObject;
        portal.fashionIcon = Face(swing, "FashionIcon", ShopSigns.Clothes).GameObject;
        portal.shopIcon = swing;
        return root;
    }

    static MeshRenderer Face(Transform swing, string name, Texture picture)
    {
        // A new material for each face, not one from the palette, because a picture is set on it
        // next and would otherwise show on other parts of that colour. The plane sits at z =
        // -0.04, just in front of the disc's face at -0.03.
        var face = Part(swing, name, Shape.Plane, new Vector3(0, 0, -0.04f), new Vector3(0.8f, 1, 0.8f), new Material(name, Color.White),
            new Vector3(-90, 0, 0));
        face.Material.MainTexture = picture;
        return face;
    }

    /// <summary>Two door leaves filling a gap in a wall running along Z; the trigger reaches into the shop.</summary>
    static GameObject Door()
    {
        var root = Node(null, "DoorLock");
        var t = root.Transform;
        var leaves = Node(t, "Leaves").Transform;
        for (var i = 0; i < 2; i++)
        {
            // A quarter of the width either side of the middle: z = -0.8 and 0.8. Each leaf is
            // 1.55 long, which leaves a gap of 0.05 where they meet.
            var z = (i == 0 ? -1 : 1) * DoorWidth / 4f;
            Box(leaves, "Leaf" + i, new Vector3(0, 0.9f, z), new Vector3(0.2f, 1.8f, DoorWidth / 2f - 0.05f), DoorWood);
            // The leaf's face is at x = -0.1, so the pane stands out by 0.02 on the -X side, the
            // one the trigger covers.
            Box(leaves, "Window" + i, new Vector3(-0.11f, 1.25f, z), new Vector3(0.02f, 0.6f, DoorWidth / 2f - 0.5f), "#B3E5FC");
        }
        Box(leaves, "Chain", new Vector3(-0.15f, 0.95f, 0), new Vector3(0.05f, 0.12f, 0.9f), Palette.MetalDark);
        // A named material keeps the lock picture off the plain white that other parts share.
        var padlock = Part(leaves, "Padlock", Shape.Plane, new Vector3(-0.2f, 0.95f, 0), new Vector3(0.5f, 1, 0.5f), Palette.Named("DoorPadlock", "#FFFFFF"),
            new Vector3(0, 0, 90));
        padlock.Material.MainTexture = new Texture("DoorPadlock", 128, 128, new GeneratedSource("lock"));
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.3f, 1f, DoorWidth);
        solid.Center = new Vector3(0, 0.5f, 0);

        var near = Node(t, "Trigger");
        near.Tag = "DoorLock";
        var trigger = near.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.4f, 1f, DoorWidth);
        // Half its depth to the -X side, so it covers x from -2.4 to 0 and reaches well beyond the
        // solid, which ends at -0.15.
        trigger.Center = new Vector3(-1.2f, 0.5f, 0);
        var door = near.AddComponent<DoorLock>();
        // The component sits on the trigger child, so it needs this reference to reach the whole
        // door, with its leaves and solid collider.
        door.door = root;
        return root;
    }
}
