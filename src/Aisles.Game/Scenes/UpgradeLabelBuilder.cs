/*
 * Builds the floating card that offers a shelf upgrade, along with the stars that other upgrade
 * cards can reuse through Star. Build makes the card, its back and three stars, then calls Offer
 * for the money, ad and ticket buttons, and returns the label component holding the references.
 * The offers share one place on the card and start hidden, so whoever shows one must keep the
 * others hidden. Build should run after the manager's icons container is set, or the card goes
 * directly under the manager.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The shelf-upgrade label: a card with three stars over its offer buttons (money, ticket, ad), floating on the icons layer.</summary>
internal static class UpgradeLabelBuilder
{
    static readonly Vector2 Size = new(560f, 330f);
    static readonly Vector2 ButtonSize = new(440f, 150f);

    public static ContainerUpgradeLabel Build(UiManager ui)
    {
        var parent = ui.iconsContainer?.Transform ?? ui.Transform;
        // The pivot is the middle of the bottom edge, so the card stands above the point it is
        // placed at.
        var rect = DialogKit.Element(parent, "ContainerUpgradeLabel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f), Vector2.Zero, Size);
        var label = rect.GameObject.AddComponent<ContainerUpgradeLabel>();
        label.rect = rect;
        label.backColors.Add(Color.FromHex("#FFFFFFE6"));
        label.backColors.Add(Color.FromHex("#E3F2FDE6"));

        var back = DialogKit.Element(rect.Transform, "Back", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var backImage = back.GameObject.AddComponent<Image>();
        backImage.Sprite = Sprite.Of(new Texture("LabelBack", 128, 128, new GeneratedSource("round-rect")));
        // Starts with the first of the two colours, so the list must be filled before this.
        backImage.Color = label.backColors[0];
        // Only the offer takes taps: the shelf's arrow may show through the card.
        backImage.RaycastTarget = false;
        label.backImage = backImage;

        for (var i = 0; i < 3; i++)
        {
            // The offsets come out as -110, 0 and 110; at 100 wide, the stars stand 10 apart
            // around the card's middle. They end 120 below the top, which leaves 35 above the
            // offer button.
            var star = DialogKit.Element(rect.Transform, "Star" + i, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2((i - 1) * 110f, -20f), new Vector2(100f));
            label.stars.Add(Star(star));
        }

        label.buttonBuyMoneyNew = Offer(rect, "BuyMoney", DialogKit.BuyColor, "banknote", Color.FromHex("#C8E6C9"), string.Empty);
        label.buttonBuyAdsNew = Offer(rect, "BuyAds", DialogKit.AdColor, "ad", Color.White, "button.free");
        var tickets = Offer(rect, "BuyTickets", DialogKit.TicketColor, DialogKit.TicketPicture, Color.FromHex("#FFF3E0"), "badge.oneTicket");
        // The label keeps just the inner button here, while the money and ad offers are kept as
        // whole ButtonMoney components.
        label.buttonBuyTickets = tickets.button;
        return label;
    }

    static readonly Color StarLit = Color.FromHex("#FFD54F");
    static readonly Color StarDark = Color.FromHex("#BDBDBD");

    /// <summary>A star of an upgrade card: a lit picture over a dark one, so it can pop as it lights.</summary>
    public static UiStar Star(RectTransform at)
    {
        var star = at.GameObject.AddComponent<UiStar>();
        star.starInactive = Layer(at, "Off", StarDark);
        star.starActive = Layer(at, "On", StarLit);
        // Both layers must be assigned before the star is set to its unlit start.
        star.SetStarActive(false, false);
        return star;
    }

    static GameObject Layer(RectTransform at, string name, Color tint)
    {
        // Stretched over the star's rect, so the dark and lit pictures coincide exactly; the one
        // created later lies on top.
        var rect = DialogKit.Element(at.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        DialogKit.Picture(rect, "star", tint);
        return rect.GameObject;
    }

    static ButtonMoney Offer(RectTransform card, string name, Color colour, string recipe, Color iconTint, string text)
    {
        var rect = DialogKit.Element(card.Transform, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 25f), ButtonSize);
        // One material per offer, shared by its face and icon: a change to it shows on both and
        // leaves the other offers alone.
        var material = new Material(name + "Grayscale", Color.White);
        var face = rect.GameObject.AddComponent<Image>();
        face.Color = colour;
        face.Material = material;
        var iconRect = DialogKit.Element(rect.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f));
        var icon = DialogKit.Picture(iconRect, recipe, iconTint);
        icon.Material = material;
        // The label is the button's width less 130, shifted right by 55. On a 440 button it spans
        // 120 to 430, starting where the icon ends (20 + 100).
        var labelRect = DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(55f, 0f), new Vector2(-130f, 0f));
        var label = DialogKit.Words(labelRect, text, 60f, Color.White);
        label.OutlineColor = DialogKit.ButtonOutline;
        label.OutlineWidth = 3f;
        var helper = rect.GameObject.AddComponent<ButtonHelper>();
        helper.disablableImages.Add(face);
        helper.disablableImages.Add(icon);
        var money = rect.GameObject.AddComponent<ButtonMoney>();
        money.button = rect.GameObject.AddComponent<Button>();
        money.rect = rect;
        money.priceText = label;
        rect.GameObject.SetActive(false);
        return money;
    }
}
