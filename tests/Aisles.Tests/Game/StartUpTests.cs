/*
 * Boots the game from an empty or prepared store and checks which shop opens, with what values,
 * and when saving begins. GameBoot.Boot goes all the way to a loaded shop, while the tests about
 * the way there call Register, load a scene by its index and step frames themselves. Stored values
 * have to be set before the boot, which reads them to choose the shop.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Services;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Platform.Rendering;
using Aisles.Platform.Tweening;
using Aisles.Tests.Support;

public class StartUpTests
{
    [Fact]
    public void A_first_start_opens_the_food_shop_with_the_new_game_values_and_no_offline_offer()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        // Gives the loading batches and the offline check time to reach the log, which is examined
        // further down.
        t.Run(5f);

        var global = World.Current.Services.Get<GlobalManager>();
        Assert.IsType<GameManagerProducts>(shop);
        Assert.Equal((int)ShopScene.ProductsShop, t.World.Scenes.ActiveSceneIndex);
        Assert.Equal(FoodShopScene.Name, t.World.Scenes.ActiveSceneName);
        // The tuples are money, tickets, level and stars. The global manager and the shop are
        // checked apart because each exposes its own values and they have to agree.
        Assert.Equal((180, 0, 1, 0), (global.MoneyCount, global.TicketsCount, global.CurrentLevel, global.StarsCount));
        Assert.Equal((180, 0, 1, 0), (shop.MoneyCount, shop.TicketsCount, shop.CurrentLevel, shop.StarsCount));
        Assert.True(World.Current.Services.Get<SaveDataManager>().IsFirstSession);
        // A new player hears the game and feels it.
        Assert.True(global.IsMusicEnabled && global.IsVibroEnabled);
        Assert.True(World.Current.Services.Get<SaveDataManager>().IsSavesEnabled);
        Assert.Equal(new[] { ProductType.Tomato, ProductType.Watermelon, ProductType.Fish, ProductType.Milk, ProductType.Can },
            shop.CurrentShopProductTypes);
        Assert.Equal(60, t.World.Screen.TargetFrameRate);
        Assert.Equal("MainCamera", Camera.Main!.Tag);
        Assert.True(t.World.Scenes.IsKept(global.GameObject));
        Assert.True(t.World.Scenes.IsKept(World.Current.Services.Get<Tovimar>().GameObject));
        // The service stand-ins start with the keys of the data folder.
        Assert.NotEmpty(World.Current.Services.Get<Tovimar>().sdkKey);
        Assert.Equal(ServiceKeys.Instance.sdkKey, World.Current.Services.Get<Tovimar>().sdkKey);

        var lines = t.Logs.Messages;
        var order = new[] { "load", "Loading 1", "Loading 2", "Loading 3", "CheckOfflineEarning: Start" }
            .Select(l => lines.IndexOf(l)).ToArray();
        // Has to come along with the order check: IndexOf gives -1 for a missing line, and
        // positions such as -1, 4, 9, 12, 20 are still in rising order, so a missing first line
        // would pass there.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        // The text ends with a minus sign, so it matches only a negative number of minutes.
        Assert.Contains(lines, l => l.StartsWith("CheckOfflineEarning Exit: totalMinutes -", StringComparison.Ordinal));
        Assert.DoesNotContain("Show Dialog", lines);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    [Fact]
    public void Saving_stays_off_until_the_shop_has_loaded()
    {
        using var t = new TestWorld();
        GameBoot.Register(t);
        t.World.Scenes.LoadSceneNow(0);
        t.Step();
        // The pause is what asks for a save here. The same call is made again after the shop has
        // loaded, so the only difference between no key and a full save is the loading.
        t.World.SendPause(true);
        Assert.False(t.Store.HasKey(SaveKeys.SavesVer));

        GameBoot.StepUntilShopLoaded(t);
        t.World.SendPause(true);
        Assert.Equal(3, t.Store.GetInt(SaveKeys.SavesVer));
        Assert.True(t.Store.HasKey(SaveKeys.ProductsShopData));
    }

    [Fact]
    public void A_shop_opened_without_the_loading_scene_goes_back_through_it()
    {
        using var t = new TestWorld();
        GameBoot.Register(t);
        t.World.Scenes.LoadSceneNow((int)ShopScene.ProductsShop);
        // Find gives null for a service that is not there, which shows that the shop scene was
        // opened without the global manager.
        Assert.Null(World.Current.Services.Find<GlobalManager>());
        t.Step();
        Assert.Equal((int)ShopScene.LoadingScene, t.World.Scenes.ActiveSceneIndex);

        var shop = GameBoot.StepUntilShopLoaded(t);
        Assert.Equal((int)ShopScene.ProductsShop, t.World.Scenes.ActiveSceneIndex);
        Assert.Same(shop, World.Current.Services.Get<GlobalManager>().GameMgr);
        Assert.Equal(2, t.Logs.Messages.Count(l => l == "load"));
    }

    [Fact]
    public void A_saved_clothes_shop_is_the_one_that_opens()
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
        // Without a built portal the saved scene is not honoured and the food shop opens, as the
        // theory below shows.
        GameBoot.SeedPortal(t.Store);
        t.Store.SetInt(SaveKeys.CurrentLevel, 10);
        var shop = GameBoot.Boot(t);

        Assert.IsType<GameManagerClothes>(shop);
        Assert.Equal(ClothesShopScene.Name, t.World.Scenes.ActiveSceneName);
        Assert.Equal(new[] { ProductType.Tshirt, ProductType.Cap, ProductType.Suit, ProductType.Sneakers, ProductType.Trousers },
            shop.CurrentShopProductTypes);
        Assert.False(World.Current.Services.Get<SaveDataManager>().IsFirstSession);
    }

    /// <summary>
    /// The text of each case picks what is seeded. The first one matches none of the conditions in
    /// the body, so the store names the clothes shop but holds no shop record at all. A clothes
    /// shop record counts as enough even though no portal is seeded.
    /// </summary>
    [Theory]
    [InlineData("no food shop record", ShopScene.ProductsShop)]
    [InlineData("portal for sale", ShopScene.ProductsShop)]
    [InlineData("other zones only", ShopScene.ProductsShop)]
    [InlineData("portal built", ShopScene.ClothesShop)]
    [InlineData("clothes shop record", ShopScene.ClothesShop)]
    public void A_save_naming_the_clothes_shop_opens_it_only_once_its_portal_stands(string saved, ShopScene opens)
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
        t.Store.SetInt(SaveKeys.CurrentLevel, 10);
        if (saved == "portal for sale") GameBoot.SeedPortal(t.Store, built: false);
        if (saved == "portal built") GameBoot.SeedPortal(t.Store);
        if (saved == "other zones only") GameBoot.SeedPortal(t.Store, zone: "BuildZoneTomato");
        if (saved == "clothes shop record") t.Store.SetString(SaveKeys.ClothesShopData, "{}");
        GameBoot.Boot(t);

        Assert.Equal((int)opens, t.World.Scenes.ActiveSceneIndex);
        Assert.Equal(opens, World.Current.Services.Get<GlobalManager>().ActiveScene);
        // The log must hold the message exactly when the food shop opens in place of the saved
        // one, so a silent fallback fails, and so does a warning given for nothing.
        Assert.Equal(opens == ShopScene.ProductsShop, t.Logs.Messages.Any(m => m.Contains("portal is not built")));
    }

    [Fact]
    public void Switching_shops_stops_every_running_tween_where_it_is()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        var kept = new Aisles.Platform.Scene.GameObject("kept");
        // The object has to outlive the change of scene, or there would be no position left to
        // compare.
        t.World.Scenes.DontDestroyOnLoad(kept);
        kept.Transform.DoMove(new System.Numerics.Vector3(10, 0, 0), 2f);
        t.Run(0.5f);

        World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ClothesShop);
        // Read straight after the call and before any further frame, so it is the place where the
        // tween was stopped.
        var x = kept.Transform.Position.X;
        GameBoot.StepUntilShopLoaded(t);
        // The clothes shop starts tweens of its own; the kept object's must stay stopped.
        t.Run(0.5f);

        Assert.Equal(x, kept.Transform.Position.X);
        // Keeps the equality above from passing for nothing. Half a second into a move of 10 units
        // over 2 seconds, the object has left 0 but is not near 10, so a tween that never started
        // or had already ended would be noticed.
        Assert.InRange(x, 0.1f, 9f);
        Assert.Equal(ShopScene.ClothesShop, World.Current.Services.Get<GlobalManager>().ActiveScene);
    }
}
