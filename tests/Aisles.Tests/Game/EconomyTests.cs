/*
 * Checks the rules for money, tickets, stars and levels on a booted shop. The tests set the shop's
 * properties directly, call its methods and then look at the places a change must reach: events,
 * the on-screen counter, GlobalManager's copy, the store, dialogs and analytics. Interface objects
 * a test needs are built through foodExtras, because they must stand in the scene before the shop
 * loads.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;
using Aisles.Tests.Support;

public class EconomyTests
{
    [Fact]
    public void Money_rises_raise_the_increase_and_every_change_reaches_the_counter_and_the_process_copy()
    {
        using var t = new TestWorld();
        // Filled in by the extras while the shop's scene is built, so it is set by the time Boot
        // returns.
        Aisles.Platform.Ui.Text? text = null;
        var shop = GameBoot.Boot(t, foodExtras: () =>
        {
            var counter = new GameObject("Money").AddComponent<MoneyCounter>();
            counter.countText = text = counter.GameObject.AddComponent<Aisles.Platform.Ui.Text>();
        });
        Assert.Equal("180", text!.Content);
        var raised = new List<int>();
        shop.EventsManager.OnEventMoneyIncreased += raised.Add;

        shop.MoneyCount += 25;
        shop.MoneyCount -= 100;

        // From 180 the money goes to 205 and then to 105. The increase event carries the amount
        // gained, 25, and stays silent for the spending.
        Assert.Equal(new[] { 25 }, raised);
        Assert.Equal(105, World.Current.Services.Get<GlobalManager>().MoneyCount);
        Assert.Equal("105", text.Content);
    }

    [Fact]
    public void A_ticket_pays_for_a_bonus_only_when_one_is_held()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        var changes = 0;
        shop.EventsManager.OnTicketsCountChanged += () => changes++;
        var runs = 0;

        // With no ticket held the call returns false and must not run the bonus.
        Assert.False(shop.TrySpendTicket(() => runs++));
        Assert.Equal(0, runs);

        shop.TicketsCount = 1;
        Assert.True(shop.TrySpendTicket(() => runs++));
        Assert.Equal(1, runs);
        Assert.Equal(0, shop.TicketsCount);
        Assert.Equal(0, World.Current.Services.Get<GlobalManager>().TicketsCount);
        // One change comes from setting the count to 1 and one from spending it; the refused
        // attempt raises none.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_last_star_of_level_19_ends_the_game_at_level_20_and_saves()
    {
        using var t = new TestWorld();
        Dialog? allDone = null;
        var shop = GameBoot.Boot(t, foodExtras: () =>
        {
            var ui = new GameObject("UiManager");
            ui.AddComponent<UiManager>();
            ui.AddComponent<DialogHost>().Add(allDone = new GameObject("DialogAllDone").AddComponent<DialogAllDone>());
        });
        shop.CurrentLevel = 19;
        // Two stars short, so the first star stays within level 19 and the second completes it.
        shop.StarsCount = Settings.Instance.LevelStars[19] - 2;

        shop.AddLevelStar();
        Assert.Equal(19, shop.CurrentLevel);
        Assert.False(World.Current.Services.Get<UiManager>().Dialogs().IsAnyDialogOpened());

        shop.AddLevelStar();
        Assert.Equal((20, 0), (shop.CurrentLevel, shop.StarsCount));
        // No time has run since the star, so the save has to happen inside AddLevelStar and not in
        // a later autosave.
        Assert.Equal((20, 0), (t.Store.GetInt(SaveKeys.CurrentLevel), t.Store.GetInt(SaveKeys.StarsCount)));
        Assert.True(World.Current.Services.Get<UiManager>().Dialogs().IsAnyDialogOpened());
        Assert.True(allDone!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(19, true)] // the star that reaches level 20
    [InlineData(5, false)] // a level gained elsewhere
    [InlineData(20, false)] // a first star inside level 20
    public void The_all_done_dialog_opens_only_for_the_star_that_reaches_level_20(int level, bool shown)
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t, foodExtras: () =>
        {
            var ui = new GameObject("UiManager");
            ui.AddComponent<UiManager>();
            ui.AddComponent<DialogHost>().Add(new GameObject("DialogAllDone").AddComponent<DialogAllDone>());
        });
        shop.CurrentLevel = level;
        // One star short of the next level, except at level 20, where counting starts at 0 and the
        // star leaves the level unchanged.
        shop.StarsCount = level == 20 ? 0 : Settings.Instance.GetLevelStars(level) - 1;

        shop.AddLevelStar();

        Assert.Equal(shown, World.Current.Services.Get<UiManager>().Dialogs().IsAnyDialogOpened());
    }

    [Fact]
    public void Stars_past_the_end_of_the_table_keep_raising_the_level()
    {
        using var t = new TestWorld();
        var shop = GameBoot.Boot(t);
        var table = Settings.Instance.LevelStars;
        shop.CurrentLevel = table.Count + 5;
        // Levels beyond the table use its last entry as their price. One star short of it at level
        // Count + 5, the next star gives level Count + 6 with 0 stars.
        shop.StarsCount = table[^1] - 1;

        shop.AddLevelStar();

        Assert.Equal((table.Count + 6, 0), (shop.CurrentLevel, shop.StarsCount));
    }

    [Fact]
    public void Setting_the_level_reports_each_level_and_level_3_once_per_installation()
    {
        using var t = new TestWorld();
        var analytics = new LocalAnalyticsService(null);
        // Set before the boot, so events sent while the shop starts are recorded as well.
        Analytics.Service = analytics;
        var shop = GameBoot.Boot(t);

        shop.CurrentLevel = 3;
        shop.CurrentLevel = 4;
        // Going back to level 3 and up again repeats both level events, giving two of each, while
        // the tutorial event must stay at one.
        shop.CurrentLevel = 3;
        shop.CurrentLevel = 4;

        var names = analytics.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        Assert.Equal(2, names.Count(n => n == "Levels:Level_4"));
        Assert.Equal(2, names.Count(n => n == "Levels:Level_3"));
        Assert.Equal(1, names.Count(n => n == "Tutorial:LevelReached3"));
    }

    [Fact]
    public void A_food_shop_left_at_level_9_with_5_stars_opens_at_level_10_and_stores_it_at_once()
    {
        using var t = new TestWorld();
        // The save is seeded before the boot, since the shop reads it while loading.
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetInt(SaveKeys.CurrentLevel, 9);
        t.Store.SetInt(SaveKeys.StarsCount, 5);
        t.Store.SetString(SaveKeys.ProductsShopData, "{}");
        var shop = GameBoot.Boot(t);

        Assert.Equal((10, 0), (shop.CurrentLevel, shop.StarsCount));
        Assert.Equal((10, 0), (World.Current.Services.Get<GlobalManager>().CurrentLevel, World.Current.Services.Get<GlobalManager>().StarsCount));
        // Boot returns as soon as loading is done and nothing runs after it, so the corrected
        // level must have been stored during the load.
        Assert.Equal((10, 0), (t.Store.GetInt(SaveKeys.CurrentLevel), t.Store.GetInt(SaveKeys.StarsCount)));
    }
}
