/*
 * Builds the dialog for going to the other shop and the small popup for a locked door, both under
 * the given UiManager. Build makes the dialog first and keeps no reference to it, then returns the
 * popup, because the caller has to pass that on to the door. Both are put together from DialogKit
 * pieces, and the finished parts are assigned to the fields of DialogChangeShop and
 * PopupUnlockDoor, which hold the behaviour.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The screens of the ways between and out of the shops: the change-shop dialog and the popup over the locked door.</summary>
internal static class ShopPassageUi
{
    const float ViewSize = 320f;
    static readonly Vector2 PopupSize = new(300f, 130f);

    /// <summary>The change-shop dialog and the door's unlock popup, which the shop gives its locked door.</summary>
    public static PopupUnlockDoor Build(UiManager ui)
    {
        ChangeShop(ui);
        return DoorPopup(ui);
    }

    /// <summary>
    /// The content row is 320 + 40 = 360 high, which leaves 20 units above and below the pictures.
    /// The clothes picture goes into the field called fashionShopView.
    /// </summary>
    static void ChangeShop(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogChangeShop>(ui, "DialogChangeShop", "changeShop.title", DialogKit.SmallSize);
        var views = kit.Content("Views", ViewSize + 40f);
        kit.Dialog.fashionShopView = View(views, "ClothesShopView", ShopSigns.Clothes);
        kit.Dialog.foodShopView = View(views, "FoodShopView", ShopSigns.Food);
        kit.Body("changeShop.body", 44f);
        kit.Dialog.btnChange = kit.ActionButton("button.go", DialogKit.BuyColor, "ChangeButton");
    }

    /// <summary>
    /// Each view is centred in the same parent at the same size, so the two cover each other and
    /// only one should be active at a time. The object is returned, not the image, so that it can
    /// be switched as a whole.
    /// </summary>
    static GameObject View(RectTransform parent, string name, Texture picture)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(ViewSize));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Of(picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>A round-cornered button: a ticket when the player has one, else the ad sign, with "button.open".</summary>
    static PopupUnlockDoor DoorPopup(UiManager ui)
    {
        // Without an icons container the popup hangs directly under the manager, so it is still
        // created.
        var parent = ui.iconsContainer?.Transform ?? ui.Transform;
        // Anchored to the parent's bottom-left corner with the pivot at the popup's bottom middle,
        // so a position set later is the point the popup stands on.
        var rect = DialogKit.Element(parent, "PopupUnlockDoor", Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, PopupSize);
        var face = rect.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.Of(new Texture("PopupDoorFace", 128, 128, new GeneratedSource("round-rect")));
        face.Color = DialogKit.AdColor;
        var button = rect.GameObject.AddComponent<Button>();
        // Both faces are created in the same place at the left; PopupUnlockDoor gets the two
        // objects so that it can show one and hide the other.
        var ticket = Face(rect, "Ticket", DialogKit.TicketPicture, DialogKit.TicketColor);
        var ad = Face(rect, "Ad", "ad", Color.White);
        // Covers the right 65% of the button, from 105 to 300 units, beside the icon.
        var label = DialogKit.Element(rect.Transform, "Label", new Vector2(0.35f, 0f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var text = DialogKit.Words(label, "button.open", 50f, Color.White);
        text.OutlineColor = DialogKit.ButtonOutline;
        text.OutlineWidth = 3f;
        var popup = rect.GameObject.AddComponent<PopupUnlockDoor>();
        popup.button = button;
        popup.ticketFace = ticket;
        popup.adFace = ad;
        // Handed over hidden, once its references are set; it has to be activated before it can be
        // seen or pressed.
        rect.GameObject.SetActive(false);
        return popup;
    }

    static GameObject Face(RectTransform parent, string name, string recipe, Color tint)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f),
            new Vector2(90f));
        DialogKit.Picture(rect, recipe, tint);
        return rect.GameObject;
    }
}
