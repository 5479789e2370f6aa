/*
 * Checks the shipped tuning data against the rules the game relies on: the assets load without
 * complaint, the tables fit together in length, and the catalogues cover the product types under
 * consistent names. Settings, ProductsList and BuildableList are read through their shared
 * instances inside a fresh TestWorld. A change to the data that breaks one of these links fails
 * here rather than in a running shop.
 */
namespace Aisles.Tests.Game;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

public class TuningDataTests
{
    /// <summary>
    /// The types sold from a shelf. Cash is left out because its buildable is the cash desk, so
    /// tests that need it add it themselves; a new product type has to be added here to be covered.
    /// </summary>
    static readonly ProductType[] Sellable =
    [
        ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Fish, ProductType.Can,
        ProductType.Tshirt, ProductType.Trousers, ProductType.Sneakers, ProductType.Cap, ProductType.Suit,
        ProductType.Pineapple, ProductType.Banana, ProductType.Coconut,
    ];

    [Theory]
    [InlineData("Data/Settings")]
    [InlineData("Data/SettingsFoodShop")]
    [InlineData("Data/SettingsClothesShop")]
    [InlineData("Data/ProductsList")]
    [InlineData("Data/BuildableList")]
    public void Every_shipped_asset_loads(string path)
    {
        using var t = new TestWorld();
        object? asset = path switch
        {
            "Data/Settings" => Resources.Load<Settings>(path),
            "Data/ProductsList" => Resources.Load<ProductsList>(path),
            "Data/BuildableList" => Resources.Load<BuildableList>(path),
            _ => Resources.Load<SettingsShopSpecific>(path),
        };
        Assert.NotNull(asset);
        // An asset can load and still have reported a problem on the way, so the log must also be
        // free of warnings and anything more severe.
        Assert.DoesNotContain(t.Logs.Lines, l => l.level >= Aisles.Platform.Logging.LogLevel.Warning);
    }

    [Fact]
    public void The_settings_cover_thirty_levels_and_both_shops_tables()
    {
        using var t = new TestWorld();
        var s = Settings.Instance;
        Assert.Equal(180, s.StartMoneyCount);
        Assert.Equal(1, s.StartLevel);
        // Levels start at 1 and index this list directly, so reaching level 30 takes at least 31
        // entries; entry 0 belongs to no level and is skipped in the check for positive values.
        Assert.True(s.LevelStars.Count > 30);
        Assert.All(s.LevelStars.Skip(1), stars => Assert.True(stars > 0));
        Assert.True(s.PlayerBoxesStates.Count >= 5);
        Assert.Equal(0, s.PlayerBoxesStates[0].price);
        foreach (var shop in new[] { ShopScene.ProductsShop, ShopScene.ClothesShop })
        {
            var table = s.ForShop(shop);
            Assert.NotEmpty(table.CashiersData);
            Assert.NotEmpty(table.WorkerStates);
            Assert.Equal(0, table.WorkerStates[0].count);
            // The first state has no workers, so the count in the last state is the number of
            // workers that can be hired, and each needs its own row of upgrade prices. A last
            // count of 4 calls for 4 rows, each with two prices.
            Assert.Equal(table.WorkerStates[^1].count, table.WorkersUpgradePrices.Count);
            Assert.All(table.WorkersUpgradePrices, p => Assert.Equal(2, p.Prices.Length));
        }
        // With no shop opened, the shortcut on Settings gives the food shop's table, and it is the
        // same object, not an equal copy.
        Assert.Same(s.ForShop(ShopScene.ProductsShop).CashiersData, s.CashiersData);
    }

    [Fact]
    public void The_catalogues_hold_one_entry_per_type_named_after_the_shared_prefab_names()
    {
        using var t = new TestWorld();
        var products = ProductsList.Instance;
        foreach (var type in Sellable.Append(ProductType.Cash))
        {
            // A lookup by type could hide a duplicate by returning the first match, so the list
            // itself is counted.
            Assert.Single(products.Products, p => p.type == type);
            var data = products.GetDataByType(type)!;
            Assert.Equal(type, data.Type);
            Assert.Equal("Product" + type, data.template);
            Assert.True(data.CountInBox > 0);
            Assert.True(data.MaxSize.X > 0 && data.MaxSize.Y > 0 && data.MaxSize.Z > 0);
            Assert.True(data.UnitsSize.x > 0 && data.UnitsSize.z > 0);
            Assert.Equal("Icon" + type, data.IconTexture.Name);
            Assert.Same(data.IconTexture, data.IconUiSprite.Texture);
        }
        // A type without an entry gives null rather than an exception, here and in the buildable
        // list below.
        Assert.Null(products.GetDataByType(ProductType.None));

        var buildable = BuildableList.Instance;
        Assert.Equal("CashDesk", buildable.GetDataByProductType(ProductType.Cash)!.buildTemplate);
        foreach (var type in Sellable)
            Assert.Equal("Container" + type, buildable.GetDataByProductType(type)!.buildTemplate);
        Assert.Null(buildable.GetDataByProductType(ProductType.Default));
    }

    [Fact]
    public void Only_the_cash_desk_entry_is_not_a_shelf_and_sizes_scale_to_the_world()
    {
        using var t = new TestWorld();
        Assert.All(BuildableList.Instance.BuildableObjects, e => Assert.Equal(e.ProductType != ProductType.Cash, e.IsProductContainer()));
        // Sizes in the data are scaled by 0.0254, the metres in an inch: 12 becomes 0.3048 and 6
        // becomes 0.1524. The comparison is to five decimal places.
        var data = new ProductData { maxSize = new Vector3(12, 6, 12) };
        var size = data.WorldSize;
        Assert.Equal(0.3048f, size.X, 5);
        Assert.Equal(0.1524f, size.Y, 5);
        Assert.Equal(0.3048f, size.Z, 5);
    }

    [Fact]
    public void A_template_resolves_once_its_prefab_is_registered()
    {
        using var t = new TestWorld();
        var tomato = ProductsList.Instance.GetDataByType(ProductType.Tomato)!;
        // Asked once too early on purpose: the same entry must find the prefab later, so a failed
        // lookup may not be remembered.
        Assert.Null(tomato.Template);
        GameBoot.ProductPrefab(t, ProductType.Tomato);
        Assert.Equal("ProductTomato", tomato.Template!.Name);
    }
}
