/*
 * Builds the achievements dialog's widgets and hands them to DialogAchievements through its
 * fields. Build lays out the summary line, a fixed set of rows and the page controls; Row makes
 * one row and stores its parts on an AchievementRow. The texts start empty and no achievement data
 * is read here.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Achievements;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>The achievements screen the pause menu opens: seven rows a page, page buttons under them.</summary>
internal static class AchievementsScreen
{
    const int RowsPerPage = 7;
    const float RowHeight = 190f;
    static readonly Color BarBack = Color.FromHex("#ECEFF1");
    static readonly Color BarFill = Color.FromHex("#43A047");

    public static DialogAchievements Build(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogAchievements>(ui, "DialogAchievements", "achievements.title", new Vector2(1300f, 1900f));
        var dialog = kit.Dialog;
        var summary = kit.Content("Summary", 70f);
        dialog.summaryText = DialogKit.TextOn(summary, "", 46f, DialogKit.TextColor);
        // Seven rows of 190 make a list 1330 high; a change to either constant must still fit the
        // 1900 panel along with the summary and page buttons.
        var list = kit.Content("Rows", RowsPerPage * RowHeight);
        for (var i = 0; i < RowsPerPage; i++) dialog.rows.Add(Row(list, i));
        (dialog.previousButton, dialog.nextButton, dialog.pageText) = DialogKit.PageButtons(kit.Card);
        return dialog;
    }

    static AchievementRow Row(RectTransform list, int index)
    {
        // Rows hang from the top of the list, so row 2 sits at -380. Each is 174 high, leaving a
        // gap of 16 before the next.
        var rect = DialogKit.Element(list.Transform, "Row" + index, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
            new Vector2(0f, -index * RowHeight), new Vector2(0f, RowHeight - 16f));
        var row = rect.GameObject.AddComponent<AchievementRow>();
        var star = DialogKit.Element(rect.Transform, "Star", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(130f));
        row.star = DialogKit.Picture(star, "star", DialogAchievements.OpenColor);
        var title = DialogKit.Element(rect.Transform, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(170f, 0f), new Vector2(-180f, 70f));
        row.titleText = DialogKit.TextOn(title, "", 50f, DialogKit.TextColor);
        row.titleText.Alignment = TextAnchor.MiddleLeft;
        var body = DialogKit.Element(rect.Transform, "Body", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(170f, -70f), new Vector2(-180f, 56f));
        row.bodyText = DialogKit.TextOn(body, "", 38f, DialogKit.TextColor);
        row.bodyText.Bold = false;
        row.bodyText.Alignment = TextAnchor.MiddleLeft;
        // The bar starts at 170 and is 560 narrower than the row, so it ends 390 short of the
        // right edge. The count takes 20 of gap and 360 of width from that, ending 10 short, in
        // line with the title.
        var bar = DialogKit.Element(rect.Transform, "Bar", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(170f, 6f), new Vector2(-560f, 36f));
        bar.GameObject.AddComponent<Image>().Color = BarBack;
        // Fill and Count are children of this object, so switching it off hides them too.
        row.bar = bar.GameObject;
        var fill = DialogKit.Element(bar.Transform, "Fill", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        row.barFill = fill.GameObject.AddComponent<Image>();
        row.barFill.Color = BarFill;
        // The image spans the whole bar, and progress shows through its fill amount, not its
        // width.
        row.barFill.Type = ImageType.Filled;
        row.barFill.FillMethod = FillMethod.Horizontal;
        var count = DialogKit.Element(bar.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(360f, 56f));
        row.countText = DialogKit.TextOn(count, "", 36f, DialogKit.TextColor);
        row.countText.Alignment = TextAnchor.MiddleLeft;
        return row;
    }
}
