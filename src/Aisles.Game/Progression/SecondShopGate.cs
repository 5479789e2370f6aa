namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

/// <summary>
/// Which shop a saved game opens in. The clothes shop is reached through the food shop's portal:
/// a save that names it opens it only once that portal stands or the clothes shop has a record of
/// its own; otherwise the player would stand in a shop they never unlocked.
/// </summary>
public static class SecondShopGate
{
    /// <summary>The food shop's zone that builds the portal to the clothes shop.</summary>
    public const string PortalZoneName = "BuildZoneClothesShop";

    public static ShopScene SceneToOpen(ShopScene saved, IPreferenceStore store)
    {
        if (saved != ShopScene.ClothesShop || store.HasKey(SaveKeys.ClothesShopData) || IsPortalBuilt(store)) return saved;
        Log.Warning("Save: the clothes shop is named but its portal is not built; the food shop opens");
        return ShopScene.ProductsShop;
    }

    /// <summary>Whether the saved food shop has paid for its portal.</summary>
    public static bool IsPortalBuilt(IPreferenceStore store)
    {
        var text = SaveReader.Text(store, SaveKeys.ProductsShopData);
        var zonesRecord = new BuildZonesRecord(null, false);
        if (text == null || !ShopRecord.TryParse(text, [zonesRecord], out _, out _)) return false;
        var zones = zonesRecord.Records;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].name == PortalZoneName) return !zones[i].isActive;
        return false;
    }
}
