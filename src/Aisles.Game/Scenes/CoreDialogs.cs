/*
 * Builds four dialogs on the given UiManager when a shop's interface is set up. Each method
 * creates a panel through DialogKit, adds its content from top to bottom and stores the widgets
 * the dialog class needs in that dialog's fields. The upgrades dialog is the largest: Plate makes
 * three of its rows, ServiceScreens supplies the fourth, and all four share one height and gap so
 * that they line up.
 */
namespace Aisles.Game.Scenes;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Prefabs;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The dialogs every shop has: the upgrades, the end of the game.</summary>
internal static class CoreDialogs
{
    const float PlateHeight = 300f;
    const float PlateGap = 30f;
    static readonly Color PlateColor = Color.FromHex("#F3EDE4");
    static readonly Color LockColor = Color.FromHex("#BDBDBD");

    public static void Build(UiManager ui)
    {
        AllDone(ui);
        Upgrades(ui);
        UnlockHelp(ui);
        HireCashier(ui);
    }

    static void AllDone(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogAllDone>(ui, "DialogAllDone", "allDone.title", DialogKit.SmallSize);
        kit.Icon("star", Color.FromHex("#FFD54F"));
        kit.Body("allDone.body");
        kit.Dialog.btnOk = kit.ActionButton("button.ok", DialogKit.BuyColor);
    }

    static void HireCashier(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogHireCashier>(ui, "DialogHireCashier", "hireCashier.title", DialogKit.SmallSize);
        kit.Icon("person", Color.FromHex("#42A5F5"), 220f);
        kit.Body("hireCashier.body");
        // Only the button is handed over here; no price or click handler is set on it.
        kit.Dialog._buyButton = kit.MoneyButton();
    }

    static void UnlockHelp(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogUnlockHelp>(ui, "DialogUnlockHelp", "unlockHelp.title", DialogKit.SmallSize);
        kit.Icon("star", Color.FromHex("#FFD54F"), 200f);
        // Left empty and passed to the dialog as levelText below, unlike the fixed body line that
        // follows it.
        var level = kit.Body("", 80f);
        kit.Body("unlockHelp.body");
        // The DialogHost is looked up once, during the build, so ui must already carry one or
        // building fails here.
        kit.ActionButton("button.ok", DialogKit.BuyColor).OnClick.AddListener(ui.GetComponent<DialogHost>()!.CloseCurrentDialog);
        kit.Dialog.levelText = level;
    }

    static void Upgrades(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogUpgrades>(ui, "DialogUpgrades", "upgrades.title", new Vector2(1200f, 1560f));
        // Room for four rows and the three gaps between them: 4 * 300 + 3 * 30 = 1290. A further
        // row needs this sum and the panel height raised.
        var list = kit.Content("Plates", 4 * PlateHeight + 3 * PlateGap);
        var (boxes, boxesDetail) = Plate<UpgradePlatePlayerBoxes>(kit.Dialog, list, 0, "upgrades.boxes", "boxes", Color.FromHex("#A1887F"));
        // The boxes row gives its detail line to the plate to fill in, while the cashier and
        // worker rows get a fixed localized text.
        boxes.nextBoxesCountText = boxesDetail;
        kit.Dialog.playerBoxesPlate = boxes;
        var (cashier, cashierDetail) = Plate<UpgradePlate>(kit.Dialog, list, 1, "upgrades.cashier", "person", Color.FromHex("#42A5F5"));
        Localized.Set(cashierDetail, "upgrades.cashier.detail");
        kit.Dialog.cashierPlate = cashier;
        var (worker, workerDetail) = Plate<UpgradePlate>(kit.Dialog, list, 2, "upgrades.worker", "person", Color.FromHex("#1565C0"));
        Localized.Set(workerDetail, "upgrades.worker.detail");
        kit.Dialog.workerPlate = worker;
        // The fourth row starts at 3 * 330 = 990, just below the three plates.
        kit.Dialog.adPlate = ServiceScreens.AdPlate(list, 3 * (PlateHeight + PlateGap), PlateHeight);
        kit.Dialog.rowStep = PlateHeight + PlateGap;
        // Listed from top to bottom, with rowStep as the distance between neighbours, so the
        // dialog can position rows without knowing the constants used here.
        foreach (var row in new Component[] { boxes, cashier, worker, kit.Dialog.adPlate }) kit.Dialog.rows.Add(RectTransform.Of(row.GameObject));
    }

