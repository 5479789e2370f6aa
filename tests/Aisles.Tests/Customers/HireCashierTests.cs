/*
 * Checks the spot where a job seeker offers to work at a cash desk: when he appears, how his
 * dialog opens, what hiring costs and when the spot goes away. Each test builds an UpgradeCorner,
 * runs it for 1.2 s and reads the state of the spot, the desk or the dialog. Prices come from the
 * cashier table in the shared settings, so a test that changes the table must put it back.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform.Scene;
using Aisles.Tests.Progression;
using Aisles.Tests.Ui;
using Aisles.Tests.Support;

public class HireCashierTests
{
    static HireCashier Spot(UpgradeCorner c) => c.Desk.hireCashier!;

    [Fact]
    public void The_job_seeker_waits_hidden_until_the_desks_level_then_offers_himself()
    {
        using var c = new UpgradeCorner();
        c.F.T.Run(1.2f);
        var spot = Spot(c);
        Assert.Equal(3, spot.TargetLevel);
        Assert.False(spot.IsShown);

        c.Shop.CurrentLevel = 3;
        // The level is set before the event goes out, so whoever answers the event already reads
        // 3.
        c.Shop.EventsManager.DispatchLevelChanged();
        c.F.T.Run(0.3f);
        Assert.True(spot.IsShown);

        // Arriving is not enough: the dialog is still closed after 0.2 s on the spot and open by
        // 0.5 s.
        c.Player.Transform.Position = spot.Transform.Position;
        c.F.T.Run(0.2f);
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());
        c.F.T.Run(0.3f);
        Assert.Same(c.Ui.Dialogs().Find<DialogHireCashier>(), c.Ui.Dialogs().CurrentDialog);
        Assert.Same(c.Desk, c.Ui.Dialogs().Find<DialogHireCashier>()!.CashDesk);
    }

    /// <summary>
    /// The limit is inclusive: exactly 300 buys the cashier and leaves 0, while 299 changes neither
    /// the money nor the desk and keeps the spot.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void Hiring_takes_the_price_or_is_refused_with_the_dialog_left_open(int money, bool hired)
    {
        using var c = new UpgradeCorner();
        c.Shop.CurrentLevel = 3;
        c.Shop.MoneyCount = money;
        c.F.T.Run(1.2f);
        var spot = Spot(c);
        c.Ui.Dialogs().Show<DialogHireCashier, CashDesk>(c.Desk);
        c.F.T.Run(0.3f);
        Assert.Equal("300", c.Ui.Dialogs().Find<DialogHireCashier>()!._buyButton!.priceText!.Content);

        c.Tap(c.Ui.Dialogs().Find<DialogHireCashier>()!._buyButton!.Rect);
        c.F.T.Step();

        Assert.Equal(hired, c.Desk.IsCashierActive);
        Assert.Equal(hired ? 0 : money, c.Shop.MoneyCount);
        Assert.Equal(!hired, c.Ui.Dialogs().IsAnyDialogOpened());
        Assert.Equal(hired, spot.IsDestroyed);
        // The cashier object exists before hiring as well; hiring only makes it active.
        Assert.Equal(hired, c.Desk.Cashier!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_second_cashier_costs_the_second_price_whichever_desk_he_serves()
    {
        using var c = new UpgradeCorner(extras: () =>
        {
            var desk = Aisles.Game.Prefabs.CheckoutPrefabs.Desk();
            desk.Transform.Position = new Vector3(-5f, 0, -8f);
        });
        c.Shop.CurrentLevel = 9;
        c.Shop.MoneyCount = 5000;
        c.F.T.Run(1.2f);
        // One cashier already works at the other desk, so this desk is charged the second entry of
        // the table. The price follows the number of cashiers hired, not the desk's own place in
        // the list.
        var second = c.Shop.CashDesks[1];
        second.SetCashierActive();

        c.Ui.Dialogs().Show<DialogHireCashier, CashDesk>(c.Desk);
        c.F.T.Run(0.3f);
        var table = Settings.Instance.CashiersData;
        Assert.Equal(table[1].price.ToString(System.Globalization.CultureInfo.InvariantCulture), c.Ui.Dialogs().Find<DialogHireCashier>()!._buyButton!.priceText!.Content);
        c.Tap(c.Ui.Dialogs().Find<DialogHireCashier>()!._buyButton!.Rect);
        Assert.Equal(5000 - table[1].price, c.Shop.MoneyCount);
    }

    [Fact]
    public void A_desk_restored_with_its_cashier_has_no_job_seeker_and_serves_by_itself()
    {
        using var c = new UpgradeCorner();
        var spot = Spot(c);
        // The saved state is applied before the 1.2 s run. The spot must then be destroyed and not
        // just hidden, because the desk has nobody left to hire.
        c.Desk.SetSavableData(new CashDeskSavableData { name = FoodShopCheckout.DeskName, isBuildable = false, isCashierActive = true, localPosition = c.Desk.Transform.Position });
        c.F.T.Run(1.2f);
        Assert.True(spot.IsDestroyed);
        Assert.True(c.Desk.Cashier!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_desk_past_the_end_of_the_cashier_table_logs_and_keeps_its_seeker_hidden()
    {
        using var c = new UpgradeCorner();
        var table = Settings.Instance.CashiersData;
        // Clear empties the shared list itself, so its entries are copied first. The finally block
        // refills the same list even when an assertion fails; otherwise later tests would find no
        // cashiers or prices.
        var kept = new List<CashierSettingsData>(table);
        table.Clear();
        try
        {
            // Level 19 is far above the 3 at which the seeker normally shows, so the level cannot
            // be what keeps him hidden.
            c.Shop.CurrentLevel = 19;
            c.F.T.Run(1.2f);
            var spot = Spot(c);
            Assert.False(spot.IsShown);
            Assert.False(spot.IsAvailable);
            Assert.True(c.F.T.Logs.Contains("No cashier entry for desk 0: its hire spot stays hidden"));
        }
        finally
        {
            table.AddRange(kept);
        }
    }
}
