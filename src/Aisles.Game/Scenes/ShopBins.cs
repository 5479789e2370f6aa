namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>Where each shop's bin stands: by the side wall near the load zones, where a jammed bag is noticed.</summary>
internal static class ShopBins
{
    const float Interval = 0.15f;
    static readonly Vector3 FoodShopBin = new(-13.4f, 0, 10.5f);
    static readonly Vector3 ClothesShopBin = new(-13.4f, 0, 12f);

    public static void Build(ShopScene shop)
    {
        var prefab = World.Current.Prefabs.Get("Bin");
        if (prefab == null) return;
        var bin = prefab.Instantiate<Shop.Bin>(shop == ShopScene.ClothesShop ? ClothesShopBin : FoodShopBin, Quaternion.Identity);
        bin._interval = Interval;
    }
}
