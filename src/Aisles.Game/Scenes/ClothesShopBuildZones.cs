namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using static ShopZones;

/// <summary>
/// How the clothes shop grows from the level its portal opens at to level 20: T-shirts first,
/// paid from the welcome pile, then trousers, sneakers, caps and suits, each aisle a first stand
/// and a group of three; fitting rooms, checkouts and decoration fill the levels in between.
/// </summary>
internal static class ClothesShopBuildZones
{
    static readonly (string Template, Vector3 At, Vector2 Size)[] Decorations =
    [
        ("DecorBenches", new Vector3(-13.4f, 0, 2f), new Vector2(1.4f, 4f)),
        ("DecorFlowerStand", new Vector3(-13.6f, 0, 8f), new Vector2(1.6f, 3f)),
        ("DecorBenches", new Vector3(13.4f, 0, -3f), new Vector2(1.4f, 4f)),
        ("DecorFlowerStand", new Vector3(13.6f, 0, 5f), new Vector2(1.6f, 3f)),
        ("DecorJuiceBar", new Vector3(12.4f, 0, -17.3f), new Vector2(2.8f, 1.6f)),
        ("DecorMirrors", new Vector3(6.8f, 0, -19.5f), new Vector2(4f, 0.8f)),
        ("DecorHangers", new Vector3(-3.8f, 0, -19.4f), new Vector2(3f, 1f)),
        ("DecorBenches", new Vector3(-13.4f, 0, -3f), new Vector2(1.4f, 4f)),
    ];

    public static void Build()
    {
        var plan = ClothesShopPlan.Layout;
        var tunings = new Tunings(ShopScene.ClothesShop);
        Locks(plan);
        for (var a = 0; a < plan.Aisles.Length; a++) Aisle(tunings, plan, a);

        Desk(tunings, "BuildZoneCashDesk2", plan.SecondDesk);
        Desk(tunings, "BuildZoneCashDesk3", plan.ThirdDesk);

        for (var i = 0; i < ClothesShopPlan.DressingRooms.Length; i++)
        {
            Decor(tunings, "BuildZoneDressingRoom" + i, ClothesShopPlan.DressingRooms[i], new Vector2(2.2f, 1.6f), "DressingRoom");
        }

        for (var i = 0; i < Decorations.Length; i++)
        {
            var d = Decorations[i];
            Decor(tunings, "BuildZoneDecor" + i, d.At, d.Size, d.Template);
        }
    }
}
