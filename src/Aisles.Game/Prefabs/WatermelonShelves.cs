namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// Watermelons lie in deep wooden bins on pallets. A melon takes two by two cells, so a bin of
/// 6 x 4 cells holds a pyramid of 3 x 2 melons (9): one bin, then two such bins (18), then two
/// bins of 6 x 8 cells (21 each, 42), deeper rather than wider so the aisles beside keep their
/// room. The first is a single pyramid crate, the others split into areas, one per bin.
/// </summary>
internal static class WatermelonShelves
{
    const float PalletHeight = 0.16f;

    /// <summary>One bin: rows along x, columns along z, full floors, all floors.</summary>
    public sealed record Bin(int Rows, int Columns, int FullFloors, int TotalFloors);

    public static readonly Bin[][] States =
    [
        [new(6, 4, 1, 0)],
        [new(6, 4, 1, 0), new(6, 4, 1, 0)],
        [new(6, 8, 1, 0), new(6, 8, 1, 0)],
    ];

    /// <summary>The single bin's floor, in product units: it sits on the pallet.</summary>
    public const int FloorUnitsHeight = 0;

    /// <summary>Bins, pallet and melons are drawn this much larger than their catalogue cells, to stand like furniture beside a person.</summary>
    public const float Scale = 1.3f;

    public static ShelfParts Build(int state)
    {
        var bins = States[state];
        var bin = bins[0];
        var (cell, ux, uz) = ShelfKit.Product(ProductType.Watermelon);
        var inner = new Vector3(bin.Rows / ux * cell.X, 0, bin.Columns / uz * cell.Z);
        const float gap = 0.15f;
        var total = new Vector3(bins.Length * (inner.X + 0.12f) + (bins.Length - 1) * gap, 0, inner.Z + 0.12f);
        var front = -total.Z / 2 * Scale - 0.7f;
        var side = total.X / 4 * Scale;
        var parts = ShelfKit.Start("ShelfWatermelon" + state, Scale, new Vector3(0, 1.2f, total.Z / 2 + 0.02f), 0.5f,
            new Vector3(-side, 0, front), new Vector3(side, 0, front), new Vector3(0, 0, front - 0.25f));
        var model = parts.Model;
        Box(model, "Pallet", new Vector3(0, PalletHeight / 2, 0), new Vector3(total.X + 0.1f, PalletHeight, total.Z + 0.1f), Palette.WoodLight).CastsShadow = true;
        for (var i = 0; i < 3; i++)
            Box(model, "PalletGap" + i, new Vector3(0, PalletHeight * 0.45f, (i - 1) * total.Z * 0.36f), new Vector3(total.X + 0.12f, PalletHeight * 0.4f, 0.1f), Palette.WoodDark);
        Box(model, "Post", new Vector3(0, 0.6f, total.Z / 2 + 0.02f), new Vector3(0.05f, 1.2f, 0.05f), Palette.WoodDark);

        var floor = ShelfKit.FloorHeight(FloorUnitsHeight);
        for (var b = 0; b < bins.Length; b++)
        {
            var x = bins.Length == 1 ? 0 : (b - (bins.Length - 1) / 2f) * (inner.X + 0.12f + gap);
            ShelfKit.Crate(model, "Bin" + b, new Vector3(x, PalletHeight, 0), new Vector3(inner.X, 0.42f, inner.Z), 0.06f, Palette.Wood, Palette.WoodDark);
            Box(model, "BinFloor" + b, new Vector3(x, PalletHeight + 0.01f, 0), new Vector3(inner.X, 0.02f, inner.Z), Palette.WoodDark);
            if (bins.Length > 1) parts.Areas.Add(Node(parts.Container, "Area" + b, new Vector3(x, PalletHeight + 0.02f, 0)).Transform);
        }
        if (bins.Length == 1)
        {
            // The single bin's products and its straw floor both ride on the pallet.
            parts.Container.LocalPosition = new Vector3(0, PalletHeight * Scale, 0);
            var floorNode = Node(parts.Container, "Floor", new Vector3(0, floor, 0)).Transform;
            Box(floorNode, "Straw", new Vector3(0, -0.01f, 0), new Vector3(inner.X, 0.02f, inner.Z), "#E6C36A");
            parts.Floor = floorNode;
        }
        // The pallet, its boards a little proud of its sides.
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(total.X + 0.12f, 1, total.Z + 0.1f));
        return parts;
    }
}
