/*
 * Checks that the sign over the upgrade corner advertises the offers that can be taken now. Corner
 * starts the registered game, sets level and money, and unlocks the watermelon type before letting
 * three seconds pass. Tests then either collect the plates shown over a stretch of time, since the
 * sign shows one at a time, or look at the plate showing at a given moment.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Staff;
using Aisles.Tests.Game;
using Aisles.Tests.Support;
using Plate = Aisles.Game.Progression.UpgradeZoneIcon.Plate;

/// <summary>The sign over the upgrade corner of the real food shop, against what the upgrades dialog offers.</summary>
public class UpgradeSignTests
{
    sealed class Corner : IDisposable
    {
        public Corner(int level, int money)
        {
            T = new TestWorld(seed: 2);
            GameSetup.Register(T.World);
            Shop = GameBoot.Start(T);
            Shop.CurrentLevel = level;
            Shop.MoneyCount = money;
            Shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Watermelon);
            // The stand-in ad loads a moment after start-up.
            T.Run(3f);
        }

        public TestWorld T { get; }
        public GameManager Shop { get; }
        public UpgradeZoneIcon Sign => World.Current.Services.Get<UpgradeZoneIcon>();

        /// <summary>Every offer the sign shows over some reviews.</summary>
        public HashSet<Plate> Watch(float seconds)
        {
            var seen = new HashSet<Plate>();
            // Counts 60 steps to the second, so a watch of 40 seconds makes 2400 steps and gives
            // the sign time to go round its offers.
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                T.Step();
                // Gaps with no plate are left out, so an empty set means that nothing was shown
                // during the whole watch.
                if (Sign.Shown != Plate.None) seen.Add(Sign.Shown);
            }
            return seen;
        }

        public void Dispose() => T.Dispose();
    }

    [Theory]
    // Nothing to speed up yet: no money offer; a bigger bag makes one.
    [InlineData(0, false, new Plate[0])]
    [InlineData(0, true, new[] { Plate.Ad })]
    [InlineData(100000, false, new[] { Plate.Cashier, Plate.Worker, Plate.Player })]
    public void The_sign_shows_each_offer_the_dialog_would_make_now(int money, bool biggerBag, Plate[] expected)
    {
        using var c = new Corner(level: 4, money: money);
        if (biggerBag) World.Current.Services.Get<PlayerController>().UpgradeBoxes();
        // Makes sure a worker upgrade is still to be had at this level; without one the row
        // expecting the worker plate could not hold.
        Assert.NotNull(World.Current.Services.Get<WorkerManager>().GetNextStateData());

        var seen = c.Watch(40f);

        // Compared as sets, so the order and the number of showings do not matter, but a missing
        // or an extra plate fails.
        Assert.Equal(expected.ToHashSet(), seen);
        Assert.Equal(0, c.T.World.ExceptionCount);
    }

    [Fact]
    public void The_money_offer_wears_a_ticket_while_one_is_held_and_goes_once_taken_at_this_level()
    {
        using var c = new Corner(level: 4, money: 0);
        World.Current.Services.Get<PlayerController>().UpgradeBoxes();
        c.Watch(5f);
        Assert.Equal(Plate.Ad, c.Sign.Shown);
        var ad = c.Sign.adIcon!;
        Assert.False(ad.IsTicketFace);

        // The face is read with no step in between, so it has to follow the ticket count at once,
        // both ways.
        c.Shop.TicketsCount = 1;
        Assert.True(ad.IsTicketFace);
        c.Shop.TicketsCount = 0;
        Assert.False(ad.IsTicketFace);

        // Paying the reward stores the current level, 4, as the last one it was taken at. With no
        // money for the other offers, the sign is then left empty.
        UpgradesDialogReward.Pay(World.Current);
        Assert.Equal(4, World.Current.Services.Get<SaveDataManager>().RewardedAdsForDialogUpgradeLastShownLevel);
        c.T.Run(1f);
        Assert.Equal(Plate.None, c.Sign.Shown);
    }
}
