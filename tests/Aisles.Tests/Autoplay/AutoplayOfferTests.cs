/*
 * Runs one theory over five paid offers, with no ticket and with one. The test boots the food
 * shop, has Arrange bring the chosen offer about, then hands the input to the autoplay and steps
 * the world. Arrange returns a probe that reads live game state, and the loop polls it until the
 * offer has taken effect. The ticket count and the events file then tell how the offer was paid
 * for.
 */
namespace Aisles.Tests.Autoplay;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Dialogs;
using Aisles.Game.Runs;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Services;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
using Aisles.Game.Ui;
using Aisles.Platform.Services;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The built-in player takes each paid offer of the food shop: with a ticket when it holds one, else by watching an ad.</summary>
public class AutoplayOfferTests
{
    /// <summary>
    /// The member names are data: the test looks for them as the reward's placement in the events
    /// file, so renaming one here alone makes its ad case fail.
    /// </summary>
    public enum Offer
    {
        OfflineDouble,
        ActivateRobot,
        TraderTrade,
        CashByUpgradeDialog,
        DoorUnlock,
    }

    [Theory]
    [InlineData(Offer.OfflineDouble, 0)]
    [InlineData(Offer.OfflineDouble, 1)]
    [InlineData(Offer.ActivateRobot, 0)]
    [InlineData(Offer.ActivateRobot, 1)]
    [InlineData(Offer.TraderTrade, 0)]
    [InlineData(Offer.TraderTrade, 1)]
    [InlineData(Offer.CashByUpgradeDialog, 0)]
    [InlineData(Offer.CashByUpgradeDialog, 1)]
    [InlineData(Offer.DoorUnlock, 0)]
    [InlineData(Offer.DoorUnlock, 1)]
    public void Each_offer_is_taken_with_a_ticket_if_one_is_held_else_with_an_ad(Offer offer, int tickets)
    {
        using var t = new TestWorld(seed: 4);
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        shop.CurrentLevel = 4;
        shop.MoneyCount = 0;
        shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Watermelon);
        // The stand-in ad loads a moment after start-up.
        t.Run(3f);
        Assert.True(World.Current.Services.Get<AdsManager>().IsRewardedAdAvailable());
        // The offer is set up before the tickets are handed out and the autoplay gets the input,
        // so the autoplay cannot act on a half-arranged shop.
        var taken = Arrange(t, shop, offer);
        shop.TicketsCount = tickets;
        t.Input.Source = GameSetup.CreateAutoplay(t.World);

        var done = false;
        for (var frame = 0; frame < 120 * 60 && !done; frame++)
        {
            t.Step();
            // An offer can take effect while the ad screen is still up, so the run goes on until
            // that screen is closed; a missing screen counts as closed.
            done = taken() && World.Current.Services.Find<AdBreakScreen>() is not { IsOpen: true };
        }

        Assert.True(done, offer + " was never taken: " + string.Join(" | ", t.Logs.Messages.Where(m => m.Contains("autoplay")).TakeLast(12)));
        Assert.Equal(0, shop.TicketsCount);
        var rewarded = EventsFile.Current.Lines.Any(l => l.Contains("\"RewardReceived\"", StringComparison.Ordinal) && l.Contains("\"placement\":\"" + offer + "\"", StringComparison.Ordinal));
        // With no ticket the reward must be in the file, with one ticket it must not be.
        Assert.Equal(tickets == 0, rewarded);
        Assert.Equal(0, t.World.ExceptionCount);
    }

    static Func<bool> Arrange(TestWorld t, GameManager shop, Offer offer)
    {
        switch (offer)
        {
            case Offer.OfflineDouble:
            {
                World.Current.Services.Get<UiManager>().Dialogs().Show<DialogOfflineEarning, int>(300);
                // The dialog is shown with 300 and the probe waits for 600 on top of the money
                // held now, so taking the plain 300 does not satisfy it.
                var before = shop.MoneyCount;
                return () => shop.MoneyCount >= before + 600;
            }
            case Offer.ActivateRobot:
            {
                // The robot comes out once the first litter has been cleaned.
                var bot = shop.BotCleaner!;
                var first = World.Current.Services.Get<GarbageManager>().AddGarbage(new System.Numerics.Vector3(4, 0, -4), false)!;
                shop.EventsManager.DispatchGarbageCleanUp(first, true);
                Assert.True(bot.IsAvailable);
                World.Current.Services.Get<GarbageManager>().AddGarbage(new System.Numerics.Vector3(-4, 0, 4), false);
                return () => bot.IsActive;
            }
            case Offer.TraderTrade:
            {
                // He asks for two products: the shop needs more than its tomatoes.
                Assert.True(BuiltOutShop.Apply(BuiltOutShop.DefaultCustomers, out _));
                t.Run(2f);
                var trader = World.Current.Services.Get<TraderManager>();
                trader.SetAvailableState(false);
                Assert.Equal(TraderManager.State.Available, trader.CurrentState);
                // The pattern is false while there is no request, so the probe can be polled from
                // the first frame.
                return () => trader.CurrentRequest is { upgradeState: 2 };
            }
            case Offer.CashByUpgradeDialog:
            {
                // Something to speed up: a bigger bag.
                World.Current.Services.Get<PlayerController>().UpgradeBoxes();
                var saves = World.Current.Services.Get<SaveDataManager>();
                return () => saves.RewardedAdsForDialogUpgradeShowedCount == 1;
            }
            // DoorUnlock lands here, and so would a new member of Offer without a case of its own,
            // which would then wait for the door.
            default:
            {
                var door = shop.DoorLock!;
                return () => !door.IsVisible;
            }
        }
    }
}
