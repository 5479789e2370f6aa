/*
 * Drives the real game with the autoplay player as its input source and checks that it brings an
 * away trader back by spending the shop's one ticket in the speed-up dialog.
 */
namespace Aisles.Tests.Trader;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Game.Dialogs;
using Aisles.Game.Trader;
using Aisles.Game.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class TraderAutoplayTests
{
    [Fact]
    public void The_built_in_player_brings_an_away_trader_back_with_a_ticket_through_his_sign_and_dialog()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.World.Input.Source = AutoplayPlayer.CreateDefault(t.World, 1);
        var trader = World.Current.Services.Get<TraderManager>();
        trader.SetAwayState(false);
        World.Current.Services.Get<UiManager>().Dialogs().CloseCurrentDialog();
        t.Run(1f);
        shop.TicketsCount = 1;
        var opened = false;
        for (var i = 0; i < 600 && trader.LastSpeedUpUseDate.Year < 2020; i++)
        {
            t.Step();
            // Sampled after each step and kept once true, as the dialog may be closed again by the
            // time the loop ends.
            opened |= World.Current.Services.Get<UiManager>().Dialogs().CurrentDialog is DialogTraderSpeedUp;
        }
        Assert.True(opened);
        Assert.Equal(0, shop.TicketsCount);
        Assert.True(trader.LastSpeedUpUseDate.Year > 2020);
    }
}
