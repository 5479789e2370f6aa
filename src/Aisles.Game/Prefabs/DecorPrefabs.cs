/*
 * Builds the decoration models from primitive shapes and registers their builders by name.
 * Register hands the library the methods themselves, and each one makes a new root, adds its parts
 * and ends by giving the root one box collider through Solid. Models are centred on the root in X
 * and Z with the floor at Y = 0. The footprint sizes are typed in by hand, so they must be changed
 * together with the parts they cover.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// What the shops' decoration zones put on the floor: planters, a flower stand, benches, a juice
/// bar, a mirror wall and racks of hangers. Each stands on a solid footprint, so the navigation
/// surface is cut round it when it is built.
/// </summary>
internal static class DecorPrefabs
{
    const string Pot = "#8D6E63";
    const string PotRim = "#A1887F";
    const string Leaf = "#66BB6A";
    const string LeafDark = "#388E3C";
    const string Bench = "#A1887F";

    /// <summary>
    /// Each registered name is repeated as the name of the root node in its builder, so rename both
    /// together.
    /// </summary>
    public static void Register(PrefabLibrary library)
    {
        library.Register(new Prefab("DecorPlanters", Planters));
        library.Register(new Prefab("DecorFlowerStand", FlowerStand));
        library.Register(new Prefab("DecorBenches", Benches));
        library.Register(new Prefab("DecorJuiceBar", JuiceBar));
        library.Register(new Prefab("DecorMirrors", Mirrors));
        library.Register(new Prefab("DecorHangers", Hangers));
    }

    static GameObject Planters()
    {
        var root = Node(null, "DecorPlanters");
        // Puts the plants at x = -1.8, -0.6, 0.6 and 1.8 with alternating leaf colours. The 4.6
        // footprint reaches 0.5 past the outer centres.
        for (var i = 0; i < 4; i++) Plant(root.Transform, new Vector3(-1.8f + i * 1.2f, 0, 0), i % 2 == 0 ? Leaf : LeafDark);
        Solid(root, new Vector3(4.6f, 1f, 0.8f), Vector3.Zero);
        return root;
    }

    /// <summary>
    /// Stands a plant on the floor at the given point, with the rim overlapping the pot's top edge.
    /// It adds no footprint of its own, so the caller's Solid has to cover it.
    /// </summary>
    static void Plant(Transform parent, Vector3 at, string leaf)
    {
        var t = Node(parent, "Plant", at).Transform;
        Cylinder(t, "Pot", new Vector3(0, 0.25f, 0), 0.6f, 0.5f, Pot);
        Cylinder(t, "Rim", new Vector3(0, 0.52f, 0), 0.68f, 0.06f, PotRim);
        Sphere(t, "Bush", new Vector3(0, 0.95f, 0), 0.85f, leaf);
        Sphere(t, "Top", new Vector3(0.1f, 1.35f, 0.05f), 0.5f, leaf);
    }

    static GameObject FlowerStand()
    {
        var root = Node(null, "DecorFlowerStand");
        var t = root.Transform;
        Box(t, "Table", new Vector3(0, 0.35f, 0), new Vector3(1.2f, 0.7f, 2.4f), Palette.Wood);
        string[] blooms = ["#EC407A", "#FFCA28", "#AB47BC", "#EF5350", "#42A5F5", "#FFA726"];
        for (var i = 0; i < 6; i++)
        {
            // The remainder picks the side and the whole-number division picks the row, giving two
            // columns of three: i = 3 lands at x = 0.28, z = 0. The height 0.7 is the table's top.
            // The loop count must not exceed the number of blooms.
            var at = new Vector3(i % 2 == 0 ? -0.28f : 0.28f, 0.7f, -0.8f + (i / 2) * 0.8f);
            Cylinder(t, "Bucket" + i, at + new Vector3(0, 0.15f, 0), 0.42f, 0.3f, Palette.Metal);
            Sphere(t, "Bunch" + i, at + new Vector3(0, 0.5f, 0), 0.5f, blooms[i]);
        }
        Solid(root, new Vector3(1.2f, 1f, 2.4f), Vector3.Zero);
        return root;
    }

    static GameObject Benches()
    {
        var root = Node(null, "DecorBenches");
        var t = root.Transform;
        for (var i = 0; i < 2; i++)
        {
            // The benches sit end to end along Z. Each seat is 1.6 long, so they cover -1.8 to
            // -0.2 and 0.2 to 1.8, which is where the 3.6 footprint comes from.
            var z = i == 0 ? -1f : 1f;
            Box(t, "Seat" + i, new Vector3(0, 0.45f, z), new Vector3(0.7f, 0.1f, 1.6f), Bench);
            Box(t, "Back" + i, new Vector3(-0.3f, 0.8f, z), new Vector3(0.1f, 0.6f, 1.6f), Bench);
            Box(t, "LegA" + i, new Vector3(0, 0.2f, z - 0.65f), new Vector3(0.6f, 0.4f, 0.1f), Palette.MetalDark);
            Box(t, "LegB" + i, new Vector3(0, 0.2f, z + 0.65f), new Vector3(0.6f, 0.4f, 0.1f), Palette.MetalDark);
        }
        Plant(t, new Vector3(0, 0, 0), Leaf);
        Solid(root, new Vector3(0.8f, 1f, 3.6f), Vector3.Zero);
        return root;
    }

    static GameObject JuiceBar()
    {
        var root = Node(null, "DecorJuiceBar");
        var t = root.Transform;
        Box(t, "Counter", new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1f, 1f), "#FFB74D");
        Box(t, "Top", new Vector3(0, 1.03f, 0), new Vector3(2.5f, 0.06f, 1.1f), Palette.Steel);
        for (var i = 0; i < 3; i++)
        {
            var x = -0.7f + i * 0.7f;
            // A jug's base is at 1.05, just inside the worktop that ends at 1.06, so it does not
            // appear to float.
            Cylinder(t, "Jug" + i, new Vector3(x, 1.3f, 0), 0.3f, 0.5f, i == 0 ? "#FFA726" : i == 1 ? "#EF5350" : "#9CCC65");
        }
        Box(t, "Awning", new Vector3(0, 2.1f, 0.3f), new Vector3(2.6f, 0.08f, 1.4f), "#E53935", new Vector3(-15, 0, 0));
        Box(t, "PostL", new Vector3(-1.2f, 1.5f, 0.45f), new Vector3(0.08f, 1.2f, 0.08f), Palette.MetalDark);
        Box(t, "PostR", new Vector3(1.2f, 1.5f, 0.45f), new Vector3(0.08f, 1.2f, 0.08f), Palette.MetalDark);
        // Matches the worktop, not the wider awning, which hangs overhead and does not block the
        // floor.
        Solid(root, new Vector3(2.5f, 1f, 1.1f), Vector3.Zero);
        return root;
    }

    static GameObject Mirrors()
    {
        var root = Node(null, "DecorMirrors");
        var t = root.Transform;
        for (var i = 0; i < 3; i++)
        {
            var x = -1.2f + i * 1.2f;
            Box(t, "Frame" + i, new Vector3(x, 1.1f, 0), new Vector3(1f, 2.2f, 0.12f), "#D7CCC8");
            // The frame's front is at z = -0.06 and the glass, 0.02 thick, lies directly on it, so
            // the mirrors face -Z.
            Box(t, "Glass" + i, new Vector3(x, 1.1f, -0.07f), new Vector3(0.8f, 1.9f, 0.02f), "#B3E5FC");
        }
        Solid(root, new Vector3(3.6f, 1f, 0.4f), Vector3.Zero);
        return root;
    }

    static GameObject Hangers()
    {
        var root = Node(null, "DecorHangers");
        var t = root.Transform;
        Box(t, "Bar", new Vector3(0, 1.6f, 0), new Vector3(2.6f, 0.06f, 0.06f), Palette.Metal);
        Box(t, "PostL", new Vector3(-1.25f, 0.8f, 0), new Vector3(0.06f, 1.6f, 0.06f), Palette.Metal);
        Box(t, "PostR", new Vector3(1.25f, 0.8f, 0), new Vector3(0.06f, 1.6f, 0.06f), Palette.Metal);
        string[] colours = ["#5C6BC0", "#EC407A", "#26A69A", "#FFCA28", "#8D6E63", "#7E57C2"];
        // Spaces the coats 0.4 apart from x = -1 to 1, inside the posts at 1.25. One colour is
        // read per coat, so keep the count and the array in step.
        for (var i = 0; i < 6; i++)
            Box(t, "Coat" + i, new Vector3(-1f + i * 0.4f, 1.1f, 0), new Vector3(0.12f, 0.9f, 0.6f), colours[i]);
        Solid(root, new Vector3(2.7f, 1f, 0.7f), Vector3.Zero);
        return root;
    }

    /// <summary>
    /// Adds the collider on a child node. The centre is raised by half the height so that centre
    /// means the middle of the base: a height of 1 at zero fills Y from 0 to 1 instead of sinking
    /// halfway into the floor.
    /// </summary>
    static void Solid(GameObject root, Vector3 size, Vector3 centre)
    {
        var body = Node(root.Transform, "Solid").AddComponent<BoxCollider>();
        body.Size = size;
        body.Center = centre + new Vector3(0, size.Y / 2, 0);
    }
}
