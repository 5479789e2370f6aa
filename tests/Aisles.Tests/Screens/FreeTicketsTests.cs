/*
 * Tests when the free-tickets notice appears after a product unlock is reported. Tasks are
 * dispatched straight through the shop's EventsManager, and the world is run for set times to see
 * which dialog is current. The notice waits two seconds, gives way to a dialog that is already
 * open, and comes at most once in a scene.
 */
namespace Aisles.Tests.Screens;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Tasks;
using Aisles.Game.Ui;
using Aisles.Tests.Support;

public class FreeTicketsTests
{
    static TaskTypeDependent Unlock(ProductType type) => new() { Type = TaskType.UnlockNewProduct, ProductType = type };

    /// <summary>
    /// The first unlock comes about half a second into the scene and is dropped for good, not
    /// postponed. Later a milk unlock and a watermelon task of another type show that both fields
    /// must match. The runs of 1.9 and 0.2 seconds then bracket the two-second delay, and a repeat
    /// after claiming stays silent.
    /// </summary>
    [Fact]
    public void The_watermelon_unlock_opens_the_notice_two_seconds_later_once_per_scene_and_not_in_the_first_seconds()
    {
        using var f = new ScreensFixture();
        var events = f.Shop.EventsManager;
        var notice = f.Ui.Dialogs().Find<DialogFreeTickets>()!;
        events.DispatchTaskCompleted(Unlock(ProductType.Watermelon)); // too early in the scene
        f.T.Run(2.5f);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);

        f.T.Run(8f);
        events.DispatchTaskCompleted(Unlock(ProductType.Milk));
        events.DispatchTaskCompleted(new TaskTypeDependent { Type = TaskType.UnlockNewProduct - 1, ProductType = ProductType.Watermelon });
        f.T.Run(2.5f);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);

        events.DispatchTaskCompleted(Unlock(ProductType.Watermelon));
        f.T.Run(1.9f);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        f.T.Run(0.2f);
        Assert.Same(notice, f.Ui.Dialogs().CurrentDialog);

        f.T.Run(0.3f);
        f.Tap(notice.claimButton!);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        events.DispatchTaskCompleted(Unlock(ProductType.Watermelon));
        f.T.Run(3f);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
    }

    /// <summary>
    /// Values below 1 mean that the other dialog opens before the task is reported; they are not
    /// waited out. With 1.5, the dialog is open at about 1.8 seconds, just before the notice is
    /// due.
    /// </summary>
    [Theory]
    [InlineData(0.5f)] // a dialog already open when the task is done
    [InlineData(1.5f)] // one opened while the notice waits its two seconds
    public void The_notice_due_while_another_dialog_is_open_comes_when_that_dialog_closes(float openAfter)
    {
        using var f = new ScreensFixture();
        f.T.Run(3f);
        var notice = f.Ui.Dialogs().Find<DialogFreeTickets>()!;
        if (openAfter < 1f) f.Open(() => f.Ui.Dialogs().Show<DialogUpgrades>());
        f.Shop.EventsManager.DispatchTaskCompleted(Unlock(ProductType.Watermelon));
        if (openAfter >= 1f)
        {
            f.T.Run(openAfter);
            f.Open(() => f.Ui.Dialogs().Show<DialogUpgrades>());
        }
        // Runs well past the two seconds to show that the notice neither replaces the open dialog
        // nor gets lost; closing that dialog brings it up.
        f.T.Run(4f);
        Assert.Same(f.Ui.Dialogs().Find<DialogUpgrades>(), f.Ui.Dialogs().CurrentDialog);

        f.Ui.Dialogs().CloseCurrentDialog();
        f.T.Run(0.5f);
        Assert.Same(notice, f.Ui.Dialogs().CurrentDialog);
    }
}
