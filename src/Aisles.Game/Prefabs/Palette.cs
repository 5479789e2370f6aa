/*
 * Hands out materials keyed by colour, so parts that ask for the same colour string get the same
 * Material object. Get keys by the hex text alone, while Named adds a name in front to keep a
 * surface apart from the plain colour. Both fill one dictionary that belongs to the current world,
 * creating a material on its first request and returning that one afterwards. The constants are
 * plain hex strings, turned into materials only when passed to one of these methods.
 */
namespace Aisles.Game.Prefabs;

using Aisles.Platform;
using Aisles.Platform.Rendering;

/// <summary>Shared materials by colour, so a shop full of tomatoes shares one red.</summary>
internal static class Palette
{
    // Each world has its own, since later code recolours some of them.
    sealed class Materials
    {
        /// <summary>
        /// Ordinal comparison makes keys case-sensitive: the same colour written in lower and upper
        /// case gives two materials.
        /// </summary>
        public readonly Dictionary<string, Material> ByKey = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// Looked up through World.Current on every call and not kept in a static field, so a material
    /// made for one world is not handed out in the next.
    /// </summary>
    static Dictionary<string, Material> Cache => World.Current.Services.GetOrAdd<Materials>().ByKey;

    /// <summary>
    /// The result is shared, so changing it changes every part that holds it. Use Named for a
    /// surface that is to be changed on its own.
    /// </summary>
    public static Material Get(string hex)
    {
        var cache = Cache;
        if (!cache.TryGetValue(hex, out var m))
        {
            m = new Material(hex, Color.FromHex(hex));
            cache[hex] = m;
        }
        return m;
    }

    /// <summary>A material of its own name, for surfaces that later code recolours or animates.</summary>
    public static Material Named(string name, string hex)
    {
        // "DoorPadlock" with "#FFFFFF" is stored as "DoorPadlock#FFFFFF", apart from the "#FFFFFF"
        // entry that Get uses. Callers that pass the same name and colour still share one
        // material, and the same name with another colour gives a second.
        var key = name + hex;
        var cache = Cache;
        if (!cache.TryGetValue(key, out var m))
        {
            m = new Material(name, Color.FromHex(hex));
            cache[key] = m;
        }
        return m;
    }

    // Characters
    public const string Skin = "#F2C29B";
    public const string SkinDark = "#B9825A";
    public const string SkinLight = "#FAD9BD";
    public const string Eye = "#3E2723";
    public const string Hair = "#5D4037";
    public const string AvatarShirt = "#00ACC1";
    public const string AvatarCap = "#FFC107";
    public const string AvatarTrousers = "#37474F";
    public const string WorkerShirt = "#7E57C2";
    public const string WorkerCap = "#512DA8";
    public const string Shoe = "#4E342E";

    // Wood, cardboard, metal, glass
    public const string Wood = "#C8935A";
    public const string WoodDark = "#9C6B3C";
    public const string WoodLight = "#E0B57F";
    public const string Cardboard = "#D2A46C";
    public const string CardboardDark = "#B0814B";
    public const string Metal = "#B0BEC5";
    public const string MetalDark = "#78909C";
    public const string Steel = "#ECEFF1";
    // Thin enough to show what stands behind it.
    public const string Glass = "#B3E5FC55";
    public const string FridgeBody = "#F5F5F5";
    public const string FridgeTrim = "#1E88E5";
    public const string Ice = "#E1F5FE";
    public const string Rubber = "#455A64";

    // Food
    public const string Tomato = "#E53935";
    public const string Stalk = "#43A047";
    /// <summary>
    /// Equal in value to Stalk, so Get returns one material for both; the cache sees the string,
    /// not the constant's name.
    /// </summary>
    public const string Watermelon = "#43A047";
    public const string WatermelonStripe = "#2E7D32";
    public const string WatermelonInside = "#C62828";
    public const string WatermelonRind = "#F1F8E9";
    public const string MilkWhite = "#FFFFFF";
    public const string MilkBlue = "#1E88E5";
    public const string Fish = "#90A4AE";
    public const string FishBelly = "#CFD8DC";
    public const string FishFin = "#78909C";
    public const string Can = "#B0BEC5";
    public const string CanBand = "#FB8C00";
    public const string CanTop = "#CFD8DC";
    public const string Pineapple = "#F9A825";
    public const string PineappleLeaf = "#558B2F";
    public const string Banana = "#FDD835";
    public const string BananaTip = "#6D4C41";
    public const string Coconut = "#795548";
    public const string CoconutHair = "#5D4037";
    public const string BanknoteGreen = "#66BB6A";
    public const string BanknoteBorder = "#2E7D32";

    // Zones
    public const string LoadZone = "#FFC107";
    /// <summary>
    /// The same string as MilkWhite, and so the same shared material.
    /// </summary>
    public const string White = "#FFFFFF";
}
