namespace Aisles.Game.Core;

using Aisles.Platform.Rendering;

/// <summary>
/// Each product's mark: a shape of its own in the product's colour, on a dark badge in the
/// corner of its picture, so wish bubbles and icons tell products apart by shape as well as
/// colour (a red tomato and a green watermelon look alike to many colour-blind players).
/// </summary>
public static class ProductMarks
{
    /// <summary>The shapes the renderer draws as "mark-NAME".</summary>
    public static readonly string[] Shapes =
        ["circle", "triangle", "square", "diamond", "star", "plus", "hexagon", "ring", "crescent", "cross", "chevron", "bars", "half"];

    static readonly (ProductType Type, string Shape, string Colour)[] Table =
    [
        (ProductType.Tomato, "circle", "#E53935"),
        (ProductType.Watermelon, "triangle", "#43A047"),
        (ProductType.Milk, "square", "#E3F2FD"),
        (ProductType.Fish, "diamond", "#4FC3F7"),
        (ProductType.Can, "hexagon", "#FF8F00"),
        (ProductType.Tshirt, "plus", "#FF7043"),
        (ProductType.Trousers, "bars", "#5C6BC0"),
        (ProductType.Sneakers, "chevron", "#FFFFFF"),
        (ProductType.Cap, "half", "#EF5350"),
        (ProductType.Suit, "cross", "#9E9E9E"),
        (ProductType.Pineapple, "star", "#FBC02D"),
        (ProductType.Banana, "crescent", "#FFEE58"),
        (ProductType.Coconut, "ring", "#A1887F"),
    ];

    /// <summary>The mark's shape recipe and colour, or null for what is no product (cash, none).</summary>
    public static (string Recipe, Color Colour)? For(ProductType type)
    {
        for (var i = 0; i < Table.Length; i++)
        {
            if (Table[i].Type == type) return ("mark-" + Table[i].Shape, Color.FromHex(Table[i].Colour));
        }
        return null;
    }

    public static ReadOnlySpan<(ProductType Type, string Shape, string Colour)> All => Table;
}
