/*
 * Builds the bin as one root object that carries the Bin component and two box colliders, with the
 * visible parts as its children. Build is the one entry point and returns the root without placing
 * it in the shop. The front is -Z: the standing zone, its floor marking and the white band on the
 * basket all lie on that side. Trigger and marking both take their size and place from ZoneSize
 * and ZoneOffset, so changing either constant moves what is seen and what is felt together.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The bin: a round basket with a lid ring and a bin sign, and in front of it a grey square on
/// the floor where the player stands to empty the bag. Products fly into the basket's mouth.
/// </summary>
internal static class BinPrefab
{
    public const float ZoneSize = 2f;
    const float ZoneOffset = 1.4f;
    const float Line = 0.08f;
    const string Body = "#607D8B";
    const string Rim = "#455A64";
    const string Marking = "#90A4AE";

    public static GameObject Build()
    {
        var root = Node(null, "Bin");
        root.Tag = "Bin";
        var t = root.Transform;
        root.AddComponent<Bin>();
        // The trigger runs from z -2.4 to -0.4 and the solid box below starts at -0.45, so the
        // zone reaches right up to the basket with no dead strip between them.
        var zone = root.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(ZoneSize, 1f, ZoneSize);
        zone.Center = new Vector3(0, 0.5f, -ZoneOffset);
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.9f, 1.1f, 0.9f);
        solid.Center = new Vector3(0, 0.55f, 0);

        Cylinder(t, "Basket", new Vector3(0, 0.45f, 0), 0.85f, 0.9f, Body).CastsShadow = true;
        Cylinder(t, "Rim", new Vector3(0, 0.92f, 0), 0.95f, 0.08f, Rim);
        Cylinder(t, "Mouth", new Vector3(0, 0.965f, 0), 0.7f, 0.02f, "#263238");
        Box(t, "Band", new Vector3(0, 0.5f, -0.43f), new Vector3(0.45f, 0.18f, 0.02f), Palette.White);

        var marking = Node(t, "Marking", new Vector3(0, 0.01f, -ZoneOffset)).Transform;
        Part(marking, "Fill", Shape.Plane, Vector3.Zero, new Vector3(ZoneSize, 1, ZoneSize), Palette.Get("#90A4AE40"));
        for (var i = 0; i < 4; i++)
        {
            // Turning the node by 0, 90, 180 and 270 degrees lets one line placed at z 0.96 serve
            // all four edges; its outer side, 0.96 + 0.04, ends flush with the fill.
            var side = Node(marking, "Side" + i, Vector3.Zero, new Vector3(0, i * 90f, 0)).Transform;
            Box(side, "Line", new Vector3(0, 0.005f, ZoneSize / 2 - Line / 2), new Vector3(ZoneSize, 0.01f, Line), Marking);
        }
        var icon = Part(marking, "Icon", Shape.Plane, new Vector3(0, 0.02f, 0), new Vector3(0.9f, 1, 0.9f), Palette.Named("BinIcon", Palette.White));
        icon.Material.MainTexture = new Texture("BinIcon", 128, 128, new GeneratedSource("bin"));
        return root;
    }
}
