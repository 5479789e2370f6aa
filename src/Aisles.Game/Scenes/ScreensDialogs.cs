namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Game.Prefabs;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The small dialogs, the pause menu and the controls, the shelf-upgrade label and dialog, the
/// menu button and the first-game hint, on the shop's UI root; the cheats only when cheats are on.
/// </summary>
internal static class ScreensDialogs
{
    static readonly Color Grey = Color.FromHex("#78909C");
    // Deep enough that white labels read on it.
    static readonly Color Blue = Color.FromHex("#1976D2");

    public static void Build(UiManager ui)
    {
        ui.GameObject.AddComponent<DialogFocus>();
        ui.GameObject.AddComponent<ToastsUnderDialogs>();
        ui.GameObject.AddComponent<MotionOption>();
        OfflineEarning(ui);
        OptionsScreen.Build(ui);
        FreeTickets(ui);
        Pause(ui);
        Controls(ui);
        UpgradeContainer(ui);
        ui.containerUpgradeLabel = UpgradeLabelBuilder.Build(ui);
        MenuButton(ui);
        Hint(ui);
        if (CheatsManager.Create() != null) Cheats(ui);
    }

    static void OfflineEarning(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogOfflineEarning>(ui, "DialogOfflineEarning", "Welcome back!", DialogKit.SmallSize);
        kit.Icon("banknote", Color.White, 200f);
        kit.Body("Your shop earned this\nwhile you were away:");
        var amount = DialogKit.TextOn(kit.Content("Earning", 130f), string.Empty, 110f, DialogKit.BuyColor);
        amount.OutlineColor = DialogKit.ButtonOutline;
        amount.OutlineWidth = 2f;
        kit.Dialog.earningText = amount;
        var get = kit.ActionButton("Get", DialogKit.BuyColor, "GetButton");
        var twice = kit.AdButton("x2", "DoubleButton");
        var noAds = kit.ActionButton("Collect", DialogKit.BuyColor, "GetNoAdsButton");
        // Either the pair or the single button shows, each centred in the row.
        Place(get, -250f);
        Place(twice, 250f);
        Place(noAds, 0f);
        kit.Dialog.btnGet = get;
        kit.Dialog.btnDouble = twice;
        kit.Dialog.btnGetNoAds = noAds;
        kit.Dialog.adIcon = twice.Transform.Find("Icon")?.GameObject;
        var ticket = DialogKit.Element(twice.Transform, "TicketIcon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(24f, 0f), new Vector2(100f));
        DialogKit.Picture(ticket, DialogKit.TicketPicture, DialogKit.TicketColor);
        ticket.GameObject.SetActive(false);
        kit.Dialog.ticketIcon = ticket.GameObject;
        ui.dialogOfflineEarning = kit.Dialog;
    }

    public static StateButton Switch(RectTransform parent, string name, string title, float y, float height = 170f)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, y), new Vector2(1000f, height));
        rect.GameObject.AddComponent<Image>().Color = Color.White;
        var on = Face(rect, "On", title + ": on", DialogKit.BuyColor);
        var off = Face(rect, "Off", title + ": off", Color.FromHex("#BDBDBD"));
        var state = rect.GameObject.AddComponent<StateButton>();
        state.button = rect.GameObject.AddComponent<Button>();
        state.onSprite = on;
        state.offSprite = off;
        return state;
    }

    static GameObject Face(RectTransform button, string name, string text, Color colour)
    {
        var face = DialogKit.Element(button.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var image = face.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var label = DialogKit.TextOn(DialogKit.Element(face.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            text, 48f, Color.White);
        label.OutlineColor = DialogKit.ButtonOutline;
        label.OutlineWidth = 3f;
        return face.GameObject;
    }

    public static Slider SliderOn(RectTransform parent, Vector2 position, Vector2 size)
    {
        var track = DialogKit.Element(parent.Transform, "Slider", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);
        track.GameObject.AddComponent<Image>().Color = Color.FromHex("#D7CCC8");
        var fill = DialogKit.Element(track.Transform, "Fill", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = DialogKit.BuyColor;
        fillImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 1f;
        return slider;
    }

    static void FreeTickets(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogFreeTickets>(ui, "DialogFreeTickets", "Free tickets!", DialogKit.SmallSize);
        kit.Icon(DialogKit.TicketPicture, DialogKit.TicketColor);
        kit.Body("A ticket pays for a bonus\ninstead of watching an ad.\nTasks reward you with tickets.");
        kit.Dialog.claimButton = kit.ActionButton("Claim", DialogKit.TicketColor, "ClaimButton");
        ui.dialogFreeTickets = kit.Dialog;
        ui.GameObject.AddComponent<FreeTicketsTrigger>();
    }

    static void Pause(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogPause>(ui, "DialogPause", "Paused", new Vector2(1000f, 1745f));
        var list = kit.Content("Buttons", 1495f);
        kit.Dialog.resumeButton = ListButton(list, "ResumeButton", "Resume", DialogKit.BuyColor, 0);
        kit.Dialog.settingsButton = ListButton(list, "SettingsButton", "Options", Blue, 1);
        kit.Dialog.controlsButton = ListButton(list, "ControlsButton", "Controls", Blue, 2);
        kit.Dialog.achievementsButton = ListButton(list, "AchievementsButton", "Achievements", Blue, 3);
        kit.Dialog.historyButton = ListButton(list, "HistoryButton", "Shop history", Blue, 4);
        kit.Dialog.watchButton = ListButton(list, "WatchButton", "Let the shop run", Blue, 5);
        kit.Dialog.saveReplayButton = ListButton(list, "SaveReplayButton", "Save a replay", Blue, 6);
        kit.Dialog.quitButton = ListButton(list, "QuitButton", "Save and quit", DialogKit.CloseColor, 7);
        kit.Dialog.achievements = AchievementsScreen.Build(ui);
        kit.Dialog.history = HistoryScreen.Build(ui);
        WatchBanner(ui);
        ui.dialogPause = kit.Dialog;
    }

    static Button ListButton(RectTransform list, string name, string label, Color colour, int row) =>
        LabelButton(list, name, label, colour, new Vector2(0f, -row * 185f), new Vector2(640f, 155f), 60f);

    // A strip along the top of the screen while the built-in player has the avatar.
    static void WatchBanner(UiManager ui)
    {
        var parent = ui.canvasRectangle?.Transform ?? ui.Transform;
        var strip = DialogKit.Element(parent, "WatchBanner", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(0f, 110f));
        strip.GameObject.AddComponent<Image>().Color = Color.FromHex("#000000AA");
        var text = DialogKit.TextOn(DialogKit.Element(strip.Transform, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            "The shop runs itself: press any key to take over", 42f, Color.White);
        text.RaycastTarget = false;
        ui.GameObject.AddComponent<WatchBanner>().panel = strip.GameObject;
    }

    /// <summary>A coloured button hanging from the top of its parent, its label outlined in white.</summary>
    static Button LabelButton(RectTransform parent, string name, string label, Color colour, Vector2 at, Vector2 size, float fontSize)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), at, size);
        rect.GameObject.AddComponent<Image>().Color = colour;
        var text = DialogKit.TextOn(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            label, fontSize, Color.White);
        text.OutlineColor = DialogKit.ButtonOutline;
        text.OutlineWidth = 3f;
        return rect.GameObject.AddComponent<Button>();
    }

    static void Controls(UiManager ui)
    {
        var table = ControlsText.Table(new Aisles.Platform.Controls.KeyMap());
        const float RowHeight = 76f;
        var kit = DialogKit.Panel<DialogControls>(ui, "DialogControls", "Controls", new Vector2(1440f, 560f + (table.Length + 1) * RowHeight));
        var grid = kit.Content("Table", (table.Length + 1) * RowHeight);
        Row(grid, 0, RowHeight, new ControlsRow("", "Keyboard", "Mouse", "Pad"), Grey);
        kit.Dialog.keyCells = new Text?[table.Length];
        for (var i = 0; i < table.Length; i++) kit.Dialog.keyCells[i] = Row(grid, i + 1, RowHeight, table[i], DialogKit.TextColor);
        kit.Dialog.okButton = kit.ActionButton("OK", DialogKit.BuyColor, "OkButton");
        ui.dialogControls = kit.Dialog;
    }

    // Wide enough for the longest entry of each column ("arrows, W, A, S, D", "left stick, D-pad").
    static readonly float[] Columns = [0f, 340f, 720f, 990f, 1310f];

    // Returns the keyboard cell, which follows the player's keys.
    static Text? Row(RectTransform grid, int row, float height, ControlsRow cells, Color colour)
    {
        Cell(grid, row, height, 0, cells.Action, colour);
        var keys = Cell(grid, row, height, 1, cells.Keys, colour);
        Cell(grid, row, height, 2, cells.Mouse, colour);
        Cell(grid, row, height, 3, cells.Pad, colour);
        return keys;
    }

    static Text? Cell(RectTransform grid, int row, float height, int column, string content, Color colour)
    {
        if (content.Length == 0) return null;
        var rect = DialogKit.Element(grid.Transform, "Cell", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(20f + Columns[column], -row * height), new Vector2(Columns[column + 1] - Columns[column] - 16f, height));
        var text = DialogKit.TextOn(rect, content, 38f, colour);
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }

    static void UpgradeContainer(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogUpgradeContainer>(ui, "DialogUpgradeContainer", "Bigger shelf", DialogKit.SmallSize);
        var row = kit.Content("Stars", 220f);
        for (var i = 0; i < 3; i++)
        {
            var star = DialogKit.Element(row.Transform, "Star" + i, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f),
                new Vector2((i - 1) * 230f, 0f), new Vector2(200f));
            kit.Dialog.stars.Add(UpgradeLabelBuilder.Star(star));
        }
        kit.Body("A bigger shelf holds more\nand brings a star.");
        var buy = kit.MoneyButton();
        kit.Dialog.btnBuy = buy.button;
        kit.Dialog.btnBuyLabel = buy.priceText;
        kit.Dialog.btnBuyLabelShadow = buy.priceTextShadow;
        ui.dialogUpgradeContainer = kit.Dialog;
    }

    static void Cheats(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogCheats>(ui, "DialogCheats", "Cheats", new Vector2(1400f, 1400f));
        var grid = kit.Content("Buttons", 1000f);
        var d = kit.Dialog;
        d.add100MoneyButton = GridButton(grid, "Add100Money", "+100 money", DialogKit.BuyColor, 0);
        d.add1000MoneyButton = GridButton(grid, "Add1000Money", "+1000 money", DialogKit.BuyColor, 1);
        d.add10TicketsButton = GridButton(grid, "Add10Tickets", "+10 tickets", DialogKit.TicketColor, 2);
        d.addVisitorButton = GridButton(grid, "AddVisitor", "+1 customer", Blue, 3);
        d.saveGameButton = GridButton(grid, "SaveGame", "Save now", Blue, 4);
        d.freeTicketsButton = GridButton(grid, "FreeTickets", "Tickets dialog", DialogKit.TicketColor, 5);
        d.resetSavesButton = GridButton(grid, "ResetSaves", "Wipe saves", DialogKit.CloseColor, 6);
        d.resetClothesShop = GridButton(grid, "ResetClothes", "Reset clothes", DialogKit.CloseColor, 7);
        d.traderAway = GridButton(grid, "TraderAway", "Trader away", Grey, 8);
        d.traderAvailable = GridButton(grid, "TraderAvailable", "Trader here", Grey, 9);
        d.traderOpened = GridButton(grid, "TraderOpened", "Trader opened", Grey, 10);
        d.checkAds = GridButton(grid, "CheckAds", "Check ads", Grey, 11);
        ui.dialogCheats = d;

        var button = CornerButton(ui, "CheatsButton", "Cheats", 1);
        button.OnClick.AddListener(static () => UiManager.Instance?.OnCheatsButtonPressed());
    }

    static Button GridButton(RectTransform grid, string name, string label, Color colour, int index) =>
        LabelButton(grid, name, label, colour, new Vector2((index % 3 - 1) * 420f, -(index / 3) * 250f), new Vector2(390f, 210f), 46f);

    // The menu for the mouse: the same pause menu Escape opens.
    static void MenuButton(UiManager ui)
    {
        var button = CornerButton(ui, "MenuButton", "Menu", 0);
        button.OnClick.AddListener(static () => UiManager.Instance?.ShowDialogPause());
    }

    static Button CornerButton(UiManager ui, string name, string label, int row)
    {
        var parent = ui.offersIconsContainer?.Transform ?? ui.Transform;
        var rect = DialogKit.Element(parent, name, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f - row * 150f), new Vector2(230f, 120f));
        rect.GameObject.AddComponent<Image>().Color = Color.FromHex("#00000066");
        rect.GameObject.AddComponent<HudArea>();
        var text = DialogKit.TextOn(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            label, 52f, Color.White);
        text.OutlineColor = Color.FromHex("#263238");
        text.OutlineWidth = 3f;
        return rect.GameObject.AddComponent<Button>();
    }

    static void Hint(UiManager ui)
    {
        var parent = ui.iconsContainer?.Transform ?? ui.Transform;
        var rect = DialogKit.Element(parent, "ControlsHint", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 60f), new Vector2(1400f, 100f));
        rect.GameObject.AddComponent<HudArea>();
        var back = rect.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#00000080");
        back.RaycastTarget = false;
        var text = DialogKit.TextOn(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-30f, 0f)),
            "Walk: arrows, W A S D, a mouse drag or a stick  -  F1: all controls", 42f, Color.White);
        text.RaycastTarget = false;
        var hint = ui.GameObject.AddComponent<ControlsHint>();
        hint.line = rect.GameObject;
        hint.text = text;
    }

    static void Place(Button button, float x)
    {
        var rect = RectTransform.Of(button.GameObject);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}
