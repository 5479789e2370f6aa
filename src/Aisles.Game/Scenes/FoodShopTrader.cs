/*
 * Sets up the travelling trader: the stall in the world, a template for his event icon and three
 * dialogs. Build places the stall first and gives up with null if it has no TraderManager; the
 * icon template is assigned next, and the dialogs follow only when there is a UI root. The end of
 * a trader visit is then linked to the notifications dialog through the shop's events. The
 * remaining methods create widgets and store them in the fields of the dialogs and the icon.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Trader;
using Aisles.Game.Ui;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The travelling trader in the food shop: his stall in the front-left corner, facing into the
/// shop; his sign in the row of event icons; and his three dialogs on the UI root.
/// </summary>
internal static class FoodShopTrader
{
    static readonly Vector3 StallAt = new(-11.5f, 0, -12.5f);
    const float StallYaw = -90f;
    /// <summary>
    /// Measured from the middle of the screen's right edge: 40 inwards and 260 up.
    /// </summary>
    static readonly Vector2 IconAt = new(-40f, 260f);
    const float IconSize = 170f;
    /// <summary>
    /// Space kept between the last row and the lower end of the card in the short trade layout.
    /// </summary>
    const float ShortLayoutMargin = 50f;

    /// <summary>Without a UI root (as in a bare test shop) the stall comes without its screens.</summary>
    public static TraderManager? Build(GameManager? shop, UiManager? ui)
    {
        // A missing prefab and a stall without a TraderManager both end in the null return below,
        // so callers must accept null, as the scene does with trader?.cameraTarget.
        var stall = World.Current.Prefabs.Get("TraderStall")?.Instantiate(StallAt, MathX.Euler(0, StallYaw, 0));
        var trader = stall?.GetComponent<TraderManager>();
        if (trader == null) return null;
        // Assigned before the UI check, so a trader without screens still has his icon template.
        // EventIcon is passed as a method, not called here.
        trader.traderEventIcon = new Prefab("TraderEventIcon", EventIcon);
        if (ui == null) return trader;
        SpeedUpDialog(ui);
        TradeDialog(ui);
        var notifications = NotificationsDialog(ui);
        // Subscribed once per Build call, and only when there are both a shop and a UI root. With
        // a null shop the whole statement is skipped.
        shop?.EventsManager.OnTraderEventEnded += notifications.OfferAfterVisit;
        return trader;
    }

    static void SpeedUpDialog(UiManager ui)
    {
        var panel = DialogKit.Panel<DialogTraderSpeedUp>(ui, "DialogTraderSpeedUp", "traderAway.title", DialogKit.SmallSize);
        // The question mark is hung from the top centre of the card by hand instead of taking a
        // content row. The 200 high Gap row below reserves the space it covers; resize the two
        // together.
        var question = DialogKit.Element(panel.Card.Transform, "Question", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -200f), new Vector2(200f));
        DialogKit.TextOn(question, "?", 200f, Color.FromHex("#8E24AA"));
        panel.Dialog.questionRect = question;
        panel.Content("Gap", 200f);
        panel.Body("traderAway.body");
        var timer = panel.Content("Timer", 120f);
        panel.Dialog.timerText = DialogKit.TextOn(timer, "", 96f, Color.FromHex("#6A1B9A"));
        var buy = panel.ActionButton("button.oneTicket", DialogKit.TicketColor, "BuyButton");
        panel.Dialog.buyButton = buy;
        panel.Dialog.buyFace = buy.GetComponent<Image>();
        // The label is found by its child name, so renaming that child in the button builder would
        // leave this null without an error here.
        panel.Dialog.buyLabel = buy.Transform.Find("Label")?.GetComponent<Text>();
        panel.Dialog.LoseButton = panel.ActionButton("button.later", Color.FromHex("#9E9E9E"), "LoseButton");
    }

    /// <summary>
    /// Rows are added from top to bottom, and the point at which Layouts is called matters:
    /// everything added before it belongs to both layouts, everything after it only to the long
    /// one.
    /// </summary>
    static void TradeDialog(UiManager ui)
    {
        var panel = DialogKit.Panel<DialogTraderTrade>(ui, "DialogTraderTrade", "traderTrade.title", DialogKit.MediumSize);
        panel.Body("traderTrade.wants");
        var wants = panel.Content("Wants", 220f);
        // Offsets are from the row's centre. The first picture is 200 wide and covers -430 to
        // -230; its count is 160 wide and covers -230 to -70, so they touch. The second pair runs
        // from 10 to 370, leaving a gap of 80 between the pairs.
        panel.Dialog.productImage1 = Picture(wants, "Product1", new Vector2(-330f, 0));
        panel.Dialog.productText1 = Count(wants, "Count1", new Vector2(-150f, 0));
        panel.Dialog.productImage2 = Picture(wants, "Product2", new Vector2(110f, 0));
        panel.Dialog.productText2 = Count(wants, "Count2", new Vector2(290f, 0));
        panel.Body("traderTrade.gives");
        var gives = panel.Content("Gives", 220f);
        panel.Dialog.traderProductImage = Picture(gives, "TraderProduct", new Vector2(-110f, 0));
        panel.Dialog.traderCountText = Count(gives, "TraderCount", new Vector2(90f, 0));
        // Without the doubling offer the card ends under what he gives.
        Layouts(panel.Dialog, panel.Card, DialogKit.MediumSize.Y - panel.Cursor - ShortLayoutMargin);
        var more = panel.Content("LongMode", 90f);
        DialogKit.Words(more, "traderTrade.double", 50f, DialogKit.TextColor);
        // Holds only the line of words; the button below is a separate object that the dialog
        // reaches through buyButton, so hiding this row does not hide the button.
        panel.Dialog.longModeContent = more;
        var buy = panel.ActionButton("button.double", DialogKit.TicketColor, "BuyButton");
        panel.Dialog.buyButton = buy;
        panel.Dialog.buyFace = buy.GetComponent<Image>();
        panel.Dialog.buyLabel = buy.Transform.Find("Label")?.GetComponent<Text>();
        if (panel.Dialog.buyLabel != null) panel.Dialog.buyLabel.FontSize = 48f;
    }

    // The frame holds the card and its shadow: its size and place are the dialog's background layout.
    static void Layouts(DialogTraderTrade dialog, RectTransform card, float cut)
    {
        // The card must already sit inside its frame, since its parent is taken without a check.
        // Both layouts keep the same position and width and differ only in height, so the frame's
        // pivot decides which edge moves when the layout changes.
        var frame = RectTransform.Of(card.Transform.Parent!.GameObject);
        dialog.dialogBack = frame;
        dialog.backLongPosition = frame.AnchoredPosition;
        dialog.backLongSize = frame.SizeDelta;
        dialog.backShortPosition = frame.AnchoredPosition;
        dialog.backShortSize = frame.SizeDelta - new Vector2(0f, cut);
    }

    /// <summary>
    /// Returns the dialog, unlike the other two builders, because Build has to subscribe its
    /// OfferAfterVisit.
    /// </summary>
    static DialogTraderNotifications NotificationsDialog(UiManager ui)
    {
        var panel = DialogKit.Panel<DialogTraderNotifications>(ui, "DialogTraderNotifications", "traderLeft.title", DialogKit.SmallSize);
        panel.Icon("trader", Color.FromHex("#6D4C41"));
        panel.Body("traderLeft.body");
        panel.Dialog._okButton = panel.ActionButton("button.ok", DialogKit.BuyColor, "OkButton");
        return panel.Dialog;
    }

    /// <summary>
    /// Has no sprite yet; whatever the dialog assigns is fitted into a 200 square without
    /// distortion, and taps pass through it.
    /// </summary>
    static Image Picture(RectTransform parent, string name, Vector2 at)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, new Vector2(200f));
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// An empty text box 160 wide; the offsets in the trade dialog rely on this width and on the
    /// pictures' 200.
    /// </summary>
    static Text Count(RectTransform parent, string name, Vector2 at)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, new Vector2(160f, 120f));
        return DialogKit.TextOn(rect, "", 80f, DialogKit.TextColor);
    }

    /// <summary>The trader's round sign at the right edge of the screen, with his countdown under it.</summary>
    static GameObject EventIcon()
    {
        // Builds a fresh icon on every call and leaves it without a parent, so whoever
        // instantiates the template has to place it under a canvas.
        var rect = RectTransform.Of(new GameObject("TraderEventIcon"));
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        // Pivot and anchor both lie on the right edge, so the offset of -40 is the gap to the
        // screen's edge. At 170 wide, the sign covers 40 to 210 from that edge.
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = IconAt;
        rect.SizeDelta = new Vector2(IconSize);
        var icon = rect.GameObject.AddComponent<TraderEventIcon>();
        rect.GameObject.AddComponent<HudArea>();
        icon.rect = rect;
        var back = rect.GameObject.AddComponent<Image>();
        back.Sprite = Generated("circle");
        back.Color = Color.FromHex("#FFFFFF");
        icon.button = rect.GameObject.AddComponent<Button>();
        // The button's target is the white disc, not the coloured faces on top, which take no
        // taps.
        icon.button.TargetGraphic = back;
        // Both faces use the same drawing in the same place and differ only in colour. Both are
        // left active here, so the icon has to show one and hide the other.
        icon.imageOn = Face(rect, "On", "trader", "#6D4C41");
        icon.imageOff = Face(rect, "Off", "trader", "#9E9E9E");
        var away = DialogKit.Element(rect.Transform, "Away", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -10f), new Vector2(160f, 50f));
        var awayText = DialogKit.TextOn(away, "away", 34f, Color.FromHex("#5D4037"));
        // The object is stored, not the text, because the wording is fixed and only its visibility
        // is left to change.
        icon.awayText = awayText.GameObject;
        // Anchored to the sign's bottom edge with its pivot at its own top, the countdown hangs 4
        // below the sign.
        var timer = DialogKit.Element(rect.Transform, "Timer", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0, -4f), new Vector2(220f, 56f));
        icon.timerText = DialogKit.TextOn(timer, "", 40f, Color.White);
        icon.timerText.OutlineColor = Color.FromHex("#4A148C");
        icon.timerText.OutlineWidth = 3f;
        // Centred 20 inside the top right corner; at 70 wide it sticks out 15 past the sign on
        // both sides, which the 40 gap to the screen's edge leaves room for.
        var clock = DialogKit.Element(rect.Transform, "Clock", Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-20f, -20f), new Vector2(70f));
        var clockImage = clock.GameObject.AddComponent<Image>();
        clockImage.Sprite = Generated("ring");
        clockImage.Color = Color.FromHex("#E53935");
        clockImage.RaycastTarget = false;
        icon.timerIcon = clock.Transform;
        return rect.GameObject;
    }

    /// <summary>
    /// Returns the object instead of the image, so a face can be switched on or off as a whole.
    /// </summary>
    static GameObject Face(RectTransform parent, string name, string recipe, string colour)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 8f), new Vector2(110f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Generated(recipe);
        image.Color = Color.FromHex(colour);
        image.RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>
    /// Each call creates a new texture and sprite; the recipe picks the drawing and also ends the
    /// texture's name, so "ring" becomes "Traderring".
    /// </summary>
    static Sprite Generated(string recipe) => Sprite.Of(new Texture("Trader" + recipe, 128, 128, new GeneratedSource(recipe)));
}
