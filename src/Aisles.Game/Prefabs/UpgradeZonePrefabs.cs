/*
 * Builds the upgrade corner in code and returns its UpgradeZone component. Zone makes the root
 * with its trigger, lays the floor marking, then calls Sign, which hangs the icon node above and
 * wires one offer each for cashier, worker, player and ad. Offer makes the layers common to all
 * four; the ad offer then gets two badges, so it must exist before they are attached. No state is
 * kept between calls.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Progression;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>The upgrade corner: a violet square on the floor with an arrow, and the offer sign floating over it.</summary>
public static class UpgradeZonePrefabs
{
    const float Size = 2.2f;
    const float Lift = 0.02f;
    const float SignHeight = 2.6f;
    /// <summary>
    /// Keep this to six digits, since the fill appends two more to the string.
    /// </summary>
    const string Violet = "#7E57C2";

    public static UpgradeZone Zone(string name, Vector3 position)
    {
        var root = Node(null, name, position);
        root.Tag = UpgradeZone.ZoneTag;
        var zone = root.AddComponent<UpgradeZone>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // One unit high and centred at 0.5, so the trigger reaches from the root's level up to 1,
        // over the same square as the fill.
        trigger.Size = new Vector3(Size, 1f, Size);
        trigger.Center = new Vector3(0, 0.5f, 0);

        var t = root.Transform;
        Part(t, "Fill", Shape.Plane, new Vector3(0, Lift, 0), new Vector3(Size, 1, Size), Palette.Get(Violet + "55"));
        // Edges 0 and 1 run along x at z = -1.1 and 1.1; edges 2 and 3 run along z at x = -1.1 and
        // 1.1. The extra 0.1 of length is one edge width, so the strips close the corners.
        for (var i = 0; i < 4; i++)
        {
            var side = i < 2;
            var offset = i % 2 == 0 ? -1f : 1f;
            var at = side ? new Vector3(0, Lift + 0.005f, offset * Size / 2) : new Vector3(offset * Size / 2, Lift + 0.005f, 0);
            Part(t, "Edge" + i, Shape.Box, at, side ? new Vector3(Size + 0.1f, 0.01f, 0.1f) : new Vector3(0.1f, 0.01f, Size + 0.1f), Violet);
        }
        // Fill, edges and arrow are placed at 0.02, 0.025 and 0.03, because planes at one height
        // would flicker.
        var arrow = Part(t, "Arrow", Shape.Plane, new Vector3(0, Lift + 0.01f, 0), new Vector3(1.2f, 1, 1.2f), Palette.Named("UpgradeZoneArrow", "#FFFFFF"));
        arrow.Material.MainTexture = new Texture("UpgradeZoneArrow", 128, 128, new GeneratedSource("arrow"));

        Sign(t);
        return zone;
    }

    static void Sign(Transform parent)
    {
        var node = Node(parent, "UpgradeZoneIcon", new Vector3(0, SignHeight, 0));
        var icon = node.AddComponent<UpgradeZoneIcon>();
        icon.cashierIcon = Offer<UpgradeZoneIconSingle>(node.Transform, "CashierIcon", "circle", "#42A5F5");
        icon.workerIcon = Offer<UpgradeZoneIconSingle>(node.Transform, "WorkerIcon", "person", "#66BB6A");
        icon.playerIcon = Offer<UpgradeZoneIconSingle>(node.Transform, "PlayerIcon", "round-rect", "#A1887F");
        var ad = Offer<UpgradeZoneIconAd>(node.Transform, "AdIcon", "banknote", "#FFFFFF");
        ad.ticketIcon = Badge(ad.Transform, "Ticket", "ticket", "#FFB300");
        ad.adIcon = Badge(ad.Transform, "Ad", "arrow", "#FB8C00");
        icon.adIcon = ad;
    }

    // The corner mark of the money offer: what pays for it.
    static GameObject Badge(Transform parent, string name, string recipe, string tint)
    {
        var badge = Node(parent, name, new Vector3(0.42f, 0.42f, -0.06f)).AddComponent<SpriteRenderer>();
        badge.Sprite = Sprite.Of(new Texture("UpgradeSign" + recipe, 128, 128, new GeneratedSource(recipe)));
        badge.Color = Color.FromHex(tint);
        badge.Size = new Vector2(0.45f);
        badge.Billboard = true;
        return badge.GameObject;
    }

    /// <summary>
    /// The constraint lets the ad offer's own icon type share this body. Picture, price and the
    /// ad's badges sit at z -0.02, -0.04 and -0.06, so each kind of layer has its own depth in
    /// front of the disc.
    /// </summary>
    static T Offer<T>(Transform parent, string name, string recipe, string tint) where T : UpgradeZoneIconSingle, new()
    {
        var node = Node(parent, name);
        var single = node.AddComponent<T>();
        var back = Node(node.Transform, "Back", Vector3.Zero).AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("UpgradeSignBack", 128, 128, new GeneratedSource("circle")));
        back.Size = new Vector2(1.3f);
        back.Billboard = true;
        var picture = Node(node.Transform, "Picture", new Vector3(0, 0.12f, -0.02f)).AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Of(new Texture("UpgradeSign" + recipe, 128, 128, new GeneratedSource(recipe)));
        picture.Color = Color.FromHex(tint);
        picture.Size = new Vector2(0.6f);
        picture.Billboard = true;
        var price = Node(node.Transform, "Price", new Vector3(0, -0.35f, -0.04f)).AddComponent<TextMesh>();
        price.FontSize = 0.32f;
        price.Color = Color.White;
        price.Outline = Color.FromHex("#1B5E20");
        price.Billboard = true;
        single.priceText = price;
        var hit = node.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        // Half the disc's 1.3, so the collider matches the round back.
        hit.Radius = 0.65f;
        return single;
    }
}
