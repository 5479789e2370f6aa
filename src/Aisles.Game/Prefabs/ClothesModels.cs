/*
 * Builds the render models of five garments from simple shapes and hands each back as a
 * GarmentModel. A public method makes a root node, gets the placeholder material from Tint, builds
 * the low, hi and sometimes mid looks beneath the root, then passes them with the list from
 * Colours to the constructor, with null for a look the garment lacks. Look or Part makes the main
 * part of a look, and details are placed relative to that part. A model leaves its builder with
 * only its low look switched on.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The clothes shop's garments. Each has a folded look for piles and boxes, a hanging or
/// displayed look for rails and stands, and for some a look laid out on a table. The main part
/// of every look carries the garment's colour; details in the same placeholder colour are tinted
/// with it, the rest (hangers, soles, collars) keep their own.
/// </summary>
internal static class ClothesModels
{
    const string Hanger = "#8D6E63";
    const string Sole = "#FAFAFA";

    /// <summary>
    /// Order matters in these tables: entry 0 also becomes the placeholder colour through Tint, so
    /// a table needs at least one entry. Their lengths may differ, because Colours sizes its list
    /// from the array.
    /// </summary>
    static readonly string[] TshirtColours = ["#E53935", "#1E88E5", "#FDD835", "#43A047", "#8E24AA", "#FB8C00"];
    static readonly string[] TrousersColours = ["#1565C0", "#455A64", "#6D4C41", "#2E7D32", "#AD1457"];
    static readonly string[] SneakersColours = ["#E53935", "#1E88E5", "#FB8C00", "#8E24AA", "#00897B"];
    static readonly string[] CapColours = ["#E53935", "#1E88E5", "#FDD835", "#43A047", "#263238", "#F06292"];
    static readonly string[] SuitColours = ["#263238", "#5D4037", "#283593", "#546E7A"];

    // The placeholder wears the garment's first colour, so its picture in a customer's bubble is in colour too.
    static Material Tint(string garment, string[] hexes) => Palette.Named("Garment" + garment, hexes[0]);

    /// <summary>
    /// Returns one material per hex, in table order. The index in the name keeps the entries apart
    /// from each other and from the placeholder: a cap gets GarmentCap0 to GarmentCap5, while Tint
    /// uses plain GarmentCap, even though GarmentCap0 has the same hex.
    /// </summary>
    static List<Material> Colours(string garment, string[] hexes)
    {
        var list = new List<Material>(hexes.Length);
        for (var i = 0; i < hexes.Length; i++) list.Add(Palette.Named("Garment" + garment + i, hexes[i]));
        return list;
    }

    /// <summary>
    /// Makes the box that is the main part of a look. The name also decides the starting state:
    /// only the exact string "Low" starts active, so renaming that look would leave it hidden.
    /// </summary>
    static MeshRenderer Look(Transform root, string name, Vector3 position, Vector3 size, Material material)
    {
        var r = Part(root, name, Shape.Box, position, size, material, shadow: true);
        r.GameObject.SetActive(name == "Low");
        return r;
    }

    /// <summary>
    /// Hangs a look from a bar and hook. The top argument is a height in the look's own space,
    /// about half the main part's height: the T-shirt is 0.38 tall and passes 0.19. The bar then
    /// fills top + 0.01 to top + 0.03, and the hook starts where the bar ends.
    /// </summary>
    static void Hook(MeshRenderer look, float top)
    {
        Detail(look, "HangerBar", Shape.Box, new Vector3(0, top + 0.02f, 0), new Vector3(0.34f, 0.02f, 0.02f), Palette.Get(Hanger));
        Detail(look, "HangerHook", Shape.Cylinder, new Vector3(0, top + 0.07f, 0), new Vector3(0.015f, 0.08f, 0.015f), Palette.Get(Palette.MetalDark));
    }

    public static GarmentModel Tshirt()
    {
        var root = Node(null, "Tshirt");
        // The looks go under the transform that Scaled returns, not straight under the root as in
        // the other garments. A look added to root.Transform here would miss the 0.85 factor.
        var t = Scaled(root.Transform, 0.85f);
        var tint = Tint("Tshirt", TshirtColours);
        var low = Look(t, "Low", Vector3.Zero, new Vector3(0.36f, 0.07f, 0.28f), tint);
        Detail(low, "Collar", Shape.Box, new Vector3(0, 0.036f, 0.1f), new Vector3(0.12f, 0.005f, 0.04f), Palette.Get(Palette.White));
        // The drop of 0.025 puts the thin laid-out shirt on the same level as the folded one:
        // 0.025 + 0.02 / 2 and 0.07 / 2 both give a bottom at -0.035. Change the drop if either
        // thickness changes.
        var mid = Look(t, "Mid", new Vector3(0, -0.025f, 0), new Vector3(0.32f, 0.02f, 0.36f), tint);
        Detail(mid, "SleeveLeft", Shape.Box, new Vector3(-0.21f, 0, 0.11f), new Vector3(0.12f, 0.02f, 0.13f), tint);
        Detail(mid, "SleeveRight", Shape.Box, new Vector3(0.21f, 0, 0.11f), new Vector3(0.12f, 0.02f, 0.13f), tint);
        Detail(mid, "Collar", Shape.Box, new Vector3(0, 0.011f, 0.16f), new Vector3(0.12f, 0.004f, 0.04f), Palette.Get(Palette.White));
        var hi = Look(t, "Hi", new Vector3(0, 0.05f, 0), new Vector3(0.32f, 0.38f, 0.03f), tint);
        Detail(hi, "SleeveLeft", Shape.Box, new Vector3(-0.2f, 0.12f, 0), new Vector3(0.1f, 0.13f, 0.03f), tint);
        Detail(hi, "SleeveRight", Shape.Box, new Vector3(0.2f, 0.12f, 0), new Vector3(0.1f, 0.13f, 0.03f), tint);
        Hook(hi, 0.19f);
        return new GarmentModel(root, low, mid, hi, Colours("Tshirt", TshirtColours));
    }

    public static GarmentModel Trousers()
    {
        var root = Node(null, "Trousers");
        var t = root.Transform;
        var tint = Tint("Trousers", TrousersColours);
        var low = Look(t, "Low", Vector3.Zero, new Vector3(0.3f, 0.08f, 0.3f), tint);
        Detail(low, "Fold", Shape.Box, new Vector3(0, 0.041f, -0.08f), new Vector3(0.3f, 0.004f, 0.02f), Palette.Get("#00000022"));
        // The main part is only the hip band, 0.08 tall. Each leg is 0.52 long and centred 0.3
        // below it, so its top lands at -0.04, exactly the band's lower edge.
        var hi = Look(t, "Hi", new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.08f, 0.03f), tint);
        Detail(hi, "LegLeft", Shape.Box, new Vector3(-0.08f, -0.3f, 0), new Vector3(0.13f, 0.52f, 0.03f), tint);
        Detail(hi, "LegRight", Shape.Box, new Vector3(0.08f, -0.3f, 0), new Vector3(0.13f, 0.52f, 0.03f), tint);
        Detail(hi, "Belt", Shape.Box, new Vector3(0, 0.03f, 0), new Vector3(0.31f, 0.02f, 0.035f), Palette.Get(Palette.Shoe));
        Hook(hi, 0.05f);
        return new GarmentModel(root, low, null, hi, Colours("Trousers", TrousersColours));
    }

    /// <summary>Sneakers come folded into a shoebox, which keeps its cardboard colour.</summary>
    public static GarmentModel Sneakers()
    {
        var root = Node(null, "Sneakers");
        var t = root.Transform;
        var tint = Tint("Sneakers", SneakersColours);
        var low = Look(t, "Low", Vector3.Zero, new Vector3(0.34f, 0.14f, 0.22f), Palette.Get("#FF8A65"));
        Detail(low, "Lid", Shape.Box, new Vector3(0, 0.065f, 0), new Vector3(0.35f, 0.03f, 0.23f), Palette.Get("#F4511E"));
        Detail(low, "Tag", Shape.Box, new Vector3(0.1f, 0, -0.111f), new Vector3(0.08f, 0.05f, 0.004f), Palette.Get(Palette.White));
        // The main part is the left shoe alone. Its x of -0.075 is half the 0.15 spacing, so the
        // right shoe lands at +0.075 and the pair is centred on the root.
        var mid = Look(t, "Mid", new Vector3(-0.075f, 0, 0), new Vector3(0.1f, 0.09f, 0.26f), tint);
        Shoe(mid, tint, 0.15f);
        var hi = Look(t, "Hi", new Vector3(-0.075f, 0.04f, 0), new Vector3(0.1f, 0.09f, 0.26f), tint);
        Shoe(hi, tint, 0.15f);
        // The x offset of 0.075 cancels the left shoe's own shift and centres the riser under the
        // pair. Its top is at -0.06 in the shoe's space, just above the soles' underside at
        // -0.065, so no gap shows.
        Detail(hi, "Riser", Shape.Box, new Vector3(0.075f, -0.08f, 0), new Vector3(0.34f, 0.04f, 0.3f), Palette.Get(Palette.Steel));
        return new GarmentModel(root, low, mid, hi, Colours("Sneakers", SneakersColours));
    }

    /// <summary>
    /// Completes a pair around an existing left shoe. The right shoe is made of details of the left
    /// one, because GarmentModel takes a single renderer per look. Offsets are relative to the left
    /// shoe, so the same call serves the table and the riser. One lace strip, centred at half the
    /// spacing, reaches across both shoes.
    /// </summary>
    static void Shoe(MeshRenderer left, Material tint, float spacing)
    {
        Detail(left, "SoleLeft", Shape.Box, new Vector3(0, -0.05f, 0), new Vector3(0.11f, 0.03f, 0.28f), Palette.Get(Sole));
        Detail(left, "ToeLeft", Shape.Sphere, new Vector3(0, -0.01f, 0.1f), new Vector3(0.1f, 0.07f, 0.1f), tint);
        Detail(left, "Right", Shape.Box, new Vector3(spacing, 0, 0), new Vector3(0.1f, 0.09f, 0.26f), tint);
        Detail(left, "SoleRight", Shape.Box, new Vector3(spacing, -0.05f, 0), new Vector3(0.11f, 0.03f, 0.28f), Palette.Get(Sole));
        Detail(left, "ToeRight", Shape.Sphere, new Vector3(spacing, -0.01f, 0.1f), new Vector3(0.1f, 0.07f, 0.1f), tint);
        Detail(left, "Laces", Shape.Box, new Vector3(spacing / 2, 0.046f, 0.02f), new Vector3(spacing + 0.06f, 0.004f, 0.08f), Palette.Get(Palette.White));
    }

    public static GarmentModel Cap()
    {
        var root = Node(null, "Cap");
        var t = root.Transform;
        var tint = Tint("Cap", CapColours);
        // Look only makes boxes, so the cap's round looks call Part directly, with the same shadow
        // setting. They therefore miss Look's switching by name.
        var low = Part(t, "Low", Shape.Sphere, new Vector3(0, -0.02f, 0), new Vector3(0.26f, 0.16f, 0.26f), tint, shadow: true);
        Detail(low, "Visor", Shape.Box, new Vector3(0, -0.03f, 0.16f), new Vector3(0.2f, 0.015f, 0.12f), tint);
        Detail(low, "Button", Shape.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.03f, 0.02f, 0.03f), tint);
        var hi = Part(t, "Hi", Shape.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.26f, 0.16f, 0.26f), tint, shadow: true);
        Detail(hi, "Visor", Shape.Box, new Vector3(0, -0.03f, 0.16f), new Vector3(0.2f, 0.015f, 0.12f), tint);
        Detail(hi, "Stand", Shape.Cylinder, new Vector3(0, -0.12f, 0), new Vector3(0.03f, 0.22f, 0.03f), Palette.Get(Palette.MetalDark));
        Detail(hi, "Foot", Shape.Cylinder, new Vector3(0, -0.23f, 0), new Vector3(0.14f, 0.02f, 0.14f), Palette.Get(Palette.MetalDark));
        // Does by hand what Look does for the other garments; without it both caps would show at
        // once.
        hi.GameObject.SetActive(false);
        return new GarmentModel(root, low, null, hi, Colours("Cap", CapColours));
    }

    public static GarmentModel Suit()
    {
        var root = Node(null, "Suit");
        var t = root.Transform;
        var tint = Tint("Suit", SuitColours);
        var low = Look(t, "Low", Vector3.Zero, new Vector3(0.36f, 0.08f, 0.3f), tint);
        // Shirt and tie are thin layers stacked on the fold, whose top is at 0.04. The shirt
        // reaches 0.0425 and the tie 0.0445, so neither shares a surface with the one below and
        // flickers.
        Detail(low, "Shirt", Shape.Box, new Vector3(0, 0.041f, 0.09f), new Vector3(0.1f, 0.003f, 0.12f), Palette.Get(Palette.White));
        Detail(low, "Tie", Shape.Box, new Vector3(0, 0.043f, 0.07f), new Vector3(0.03f, 0.003f, 0.1f), Palette.Get("#C62828"));
        var hi = Look(t, "Hi", new Vector3(0, 0.02f, 0), new Vector3(0.38f, 0.5f, 0.05f), tint);
        // The hanging suit faces -Z, so here the layers step outwards along that axis: jacket
        // front at -0.025, shirt at -0.028, tie at -0.031.
        Detail(hi, "Shirt", Shape.Box, new Vector3(0, 0.13f, -0.026f), new Vector3(0.1f, 0.22f, 0.004f), Palette.Get(Palette.White));
        Detail(hi, "Tie", Shape.Box, new Vector3(0, 0.1f, -0.029f), new Vector3(0.035f, 0.2f, 0.004f), Palette.Get("#C62828"));
        Detail(hi, "SleeveLeft", Shape.Box, new Vector3(-0.22f, 0, 0), new Vector3(0.07f, 0.46f, 0.05f), tint);
        Detail(hi, "SleeveRight", Shape.Box, new Vector3(0.22f, 0, 0), new Vector3(0.07f, 0.46f, 0.05f), tint);
        Hook(hi, 0.25f);
        return new GarmentModel(root, low, null, hi, Colours("Suit", SuitColours));
    }
}
