/*
 * Holds the materials that the showcase's builders hand to their parts. The field initialisers
 * make a fresh set for each instance, so a build creates one palette and passes it down. Parts
 * given the same field then share one material object, and changing that object changes them
 * together. Two helpers set extra shader properties on the floor and checkout ring materials as
 * the fields are initialised.
 */
namespace Aisles.Desktop.Showcase;

using Aisles.Platform.Rendering;

/// <summary>The showcase's shared materials, one set per build so the batches group by them.</summary>
public sealed class ShowcasePalette
{
    public readonly Material Floor = Tiled(new Material("Floor", Color.FromHex("#EDE6DA")));
    public readonly Material Border = new("Border", Color.FromHex("#D8CCBB"));
    public readonly Material Wall = new("Wall", Color.FromHex("#F6F1EA"));
    public readonly Material Trim = new("Trim", Color.FromHex("#C9B9A6"));
    public readonly Material Wood = new("Wood", Color.FromHex("#B08968"));
    public readonly Material WoodDark = new("Wood Dark", Color.FromHex("#8D6E63"));
    public readonly Material Tomato = new("Tomato", Color.FromHex("#E53935"));
    public readonly Material Stalk = new("Stalk", Color.FromHex("#43A047"));
    public readonly Material Fridge = new("Fridge", Color.FromHex("#ECEFF1"));
    public readonly Material FridgeShelf = new("Fridge Shelf", Color.FromHex("#CFD8DC"));
    /// <summary>
    /// An alpha of 0.28 lets the cartons behind the fridge's glass show through.
    /// </summary>
    public readonly Material Glass = new("Glass", Color.FromHex("#B3E5FC").WithAlpha(0.28f));
    public readonly Material Milk = new("Milk", Color.FromHex("#FFFFFF"));
    public readonly Material MilkCap = new("Milk Cap", Color.FromHex("#1E88E5"));
    public readonly Material Can = new("Can", Color.FromHex("#B0BEC5"));
    /// <summary>
    /// CanRing picks from this array by index modulo its length, so bands can be added or removed
    /// as long as one remains; an empty array would divide by zero. Red and green repeat the tomato
    /// and stalk colours in separate objects, so recolouring a band leaves the tomatoes alone.
    /// </summary>
    public readonly Material[] CanBands =
    [
        new("Band Red", Color.FromHex("#E53935")),
        new("Band Orange", Color.FromHex("#FB8C00")),
        new("Band Green", Color.FromHex("#43A047")),
    ];
    public readonly Material Stand = new("Stand", Color.FromHex("#FFB74D"));
    public readonly Material Desk = new("Desk", Color.FromHex("#90A4AE"));
    public readonly Material DeskTop = new("Desk Top", Color.FromHex("#ECEFF1"));
    public readonly Material Banknote = new("Banknote", Color.FromHex("#66BB6A"));
    public readonly Material Checkout = ProgressMaterial(Color.FromHex("#42A5F5"));
    public readonly Material Eye = new("Eye", Color.FromHex("#37474F"));
    public readonly Material[] Skin =
    [
        new("Skin Light", Color.FromHex("#FFD7B0")),
        new("Skin Mid", Color.FromHex("#E8B48A")),
        new("Skin Tan", Color.FromHex("#C98E63")),
    ];
    public readonly Material[] Shirts =
    [
        new("Uniform", Color.FromHex("#1E88E5")),
        new("Shirt Red", Color.FromHex("#EF5350")),
        new("Shirt Purple", Color.FromHex("#AB47BC")),
        new("Shirt Orange", Color.FromHex("#FFA726")),
        new("Shirt Teal", Color.FromHex("#26A69A")),
        new("Shirt Yellow", Color.FromHex("#FFCA28")),
    ];
    public readonly Material[] Trousers =
    [
        new("Trousers Navy", Color.FromHex("#3F51B5")),
        new("Trousers Grey", Color.FromHex("#607D8B")),
        new("Trousers Brown", Color.FromHex("#795548")),
    ];

    /// <summary>
    /// Changes the material it is given and returns that same object, which lets a field
    /// initialiser wrap it inline.
    /// </summary>
    static Material Tiled(Material m)
    {
        m.SetFloat(MaterialProperties.Tiling, 1f);
        m.SetColor(MaterialProperties.TileColor, Color.FromHex("#E3DACB"));
        return m;
    }

    /// <summary>
    /// Gives the arc a starting value, before ShowcaseRingFill's first update begins to drive the
    /// fill.
    /// </summary>
    static Material ProgressMaterial(Color color)
    {
        var m = new Material("Ring", color);
        m.SetFloat(MaterialProperties.Arc, 0f);
        return m;
    }
}