    /// <summary>A row with a picture, a title and a line, and at its right end either a buy button or a lock.</summary>
    static (T Plate, Text Detail) Plate<T>(Dialog dialog, RectTransform list, int row, string title, string recipe, Color tint) where T : UpgradePlate, new()
    {
        // The object is named after the plate type, so the cashier and worker rows are both called
        // UpgradePlate; tell them apart by the dialog's fields, not by name.
        var rect = DialogKit.Element(list.Transform, typeof(T).Name, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
            new Vector2(0f, -row * (PlateHeight + PlateGap)), new Vector2(0f, PlateHeight));
        rect.GameObject.AddComponent<Image>().Color = PlateColor;
        var plate = rect.GameObject.AddComponent<T>();

        var icon = DialogKit.Element(rect.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(190f));
        DialogKit.Picture(icon, recipe, tint);
        // The title's pivot is its bottom edge and the detail's is its top edge, so they sit 10
        // above and 10 below the row's middle and grow away from each other.
        var titleRect = DialogKit.Element(rect.Transform, "Title", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(260f, 10f), new Vector2(430f, 90f));
        var titleText = DialogKit.Words(titleRect, title, 56f, DialogKit.TextColor);
        titleText.Alignment = TextAnchor.MiddleLeft;
        var detailRect = DialogKit.Element(rect.Transform, "Detail", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(260f, -10f), new Vector2(430f, 70f));
        var detail = DialogKit.TextOn(detailRect, string.Empty, 40f, Color.FromHex("#6D4C41"));
        detail.Alignment = TextAnchor.MiddleLeft;

        var buy = DialogKit.Element(rect.Transform, "BuyButton", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(380f, 160f));
        var face = buy.GameObject.AddComponent<Image>();
        face.Color = DialogKit.BuyColor;
        // Taken from the dialog, so its grayscaleMaterial has to be set before any plate is built.
        face.Material = dialog.grayscaleMaterial;
        var note = DialogKit.Picture(DialogKit.Element(buy.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(90f)),
            "banknote", Color.FromHex("#C8E6C9"));
        note.Material = dialog.grayscaleMaterial;
        // Stretched over the 380 wide button, less 120 and shifted right by 50, the price runs
        // from 110 to 370. It therefore begins where the banknote, 20 to 110, ends.
        var price = DialogKit.TextOn(DialogKit.Element(buy.Transform, "Price", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(50f, 0f), new Vector2(-120f, 0f)),
            string.Empty, 60f, Color.White);
        price.OutlineColor = DialogKit.ButtonOutline;
        price.OutlineWidth = 3f;
        var helper = buy.GameObject.AddComponent<ButtonHelper>();
        // The helper gets both pictures that carry the grayscale material; the price text is not
        // among them.
        helper.disablableImages.Add(face);
        helper.disablableImages.Add(note);
        plate.buyButton = buy.GameObject.AddComponent<Button>();
        plate.buyButtonHelper = helper;
        plate.buyButtonText = price;

        // Same anchor, offset and size as the buy button, so the lock covers exactly the same
        // place and the two are meant to be shown in turn.
        var locked = DialogKit.Element(rect.Transform, "Lock", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(380f, 160f));
        locked.GameObject.AddComponent<Image>().Color = LockColor;
        DialogKit.Picture(DialogKit.Element(locked.Transform, "Padlock", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(90f)),
            "lock", Color.White);
        plate.lockLevelNumberText = DialogKit.TextOn(DialogKit.Element(locked.Transform, "Level", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(50f, 0f), new Vector2(-120f, 0f)),
            string.Empty, 52f, Color.White);
        plate.lockObject = locked.GameObject;
        // A new plate starts with the lock hidden and the buy button showing; the plate switches
        // the lock through lockObject.
        locked.GameObject.SetActive(false);
        return (plate, detail);
    }
}
