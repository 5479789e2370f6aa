/*
 * Opens one screen at a time in a 1280 by 720 world, gathers the visible texts below the UI root
 * and works out the height each has in pixels. That is the font size times the canvas scale times
 * the scales of the transforms above it. Texts that come out too small are listed with their path,
 * so one failure names them all.
 */
namespace Aisles.Tests.Options;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Screens;
using Aisles.Tests.Support;

/// <summary>At 1280x720 and the screens' own size, no text the player can see is smaller than 14 pixels.</summary>
public class TextSizeTests
{
    const float Smallest = 14f;

    public static TheoryData<string> Screens => new() { "hud", "options", "controls", "pause", "upgrades", "workers" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_is_under_14_pixels_at_1280_by_720(string screen)
    {
        using var f = new ScreensFixture();
        f.T.World.Screen.Width = 1280;
        f.T.World.Screen.Height = 720;
        f.T.Run(0.2f);
        // The "hud" case falls through to null: no dialog is opened and the screen is checked as
        // it starts.
        Action? open = screen switch
        {
            "options" => f.Ui.Dialogs().Show<DialogSettings>,
            "controls" => f.Ui.Dialogs().Show<DialogControls>,
            "pause" => f.Ui.Dialogs().Show<DialogPause>,
            "upgrades" => f.Ui.Dialogs().Show<DialogUpgrades>,
            "workers" => f.Ui.Dialogs().Show<DialogManageWorkers>,
            _ => null,
        };
        if (open != null) f.Open(open);
        // The options dialog is checked page by page, each shown and given a moment before
        // collecting; other screens go round once.
        var pages = screen == "options" ? f.Ui.Dialogs().Find<DialogSettings>()!.pages.Length : 1;
        var small = new List<string>();
        for (var page = 0; page < pages; page++)
        {
            if (screen == "options") f.Ui.Dialogs().Find<DialogSettings>()!.ShowPage(page);
            f.T.Run(0.1f);
            Collect(f, small);
        }
        Assert.Empty(small);
    }

    static void Collect(ScreensFixture f, List<string> small)
    {
        var texts = new List<Text>();
        f.Ui.GameObject.GetComponentsInChildren(texts, false);
        var scale = Canvas.ScaleFor(1280, 720);
        foreach (var text in texts)
        {
            // Hidden, empty and more than half transparent texts are skipped, as the player cannot
            // read them anyway.
            if (!text.GameObject.ActiveInHierarchy || text.Content.Length == 0 || text.Color.A < 0.5f) continue;
            var pixels = text.FontSize * scale * Scale(text.Transform);
            // The 0.01 absorbs float rounding, so 13.995 passes and 13.9 does not.
            if (pixels < Smallest - 0.01f) small.Add($"{Path(text.Transform)} \"{text.Content}\": {pixels:0.0} px");
        }
    }

    static float Scale(Transform t)
    {
        var s = 1f;
        // The smaller axis counts, so squashed text is judged by its tighter side. Parents
        // multiply: 0.8 inside 0.5 gives 0.4.
        for (var p = t; p != null; p = p.Parent) s *= MathF.Min(p.LocalScale.X, p.LocalScale.Y);
        return s;
    }

    static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}
