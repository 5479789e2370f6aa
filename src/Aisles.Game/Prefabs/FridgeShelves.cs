/*
 * Builds the milk coolers and fish freezers out of boxes, together with the stocking points and
 * sliding glass that belong to them. Milk and Fish each turn a state index into a section count,
 * get the root, sign and visitor points from ShelfKit.Start, and hang the cabinet under its Model
 * node. Section by section they add to parts.Areas and parts.Doors, with Panel making the glass,
 * and ShelfKit.Reach then records the footprint and working volume. The origin lies on the floor
 * at the middle of the shelf and the front faces negative z.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// Cold shelves behind sliding glass. Milk stands in upright coolers of one, two and three
/// sections with three racks each (4 x 2 cartons per rack: 24, 48, 72). Fish lies on ice in
/// chest freezers whose glass lids slide: one section, two in a row, and an island of two by
/// two. A fish is two cells long, so a tray of 6 x 4 cells holds 3 x 4 fish, two deep: 24, 48, 96. Every section has two glass panels on
/// two tracks, so the one nearest the player can slide over its neighbour.
/// </summary>
internal static class FridgeShelves
{
    /// <summary>One area: rows along x, columns along z, full floors, all floors.</summary>
    public sealed record Area(int Rows, int Columns, int FullFloors, int TotalFloors);

    public static readonly Area MilkRack = new(4, 2, 1, 1);
    public static readonly Area FishTray = new(6, 4, 2, 2);
    /// <summary>
    /// Indexed by state, so only 0 to 2 are valid; any other state throws before anything is built.
    /// </summary>
    public static readonly int[] MilkSections = [1, 2, 3];
    public const int MilkRacks = 3;

    /// <summary>Fish sections per state as (along x, rows back to back).</summary>
    public static readonly (int Along, int Deep)[] FishSections = [(1, 1), (2, 1), (2, 2)];

    const float CoolerWidth = 0.95f;
    const float CoolerDepth = 0.62f;
    const float CoolerHeight = 2.1f;
    /// <summary>
    /// Racks stand at 0.3, 0.9 and 1.5. A fourth would land at 2.1, which is the cooler's full
    /// height, so adding one means changing these measures too.
    /// </summary>
    const float RackStep = 0.6f;
    const float RackBottom = 0.3f;

    public static ShelfParts Milk(int state)
    {
        var sections = MilkSections[state];
        var width = sections * CoolerWidth;
        // Visitors stand 0.7 in front of the cooler, at z = -0.31 - 0.7 = -1.01, with the third
        // one 0.25 further back between the other two.
        var front = -CoolerDepth / 2 - 0.7f;
        var parts = ShelfKit.Start("ShelfMilk" + state, new Vector3(0, CoolerHeight + 0.25f, 0), 0.45f,
            new Vector3(-width / 4, 0, front), new Vector3(width / 4, 0, front), new Vector3(0, 0, front - 0.25f));
        // Start has already made this node, and the sign hangs from it; the lookup goes by name,
        // so both places must spell it alike.
        var model = parts.Root.Transform.Find("Model")!;
        Box(model, "Base", new Vector3(0, 0.1f, 0), new Vector3(width + 0.08f, 0.2f, CoolerDepth + 0.04f), Palette.MetalDark).CastsShadow = true;
        Box(model, "Back", new Vector3(0, CoolerHeight / 2, CoolerDepth / 2 - 0.03f), new Vector3(width + 0.08f, CoolerHeight, 0.06f), Palette.FridgeBody);
        Box(model, "Top", new Vector3(0, CoolerHeight - 0.08f, 0), new Vector3(width + 0.08f, 0.16f, CoolerDepth + 0.04f), Palette.FridgeBody);
        Box(model, "Header", new Vector3(0, CoolerHeight - 0.08f, -CoolerDepth / 2 - 0.025f), new Vector3(width + 0.08f, 0.12f, 0.01f), Palette.FridgeTrim);
        Box(model, "Light", new Vector3(0, CoolerHeight - 0.2f, 0), new Vector3(width - 0.1f, 0.03f, 0.08f), "#E3F2FD");
        // One wall more than there are sections, because neighbours share the wall between them:
        // two sections have walls at x = -0.95, 0 and 0.95.
        for (var s = 0; s <= sections; s++)
            Box(model, "Side" + s, new Vector3(-width / 2 + s * CoolerWidth, CoolerHeight / 2, 0), new Vector3(0.05f, CoolerHeight, CoolerDepth), Palette.FridgeBody);
        for (var s = 0; s < sections; s++)
        {
            var x = -width / 2 + (s + 0.5f) * CoolerWidth;
            for (var r = 0; r < MilkRacks; r++)
            {
                var y = RackBottom + r * RackStep;
                Box(model, "Rack" + s + r, new Vector3(x, y - 0.015f, 0), new Vector3(CoolerWidth - 0.06f, 0.03f, CoolerDepth - 0.1f), Palette.Metal);
                // The rack's board is centred half its thickness below y, so y is its top surface,
                // where cartons rest. Areas run section by section and bottom rack first, so index
                // 4 is section 1, rack 1, and that section's panels are doors 2 and 3.
                parts.Areas.Add(Node(parts.Container, "Area" + s + r, new Vector3(x, y, -0.02f)).Transform);
            }
            var section = Node(model, "Section" + s, new Vector3(x, 0, -CoolerDepth / 2 - 0.02f)).Transform;
            // The height of 1.74 fills the opening exactly, from the top of the base at 0.2 to the
            // underside of the top at 1.94.
            parts.Doors.Add(Panel(section, "PanelLeft", new Vector3(-CoolerWidth / 4, 0.2f, 0), new Vector3(CoolerWidth / 2, CoolerHeight - 0.36f, 0.02f)));
            // The offset of -0.035 puts this pane on the outer track, clear of the left one even
            // with the frames, which are 0.03 thick.
            parts.Doors.Add(Panel(section, "PanelRight", new Vector3(CoolerWidth / 4, 0.2f, -0.035f), new Vector3(CoolerWidth / 2, CoolerHeight - 0.36f, 0.02f)));
        }
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(width + 0.08f, 1, CoolerDepth + 0.1f));
        return parts;
    }

    const float ChestLength = 1.62f;
    const float ChestDepth = 0.95f;
    const float ChestHeight = 0.86f;
    const float TrayBottom = 0.45f;

    public static ShelfParts Fish(int state)
    {
        var (along, deep) = FishSections[state];
        var length = along * ChestLength;
        var depth = deep * ChestDepth;
        var front = -depth / 2 - 0.7f;
        // A single row is served from the front only, with a third visitor waiting behind. The
        // island is open on both sides, so two of its four points mirror to +z: with a depth of
        // 1.9 they stand at z = -1.65 and 1.65.
        var points = deep == 1
            ? new[] { new Vector3(-length / 4, 0, front), new Vector3(length / 4, 0, front), new Vector3(0, 0, front - 0.25f) }
            : new[] { new Vector3(-length / 4, 0, front), new Vector3(length / 4, 0, front), new Vector3(-length / 4, 0, -front), new Vector3(length / 4, 0, -front) };
        // The sign stands at the back edge of a single row, where it does not block the front, and
        // in the middle of the island, where both sides share it. The post below uses the same
        // position and must move with it.
        var parts = ShelfKit.Start("ShelfFish" + state, new Vector3(0, ChestHeight + 0.75f, deep == 1 ? depth / 2 - 0.05f : 0), 0.45f, points);
        var model = parts.Root.Transform.Find("Model")!;
        Box(model, "Post", new Vector3(0, (ChestHeight + 0.75f) / 2, deep == 1 ? depth / 2 - 0.05f : 0), new Vector3(0.05f, ChestHeight + 0.75f, 0.05f), Palette.Metal);
        for (var row = 0; row < deep; row++)
        for (var s = 0; s < along; s++)
        {
            // The island's rows lie half a chest either side of the origin, at z = -0.475 and
            // 0.475, so they meet back to back.
            var centre = new Vector3(-length / 2 + (s + 0.5f) * ChestLength, 0, deep == 1 ? 0 : (row - 0.5f) * ChestDepth);
            // The second row is turned round so that its front wall and stripe face +z. Its
            // children turn with it, so its LidLeft ends up on the shelf's +x side.
            var chest = Node(model, "Chest" + row + s, centre, new Vector3(0, row == 1 ? 180 : 0, 0)).Transform;
            Box(chest, "Body", new Vector3(0, TrayBottom / 2, 0), new Vector3(ChestLength - 0.02f, TrayBottom, ChestDepth - 0.02f), Palette.FridgeBody).CastsShadow = true;
            Box(chest, "Stripe", new Vector3(0, 0.18f, -ChestDepth / 2 + 0.005f), new Vector3(ChestLength - 0.02f, 0.08f, 0.01f), Palette.FridgeTrim);
            Box(chest, "Ice", new Vector3(0, TrayBottom + 0.01f, 0), new Vector3(ChestLength - 0.1f, 0.02f, ChestDepth - 0.1f), Palette.Ice);
            Box(chest, "WallFront", new Vector3(0, (TrayBottom + ChestHeight) / 2, -ChestDepth / 2 + 0.04f), new Vector3(ChestLength - 0.02f, ChestHeight - TrayBottom, 0.06f), Palette.FridgeBody);
            Box(chest, "WallBack", new Vector3(0, (TrayBottom + ChestHeight) / 2, ChestDepth / 2 - 0.04f), new Vector3(ChestLength - 0.02f, ChestHeight - TrayBottom, 0.06f), Palette.FridgeBody);
            Box(chest, "WallLeft", new Vector3(-ChestLength / 2 + 0.04f, (TrayBottom + ChestHeight) / 2, 0), new Vector3(0.06f, ChestHeight - TrayBottom, ChestDepth - 0.02f), Palette.FridgeBody);
            Box(chest, "WallRight", new Vector3(ChestLength / 2 - 0.04f, (TrayBottom + ChestHeight) / 2, 0), new Vector3(0.06f, ChestHeight - TrayBottom, ChestDepth - 0.02f), Palette.FridgeBody);
            // Hangs from the container and not from the chest, so the half turn of the second row
            // does not reach it. The height of 0.47 is the top of the ice.
            parts.Areas.Add(Node(parts.Container, "Area" + row + s, new Vector3(centre.X, TrayBottom + 0.02f, centre.Z)).Transform);
            var lids = Node(chest, "Lids", new Vector3(0, ChestHeight, 0)).Transform;
            parts.Doors.Add(Panel(lids, "LidLeft", new Vector3(-ChestLength / 4, 0, 0), new Vector3(ChestLength / 2 - 0.04f, 0.02f, ChestDepth - 0.1f)));
            // Raised by 0.03, the thickness of a lid's frame, so that one lid can pass over the
            // other.
            parts.Doors.Add(Panel(lids, "LidRight", new Vector3(ChestLength / 4, 0.03f, 0), new Vector3(ChestLength / 2 - 0.04f, 0.02f, ChestDepth - 0.1f)));
        }
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(length, 1, depth));
        return parts;
    }

    /// <summary>A pane of glass in a thin blue frame; it slides along its parent's x.</summary>
    static Transform Panel(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var panel = Node(parent, name, position).Transform;
        // Tells a cooler door from a chest lid by shape: a door is 1.74 high and 0.02 deep, a lid
        // 0.02 high and 0.85 deep. A door's pivot is at its bottom edge, so its glass is lifted by
        // half its height, while a lid is centred on its pivot.
        var upright = size.Y > size.Z;
        Box(panel, "Glass", upright ? new Vector3(0, size.Y / 2, 0) : Vector3.Zero, size, Palette.Glass);
        // The frame is 0.01 thicker than the glass along its thin axis, so it stands out on both
        // faces instead of sharing a plane with them.
        var edge = upright ? new Vector3(0.03f, size.Y, size.Z + 0.01f) : new Vector3(0.03f, size.Y + 0.01f, size.Z);
        var edgeY = upright ? size.Y / 2 : 0;
        Box(panel, "EdgeLeft", new Vector3(-size.X / 2, edgeY, 0), edge, Palette.FridgeTrim);
        Box(panel, "EdgeRight", new Vector3(size.X / 2, edgeY, 0), edge, Palette.FridgeTrim);
        return panel;
    }
}
