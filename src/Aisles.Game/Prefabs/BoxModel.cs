namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// An open cardboard box, its bottom centre at its origin. Under "Products" it has one group per
/// product type; the group's children are the slots a box fills in order, each a small likeness
/// of the product on one renderer (garment slots take the garment's colour).
/// </summary>
internal static class BoxModel
{
    /// <summary>How much larger than the sizes below a box is drawn, slots and all: one on a carrier's back is as wide as the carrier's body.</summary>
    const float Scale = 1.2f;

    public const float Width = 0.56f * Scale;
    public const float Height = 0.28f * Scale;
    public const float Depth = 0.46f * Scale;

    /// <summary>The box's size in catalogue units, by which a stack puts one box on the next.</summary>
    public static Vector3 MaxSize => new Vector3(Width, Height, Depth) / Settings.Instance.MaxToWorldScale;

    /// <summary>How the slots of one product type are laid out: a grid of columns (x) by rows (z), layer over layer; sizes before the box's scale.</summary>
    internal sealed record SlotGrid(string Type, int Columns, int Rows, int Layers, Shape Shape, Vector3 Size, string Colour, float LayerHeight);

    /// <summary>
    /// Columns x Rows x Layers gives the number of slots: Tomato 4 x 2 x 1 = 8, Fish 1 x 3 x 2 = 6.
    /// ProductBox shows no likeness for products beyond that. LayerHeight is read only when there
    /// is more than one layer, hence the zeros.
    /// </summary>
    public static readonly SlotGrid[] Grids =
    [
        new("Tomato", 4, 2, 1, Shape.Sphere, new Vector3(0.12f, 0.11f, 0.12f), Palette.Tomato, 0),
        new("Watermelon", 2, 2, 1, Shape.Sphere, new Vector3(0.2f, 0.18f, 0.24f), Palette.Watermelon, 0),
        new("Milk", 3, 2, 1, Shape.Box, new Vector3(0.12f, 0.22f, 0.12f), Palette.MilkWhite, 0),
        new("Fish", 1, 3, 2, Shape.Sphere, new Vector3(0.42f, 0.08f, 0.11f), Palette.Fish, 0.08f),
        new("Can", 4, 2, 1, Shape.Cylinder, new Vector3(0.1f, 0.16f, 0.1f), Palette.Can, 0),
        new("Pineapple", 2, 2, 1, Shape.Sphere, new Vector3(0.16f, 0.24f, 0.16f), Palette.Pineapple, 0),
        new("Banana", 3, 2, 1, Shape.Capsule, new Vector3(0.07f, 0.2f, 0.07f), Palette.Banana, 0),
        new("Coconut", 3, 2, 1, Shape.Sphere, new Vector3(0.14f, 0.14f, 0.14f), Palette.Coconut, 0),
        new("Tshirt", 1, 1, 6, Shape.Box, new Vector3(0.44f, 0.04f, 0.34f), "#BDBDBD", 0.042f),
        new("Trousers", 1, 1, 6, Shape.Box, new Vector3(0.42f, 0.04f, 0.36f), "#BDBDBD", 0.042f),
        new("Sneakers", 1, 2, 2, Shape.Box, new Vector3(0.44f, 0.12f, 0.19f), "#FF8A65", 0.125f),
        new("Cap", 4, 2, 1, Shape.Sphere, new Vector3(0.12f, 0.08f, 0.16f), "#BDBDBD", 0),
        new("Suit", 1, 1, 4, Shape.Box, new Vector3(0.44f, 0.06f, 0.36f), "#263238", 0.062f),
    ];

    public sealed record Parts(GameObject Root, Transform Model, MeshRenderer Icon, Transform Products);

    public static Parts Build()
    {
        var root = Node(null, "Box");
        var model = Node(root.Transform, "Model").Transform;
        Box(model, "Bottom", new Vector3(0, 0.01f, 0), new Vector3(Width, 0.02f, Depth), Palette.CardboardDark).CastsShadow = true;
        Box(model, "Front", new Vector3(0, Height / 2, Depth / 2 - 0.01f), new Vector3(Width, Height, 0.02f), Palette.Cardboard);
        Box(model, "Back", new Vector3(0, Height / 2, -Depth / 2 + 0.01f), new Vector3(Width, Height, 0.02f), Palette.Cardboard);
        Box(model, "Left", new Vector3(-Width / 2 + 0.01f, Height / 2, 0), new Vector3(0.02f, Height, Depth - 0.04f), Palette.Cardboard);
        Box(model, "Right", new Vector3(Width / 2 - 0.01f, Height / 2, 0), new Vector3(0.02f, Height, Depth - 0.04f), Palette.Cardboard);
        Box(model, "Tape", new Vector3(0, Height - 0.02f, -Depth / 2 - 0.002f), new Vector3(Width * 0.6f, 0.05f, 0.004f), "#E8C48A");
        var icon = Part(model, "Icon", Shape.Plane, new Vector3(0, Height * 0.45f, -Depth / 2 - 0.006f), new Vector3(0.2f * Scale, 1f, 0.2f * Scale),
            Palette.Named("BoxIcon", Palette.White), new Vector3(-90, 0, 0));
        var products = Node(model, "Products").Transform;
        for (var g = 0; g < Grids.Length; g++) Slots(products, Grids[g]);
        return new Parts(root, model, icon, products);
    }

    static void Slots(Transform products, SlotGrid grid)
    {
        var group = Node(products, grid.Type).Transform;
        group.GameObject.SetActive(false);
        var cellX = (Width - 0.06f) / grid.Columns;
        var cellZ = (Depth - 0.06f) / grid.Rows;
        var size = grid.Size * Scale;
        var index = 0;
        for (var layer = 0; layer < grid.Layers; layer++)
        for (var row = 0; row < grid.Rows; row++)
        for (var col = 0; col < grid.Columns; col++)
        {
            var y = grid.Layers > 1 ? 0.02f + size.Y / 2 + layer * grid.LayerHeight * Scale : Height - size.Y * 0.2f;
            var position = new Vector3(cellX * (col + 0.5f) - (Width - 0.06f) / 2, y, cellZ * (row + 0.5f) - (Depth - 0.06f) / 2);
            Part(group, "Slot" + index++, grid.Shape, position, size, grid.Colour);
        }
    }
}
