/*
 * Builds the shop's dialogs and small on-screen controls in code and attaches them to the UI root.
 * Build is the entry point: it adds the root's helper components, then calls one method per
 * dialog, several of which hand over to other builder classes. Each method creates a panel through
 * DialogKit and assigns the controls to the dialog component's fields, where the behaviour lives.
 * The pause menu also builds the achievements, history and saves screens it opens. Switch and
 * SliderOn are shared with the options screen, and the private helpers keep buttons, faces and
 * table cells alike.
 */
namespace Aisles.Game.Scenes;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Backups;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Prefabs;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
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

    /// <summary>
    /// Needs a UI root that already carries its DialogHost, because MenuButton fetches that
    /// component while building.
    /// </summary>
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
        UpgradeLabelBuilder.Build(ui);
        MenuButton(ui);
        Hint(ui);
        // A null from Create means cheats are off; then neither the cheats dialog nor its corner
        // button is made.
        if (CheatsManager.Create() != null) Cheats(ui);
    }

    /// <summary>
    /// Makes three buttons for two layouts: get and double side by side, or a single collect button
    /// in the middle. The dialog receives them all and decides which layout to show.
    /// </summary>
    static void OfflineEarning(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogOfflineEarning>(ui, "DialogOfflineEarning", "offline.title", DialogKit.SmallSize);
        kit.Icon("banknote", Color.White, 200f);
        kit.Body("offline.body");
        var amount = DialogKit.Words(kit.Content("Earning", 130f), string.Empty, 110f, DialogKit.BuyColor);
        amount.OutlineColor = DialogKit.ButtonOutline;
        amount.OutlineWidth = 2f;
        kit.Dialog.earningText = amount;
        var get = kit.ActionButton("button.get", DialogKit.BuyColor, "GetButton");
        var twice = kit.AdButton("button.double", "DoubleButton");
        var noAds = kit.ActionButton("button.collect", DialogKit.BuyColor, "GetNoAdsButton");
        // Either the pair or the single button shows, each centred in the row.
        Place(get, -250f);
        Place(twice, 250f);
        Place(noAds, 0f);
        kit.Dialog.btnGet = get;
        kit.Dialog.btnDouble = twice;
        kit.Dialog.btnGetNoAds = noAds;
        // The picture is found by its child name, so renaming that child where the ad button is
        // made would leave adIcon null without any error here.
        kit.Dialog.adIcon = twice.Transform.Find("Icon")?.GameObject;
        // Sits at the left of the double button and starts hidden, as the ad picture belongs to
        // the same button. The dialog gets both so that it can swap them.
        var ticket = DialogKit.Element(twice.Transform, "TicketIcon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(24f, 0f), new Vector2(100f));
        DialogKit.Picture(ticket, DialogKit.TicketPicture, DialogKit.TicketColor);
        ticket.GameObject.SetActive(false);
        kit.Dialog.ticketIcon = ticket.GameObject;
    }

    /// <summary>
    /// Makes a two-state button from two full-size faces laid over each other, for StateButton to
    /// choose between. The title is a key prefix: "settings.sound" needs both "settings.sound.on"
    /// and "settings.sound.off" in the string tables. The offset y is measured from the parent's
    /// top, so it is zero or negative.
    /// </summary>
    public static StateButton Switch(RectTransform parent, string name, string title, float y, float height = 170f)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, y), new Vector2(1000f, height));
        rect.GameObject.AddComponent<Image>().Color = Color.White;
        var on = Face(rect, "On", title + ".on", DialogKit.BuyColor);
        var off = Face(rect, "Off", title + ".off", Color.FromHex("#BDBDBD"));
        var state = rect.GameObject.AddComponent<StateButton>();
        state.button = rect.GameObject.AddComponent<Button>();
        state.onSprite = on;
        state.offSprite = off;
        return state;
    }

    /// <summary>
    /// One look of a switch, filling the button. Its image ignores the pointer so that it can't
    /// take hits meant for the button's own image behind it.
    /// </summary>
    static GameObject Face(RectTransform button, string name, string text, Color colour)
    {
        var face = DialogKit.Element(button.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var image = face.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var label = DialogKit.Words(DialogKit.Element(face.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            text, 48f, Color.White);
        label.OutlineColor = DialogKit.ButtonOutline;
        label.OutlineWidth = 3f;
        return face.GameObject;
    }

    /// <summary>
    /// Unlike the other helpers here, this one measures the position from the parent's centre, not
    /// its top; a caller that lays out rows from the top has to convert, as OptionsScreen.SliderRow
    /// does.
    /// </summary>
    public static Slider SliderOn(RectTransform parent, Vector2 position, Vector2 size)
    {
        var track = DialogKit.Element(parent.Transform, "Slider", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);
        track.GameObject.AddComponent<Image>().Color = Color.FromHex("#D7CCC8");
        // The pivot is on the left edge, so a change of width extends the bar to the right. It
        // ignores the pointer and leaves dragging to the track, which carries the Slider.
        var fill = DialogKit.Element(track.Transform, "Fill", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = DialogKit.BuyColor;
        fillImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // A starting value only; the caller sets its own range and step on the slider afterwards.
        slider.Value = 1f;
        return slider;
    }

    /// <summary>
    /// The trigger goes on the UI root and not on the dialog, so it does not depend on the dialog's
    /// object being active.
    /// </summary>
    static void FreeTickets(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogFreeTickets>(ui, "DialogFreeTickets", "freeTickets.title", DialogKit.SmallSize);
        kit.Icon(DialogKit.TicketPicture, DialogKit.TicketColor);
        kit.Body("freeTickets.body");
        kit.Dialog.claimButton = kit.ActionButton("button.claim", DialogKit.TicketColor, "ClaimButton");
        ui.GameObject.AddComponent<FreeTicketsTrigger>();
    }

    /// <summary>
    /// Nine buttons at a pitch of 185 end at 8 * 185 + 155 = 1635, inside the 1680 of the list. A
    /// tenth would end at 1820, so adding one means raising both the content height and the panel
    /// height.
    /// </summary>
    static void Pause(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogPause>(ui, "DialogPause", "pause.title", new Vector2(1000f, 1930f));
        var list = kit.Content("Buttons", 1680f);
        kit.Dialog.resumeButton = ListButton(list, "ResumeButton", "pause.resume", DialogKit.BuyColor, 0);
        kit.Dialog.settingsButton = ListButton(list, "SettingsButton", "settings.title", Blue, 1);
        kit.Dialog.controlsButton = ListButton(list, "ControlsButton", "controls.title", Blue, 2);
        kit.Dialog.achievementsButton = ListButton(list, "AchievementsButton", "achievements.title", Blue, 3);
        kit.Dialog.historyButton = ListButton(list, "HistoryButton", "history.title", Blue, 4);
        kit.Dialog.savesButton = ListButton(list, "SavesButton", "pause.saves", Blue, 5);
        kit.Dialog.watchButton = ListButton(list, "WatchButton", "pause.watch", Blue, 6);
        kit.Dialog.saveReplayButton = ListButton(list, "SaveReplayButton", "pause.saveReplay", Blue, 7);
        kit.Dialog.quitButton = ListButton(list, "QuitButton", "pause.quit", DialogKit.CloseColor, 8);
        // These three screens are built here so that the pause dialog holds direct references to
        // what its buttons open.
        kit.Dialog.achievements = AchievementsScreen.Build(ui);
        kit.Dialog.history = HistoryScreen.Build(ui);
        kit.Dialog.saves = SavesScreen.Build(ui);
        WatchBanner(ui);
    }

    /// <summary>
    /// Row 0 is at the top. The pitch of 185 less the height of 155 leaves 30 between buttons.
    /// </summary>
    static Button ListButton(RectTransform list, string name, string label, Color colour, int row) =>
        LabelButton(list, name, label, colour, new Vector2(0f, -row * 185f), new Vector2(640f, 155f), 60f);

    // A strip along the top of the screen while the built-in player has the avatar.
    static void WatchBanner(UiManager ui)
    {
        // Falls back to the root's own transform when no canvas rectangle has been assigned.
        var parent = ui.canvasRectangle?.Transform ?? ui.Transform;
        var strip = DialogKit.Element(parent, "WatchBanner", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(0f, 110f));
        strip.GameObject.AddComponent<Image>().Color = Color.FromHex("#000000AA");
        var text = DialogKit.Words(DialogKit.Element(strip.Transform, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            "watch.banner", 42f, Color.White);
        text.RaycastTarget = false;
        // The component lives on the root and is given the strip as its panel, so hiding the strip
        // does not switch off the component that has to show it again.
        ui.GameObject.AddComponent<WatchBanner>().panel = strip.GameObject;
    }

    /// <summary>A coloured button hanging from the top of its parent, its label outlined in white.</summary>
    static Button LabelButton(RectTransform parent, string name, string label, Color colour, Vector2 at, Vector2 size, float fontSize)
    {
        // Anchor and pivot are both the middle of the top edge, so the position is the offset of
        // the button's own top centre, and a negative y moves it down.
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), at, size);
        rect.GameObject.AddComponent<Image>().Color = colour;
        var text = DialogKit.Words(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            label, fontSize, Color.White);
        text.OutlineColor = DialogKit.ButtonOutline;
        text.OutlineWidth = 3f;
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Lays out the controls as a table, one line per entry under a header. A new KeyMap supplies
    /// the first key texts, so they don't reflect the player's own bindings until the dialog
    /// rewrites the cells it is given. The panel grows with the table: 10 entries need 11 * 76 =
    /// 836 units of grid and a panel 1396 high.
    /// </summary>
    static void Controls(UiManager ui)
    {
        var table = ControlsText.Table(new Aisles.Platform.Controls.KeyMap());
        const float RowHeight = 76f;
        var kit = DialogKit.Panel<DialogControls>(ui, "DialogControls", "controls.title", new Vector2(1440f, 560f + (table.Length + 1) * RowHeight));
        var grid = kit.Content("Table", (table.Length + 1) * RowHeight);
        Row(grid, 0, RowHeight, new ControlsRow("", "controls.keyboard", "controls.mouse", "controls.pad"), Grey, header: true);
        // Indexed like the table, without the header. An entry is null where the line has no
        // keyboard text, so readers must check for it.
        kit.Dialog.keyCells = new Text?[table.Length];
        for (var i = 0; i < table.Length; i++) kit.Dialog.keyCells[i] = Row(grid, i + 1, RowHeight, table[i], DialogKit.TextColor);
        kit.Dialog.okButton = kit.ActionButton("button.ok", DialogKit.BuyColor, "OkButton");
    }

    // Wide enough for the longest entry of each column ("arrows, W, A, S, D", "left stick, D-pad").
    static readonly float[] Columns = [0f, 340f, 720f, 990f, 1310f];

    // Returns the keyboard cell, which follows the player's keys.
    static Text? Row(RectTransform grid, int row, float height, ControlsRow cells, Color colour, bool header = false)
    {
        // The action and mouse texts are keys of the string tables in every line. Keys and buttons
        // are plain names, except in the header, where they are table keys too.
        Cell(grid, row, height, 0, cells.Action, colour, true);
        var keys = Listed(grid, row, height, 1, cells.KeysWord, cells.Keys, colour, header);
        Cell(grid, row, height, 2, cells.Mouse, colour, true);
        Listed(grid, row, height, 3, cells.PadWord, cells.Pad, colour, header);
        return keys;
    }

    // A word of the tables before the keys or buttons: "arrows, W, A, S, D".
    static Text? Listed(RectTransform grid, int row, float height, int column, string word, string rest, Color colour, bool header)
    {
        // Three cases: without a word the cell shows the rest alone, with a word and no rest it
        // shows the word alone, and with both it is rebound to a pattern that joins them, so
        // translations can order the two parts.
        if (word.Length == 0) return Cell(grid, row, height, column, rest, colour, header);
        // Cell returns null only for empty content, and the word is known to be non-empty here.
        var cell = Cell(grid, row, height, column, word, colour, true)!;
        if (rest.Length > 0) Localized.Set(cell, "controls.list", TextArg.Key("word", word), TextArg.Text("rest", rest));
        return cell;
    }

    static Text? Cell(RectTransform grid, int row, float height, int column, string content, Color colour, bool words)
    {
        // Empty content makes no object. The other cells keep their places, because positions come
        // from the row and column numbers and not from what was added before.
        if (content.Length == 0) return null;
        // A column's width is the distance to the next start, less a gap of 16; that is why
        // Columns has a fifth entry, the right edge of the last column. Column 1 starts at 20 +
        // 340 = 360 and is 720 - 340 - 16 = 364 wide.
        var rect = DialogKit.Element(grid.Transform, "Cell", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(20f + Columns[column], -row * height), new Vector2(Columns[column + 1] - Columns[column] - 16f, height));
        var text = words ? DialogKit.Words(rect, content, 38f, colour) : DialogKit.TextOn(rect, content, 38f, colour);
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }

    /// <summary>
    /// The price text and its shadow are both passed to the dialog, which has to keep the two the
    /// same.
    /// </summary>
    static void UpgradeContainer(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogUpgradeContainer>(ui, "DialogUpgradeContainer", "upgradeShelf.title", DialogKit.SmallSize);
        var row = kit.Content("Stars", 220f);
        for (var i = 0; i < 3; i++)
        {
            // Centred on the middle star: the offsets are -230, 0 and 230, and at 200 wide the
            // stars stand 30 apart.
            var star = DialogKit.Element(row.Transform, "Star" + i, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f),
                new Vector2((i - 1) * 230f, 0f), new Vector2(200f));
            kit.Dialog.stars.Add(UpgradeLabelBuilder.Star(star));
        }
        kit.Body("upgradeShelf.body");
        var buy = kit.MoneyButton();
        kit.Dialog.btnBuy = buy.button;
        kit.Dialog.btnBuyLabel = buy.priceText;
        kit.Dialog.btnBuyLabelShadow = buy.priceTextShadow;
    }

    /// <summary>
    /// Fills a grid of three columns with twelve buttons, whose indexes set their places; a
    /// duplicate index would put one button on top of another. A thirteenth would start a fifth
    /// line, beyond the 1000 units of the grid.
    /// </summary>
    static void Cheats(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogCheats>(ui, "DialogCheats", "cheats.title", new Vector2(1400f, 1400f));
        var grid = kit.Content("Buttons", 1000f);
        var d = kit.Dialog;
        d.add100MoneyButton = GridButton(grid, "Add100Money", "cheats.money100", DialogKit.BuyColor, 0);
        d.add1000MoneyButton = GridButton(grid, "Add1000Money", "cheats.money1000", DialogKit.BuyColor, 1);
        d.add10TicketsButton = GridButton(grid, "Add10Tickets", "cheats.tickets10", DialogKit.TicketColor, 2);
        d.addVisitorButton = GridButton(grid, "AddVisitor", "cheats.customer", Blue, 3);
        d.saveGameButton = GridButton(grid, "SaveGame", "cheats.save", Blue, 4);
        d.freeTicketsButton = GridButton(grid, "FreeTickets", "cheats.ticketsDialog", DialogKit.TicketColor, 5);
        d.resetSavesButton = GridButton(grid, "ResetSaves", "cheats.wipe", DialogKit.CloseColor, 6);
        d.resetClothesShop = GridButton(grid, "ResetClothes", "cheats.resetClothes", DialogKit.CloseColor, 7);
        d.traderAway = GridButton(grid, "TraderAway", "cheats.traderAway", Grey, 8);
        d.traderAvailable = GridButton(grid, "TraderAvailable", "cheats.traderHere", Grey, 9);
        d.traderOpened = GridButton(grid, "TraderOpened", "cheats.traderOpened", Grey, 10);
        d.checkAds = GridButton(grid, "CheckAds", "cheats.checkAds", Grey, 11);

        // Row 1, directly below the menu button in row 0.
        var button = CornerButton(ui, "CheatsButton", "cheats.title", 1);
        button.OnClick.AddListener(d.Open);
    }

    static Button GridButton(RectTransform grid, string name, string label, Color colour, int index) =>
        LabelButton(grid, name, label, colour, new Vector2((index % 3 - 1) * 420f, -(index / 3) * 250f), new Vector2(390f, 210f), 46f);

    // The menu for the mouse: the same pause menu Escape opens.
    static void MenuButton(UiManager ui)
    {
        // Fetched once and captured by the click handler, so a missing host fails while the screen
        // is built and not at the first click.
        var host = ui.GetComponent<DialogHost>()!;
        CornerButton(ui, "MenuButton", "hud.menu", 0).OnClick.AddListener(() => host.Show<DialogPause>());
    }

    /// <summary>
    /// Stacks buttons down from the top right corner at a pitch of 150: row 0 is 40 below the edge
    /// and row 1 is 190 below it. HudArea is added here, as on the controls hint, so a new corner
    /// button gets it as well.
    /// </summary>
    static Button CornerButton(UiManager ui, string name, string label, int row)
    {
        var parent = ui.offersIconsContainer?.Transform ?? ui.Transform;
        var rect = DialogKit.Element(parent, name, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f - row * 150f), new Vector2(230f, 120f));
        rect.GameObject.AddComponent<Image>().Color = Color.FromHex("#00000066");
        rect.GameObject.AddComponent<HudArea>();
        var text = DialogKit.Words(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            label, 52f, Color.White);
        text.OutlineColor = Color.FromHex("#263238");
        text.OutlineWidth = 3f;
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Places a line of help 60 above the bottom edge. Its background and text both ignore the
    /// pointer, so the strip never takes a click from what lies under it.
    /// </summary>
    static void Hint(UiManager ui)
    {
        var parent = ui.iconsContainer?.Transform ?? ui.Transform;
        var rect = DialogKit.Element(parent, "ControlsHint", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 60f), new Vector2(1400f, 100f));
        rect.GameObject.AddComponent<HudArea>();
        var back = rect.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#00000080");
        back.RaycastTarget = false;
        var text = DialogKit.Words(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-30f, 0f)),
            "hint.controls", 42f, Color.White);
        text.RaycastTarget = false;
        // On the root, with the strip as a separate object, so the component does not depend on
        // the strip being active.
        var hint = ui.GameObject.AddComponent<ControlsHint>();
        hint.line = rect.GameObject;
        hint.text = text;
    }

    /// <summary>
    /// Changes only the horizontal position; the height the button was given in its dialog is kept.
    /// </summary>
    static void Place(Button button, float x)
    {
        var rect = RectTransform.Of(button.GameObject);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}
