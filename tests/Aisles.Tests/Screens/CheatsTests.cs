/*
 * Covers the cheats dialog with the option off and on. The option is handed to ScreensFixture,
 * whose TestWorld is constructed with it before the shop boots, because the button, dialog and
 * manager exist only when cheats are enabled. The tests then tap the dialog's buttons and read the
 * effect from the shop and the trader.
 */
namespace Aisles.Tests.Screens;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class CheatsTests
{
    /// <summary>
    /// Looks for each piece separately. The dialog is absent, so the conditional Open call does
    /// nothing and no dialog becomes current.
    /// </summary>
    [Fact]
    public void Without_cheats_there_is_no_cheats_dialog_button_or_manager()
    {
        using var f = new ScreensFixture();
        Assert.Null(f.Ui.Dialogs().Find<DialogCheats>());
        Assert.Null(World.Current.Services.Find<CheatsManager>());
        Assert.Null(GameObject.Find("CheatsButton"));
        f.Ui.Dialogs().Find<DialogCheats>()?.Open();
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
    }

    /// <summary>
    /// Opens the dialog once by its button and once over the settings, which must be hidden rather
    /// than left active beneath it. The taps add 1000 and 100 money, 1100 in all, and ten tickets.
    /// </summary>
    [Fact]
    public void With_cheats_the_button_opens_the_dialog_even_over_another_and_its_buttons_add_money_and_tickets()
    {
        using var f = new ScreensFixture(options: static () => GameOptions.Cheats = true);
        f.Shop.MoneyCount = 0;
        f.Tap(GameObject.Find("CheatsButton")!.GetComponent<Aisles.Platform.Ui.Button>()!);
        f.T.Run(0.3f);
        var cheats = f.Ui.Dialogs().Find<DialogCheats>()!;
        Assert.Same(cheats, f.Ui.Dialogs().CurrentDialog);
        f.Key(Aisles.Platform.Controls.Key.Escape);
        f.Open(f.Ui.Dialogs().Show<DialogSettings>);
        f.Ui.Dialogs().Find<DialogCheats>()?.Open();
        f.T.Run(0.3f);
        Assert.Same(cheats, f.Ui.Dialogs().CurrentDialog);
        Assert.False(f.Ui.Dialogs().Find<DialogSettings>()!.GameObject.ActiveSelf);
        f.Tap(cheats.add1000MoneyButton!);
        f.Tap(cheats.add100MoneyButton!);
        f.Tap(cheats.add10TicketsButton!);
        Assert.Equal(1100, f.Shop.MoneyCount);
        Assert.Equal(10, f.Shop.TicketsCount);
    }

    /// <summary>
    /// Forces the trader away, then taps all his buttons again once he no longer exists.
    /// </summary>
    [Fact]
    public void The_trader_buttons_force_his_states_and_do_nothing_in_a_shop_without_him()
    {
        using var f = new ScreensFixture(options: static () => GameOptions.Cheats = true);
        f.Ui.Dialogs().Find<DialogCheats>()?.Open();
        f.T.Run(0.3f);
        var cheats = f.Ui.Dialogs().Find<DialogCheats>()!;
        var trader = World.Current.Services.Get<Aisles.Game.Trader.TraderManager>();
        // Makes sure the trader does not start out away, otherwise the check after the tap would
        // prove nothing.
        Assert.NotEqual(Aisles.Game.Trader.TraderManager.State.Away, trader.CurrentState);
        f.Tap(cheats.traderAway!);
        Assert.Equal(Aisles.Game.Trader.TraderManager.State.Away, trader.CurrentState);

        GameObject.Destroy(trader.GameObject);
        // Lets the destruction take effect before the buttons look for him.
        f.T.Step();
        f.Tap(cheats.traderAway!);
        f.Tap(cheats.traderAvailable!);
        f.Tap(cheats.traderOpened!);
        Assert.Equal(0, f.T.World.ExceptionCount);
        Assert.Same(cheats, f.Ui.Dialogs().CurrentDialog);
    }
}
