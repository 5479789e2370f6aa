/*
 * Drives the upgrade corner from the zone's first appearance to a finished purchase, using
 * UpgradeCorner as the shop. Tests either walk the avatar into the zone or show the dialog
 * directly, then let time run before reading the plates or tapping their buttons. Level and money
 * are set before the dialog is shown, and results are read back from the shop, the desk, the bag
 * and the dialog manager.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Products;
using Aisles.Game.Progression;
using Aisles.Game.Widgets;
using Aisles.Platform.Controls;
using Aisles.Platform.Rendering;
using Aisles.Tests.Support;

public class UpgradeCornerTests
{
    [Fact]
    public void At_level_one_the_zone_stays_away_until_the_first_watermelon_shelf()
    {
        using var c = new UpgradeCorner();
        Assert.False(c.Zone.GameObject.ActiveSelf);

        // Another product type being unlocked must not bring the zone out, which shows that it
        // reacts to the type and not just to the event.
        c.Shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Milk);
        c.F.T.Step();
        Assert.False(c.Zone.GameObject.ActiveSelf);

        c.RevealZone();
        Assert.True(c.Zone.GameObject.ActiveSelf);
        Assert.Equal(1f, c.Zone.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Standing_in_the_zone_opens_the_dialog_once_per_visit()
    {
        using var c = new UpgradeCorner();
        c.RevealZone();
        var zoneAt = c.Zone.Transform.Position;
        c.Player.Transform.Position = zoneAt;
        // Brackets the wait before opening: after 0.3 s the player counts as inside but no dialog
        // is up, and by 0.6 s it is.
        c.F.T.Run(0.3f);
        Assert.True(c.Player.IsInUpgradeZone);
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());
        c.F.T.Run(0.3f);
        Assert.Same(c.Dialog, c.Ui.Dialogs().CurrentDialog);

        // The player has not moved, so a full second without a dialog shows that staying put does
        // not open it a second time.
        c.Ui.Dialogs().CloseCurrentDialog();
        c.F.T.Run(1f);
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());

        // Equal walks out along D and back along A return the player to the zone, and this new
        // visit opens the dialog again.
        c.F.Walk(Key.D, 0.6f);
        c.F.T.Step();
        Assert.False(c.Player.IsInUpgradeZone);
        c.F.Walk(Key.A, 0.6f);
        c.F.T.Run(0.6f);
        Assert.Same(c.Dialog, c.Ui.Dialogs().CurrentDialog);
    }

    /// <summary>
    /// The offer costs 150, so 200 buys it and leaves 50, while 149 is one short and leaves the
    /// money, the bag and the open dialog as they were.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(149, false)]
    public void Carry_capacity_is_bought_only_when_the_money_covers_it(int money, bool bought)
    {
        using var c = new UpgradeCorner();
        c.Shop.CurrentLevel = 2;
        c.Shop.MoneyCount = money;
        c.Ui.Dialogs().Show<DialogUpgrades>();
        c.F.T.Run(0.3f);
        var plate = c.Dialog.playerBoxesPlate!;
        Assert.Equal(("150", "2 boxes"), (plate.buyButtonText!.Content, plate.nextBoxesCountText!.Content));
        // Grayscale 1 marks the button as unaffordable before it is tapped; the tap below still
        // goes through, to exercise the refusal.
        Assert.Equal(bought ? 0f : 1f, plate.buyButtonHelper!.disablableImages[0].Material!.GetFloat(ButtonHelper.Grayscale));

        c.Buy(plate);
        c.F.T.Step();

        Assert.Equal(bought ? 1 : 0, c.Player.Bag!.CurrentBoxesState);
        Assert.Equal(bought ? money - 150 : money, c.Shop.MoneyCount);
        Assert.Equal(!bought, c.Ui.Dialogs().IsAnyDialogOpened());
        // A refusal shakes the counter about its z axis.
        Assert.Equal(!bought, World.Current.Services.Get<MoneyCounter>().Transform.LocalEulerAngles.Z != 0f);
    }

    [Fact]
    public void Locked_offers_show_their_level_and_spent_ones_leave_the_dialog_closing_up_behind_them()
    {
        using var c = new UpgradeCorner();
        c.Shop.CurrentLevel = 2;
        c.Shop.MoneyCount = 5000;
        c.Ui.Dialogs().Show<DialogUpgrades>();
        c.F.T.Run(0.3f);
        var panel = Aisles.Platform.Ui.RectTransform.Of(c.Dialog.GameObject);
        // Works out the panel's height with no row hidden: its present height plus one row step
        // for each hidden row. Both closing-up checks measure against this figure.
        var full = panel.SizeDelta.Y + c.Dialog.rows.Count(r => !r.GameObject.ActiveSelf) * c.Dialog.rowStep;
        AssertClosedUp(c.Dialog, panel, full, 2);
        Assert.True(c.Dialog.cashierPlate!.IsLocked);
        Assert.Equal("Level 3", c.Dialog.cashierPlate.lockLevelNumberText!.Content);
        c.Ui.Dialogs().CloseCurrentDialog();

        // Uses up both offers without paying: the desk gets its cashier, and the bag goes to the
        // last index of the box states, so there is no next one to sell. The dialog is closed
        // meanwhile and reads the new state when shown again.
        c.Desk.SetCashierActive();
        c.Player.Bag!.SetSavedData(Settings.Instance.PlayerBoxesStates.Count - 1);
        c.F.T.Run(0.3f);
        c.Ui.Dialogs().Show<DialogUpgrades>();
        c.F.T.Run(0.3f);
        Assert.False(c.Dialog.cashierPlate.GameObject.ActiveSelf);
        Assert.False(c.Dialog.playerBoxesPlate!.GameObject.ActiveSelf);
        AssertClosedUp(c.Dialog, panel, full, 0);
    }

    // The rows showing follow one another from the top, and the panel loses the room of each hidden one.
    static void AssertClosedUp(DialogUpgrades dialog, Aisles.Platform.Ui.RectTransform panel, float full, int atLeast)
    {
        var shown = dialog.rows.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.True(shown.Count >= atLeast, $"{shown.Count} rows showing");
        // Positions go down from zero, so with three rows showing they sit at 0, -1 and -2 row
        // steps; a gap left by a hidden row would fail here.
        for (var i = 0; i < shown.Count; i++) Assert.Equal(-i * dialog.rowStep, shown[i].AnchoredPosition.Y, 3);
        Assert.Equal(full - (dialog.rows.Count - shown.Count) * dialog.rowStep, panel.SizeDelta.Y, 3);
    }

    [Fact]
    public void A_cashier_bought_serves_the_desk_and_the_camera_shows_it_while_control_waits()
    {
        using var c = new UpgradeCorner();
        c.Shop.CurrentLevel = 3;
        c.Shop.MoneyCount = 1000;
        var bought = 0;
        // Subscribed before the purchase so that the count also catches an event raised twice.
        c.Shop.EventsManager.OnNewCashierBought += () => bought++;
        c.Ui.Dialogs().Show<DialogUpgrades>();
        c.F.T.Run(0.3f);

        c.Buy(c.Dialog.cashierPlate!);

        Assert.True(c.Desk.IsCashierActive);
        // The cashier costs 300, taking 1000 to 700. These checks follow the tap without a further
        // step, so the purchase, the closing of the dialog and the start of the camera show have
        // all happened by the time the tap returns.
        Assert.Equal((700, 1), (c.Shop.MoneyCount, bought));
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());
        Assert.True(c.Shop.IsControlBlocked);
        Assert.True(World.Current.Services.Get<CameraShow>().IsShowing);
        Assert.Same(c.Desk.Transform, World.Current.Services.Get<CameraShow>().Camera!.LookAt);
        // Long enough for the camera show to finish and hand control back.
        c.F.T.Run(1.3f);
        Assert.False(c.Shop.IsControlBlocked);
        Assert.False(World.Current.Services.Get<CameraShow>().IsShowing);
    }
}
