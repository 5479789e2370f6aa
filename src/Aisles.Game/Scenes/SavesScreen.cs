/*
 * Builds the saves dialog as two parts laid over the same card: the list of saves with its status
 * line and buttons, and the question asked before a restore. Build creates the controls and stores
 * them in DialogSaves, which holds the behaviour; nothing here reads or writes a save. Vertical
 * positions are given as distances down from the card's top, and the helpers negate them for the
 * layout.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Backups;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The saves screen the pause menu opens: a page of save rows, a status line, Export and the page buttons; in its place, the question before a restore.</summary>
internal static class SavesScreen
{
    /// <summary>
    /// The number of rows on one page. The status line and the export button are placed from it, so
    /// changing it moves them down towards the page buttons and may call for a taller panel.
    /// </summary>
    const int Rows = 6;
    const float RowHeight = 130f;
    const float RowGap = 22f;
    const float Top = 200f;
    static readonly Color RowColor = Color.FromHex("#1976D2");
    static readonly Color ExportColor = Color.FromHex("#00897B");

    public static DialogSaves Build(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogSaves>(ui, "DialogSaves", SavesTexts.TitleKey, new Vector2(1300f, 1640f));
        var d = kit.Dialog;
        var list = Part(kit.Card, "List");
        for (var i = 0; i < Rows; i++)
        {
            var (button, text) = LabelButton(list, "Row" + i, "", RowColor, Top + i * (RowHeight + RowGap), new Vector2(1140f, RowHeight), 40f);
            // The buttons and their texts are parallel lists: the same index must mean the same
            // row in both.
            d.rows.Add(button);
            d.rowTexts.Add(text);
        }
        // Just below the last row and its gap: 200 + 6 * (130 + 22) = 1112.
        var statusTop = Top + Rows * (RowHeight + RowGap);
        var status = DialogKit.TextOn(Strip(list, "Status", statusTop, 130f), "", 38f, DialogKit.TextColor);
        status.Bold = false;
        d.statusText = status;
        d.exportButton = LabelButton(list, "ExportButton", SavesTexts.ExportKey, ExportColor, statusTop + 150f, new Vector2(440f, 140f), 60f).Button;
        (d.previousButton, d.nextButton, d.pageText) = DialogKit.PageButtons(list);
        d.listPart = list.GameObject;

        var confirm = Part(kit.Card, "Confirm");
        DialogKit.Words(Strip(confirm, "Question", Top + 40f, 110f), SavesTexts.ConfirmTitleKey, 64f, DialogKit.TextColor);
        var note = DialogKit.TextOn(Strip(confirm, "Note", Top + 220f, 400f), "", 42f, DialogKit.TextColor);
        note.Bold = false;
        d.confirmText = note;
        // The two buttons share a line, 250 to either side of the middle. At 440 wide they leave a
        // gap of 60 between them.
        d.restoreButton = LabelButton(confirm, "RestoreButton", SavesTexts.RestoreKey, DialogKit.BuyColor, Top + 760f, new Vector2(440f, 150f), 60f, -250f).Button;
        d.cancelButton = LabelButton(confirm, "CancelButton", SavesTexts.CancelKey, DialogKit.CloseColor, Top + 760f, new Vector2(440f, 150f), 60f, 250f).Button;
        // Both parts cover the whole card, so the question starts hidden and the list is what
        // shows first. The dialog gets both objects to swap them.
        confirm.GameObject.SetActive(false);
        d.confirmPart = confirm.GameObject;
        return d;
    }

    static RectTransform Part(RectTransform card, string name) =>
        DialogKit.Element(card.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Spans the parent's width less 80, which leaves a margin of 40 on either side, with its top
    /// edge the given distance below the parent's.
    /// </summary>
    static RectTransform Strip(RectTransform parent, string name, float top, float height) =>
        DialogKit.Element(parent.Transform, name, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(-80f, height));

    // A button with its label's key, or none for a label the screen fills in.
    static (Button Button, Text Label) LabelButton(RectTransform parent, string name, string key, Color colour, float top, Vector2 size, float fontSize, float x = 0f)
    {
        var rect = DialogKit.Element(parent.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, -top), size);
        rect.GameObject.AddComponent<Image>().Color = colour;
        var at = DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // Words binds the label to a key of the string tables, while TextOn leaves plain text for
        // the dialog to write, as the rows need.
        var text = key.Length == 0 ? DialogKit.TextOn(at, "", fontSize, Color.White) : DialogKit.Words(at, key, fontSize, Color.White);
        text.OutlineColor = DialogKit.ButtonOutline;
        text.OutlineWidth = 3f;
        return (rect.GameObject.AddComponent<Button>(), text);
    }
}
