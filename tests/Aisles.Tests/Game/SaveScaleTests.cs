/*
 * Guards start-up against very large saved numbers and lists. Each test puts an extreme amount
 * into the store or a money pile, lets the game load or run, and compares two things: what is
 * drawn or kept, which must stay under a fixed cap, and the total, which must still be exact. For
 * the event log the excess is dropped from play, and the full text survives as a copy kept aside.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Platform.Storage;
using Aisles.Tests.Shop;
using Aisles.Tests.Support;

/// <summary>What is drawn at start-up depends on what fits on screen, never on the size of a saved number.</summary>
public class SaveScaleTests
{
    /// <summary>
    /// One note stands for 5 money, so 100 asks for 20 notes and 85,000 for 17,000, with MaxNotes
    /// as the limit. The largest int shows that neither the count nor the stack overflows.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(85_000)]
    [InlineData(int.MaxValue)]
    public void A_fortune_loads_with_a_bounded_money_stack_and_the_count_exact(int money)
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetInt(SaveKeys.MoneyCount, money);

        var shop = GameBoot.Boot(t);
        t.Step(2);

        Assert.Equal(money, shop.MoneyCount);
        Assert.Equal(Math.Min(money / 5, MoneyBag.MaxNotes), World.Current.Services.Get<PlayerController>().moneyBag!.Count);
    }

    [Fact]
    public void A_desk_saved_with_more_bills_than_a_pile_shows_lays_the_cap_and_credits_the_rest()
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetInt(SaveKeys.MoneyCount, 1000);
        var desks = Json.Write(new List<CashDeskSavableData> { new() { name = "CashDesk", isBuildable = true, productsCount = 10_000_000 } });
        t.Store.SetString(SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { cashDesks = desks }));
        GameBoot.Register(t);
        GameBoot.CashDeskPrefab(t);

        var shop = GameBoot.Start(t);

        var desk = Assert.Single(shop.CashDesks);
        Assert.Equal(CashDesksRecord.MaxPileBills, desk.CashCount);
        // Bills over the cap are paid out at 5 each instead of being lost. The sum stays below
        // 50,001,000, well within an int.
        Assert.Equal(1000 + (10_000_000 - CashDesksRecord.MaxPileBills) * 5, shop.MoneyCount);
    }

    [Fact]
    public void A_free_pile_of_a_large_sum_draws_a_few_bills_and_hands_out_every_one()
    {
        using var f = new ShopFixture();
        var pile = f.T.World.Prefabs.Get("MoneyContainer")!.Instantiate<MoneyContainer>(Vector3.Zero, Quaternion.Identity);
        f.T.Step();
        pile.FillMoney(5 * 1000);
        // Gives the pile time to lay its bills before they are counted.
        f.T.Run(5f);
        Assert.Equal(1000, pile.CashCount);
        Assert.Equal(MoneyContainer.MaxDrawnBills, pile.cashContainer!.ChildCount);
        var taken = 0;
        // GetProduct returns null once the pile is empty, which ends the loop. The cap is checked
        // after each bill because the pile has to draw new ones as the shown ones leave, and must
        // not overshoot while doing so.
        while (pile.GetProduct() is { } bill)
        {
            taken++;
            f.Pools.ReturnProduct(bill);
            Assert.True(pile.cashContainer.ChildCount <= MoneyContainer.MaxDrawnBills);
        }
        Assert.Equal(1000, taken);
        Assert.Equal(0, pile.CashCount);
    }

    [Fact]
    public void An_overlong_log_keeps_its_first_distinct_steps_and_is_kept_aside_whole()
    {
        using var t = new TestWorld();
        var steps = new List<string>(100_000);
        // The names repeat after 50,000, so the list holds each step twice and has more distinct
        // steps than the cap allows.
        for (var i = 0; i < 100_000; i++) steps.Add("Step" + (i % 50_000));
        var text = Json.Write(new LogSavableData { loggedTutorialEvents = steps });
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetString(SaveKeys.LogData, text);

        GameBoot.Boot(t);

        var kept = World.Current.Services.Get<LogManager>().GetSavableData().loggedTutorialEvents;
        // The first thousand distinct steps, then only what this run logged itself.
        Assert.Equal(Enumerable.Range(0, LogRecord.MaxEvents).Select(i => "Step" + i), kept.Take(LogRecord.MaxEvents));
        Assert.DoesNotContain(kept.Skip(LogRecord.MaxEvents), e => e.StartsWith("Step", StringComparison.Ordinal));
        var aside = Assert.Single(((MemoryPreferenceStore)t.Store).Keys, k => k.StartsWith(SaveKeys.LogData + ".corrupt-", StringComparison.Ordinal));
        // The copy holds the stored text in full, not the shortened list, so the steps cut from
        // play can still be found.
        Assert.Equal(text, t.Store.GetString(aside));
    }
}
