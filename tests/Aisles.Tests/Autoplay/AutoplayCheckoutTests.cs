/*
 * Lets the autoplay input play the shop for 300 seconds of game time with two different seeds,
 * counting shop events and sampling the money once a second. The assertions come after the whole
 * run, so it does not matter when or in what order things happen.
 */
namespace Aisles.Tests.Autoplay;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The built-in player runs the whole loop of the food shop: serving, collecting, building.</summary>
public class AutoplayCheckoutTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Within_five_minutes_customers_pay_the_takings_are_collected_and_a_zone_gets_built(int seed)
    {
        using var t = new TestWorld(seed);
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Input.Source = GameSetup.CreateAutoplay(t.World);
        var start = shop.MoneyCount;
        int paid = 0, collected = 0, built = 0;
        shop.EventsManager.OnCashOutVisitor += () => paid++;
        shop.EventsManager.OnGetMoneyFromCashRegister += _ => collected++;
        shop.EventsManager.OnNewContainerCreated += () => built++;
        int lowest = start, gained = 0;

        for (var second = 0; second < 300; second++)
        {
            t.Run(1f);
            lowest = Math.Min(lowest, shop.MoneyCount);
            // Keeps the largest rise above the lowest sum so far: from 100 down to 40 and up to 70
            // gives 30. Lowering the minimum first keeps the difference from going negative.
            gained = Math.Max(gained, shop.MoneyCount - lowest);
        }

        Assert.True(paid > 0, "no customer paid");
        Assert.True(collected > 0, "no banknote was collected from the desk");
        Assert.True(gained > 0, "money never rose after it was spent");
        Assert.True(built > 0, "no build zone was built");
        // Either sign will do, so a shop at level 2 passes even if its current stars read 0.
        Assert.True(World.Current.Services.Get<LevelCounter>().CurrentLevel >= 2 || World.Current.Services.Get<LevelCounter>().CurrentStars > 0, "no star was earned");
        Assert.Equal(0, t.World.ExceptionCount);
    }

}
