/*
 * Builds the visuals for ad breaks, notifications and the cash bonus, and wires them to the
 * components that run them. BuildPersistent is called once from the loading scene and makes its
 * own canvas; CashBonus, AdPlate and AdMoneyPile serve a single shop and need its objects to
 * exist. Each builder creates objects, fills the component's fields and leaves showing, hiding and
 * text updates to that component. The small helpers at the end create and place rectangles;
 * AdPlate uses DialogKit instead, to match the upgrades dialog it sits in.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using static Aisles.Game.Prefabs.ModelKit;

/// <summary>
/// What the device services show: the full-window ad break and the notification toast, kept for
/// the whole run, and in each shop the floating cash bonus with its offer popup.
/// </summary>
internal static class ServiceScreens
{
    /// <summary>
    /// Canvases with a lower order are drawn beneath this one, so a new canvas that should stay
    /// under the ad break has to remain below 100.
    /// </summary>
    const int ServicesSortOrder = 100;

    static readonly Color Backdrop = Color.FromHex("#101820F2");
    static readonly Color Panel = Color.FromHex("#FFFFFF");
    static readonly Color Ink = Color.FromHex("#263238");
    static readonly Color Grey = Color.FromHex("#BDBDBD");
    static readonly Color Buy = Color.FromHex("#43A047");
    static readonly Color AdOrange = Color.FromHex("#FB8C00");
    static readonly Color Ticket = Color.FromHex("#FFB300");
    static readonly Color Banknote = Color.FromHex("#66BB6A");

    /// <summary>The ad break and the toast, on a canvas above everything.</summary>
    public static void BuildPersistent()
    {
        // A canvas of its own, apart from the shop's UI root, so the ad break and the toast don't
        // depend on a shop being loaded.
        var canvas = new GameObject("ServicesCanvas");
        canvas.AddComponent<Canvas>().SortOrder = ServicesSortOrder;
        AdBreak(canvas.Transform);
        Toast(canvas.Transform);
    }

    /// <summary>
    /// The screen component sits on the root and gets the panel as a child, so hiding the panel
    /// leaves the component itself active. The backdrop has no inset and covers the whole canvas.
    /// </summary>
    static void AdBreak(Transform canvas)
    {
        var root = new GameObject("AdBreak", canvas);
        var screen = root.AddComponent<AdBreakScreen>();
        var panel = Element(root.Transform, "Panel");
        Stretch(panel, 0f);
        panel.GameObject.AddComponent<Image>().Color = Backdrop;
        screen.panel = panel.GameObject;

        var card = Element(panel.Transform, "Card");
        Centre(card, new Vector2(0f, 120f), new Vector2(1000f, 760f));
        card.GameObject.AddComponent<Image>().Color = Panel;
        var banner = Element(card.Transform, "Banner");
        Centre(banner, new Vector2(0f, 180f), new Vector2(380f, 260f));
        var bannerImage = banner.GameObject.AddComponent<Image>();
        bannerImage.Sprite = Picture("banknote");
        bannerImage.Color = Banknote;
        bannerImage.PreserveAspect = true;
        Label(card.Transform, "Title", new Vector2(0f, -30f), new Vector2(900f, 90f), "adBreak.title", 72f, Ink);
        Label(card.Transform, "Note", new Vector2(0f, -120f), new Vector2(900f, 60f), "adBreak.note", 38f, Color.FromHex("#607D8B"));
        // Created without a key, since the component writes the remaining time itself.
        screen.countdownText = Label(card.Transform, "Countdown", new Vector2(0f, -240f), new Vector2(900f, 90f), "", 64f, Color.FromHex("#E65100"));

        // Skip and close share one position, and the larger close button would cover skip
        // completely, so the two are meant to be shown one at a time.
        screen.skipButton = TextButton(panel.Transform, "button.skip", new Vector2(0f, -420f), new Vector2(360f, 120f), "button.skip", Grey, Ink);
        screen.closeButton = TextButton(panel.Transform, "button.close", new Vector2(0f, -420f), new Vector2(420f, 140f), "button.close", Buy, Color.White);
    }

    /// <summary>
    /// Follows the same split as the ad break: the component on the root, the visible panel below
    /// it. Title and text start empty and are filled for each notification.
    /// </summary>
    static void Toast(Transform canvas)
    {
        var root = new GameObject("NotificationToast", canvas);
        var toast = root.AddComponent<NotificationToast>();
        var panel = Element(root.Transform, "Panel");
        // Low on the screen, clear of the counters, the level bar and the task at the top.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0f);
        // With the pivot on the lower edge, 380 is the gap under the panel, which therefore
        // reaches from 380 to 640 above the bottom of the screen.
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.AnchoredPosition = new Vector2(0f, 380f);
        panel.SizeDelta = new Vector2(1300f, 260f);
        var image = panel.GameObject.AddComponent<Image>();
        image.Sprite = Picture("round-rect");
        image.Color = Panel;
        // The labels ignore the pointer too, so clicks pass through the toast to whatever is under
        // it.
        image.RaycastTarget = false;
        toast.panel = panel.GameObject;
        toast.titleText = Label(panel.Transform, "Title", new Vector2(0f, 60f), new Vector2(1200f, 80f), "", 54f, Ink);
        toast.bodyText = Label(panel.Transform, "Text", new Vector2(0f, -40f), new Vector2(1200f, 130f), "", 36f, Color.FromHex("#455A64"));
    }

    /// <summary>The floating cash bonus, its collecting pile and its popup; the shop shows it at its points.</summary>
    public static void CashBonus(GameManager shop, params Vector3[] points)
    {
        // Call this after the shop's UI root and prefabs are in place: the popup is found through
        // the UiCanvas object and the pile through the prefab list. If either is missing, that
        // field stays unset and the rest of the bonus is still built.
        var prefabs = World.Current.Prefabs;
        var root = Node(null, "CashByAds");
        var bonus = root.AddComponent<CashByAds>();
        var money = Node(root.Transform, "FlyingMoney", new Vector3(0f, 1f, 0f));
        // Each bill is 0.12 thick and 0.14 above the last, which leaves a thin gap, and is turned
        // 12 degrees further so that the stack looks loose.
        for (var i = 0; i < 3; i++)
            Box(money.Transform, "Bill" + i, new Vector3(0f, i * 0.14f, 0f), new Vector3(0.9f, 0.12f, 0.5f), Palette.BanknoteGreen, new Vector3(0f, i * 12f, 0f)).CastsShadow = true;
        Box(money.Transform, "Band", new Vector3(0f, 0.14f, 0f), new Vector3(0.2f, 0.44f, 0.52f), "#FFD54F");
        bonus.flyingMoneyContainer = money;
        var effects = Node(root.Transform, "Effects", new Vector3(0f, 1.2f, 0f));
        // Six sparkles on a circle of radius 0.8, 60 degrees apart, alternating between heights 0
        // and 0.3. Number 1 lands at about (0.4, 0.3, 0.69).
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            Sphere(effects.Transform, "Sparkle" + i, new Vector3(MathF.Cos(a) * 0.8f, 0.3f * (i % 2), MathF.Sin(a) * 0.8f), 0.14f, "#FFF59D");
        }
        bonus.effectsContainer = effects;
        var offer = Node(root.Transform, "BonusMoney");
        offer.Tag = "BonusMoney";
        // A trigger reports contact without blocking movement. At 2 high and centred 1 up, the box
        // stands exactly on the root's ground level.
        var volume = offer.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.6f, 2f, 1.6f);
        volume.Center = new Vector3(0f, 1f, 0f);
        var pile = prefabs.Get("MoneyContainer")?.Instantiate<MoneyContainer>(Vector3.Zero, Quaternion.Identity);
        if (pile != null)
        {
            // Keeps the pile's local pose under the root, so it travels along when the bonus is
            // moved to another point.
            pile.Transform.SetParent(root.Transform, false);
            bonus.adsMoneyContainer = pile;
        }
        var ui = GameObject.Find("UiCanvas")?.GetComponent<UiManager>();
        if (ui != null) bonus.popup = Popup(ui);
        // Hidden only after everything is attached. The points are appended to the shop's list
        // while the bonus reference is replaced, so a second call for the same shop would add its
        // points to the earlier ones.
        root.SetActive(false);
        shop.CashBonus.cashByAds = bonus;
        shop.CashBonus.cashByAdsPoints.AddRange(points);
    }

    /// <summary>The upgrades dialog's money row, its top edge <paramref name="top"/> units below the list's.</summary>
    public static UpgradePlateAd AdPlate(RectTransform list, float top, float height)
    {
        // Stretched to the list's width; the caller gives the top and height so that the row fits
        // among the other upgrade rows.
        var rect = DialogKit.Element(list.Transform, "UpgradePlateAd", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
            new Vector2(0f, -top), new Vector2(0f, height));
        rect.GameObject.AddComponent<Image>().Color = Color.FromHex("#FFF3E0");
        var plate = rect.GameObject.AddComponent<UpgradePlateAd>();
        var icon = DialogKit.Element(rect.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(190f));
        DialogKit.Picture(icon, "banknote", Banknote);
        // TextOn first writes the key itself as plain text; the Localized.Set call after it
        // replaces that with the translation.
        var title = DialogKit.TextOn(DialogKit.Element(rect.Transform, "Title", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(260f, 10f), new Vector2(430f, 90f)),
            "upgrades.freeCash", 56f, DialogKit.TextColor);
        Localized.Set(title, "upgrades.freeCash");
        title.Alignment = TextAnchor.MiddleLeft;
        // The title's pivot is at its bottom and this one's at its top, so the two stand 10 above
        // and 10 below the row's middle line and can change height without colliding.
        var money = DialogKit.TextOn(DialogKit.Element(rect.Transform, "Money", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(260f, -10f), new Vector2(430f, 80f)),
            "", 60f, Color.FromHex("#2E7D32"));
        money.Alignment = TextAnchor.MiddleLeft;
        plate.moneyCountText = money;

        var buy = DialogKit.Element(rect.Transform, "BuyButton", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(380f, 160f));
        buy.GameObject.AddComponent<Image>().Color = Color.White;
        plate.buyButton = buy.GameObject.AddComponent<Button>();
        // The ad face and the ticket face cover the same button, and the plate gets both so that
        // it can show the one that applies.
        plate.adsImage = Face(buy.Transform, "AdFace", "button.watchAd", AdOrange);
        var mark = DialogKit.Element(plate.adsImage.Transform, "AdMark", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(70f));
        DialogKit.Picture(mark, "ad", Color.White);
        // Relies on Face naming its label "Text"; another name there would make this lookup fail.
        // The label is moved 40 to the right to balance the ad mark at the left.
        var words = plate.adsImage.Transform.Find("Text")!.GameObject.GetComponent<RectTransform>()!;
        words.AnchoredPosition = new Vector2(40f, 0f);
        plate.ticketImage = Face(buy.Transform, "TicketFace", "button.oneTicket", Ticket);
        return plate;
    }

    /// <summary>
    /// Fills the button with one look. Its image ignores the pointer, which leaves the hit to the
    /// button's own image behind it.
    /// </summary>
    static GameObject Face(Transform button, string name, string label, Color colour)
    {
        var face = DialogKit.Element(button, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var image = face.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var text = DialogKit.Words(DialogKit.Element(face.Transform, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero), label, 56f, Color.White);
        text.OutlineColor = Color.FromHex("#00000055");
        text.OutlineWidth = 3f;
        return face.GameObject;
    }

    /// <summary>The pile the upgrades dialog's ad reward is laid out in.</summary>
    public static void AdMoneyPile(GameManager shop, Vector3 at) =>
        shop.Floor.adMoneyContainer = World.Current.Prefabs.Get("MoneyContainer")?.Instantiate<MoneyContainer>(at, Quaternion.Identity);

    /// <summary>The popup, among the UI root's offer icons, placed by the root's world-to-screen conversion.</summary>
    static PopupCashByAds Popup(UiManager ui)
    {
        // Goes among the offer icons if the root has that container, otherwise directly under the
        // root.
        var rect = Element(ui.offersIconsContainer?.Transform ?? ui.Transform, "PopupCashByAds");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The pivot is on the lower edge, so the popup stands above the screen point it is placed
        // at instead of covering it.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(600f, 240f);
        var popup = rect.GameObject.AddComponent<PopupCashByAds>();
        popup.rect = rect;
        // The same material object is given to the popup, the button face and both badges, so the
        // popup can treat them as one when it greys them out. A part added later needs it too.
        var grey = new Material("PopupGrayscale", Color.White);
        popup.grayscale = grey;
        var button = Element(rect.Transform, "WatchButton");
        Stretch(button, 0f);
        var face = button.GameObject.AddComponent<Image>();
        face.Sprite = Picture("round-rect");
        face.Color = Buy;
        face.Material = grey;
        popup.watchButton = button.GameObject.AddComponent<Button>();
        popup.buttonsAds = Badge(button.Transform, "AdFace", "badge.ad", AdOrange, grey);
        popup.buttonTickets = Badge(button.Transform, "TicketFace", "badge.oneTicket", Ticket, grey);
        // Moved 90 to the right of the middle to leave the left end of the button to the badge.
        var price = Label(button.Transform, "Price", new Vector2(90f, 0f), new Vector2(400f, 210f), "", 104f, Color.White);
        price.OutlineColor = Color.FromHex("#1B5E20");
        price.OutlineWidth = 4f;
        popup.priceText = price;
        // Starts hidden, and is set so only when its parts are complete.
        rect.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A tag at the button's left end, 24 in from the edge. The ad and ticket badges get the same
    /// place, so only one of them should be active at a time.
    /// </summary>
    static GameObject Badge(Transform parent, string name, string text, Color colour, Material grey)
    {
        var badge = Element(parent, name);
        badge.AnchorMin = badge.AnchorMax = new Vector2(0f, 0.5f);
        badge.Pivot = new Vector2(0f, 0.5f);
        badge.AnchoredPosition = new Vector2(24f, 0f);
        badge.SizeDelta = new Vector2(180f, 170f);
        var image = badge.GameObject.AddComponent<Image>();
        image.Sprite = Picture("round-rect");
        image.Color = colour;
        image.Material = grey;
        image.RaycastTarget = false;
        Label(badge.Transform, "Text", Vector2.Zero, new Vector2(180f, 170f), text, 80f, Color.White);
        return badge.GameObject;
    }

    /// <summary>
    /// The font size follows the height at 45 percent: a button 120 high gets 54, one 140 high gets
    /// 63. The text argument is a key of the string tables, not literal words.
    /// </summary>
    static Button TextButton(Transform parent, string name, Vector2 at, Vector2 size, string text, Color colour, Color ink)
    {
        var rect = Element(parent, name);
        Centre(rect, at, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Picture("round-rect");
        image.Color = colour;
        var button = rect.GameObject.AddComponent<Button>();
        Label(rect.Transform, "Text", Vector2.Zero, size, text, size.Y * 0.45f, ink);
        return button;
    }

    /// <summary>
    /// With a key, the text is bound to the string tables; with empty content it stays unbound, so
    /// a component can write to it freely. Labels ignore the pointer, so a click on a button's
    /// words still reaches the button.
    /// </summary>
    static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string content, float fontSize, Color colour)
    {
        var rect = Element(parent, name);
        Centre(rect, at, size);
        var text = rect.GameObject.AddComponent<Text>();
        if (content.Length > 0) Localized.Set(text, content);
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = colour;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Each call creates a new 128 by 128 texture from the named recipe, even for a recipe used
    /// before, so avoid calling it per frame or per list entry.
    /// </summary>
    static Sprite Picture(string recipe) => Sprite.Of(new Texture("Services" + recipe, 128, 128, new GeneratedSource(recipe)));

    static RectTransform Element(Transform parent, string name) => RectTransform.Of(new GameObject(name, parent));

    /// <summary>
    /// The position is the offset between the two centres, with positive y upwards, so controls
    /// lower on a card have negative values.
    /// </summary>
    static void Centre(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }

    /// <summary>
    /// Follows the parent's size, less the inset on every side: an inset of 10 makes the rectangle
    /// 20 smaller in both directions. Pivot and position are not touched, so this expects a newly
    /// made element.
    /// </summary>
    static void Stretch(RectTransform rect, float inset)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset);
    }
}
