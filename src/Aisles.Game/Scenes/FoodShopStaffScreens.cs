/*
 * Lays out the staff dialogs on the UI root and stores their buttons, texts and pictures in the
 * fields of each dialog. Build runs one builder per dialog, using WakeUp twice for the two boost
 * offers. No click handlers are attached here, and texts that depend on the game's state start
 * empty, so the dialogs must fill and react to what they are handed. The workers' screen also gets
 * a product selector, which is built hidden.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The staff's dialogs: the workers' screen with its product selector, both boost offers, hiring, a worker's card and the robot's offer.</summary>
internal static class FoodShopStaffScreens
{
    /// <summary>
    /// Equals the number of entries in FoodShopPlan.Aisles, but is not computed from it, so adding
    /// a product to the shop means changing both.
    /// </summary>
    const int SelectorSlots = 5;
    static readonly Color LockTint = Color.FromHex("#9E9E9E");

    public static void Build(UiManager ui)
    {
        ManageWorkers(ui);
        WakeUp<DialogWakeUpMoney>(ui, "DialogWakeUpMoney", false);
        WakeUp<DialogWakeUpAd>(ui, "DialogWakeUpAd", true);
        HireWorker(ui);
        WorkerInfo(ui);
        ActivateBot(ui);
    }

    /// <summary>
    /// The plate template is a builder, not a finished object. It captures the dialog's own
    /// grayscale material, so the plates it makes are given that same instance. The ! after the
    /// material is no runtime check: a null would be passed on to the plates.
    /// </summary>
    static void ManageWorkers(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogManageWorkers>(ui, "DialogManageWorkers", "workers.title", DialogKit.LargeSize);
        var grey = kit.Dialog.grayscaleMaterial!;
        kit.Dialog.workerPlateTemplate = new Prefab("ManageWorkersPlate", () => StaffScreenPrefabs.WorkerPlate(grey));
        kit.Dialog.platesContainer = kit.Content("Plates", 1380f);
        kit.Dialog.selector = Selector(kit.Card);
    }

    /// <summary>A dimmed layer over the card with one round element per product of the shop, in a row.</summary>
    static WorkerLinkSelector Selector(RectTransform card)
    {
        // Anchors from zero to one with no extra size stretch the layer over the whole card. It is
        // parented to the card itself, not to the plates' container, so it covers the title and
        // plates alike.
        var layer = DialogKit.Element(card.Transform, "Selector", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var selector = layer.GameObject.AddComponent<WorkerLinkSelector>();
        selector.blackBack = layer.GameObject.AddComponent<Image>();
        selector.blackBack.Color = selector.blackBackColor;
        var row = DialogKit.Element(layer.Transform, "Container", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1100f, 220f));
        selector.containerRect = row;
        var circle = Sprite.Of(new Texture("EventCircle", 128, 128, new GeneratedSource("circle")));
        for (var i = 0; i < SelectorSlots; i++)
        {
            // Subtracting half of the last index centres the row: with five slots the offsets are
            // -430, -215, 0, 215 and 430. Elements 190 wide leave gaps of 25 and span 1050, which
            // fits the row's 1100. A sixth slot would need a wider row or a smaller step.
            var rect = DialogKit.Element(row.Transform, "Element" + i, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f),
                new Vector2((i - (SelectorSlots - 1) / 2f) * 215f, 0), new Vector2(190f));
            var back = rect.GameObject.AddComponent<Image>();
            back.Sprite = circle;
            var element = rect.GameObject.AddComponent<WorkerLinkSelectorElement>();
            element.rect = rect;
            var product = DialogKit.Element(rect.Transform, "Product", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(140f));
            element.imageProduct = product.GameObject.AddComponent<Image>();
            // The product picture ignores taps, so they land on the round back, which shares its
            // object with the button.
            element.imageProduct.RaycastTarget = false;
            var padlock = DialogKit.Element(rect.Transform, "Lock", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
            element.imageLock = DialogKit.Picture(padlock, "lock", LockTint);
            element.button = rect.GameObject.AddComponent<Button>();
            // Added from left to right, so an index in the list is also the position in the row.
            selector.elements.Add(element);
        }
        // Hidden only once the elements are complete; the dialog receives an inactive selector
        // that must be activated to be seen.
        layer.GameObject.SetActive(false);
        return selector;
    }

    /// <summary>
    /// Both offers share the fields of DialogWakeUp, which is why T is constrained to it. The flag
    /// decides which of them get filled: the ad form sets the ticket button, while the money form
    /// sets the price label, its shadow and the button helper. Code that reads those fields must
    /// allow for the form that leaves them unset here.
    /// </summary>
    static void WakeUp<T>(UiManager ui, string name, bool isAd) where T : DialogWakeUp, new()
    {
        var kit = DialogKit.Panel<T>(ui, name, "boost.title", DialogKit.SmallSize);
        var d = kit.Dialog;
        kit.Icon("star", Color.FromHex("#FF7043"), 200f);
        d.nameText = kit.Body("");
        // The countdown over its own shadow, as the price labels are drawn.
        d.timerTextShadow = kit.Body("", 70f);
        d.timerTextShadow.Color = new Color(0f, 0f, 0f, 0.3f);
        // The timer is a child of its shadow and stretches over it, shifted 4 left and 4 up, so
        // the shadow shows at the lower right. Moving the shadow moves both. They are separate
        // texts, so a new countdown value has to be written to each, and their font sizes must
        // stay equal.
        var timer = DialogKit.Element(d.timerTextShadow.Transform, "Timer", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-4f, 4f), Vector2.Zero);
        d.timerText = DialogKit.TextOn(timer, "", 70f, DialogKit.TextColor);
        kit.Body("boost.body", 44f);
        if (isAd)
        {
            var ad = kit.AdButton();
            d.btnBuy = ad;
            d.btnBuyRect = RectTransform.Of(ad.GameObject);
            var ticket = kit.TicketButton();
            // The price shown on the ticket button is fixed at one here; changing what the dialog
            // charges means changing this too.
            ticket.SetPrice(1);
            d.btnTicket = ticket.button;
        }
        else
        {
            var buy = kit.MoneyButton();
            d.btnBuy = buy.button;
            d.btnBuyRect = buy.Rect;
            d.btnBuyLabel = buy.priceText;
            d.btnBuyLabelShadow = buy.priceTextShadow;
            // The helper is looked up on the button's object, so this becomes null if the money
            // button is built without one.
            d.btnBuyHelper = buy.GameObject.GetComponent<ButtonHelper>();
        }
    }

    /// <summary>
    /// The price text and button helper are passed along with the button, so the dialog can update
    /// the price without searching its children.
    /// </summary>
    static void HireWorker(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogHireWorker>(ui, "DialogHireWorker", "hireWorker.title", DialogKit.SmallSize);
        kit.Icon("round-rect", Color.FromHex("#1565C0"));
        kit.Body("hireWorker.body");
        var buy = kit.MoneyButton();
        kit.Dialog._buyButton = buy.button;
        kit.Dialog._priceText = buy.priceText;
        kit.Dialog._buyButtonHelper = buy.GameObject.GetComponent<ButtonHelper>();
    }

    /// <summary>
    /// Both lines start empty and are told apart only by the fields they are stored in; the name is
    /// given its own size of 64.
    /// </summary>
    static void WorkerInfo(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogWorkerInfo>(ui, "DialogWorkerInfo", "worker.title", new Vector2(1000f, 700f));
        kit.Dialog.workerNameText = kit.Body("", 64f);
        kit.Dialog.workerLevelName = kit.Body("");
    }

    /// <summary>
    /// Offers two ways to switch the robot on, an ad or one ticket, each stored in its own field.
    /// Only the ad button's helper is passed on.
    /// </summary>
    static void ActivateBot(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogActivateBot>(ui, "DialogActivateBot", "robot.title", DialogKit.SmallSize);
        kit.Icon("circle", Color.FromHex("#26A69A"));
        kit.Body("robot.body");
        var ad = kit.AdButton();
        kit.Dialog.watchAdButton = ad;
        kit.Dialog.watchAdButtonHelper = ad.GameObject.GetComponent<ButtonHelper>();
        var ticket = kit.TicketButton();
        ticket.SetPrice(1);
        kit.Dialog.ticketButton = ticket.button;
    }
}
