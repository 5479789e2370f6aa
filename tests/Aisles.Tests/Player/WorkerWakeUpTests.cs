namespace Aisles.Tests.Player;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Products;
using Aisles.Game.Staff;
using Aisles.Tests.Staff;
using Aisles.Tests.Support;

public class WorkerWakeUpTests
{
    /// <summary>
    /// The avatar stands where a tired worker's wake-up area and a load zone meet: the offer
    /// stops all zone work until it is closed, and closing it lets the work go on.
    /// </summary>
    [Fact]
    public void The_wake_up_offer_pauses_zone_work_until_it_closes()
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        worker.Enabled = false;
        var at = worker.Transform.Position;
        s.Zone(ProductType.Tomato, at);
        worker.wakeUpCollider!.SetActive(true);
        var player = s.F.Avatar(at);

        Assert.True(s.RunUntil(() => s.Ui.Dialogs().CurrentDialog != null, 3f));
        Assert.Same(s.Ui.Dialogs().Find<DialogWakeUpMoney>(), s.Ui.Dialogs().CurrentDialog);
        var carried = player.Bag!.ProductsCount;
        s.F.T.Run(2f);
        Assert.Equal(carried, player.Bag.ProductsCount);

        s.Ui.Dialogs().CloseCurrentDialog();
        s.F.T.Run(2f);
        Assert.True(player.Bag.ProductsCount > carried, "loading goes on once the offer is closed");
    }
}
