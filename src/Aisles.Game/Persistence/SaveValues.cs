namespace Aisles.Game.Persistence;

using Aisles.Game.Core;
using Aisles.Platform.Logging;

/// <summary>Reads of saved numbers that cannot be trusted blindly: out-of-range values are mended and said once.</summary>
internal static class SaveValues
{
    public static int AtLeast(string key, int value, int min)
    {
        if (value >= min) return value;
        Log.Warning($"Save: {key} {value} is below {min}, using {min}");
        return min;
    }

    /// <summary>An index into a table of <paramref name="count"/> entries, clamped into it.</summary>
    public static int Index(string key, int value, int count)
    {
        var clamped = Math.Clamp(value, 0, Math.Max(0, count - 1));
        if (clamped != value) Log.Warning($"Save: {key} {value} is outside 0..{Math.Max(0, count - 1)}, using {clamped}");
        return clamped;
    }

    /// <summary>A shop to open; anything but the two shops opens the food shop.</summary>
    public static ShopScene Shop(int value)
    {
        if (value == (int)ShopScene.ProductsShop || value == (int)ShopScene.ClothesShop) return (ShopScene)value;
        Log.Warning($"Save: activeScene {value} is not a shop, using {ShopScene.ProductsShop}");
        return ShopScene.ProductsShop;
    }

    public static DateTime Date(string key, string? text, DateTime fallback)
    {
        if (SaveDate.TryRead(text, out var value)) return value;
        Log.Warning($"Save: {key} \"{text}\" is not a date, using {SaveDate.Write(fallback)}");
        return fallback;
    }
}
