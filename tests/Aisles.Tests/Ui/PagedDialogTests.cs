/*
 * Boots the whole game, takes the pause menu's achievements and history dialogs, and pages each
 * backwards and forwards across the wrap between first and last page. Page counts from 0 while
 * pageText counts from 1, so page 0 of 3 reads "1 / 3".
 */
namespace Aisles.Tests.Ui;

using Aisles.Platform;
using Aisles.Game.Achievements;
using Aisles.Game.Dialogs;
using Aisles.Game.History;
using Aisles.Game.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class PagedDialogTests
{
    [Fact]
    public void The_pause_menus_paged_screens_go_round_both_ways_and_say_which_page_is_up()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        t.Step();
        var pause = World.Current.Services.Get<UiManager>().Dialogs().Find<DialogPause>()!;
        foreach (var dialog in new PagedDialog[] { (DialogAchievements)pause.achievements!, (DialogHistory)pause.history! })
        {
            World.Current.Services.Get<UiManager>().Dialogs().Show(dialog);
            // With one page both turns would land on page 0, and the wrap would go unproved.
            Assert.True(dialog.PageCount > 1);
            Assert.Equal("1 / " + dialog.PageCount, dialog.pageText!.Content);
            dialog.Turn(-1);
            Assert.Equal(dialog.PageCount - 1, dialog.Page);
            Assert.Equal(dialog.PageCount + " / " + dialog.PageCount, dialog.pageText.Content);
            dialog.Turn(1);
            Assert.Equal(0, dialog.Page);
            World.Current.Services.Get<UiManager>().Dialogs().CloseCurrentDialog();
            t.Run(0.5f);
        }
    }
}
