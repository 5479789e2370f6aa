/*
 * Walks a chain of tasks through counting, completing, paying, waiting, skipping and declining to
 * start. A test gives TasksFixture the index to start from, an optional build step and the chain,
 * then calls Start, raises shop events and reads the task manager, the popup and the shop's
 * balances. Fillers take up the indices in front, so that the task under test stands at the index
 * given. GetReward pays and moves the index on at once, while the next task is looked for after
 * about two more seconds of game time, hence the runs of 2.1 seconds.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Game.Trader;
using static TasksFixture;

public class TaskChainTests
{
    /// <summary>
    /// The same instance fills several slots and is shared between tests. It is there to take up an
    /// index, and no test here completes it.
    /// </summary>
    static readonly Task Filler = Plain(TaskType.GoToNextShop);

    [Fact]
    public void A_tomato_collect_task_counts_only_tomato_pick_ups_and_completes_on_the_fifth()
    {
        using var f = new TasksFixture(2, Filler, Filler, Counted(TaskType.CollectProducts, 5, ProductType.Tomato, reward: 40), Filler);
        f.Start();
        Assert.Equal(2, f.Tasks.TaskID);
        Assert.Equal("0/5", f.Popup.CountText);
        // The melon goes first on purpose: if products were not told apart, the count after two
        // tomatoes would read 3/5 instead of 2/5.
        f.Events.DispatchStartedLoading(ProductType.Watermelon);
        for (var i = 0; i < 2; i++) f.Events.DispatchStartedLoading(ProductType.Tomato);
        Assert.Equal("2/5", f.Popup.CountText);
        for (var i = 0; i < 2; i++) f.Events.DispatchStartedLoading(ProductType.Tomato);
        Assert.Equal("4/5", f.Popup.CountText);
        Assert.False(f.Tasks.IsTaskCompleted);
        f.Events.DispatchStartedLoading(ProductType.Tomato);
        Assert.True(f.Tasks.IsTaskCompleted);
        Assert.Equal("5/5", f.Popup.CountText);
        // The task is complete within the fifth dispatch, but the popup's completed look is
        // checked only after 1.6 seconds of game time.
        f.F.T.Run(1.6f);
        Assert.True(f.Popup.IsCompletedShown);

        // Money, index and stored index must all have changed when GetReward returns, with no
        // frame stepped in between, so a game reloaded right after a claim goes on from task 3.
        var money = f.Shop.MoneyCount;
        f.Tasks.GetReward();
        Assert.Equal(money + 40, f.Shop.MoneyCount);
        Assert.Equal(3, f.Tasks.TaskID);
        Assert.Equal(3, f.F.T.Store.GetInt(SaveKeys.TaskId, 0));
        f.F.T.Run(2.1f);
        Assert.Same(f.Tasks._tasks[3], f.Tasks.ActiveTask);
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void A_money_task_completes_on_one_income_that_reaches_its_target(int income, bool done)
    {
        using var f = new TasksFixture(2, Filler, Filler, Counted(TaskType.GetMoney, 100), Filler);
        f.Start();
        // Adding to MoneyCount is what the task sees as income. Against the target of 100, an
        // income of 100 is just enough, 150 overshoots and still completes, and 99 falls one
        // short.
        f.Shop.MoneyCount += income;
        Assert.Equal(done, f.Tasks.IsTaskCompleted);
    }

    [Fact]
    public void The_tutorial_task_says_what_each_stop_of_the_arrow_is_for()
    {
        using var t = new TasksFixture(0, () => FoodShopGuide.Build(CameraShowRig.Build()), TasksFixture.Plain(TaskType.Tutorial));
        t.Start();
        var tutorial = World.Current.Services.Get<TutorialManager>();
        // The expected text is looked up through the step's own hint, so the test pins which hint
        // is shown and not its wording.
        Assert.Equal(Strings.Get(tutorial.arrowHints[(int)GuideStep.FetchTomatoes]), t.Popup._noncountableDiscription!.Content);

        // A served customer moves the tutorial from the tomato stop to the melon crate, and the
        // popup's text must have followed 0.6 seconds later.
        t.Events.DispatchCashOutVisitor();
        t.F.T.Run(0.6f);

        Assert.Equal(Strings.Get(tutorial.arrowHints[(int)GuideStep.BuildMelonCrate]), t.Popup._noncountableDiscription.Content);
    }

    [Fact]
    public void Enter_claims_a_finished_tasks_reward_without_a_dialog_open()
    {
        using var t = new TasksFixture(2, () => UiRoot.Build(), Filler, Filler, Plain(TaskType.UnlockCashier, reward: 25), Filler);
        t.Start();
        var money = t.Shop.MoneyCount;
        t.Events.DispatchBoughtCashier();
        t.F.T.Run(1f);
        // Checked before the key goes down: with nothing to claim, Enter could not pay and the
        // money check below would fail for a different reason.
        Assert.NotNull(t.Tasks.ClaimableReward);

        // The key is down for one stepped frame, which makes a single press. The exact sum of 25
        // afterwards shows that it paid once.
        t.F.T.Hold(Aisles.Platform.Controls.Key.Enter);
        t.F.T.Step();
        t.F.T.Release(Aisles.Platform.Controls.Key.Enter);
        t.F.T.Run(3f);

        Assert.Null(t.Tasks.ClaimableReward);
        Assert.Equal(money + 25, t.Shop.MoneyCount);
    }

    [Theory]
    [InlineData(0, TaskType.UnlockWorker)]
    [InlineData(int.MaxValue, TaskType.UnlockCashier)] // the table is used up: nobody is left to hire
    public void A_hire_a_worker_task_waits_only_while_the_shop_has_a_worker_to_hire(int workersState, TaskType expected)
    {
        using var t = new TasksFixture(2, () => new Aisles.Platform.Scene.GameObject("WorkerManager").AddComponent<Aisles.Game.Staff.WorkerManager>(),
            Filler, Filler, Plain(TaskType.UnlockWorker), Plain(TaskType.UnlockCashier), Filler);
        var workers = World.Current.Services.Get<Aisles.Game.Staff.WorkerManager>();
        // int.MaxValue is cut down to the last index of the worker table, while 0 stays 0. The
        // state has to be set before Start, which picks the active task: at 0 the hire task at
        // index 2 is kept, at the last state it is passed over for index 3.
        workers.CurrentWorkersState = Math.Min(workersState, Aisles.Game.Core.Settings.Instance.WorkerStates.Count - 1);
        t.Start();

        Assert.Equal(expected, t.Tasks.ActiveTask!.Type);
    }

    [Fact]
    public void A_premium_reward_is_paid_in_tickets()
    {
        using var f = new TasksFixture(2, Filler, Filler, Plain(TaskType.UnlockCashier, reward: 3, premium: true), Filler);
        f.Start();
        f.Events.DispatchBoughtCashier();
        // Both balances are read after completion and before the claim. Comparing them as a pair
        // catches a reward paid in the wrong currency or in both.
        var (money, tickets) = (f.Shop.MoneyCount, f.Shop.TicketsCount);
        f.Tasks.GetReward();
        Assert.Equal((money, tickets + 3), (f.Shop.MoneyCount, f.Shop.TicketsCount));
    }

    [Fact]
    public void A_trade_task_waits_for_the_traders_first_arrival_and_completes_when_he_opens()
    {
        using var f = new TasksFixture(2, static () => FoodShopTrader.Build(null, null), Filler, Filler, Counted(TaskType.GetMoney, 10), Plain(TaskType.TradeWithBob), Filler);
        f.F.Shelf(ProductType.Tomato, 0, new System.Numerics.Vector3(-6, 0, 6));
        f.F.Shelf(ProductType.Watermelon, 0, new System.Numerics.Vector3(2, 0, 6));
        var trader = World.Current.Services.Get<TraderManager>();
        f.Start();
        ClaimMoneyTask(f);
        Assert.Equal(3, f.Tasks.TaskID);
        // The index already stands on the trade task, yet its popup stays hidden until the trader
        // is made available.
        Assert.False(f.Popup.IsShown);

        trader.SetAvailableState(false);
        Assert.True(f.Popup.IsShown);
        var r = trader.CurrentRequest!.request;
        // The first two requests are filled unit by unit. leftCount is read again before each
        // unit, so the loop fits any amount asked for, but it ends only because OnProductAdded
        // lowers that count.
        for (var i = 0; i < 2; i++)
            while (r[i].leftCount > 0) trader.OnProductAdded(r[i].productType);
        Assert.True(f.Tasks.IsTaskCompleted);
    }

    [Fact]
    public void A_trade_task_reached_while_the_trader_is_away_is_skipped()
    {
        using var f = new TasksFixture(2, static () => FoodShopTrader.Build(null, null), Filler, Filler, Counted(TaskType.GetMoney, 10), Plain(TaskType.TradeWithBob), Counted(TaskType.GetMoney, 20));
        // The trader is sent away before the chain gets to index 3, so the claim of task 2 must
        // land on 4.
        World.Current.Services.Get<TraderManager>().SetAwayState(false);
        f.F.T.Store.SetInt(SaveKeys.TaskId, 2);
        f.Start();
        ClaimMoneyTask(f);
        Assert.Equal(4, f.Tasks.TaskID);
        Assert.Same(f.Tasks._tasks[4], f.Tasks.ActiveTask);
    }

    /// <summary>
    /// Takes the chain past the active money task and gives the next one time to come up. The 10
    /// paid in covers a target of up to 10, so a larger target would leave the task unfinished.
    /// </summary>
    static void ClaimMoneyTask(TasksFixture f)
    {
        Assert.Equal(TaskType.GetMoney, f.Tasks.ActiveTask!.Type);
        f.Shop.MoneyCount += 10;
        f.Tasks.GetReward();
        f.F.T.Run(2.1f);
    }

    [Fact]
    public void The_food_shops_second_task_waits_for_a_served_customer_while_the_player_holds_70()
    {
        using var f = new TasksFixture(1, Filler, Counted(TaskType.GetMoney, 500), Filler);
        f.Start();
        Assert.False(f.Popup.IsShown);
        // With 60 in hand a served customer is not enough. The wait of 1.1 seconds is as long as
        // the one that succeeds below, so the popup is held back here and not merely late.
        f.Shop.MoneyCount = 60;
        f.Events.DispatchCashOutVisitor();
        f.F.T.Run(1.1f);
        Assert.False(f.Popup.IsShown);

        f.Shop.MoneyCount = 70;
        f.Events.DispatchCashOutVisitor();
        // With 70 the popup follows the served customer after about a second: still hidden at 0.9
        // seconds, on show at 1.1.
        f.F.T.Run(0.9f);
        Assert.False(f.Popup.IsShown);
        f.F.T.Run(0.2f);
        Assert.True(f.Popup.IsShown);
        Assert.Same(f.Tasks._tasks[1], f.Tasks.ActiveTask);
    }

    [Fact]
    public void Once_the_clothes_shop_exists_the_food_shop_shows_no_tasks()
    {
        // The key is written in the build step, before the chain is asked to start. An empty JSON
        // object is enough, so what counts is that the save exists.
        using var f = new TasksFixture(2, static () => Aisles.Platform.Storage.Prefs.Store.SetString(SaveKeys.ClothesShopData, "{}"),
            Filler, Filler, Counted(TaskType.GetMoney, 10), Filler);
        f.Start();
        Assert.False(f.Tasks.IsStarted);
        // An income of 50 would finish the task of 10 if the chain were listening.
        f.Shop.MoneyCount += 50;
        Assert.False(f.Tasks.IsTaskCompleted);
    }

    [Fact]
    public void A_saved_index_past_the_end_ends_the_chain_with_a_line_in_the_log()
    {
        using var f = new TasksFixture(9, Filler, Filler, Counted(TaskType.GetMoney, 10));
        f.Start();
        Assert.Null(f.Tasks.ActiveTask);
        Assert.False(f.Popup.IsShown);
        // Three tasks make 0 to 2 the valid indices. Single also fails on a second error line, so
        // the problem must be reported once.
        var line = Assert.Single(f.F.T.Logs.Lines, l => l.level == Aisles.Platform.Logging.LogLevel.Error);
        Assert.Contains("saved task 9 is outside the chain of 3", line.message);
        // The index is kept aside where the player can put it back, as every unusable saved value is.
        var aside = Assert.Single(f.F.T.Store.Keys, k => k.StartsWith(SaveKeys.TaskId + ".corrupt-", StringComparison.Ordinal));
        // The log line must name the key the index was put under, and the value there is the
        // unchanged 9.
        Assert.Contains(aside, line.message);
        Assert.Equal(9, f.F.T.Store.GetInt(aside));
    }

    [Fact]
    public void Both_shops_chains_load_whole_with_more_than_twenty_tasks()
    {
        // The fixture's own chain is empty: it is here for its world and its log, while the tasks
        // come from the data files.
        using var f = new TasksFixture(0);
        var food = TaskList.Load("Data/TasksFoodShop");
        var clothes = TaskList.Load("Data/TasksClothesShop");
        Assert.True(food.Length >= 20 && clothes.Length >= 20);
        // Twenty tasks could load even with an entry refused, so the log is searched for
        // complaints about entries as well.
        Assert.DoesNotContain(f.F.T.Logs.Lines, l => l.message.Contains("Tasks: entry"));
        Assert.Equal(TaskType.Tutorial, food[0].Type);
        Assert.All(food.Concat(clothes).OfType<TaskCountable>(), t => Assert.True(t.TargetCount > 0));
    }
}
