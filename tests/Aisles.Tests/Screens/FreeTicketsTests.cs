namespace Aisles.Tests.Screens;

using Aisles.Game.Core;
using Aisles.Game.Tasks;

public class FreeTicketsTests
{
    static TaskTypeDependent Unlock(ProductType type) => new() { Type = TaskType.UnlockNewProduct, ProductType = type };

    [Fact]
    public void The_watermelon_unlock_opens_the_notice_two_seconds_later_once_per_scene_and_not_in_the_first_seconds()
    {
        using var f = new ScreensFixture();
        var events = f.Shop.EventsManager;
        var notice = f.Ui.dialogFreeTickets!;
        events.DispatchTaskCompleted(Unlock(ProductType.Watermelon)); // too early in the scene
        f.T.Run(2.5f);
        Assert.Null(f.Ui.CurrentDialog);

        f.T.Run(8f);
        events.DispatchTaskCompleted(Unlock(ProductType.Milk));
        events.DispatchTaskCompleted(new TaskTypeDependent { Type = TaskType.UnlockNewProduct - 1, ProductType = ProductType.Watermelon });
        f.T.Run(2.5f);
        Assert.Null(f.Ui.CurrentDialog);

        events.DispatchTaskCompleted(Unlock(ProductType.Watermelon));
        f.T.Run(1.9f);
        Assert.Null(f.Ui.CurrentDialog);
        f.T.Run(0.2f);
        Assert.Same(notice, f.Ui.CurrentDialog);

        f.T.Run(0.3f);
        f.Tap(notice.claimButton!);
        Assert.Null(f.Ui.CurrentDialog);
        events.DispatchTaskCompleted(Unlock(ProductType.Watermelon));
        f.T.Run(3f);
        Assert.Null(f.Ui.CurrentDialog);
    }
}
