/*
 * Builds the empty shelves of the clothes shop, with a place for goods on each but no goods. Each
 * method picks the layout for the given state from a public table, works out the size, calls
 * ShelfKit.Start for the common parts, adds furniture under the "Model" node, and adds empty nodes
 * under Container where products belong. The nodes follow the order of the layout table, so an
 * index means the same in both. The state is used directly as an array index, so only 0 and 1 are
 * valid and other values throw.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The clothes shop's shelves, two states each. Shirts and trousers lie folded on a table with a
/// rail of hanging ones behind (16 + 5, then 24 + 7); suits lie on the boards of a wall rack
/// (3 boards of 3, then 4 of 4); caps sit on stands round a table (18, then 18 + a top tier of 6);
/// sneakers stand boxed on shelves under pairs on show (6 + 2, then 9 + 3).
/// </summary>
internal static class ClothesShelves
{
    /// <summary>One pile or rail: its look, rows along x, columns along z, floors, and where it stands.</summary>
    public sealed record Area(ProductState State, int Rows, int Columns, int Floors, Vector3 At);

    /// <summary>
    /// The upper face of the table and the level of the hanging garments. The rail itself is 0.28
    /// higher, at 1.53.
    /// </summary>
    const float TableHeight = 0.75f;
    const float RailHeight = 1.25f;

    /// <summary>
    /// The outer index is the state. Inside it, entry 0 must be the table and entry 1 the rail,
    /// since Garments reads them by position. Rows times columns times floors gives the capacity: 2
    /// x 2 x 4 = 16 folded, then 3 x 2 x 4 = 24.
    /// </summary>
    public static readonly Area[][] Folded =
    [
        [new(ProductState.LowState, 2, 2, 4, new(0, TableHeight, -0.15f)), new(ProductState.HiState, 5, 1, 1, new(0, RailHeight, 0.45f))],
        [new(ProductState.LowState, 3, 2, 4, new(0, TableHeight, -0.15f)), new(ProductState.HiState, 7, 1, 1, new(0, RailHeight, 0.45f))],
    ];

    /// <summary>
    /// Serves garments that share the table-and-rail layout. Type affects the result through its
    /// cell size and the name, so furniture widths adapt to the product while heights stay fixed.
    /// </summary>
    public static ShelfParts Garments(ProductType type, int state)
    {
        var areas = Folded[state];
        var (cell, _, _) = ShelfKit.Product(type);
        // The wider of pile and rail decides. With the layouts above that is the rail: 5 cells
        // plus 0.3 in state 0 and 7 cells plus 0.3 in state 1.
        var width = Math.Max(areas[0].Rows * cell.X, areas[1].Rows * cell.X) + 0.3f;
        const float depth = 1.2f;
        // Half the depth plus 0.7 gives z -1.3. The first two points passed to Start lie on that
        // line, a quarter of the width to either side, and the third is 0.25 further out, at
        // -1.55.
        var front = -depth / 2 - 0.7f;
        var parts = ShelfKit.Start("Shelf" + type + state, new Vector3(width / 2 + 0.1f, 1.9f, 0.45f), 0.42f,
            new Vector3(-width / 4, 0, front), new Vector3(width / 4, 0, front), new Vector3(0, 0, front - 0.25f));
        var model = parts.Root.Transform.Find("Model")!;
        var table = new Vector3(areas[0].Rows * cell.X + 0.2f, 0.05f, areas[0].Columns * cell.Z + 0.2f);
        // The slab is 0.05 thick and centred 0.025 below TableHeight, so its upper face lies
        // exactly where the folded area starts. Its z of -0.15 repeats the one in Folded, as do
        // the legs; move all of them together.
        Box(model, "Top", new Vector3(0, TableHeight - 0.025f, -0.15f), table, Palette.WoodLight).CastsShadow = true;
        ShelfKit.Legs(Node(model, "TableLegs", new Vector3(0, 0, -0.15f)).Transform, new Vector3(table.X, TableHeight - 0.05f, table.Z), 0.06f, Palette.WoodDark);
        var rail = areas[1].Rows * cell.X + 0.2f;
        // The cylinder is turned 90 degrees about z to lie along x. The uprights have the same
        // height as the rail and stand at its two ends.
        Cylinder(model, "Rail", new Vector3(0, RailHeight + 0.28f, 0.45f), 0.035f, rail, Palette.Steel, new Vector3(0, 0, 90));
        Box(model, "RailLeft", new Vector3(-rail / 2, (RailHeight + 0.28f) / 2, 0.45f), new Vector3(0.04f, RailHeight + 0.28f, 0.04f), Palette.Steel);
        Box(model, "RailRight", new Vector3(rail / 2, (RailHeight + 0.28f) / 2, 0.45f), new Vector3(0.04f, RailHeight + 0.28f, 0.04f), Palette.Steel);
        Box(model, "RailFoot", new Vector3(0, 0.02f, 0.45f), new Vector3(rail, 0.04f, 0.3f), Palette.MetalDark);
        // Stands directly below the first position given to Start and reaches its height of 1.9,
        // so the two must be moved together.
        Box(model, "Post", new Vector3(width / 2 + 0.1f, 0.95f, 0.45f), new Vector3(0.04f, 1.9f, 0.04f), Palette.Steel);
        for (var i = 0; i < areas.Length; i++) parts.Areas.Add(Node(parts.Container, "Area" + i, areas[i].At).Transform);
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(width, 1, depth));
        return parts;
    }

    /// <summary>Boards of a suit rack, each holding rows by columns.</summary>
    public static readonly (int Boards, int Rows, int Columns)[] Racks = [(3, 3, 1), (4, 4, 1)];
    /// <summary>
    /// Distance between suit boards, also used to derive the height of the rack.
    /// </summary>
    const float BoardStep = 0.45f;

    /// <summary>
    /// Builds a wall rack with one container node per board, filed under Boards where Garments
    /// fills Areas. Columns are ignored because the depth is fixed at 0.55.
    /// </summary>
    public static ShelfParts Suits(int state)
    {
        var (boards, rows, _) = Racks[state];
        var (cell, _, _) = ShelfKit.Product(ProductType.Suit);
        // Each suit gets 16 percent more than its cell width, with 0.2 left over for the sides.
        var width = rows * cell.X * 1.16f + 0.2f;
        const float depth = 0.55f;
        // Three boards give 1.7 and four give 2.15. The highest boards are at 1.15 and 1.6, so
        // 0.55 stays free above either.
        var height = boards * BoardStep + 0.35f;
        var front = -depth / 2 - 0.7f;
        var parts = ShelfKit.Start("ShelfSuit" + state, new Vector3(0, height + 0.3f, 0.1f), 0.42f,
            new Vector3(-width / 4, 0, front), new Vector3(width / 4, 0, front), new Vector3(0, 0, front - 0.25f));
        var model = parts.Root.Transform.Find("Model")!;
        Box(model, "Back", new Vector3(0, height / 2, depth / 2 - 0.02f), new Vector3(width, height, 0.04f), Palette.WoodLight).CastsShadow = true;
        Box(model, "SideLeft", new Vector3(-width / 2, height / 2, 0), new Vector3(0.04f, height, depth), Palette.WoodDark);
        Box(model, "SideRight", new Vector3(width / 2, height / 2, 0), new Vector3(0.04f, height, depth), Palette.WoodDark);
        for (var b = 0; b < boards; b++)
        {
            // Boards stand at 0.25, 0.7, 1.15 and, in state 1, 1.6. The plank is centred 0.015
            // lower, so its upper face is at y, the same height the container node gets.
            var y = 0.25f + b * BoardStep;
            Box(model, "Board" + b, new Vector3(0, y - 0.015f, 0), new Vector3(width, 0.03f, depth), Palette.Wood);
            parts.Boards.Add(Node(parts.Container, "Board" + b, new Vector3(0, y, 0)).Transform);
        }
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(width, 1, depth));
        return parts;
    }

    /// <summary>Cap rings: the look and the ring count of each, and its height.</summary>
    public static readonly (ProductState State, int Circles, float Height)[][] CapRings =
    [
        [(ProductState.HiState, 2, 0.7f)],
        [(ProductState.HiState, 2, 0.7f), (ProductState.LowState, 1, 1.25f)],
    ];

    /// <summary>
    /// Builds a round table from the rings. The first ring sets the table's radius and height, and
    /// later ones become tiers above it, so the widest ring has to come first.
    /// </summary>
    public static ShelfParts Caps(int state)
    {
        var rings = CapRings[state];
        // Two circles give 0.55 x 2 + 0.3 = 1.4, a table 2.8 across. The points handed to Start
        // are 0.6 outside this edge: two in front and one on each side.
        var radius = 0.55f * rings[0].Circles + 0.3f;
        var front = -radius - 0.6f;
        var parts = ShelfKit.Start("ShelfCap" + state, new Vector3(0, 2.3f, radius + 0.1f), 0.42f,
            new Vector3(-radius * 0.6f, 0, front), new Vector3(radius * 0.6f, 0, front), new Vector3(radius + 0.6f, 0, 0), new Vector3(-radius - 0.6f, 0, 0));
        var model = parts.Root.Transform.Find("Model")!;
        Cylinder(model, "Table", new Vector3(0, rings[0].Height - 0.04f, 0), radius * 2, 0.08f, Palette.WoodLight).CastsShadow = true;
        Cylinder(model, "Column", new Vector3(0, rings[0].Height / 2, 0), 0.25f, rings[0].Height, Palette.Metal);
        Cylinder(model, "Foot", new Vector3(0, 0.04f, 0), radius, 0.08f, Palette.MetalDark);
        Cylinder(model, "Post", new Vector3(0, 1.15f, radius + 0.1f), 0.04f, 2.3f, Palette.Metal);
        for (var i = 0; i < rings.Length; i++)
        {
            // The first ring rests on the table made above, so only later rings need a top and a
            // column. The tier at 1.25 has a radius of 0.8, and its column fills the 0.55 between
            // it and the table at 0.7.
            if (i > 0)
            {
                var r = 0.55f * rings[i].Circles + 0.25f;
                Cylinder(model, "Tier" + i, new Vector3(0, rings[i].Height - 0.04f, 0), r * 2, 0.08f, Palette.WoodLight);
                Cylinder(model, "TierColumn" + i, new Vector3(0, (rings[i].Height + rings[0].Height) / 2, 0), 0.12f, rings[i].Height - rings[0].Height, Palette.Metal);
            }
            parts.Areas.Add(Node(parts.Container, "Area" + i, new Vector3(0, rings[i].Height, 0)).Transform);
        }
        // The sizes are set directly here, square around the round table: the obstacle has its
        // exact diameter and the volume adds ReachMargin on every side.
        parts.ObstacleSize = new Vector3(radius * 2, 1, radius * 2);
        parts.VolumeCentre = new Vector3(0, 0.5f, 0);
        parts.VolumeSize = new Vector3(radius * 2 + 2 * ShelfKit.ReachMargin, 1, radius * 2 + 2 * ShelfKit.ReachMargin);
        return parts;
    }

    /// <summary>Sneaker shelves: boxed pairs on the lower boards, pairs on show on top.</summary>
    public static readonly Area[][] SneakerShelves =
    [
        [new(ProductState.LowState, 2, 1, 3, new(0, 0.2f, 0)), new(ProductState.HiState, 2, 1, 1, new(0, 1.55f, 0))],
        [new(ProductState.LowState, 3, 1, 3, new(0, 0.2f, 0)), new(ProductState.HiState, 3, 1, 1, new(0, 1.55f, 0))],
    ];

    /// <summary>
    /// Half the 0.14 height of the shoebox in ClothesModels.Sneakers. If that box changes, this
    /// must too, or pairs will float above or sink into their boards.
    /// </summary>
    const float BoxedHalfHeight = 0.07f;
    const float ShownHalfHeight = 0.11f;

    public static ShelfParts Sneakers(int state)
    {
        var areas = SneakerShelves[state];
        // Turns the literal measures below into world units. They are written out here, unlike in
        // Garments and Suits, which read a cell size from ShelfKit.Product.
        var s = Settings.Instance.MaxToWorldScale;
        // Taken from the show row alone, which works because both areas have the same number of
        // rows in each state.
        var width = areas[1].Rows * 44f * s + 0.1f;
        var depth = 24f * s + 0.1f;
        // Height of one boxed slot. The middle of floor b is boxed x (b + 0.5) above the area, so
        // half a slot for the first floor and one and a half for the second; the boards are placed
        // from these middles.
        var boxed = 17f * s;
        var front = -depth / 2 - 0.7f;
        var parts = ShelfKit.Start("ShelfSneakers" + state, new Vector3(0, 2.4f, 0.1f), 0.42f,
            new Vector3(-width / 4, 0, front), new Vector3(width / 4, 0, front), new Vector3(0, 0, front - 0.25f));
        var model = parts.Root.Transform.Find("Model")!;
        var top = areas[1].At.Y + 24f * s;
        Box(model, "Back", new Vector3(0, top / 2, depth / 2 - 0.02f), new Vector3(width, top, 0.04f), Palette.White).CastsShadow = true;
        Box(model, "SideLeft", new Vector3(-width / 2, top / 2, 0), new Vector3(0.04f, top, depth), Palette.MetalDark);
        Box(model, "SideRight", new Vector3(width / 2, top / 2, 0), new Vector3(0.04f, top, depth), Palette.MetalDark);
        // Each pair stands centred in its slot of the grid, so a board goes under the pair, not under the slot.
        for (var b = 0; b < areas[0].Floors; b++)
            Box(model, "Board" + b, new Vector3(0, areas[0].At.Y + boxed * (b + 0.5f) - BoxedHalfHeight - 0.015f, 0), new Vector3(width, 0.03f, depth), Palette.Steel);
        // Same rule as for the boxed boards: the middle of the slot, here 12 of its 24 units, less
        // the half height of what stands there and half the board's thickness.
        Box(model, "ShowBoard", new Vector3(0, areas[1].At.Y + 12f * s - ShownHalfHeight - 0.015f, 0), new Vector3(width, 0.03f, depth), Palette.WoodLight);
        for (var i = 0; i < areas.Length; i++) parts.Areas.Add(Node(parts.Container, "Area" + i, areas[i].At).Transform);
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(width, 1, depth));
        return parts;
    }
}
