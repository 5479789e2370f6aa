namespace Aisles.Game.Scenes;

using System.Numerics;
using static ShopZones;

/// <summary>
/// How the clothes shop grows from the level its portal opens at to level 20: T-shirts first,
/// paid from the welcome pile, then trousers, sneakers, caps and suits, each aisle a first stand
/// and a group of three; fitting rooms, checkouts and decoration fill the levels in between.
/// </summary>
internal static class ClothesShopBuildZones
{
    static readonly AisleSteps[] Steps =
    [
        new(120, 10, 300, 10, 5),
        new(250, 10, 700, 11, 5),
        new(450, 11, 1100, 12, 6),
        new(650, 13, 1500, 14, 6),
        new(900, 15, 1900, 16, 7),
    ];

    static readonly (int Price, int Level)[] Rooms = [(300, 10), (900, 14), (1400, 18)];

    static readonly (string Template, Vector3 At, Vector2 Size, int Price, int Level)[] Decorations =
    [
        ("DecorBenches", new Vector3(-13.4f, 0, 2f), new Vector2(1.4f, 4f), 300, 11),
        ("DecorFlowerStand", new Vector3(-13.6f, 0, 8f), new Vector2(1.6f, 3f), 500, 12),
        ("DecorBenches", new Vector3(13.4f, 0, -3f), new Vector2(1.4f, 4f), 650, 13),
        ("DecorFlowerStand", new Vector3(13.6f, 0, 5f), new Vector2(1.6f, 3f), 850, 14),
        ("DecorJuiceBar", new Vector3(12.4f, 0, -17.3f), new Vector2(2.8f, 1.6f), 1000, 16),
        ("DecorMirrors", new Vector3(6.8f, 0, -19.5f), new Vector2(4f, 0.8f), 1200, 17),
        ("DecorHangers", new Vector3(-3.8f, 0, -19.4f), new Vector2(3f, 1f), 1400, 18),
        ("DecorBenches", new Vector3(-13.4f, 0, -3f), new Vector2(1.4f, 4f), 1600, 19),
    ];

    public static void Build()
    {
        var plan = ClothesShopPlan.Layout;
        Locks(plan);
        for (var a = 0; a < plan.Aisles.Length; a++) Aisle(plan, a, Steps[a]);

        Desk("BuildZoneCashDesk2", plan.SecondDesk, 700, 11);
        Desk("BuildZoneCashDesk3", plan.ThirdDesk, 1400, 15);

        for (var i = 0; i < Rooms.Length; i++)
        {
            Decor("BuildZoneDressingRoom" + i, ClothesShopPlan.DressingRooms[i], new Vector2(2.2f, 1.6f), "DressingRoom", Rooms[i].Price, Rooms[i].Level);
        }

        for (var i = 0; i < Decorations.Length; i++)
        {
            var d = Decorations[i];
            Decor("BuildZoneDecor" + i, d.At, d.Size, d.Template, d.Price, d.Level);
        }
    }
}
