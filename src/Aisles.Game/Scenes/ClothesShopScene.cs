/*
 * Assembles the clothes shop in the current world: controller, pools, loader and interface first,
 * then the room, growth zones, checkout, props and tasks. Sizes and positions come mainly from
 * ClothesShopPlan.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Rendering;

/// <summary>Scene 2: the clothes shop.</summary>
public static class ClothesShopScene
{
    public const string Name = SceneNames.ClothesShop;

    public static void Build()
    {
        var plan = ClothesShopPlan.Layout;
        var shop = ShopParts.Controller<GameManagerClothes>();
        ShopParts.Pools();
        ShopParts.Loader();
        ShopHud.Build();
        ShopPassageUi.Build(UiRoot.Build());
        // Room returns the navigation mesh, which the controller keeps.
        shop.navMesh = ShopParts.Room(plan.Width, plan.Depth, Color.FromHex("#E6ECF2"), Color.FromHex("#D9E2EC"), Color.FromHex("#C5D0DB"));
        ShopCorner.Build(plan);
        ClothesShopBuildZones.Build();
        ShopCheckout.Build(plan, false);

        var prefabs = World.Current.Prefabs;
        prefabs.Get("NextShopPortal")?.Instantiate(ClothesShopPlan.Portal, Quaternion.Identity);
        // If the prefab is missing, the pile is skipped and startMoneyContainer is left null.
        shop.startMoneyContainer = prefabs.Get("MoneyContainer")?.Instantiate<MoneyContainer>(ClothesShopPlan.StartPile, Quaternion.Identity);
        ShopBins.Build(ShopScene.ClothesShop);
        ClothesShopDressingRooms.Build();
        ShopTasks.Build("Data/TasksClothesShop", null);
    }
}
