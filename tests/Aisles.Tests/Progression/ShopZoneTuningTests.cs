/*
 * Removes one zone's entry from a shop's settings and expects building that shop's zones to throw.
 * The cases cover both shops and several kinds of zone, and the message must name the zone and the
 * settings file so that the gap can be found.
 */
namespace Aisles.Tests.Progression;

using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Scenes;
using Aisles.Tests.Support;

/// <summary>Zone prices come from the shops' settings files; a zone missing there must not open for free.</summary>
public class ShopZoneTuningTests
{
    [Theory]
    [InlineData(ShopScene.ProductsShop, "BuildZoneWatermelon0", "Data/SettingsFoodShop")]
    [InlineData(ShopScene.ProductsShop, "BuildZoneMilkAisle", "Data/SettingsFoodShop")]
    [InlineData(ShopScene.ProductsShop, "BuildZoneClothesShop", "Data/SettingsFoodShop")]
    [InlineData(ShopScene.ClothesShop, "BuildZoneCashDesk3", "Data/SettingsClothesShop")]
    [InlineData(ShopScene.ClothesShop, "BuildZoneDecor7", "Data/SettingsClothesShop")]
    public void A_zone_with_no_entry_in_the_settings_file_stops_the_build_naming_zone_and_file(ShopScene shop, string zone, string file)
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        // Exactly one entry must go. Zero would mean a misspelt name in the case data, and more
        // than one a duplicate in the settings.
        Assert.Equal(1, Settings.Instance.ForShop(shop).buildZones.RemoveAll(z => z.name == zone));
        Action build = shop == ShopScene.ProductsShop ? FoodShopBuildZones.Build : ClothesShopBuildZones.Build;

        var error = Assert.Throws<InvalidDataException>(build);
        // The quotes keep a longer zone name that merely contains this one from matching.
        Assert.Contains($"\"{zone}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
    }
}
