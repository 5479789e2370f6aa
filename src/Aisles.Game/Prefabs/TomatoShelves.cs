namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// Tomatoes lie in crates as pyramids: a small crate on legs, a larger crate on a stand, a market
/// stall under an awning. Rows and columns count cells of the grid; with a tomato one cell wide
/// the pyramids hold 4 x 3 = 21, 5 x 4 = 41, and 6 x 5 on two full floors with five in all = 98.
/// </summary>
internal static class TomatoShelves
{
    /// <summary>Rows along x, columns along z, floors, the crate floor's height in product units.</summary>
    public sealed record Pyramid(int Rows, int Columns, int FullFloors, int TotalFloors, int FloorUnitsHeight);

    public static readonly Pyramid[] States =
    [
        new(4, 3, 1, 0, 1),
        new(5, 4, 1, 0, 2),
        new(6, 5, 2, 5, 1),
    ];

    /// <summary>
    /// The crate and its tomatoes are drawn this much larger than their catalogue cells, so a
    /// crate a shopper stands at is a piece of furniture beside a person, not a toy.
    /// </summary>
    public const float Scale = 1.45f;

    public static ShelfParts Build(int state)
    {
        var p = States[state];
        var (cell, ux, uz) = ShelfKit.Product(ProductType.Tomato);
        var inner = new Vector3(p.Rows / ux * cell.X, 0, p.Columns / uz * cell.Z);
        var floor = ShelfKit.FloorHeight(p.FloorUnitsHeight);
        var signHeight = floor + 0.9f + 0.1f * state;
        var front = -inner.Z / 2 * Scale - 0.75f;
        var side = inner.X / 4 * Scale;
        var parts = ShelfKit.Start("ShelfTomato" + state, Scale, new Vector3(0, signHeight, inner.Z / 2 + 0.035f), 0.42f,
            new Vector3(-side, 0, front), new Vector3(side, 0, front), new Vector3(0, 0, front - 0.2f));
        var model = parts.Model;

        // The floor the pyramid stands on is placed in the model's units, as the products are.
        var floorNode = Node(model, "Floor").Transform;
        Box(floorNode, "Plate", new Vector3(0, -0.02f, 0), new Vector3(inner.X + 0.02f, 0.04f, inner.Z + 0.02f), Palette.WoodDark);
        parts.Floor = floorNode;
        ShelfKit.Crate(model, "Crate", new Vector3(0, floor - 0.04f, 0), new Vector3(inner.X, 0.22f + 0.04f * state, inner.Z), 0.06f, Palette.Wood, Palette.WoodDark);

        var under = new Vector3(inner.X + 0.12f, floor - 0.04f, inner.Z + 0.12f);
        if (state == 0)
        {
            ShelfKit.Legs(model, under, 0.07f, Palette.WoodDark);
        }
        else
        {
            Box(model, "Stand", new Vector3(0, under.Y / 2, 0), new Vector3(under.X - 0.1f, under.Y, under.Z - 0.1f), Palette.WoodLight).CastsShadow = true;
            Box(model, "Skirt", new Vector3(0, under.Y * 0.5f, -under.Z / 2 + 0.045f), new Vector3(under.X - 0.06f, under.Y * 0.7f, 0.02f), "#A1887F");
        }
        Box(model, "Post", new Vector3(0, signHeight / 2, inner.Z / 2 + 0.035f), new Vector3(0.05f, signHeight, 0.05f), Palette.WoodDark);
        if (state == 2) Awning(model, inner);

        // The stand, and the crate's slats a little proud of its front and back.
        ShelfKit.Reach(parts, Vector3.Zero, new Vector3(inner.X + 0.12f, 1, inner.Z + 0.14f));
        return parts;
    }

    /// <summary>
    /// A striped awning on two poles at the back. It shades only the back half, so the camera,
    /// which looks down from the front, still sees every tomato.
    /// </summary>
    static void Awning(Transform model, Vector3 inner)
    {
        // In the model's units: drawn at the crate's scale it stands a head over a person.
        const float height = 1.8f;
        const int stripes = 8;
        var w = inner.X + 0.5f;
        var d = inner.Z / 2 + 0.3f;
        var back = inner.Z / 2 + 0.25f;
        // The poles stand on the stand's back corners, inside the footprint people walk around.
        var pole = new Vector3(inner.X / 2 + 0.03f, height / 2, inner.Z / 2 + 0.03f);
        Box(model, "PoleLeft", pole with { X = -pole.X }, new Vector3(0.06f, height, 0.06f), Palette.Steel);
        Box(model, "PoleRight", pole, new Vector3(0.06f, height, 0.06f), Palette.Steel);
        var canopy = Node(model, "Canopy", new Vector3(0, height, back - d / 2), new Vector3(-14, 0, 0)).Transform;
        for (var i = 0; i < stripes; i++)
        {
            var x = -w / 2 + w * (i + 0.5f) / stripes;
            var colour = i % 2 == 0 ? "#E53935" : Palette.White;
            Box(canopy, "Stripe" + i, new Vector3(x, 0, 0), new Vector3(w / stripes, 0.04f, d), colour);
            Box(canopy, "Flap" + i, new Vector3(x, -0.1f, -d / 2), new Vector3(w / stripes, 0.2f, 0.02f), colour);
        }
    }
}
