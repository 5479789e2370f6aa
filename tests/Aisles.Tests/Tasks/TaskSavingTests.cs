/*
 * Restarts the shop on its own saves and checks which task, progress and reward come back. A run
 * plays up to the moment of interest, Killed copies the preference store, and a second fixture
 * built on that copy, with nothing seeded, plays on. The first game is disposed before the second
 * is built, because services are looked up through World.Current. Sending a pause makes the game
 * save; tests that send none rely on what the game writes by itself.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Game.Trader;
using Aisles.Platform.Logging;
using static TasksFixture;

/// <summary>What the chain keeps across a restart, and what a kill at the worst moment leaves behind.</summary>
public class TaskSavingTests
{
    /// <summary>
    /// Fills the indexes before the task under test, so that a chain saved at 2 starts on it.
    /// </summary>
    static readonly Task Filler = Plain(TaskType.GoToNextShop);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)] // the kill comes right after a save made by one who hears of the claim
    public void A_kill_right_after_a_claim_keeps_the_reward_and_the_next_task_still_to_do(bool premium, bool listenerSaves)
    {
        // Builds new task objects for each run, Filler aside, so the restarted game can learn of
        // the claim only from the store.
        Task[] Chain() => [Filler, Filler, Plain(TaskType.UnlockCashier, reward: 25, premium: premium), Counted(TaskType.GetMoney, 1000)];
        Aisles.Platform.Storage.MemoryPreferenceStore? left = null;
        int money, tickets;
        using (var f = new TasksFixture(2, Chain()))
        {
            f.Start();
            f.Events.DispatchBoughtCashier();
            (money, tickets) = (f.Shop.MoneyCount, f.Shop.TicketsCount);
            // The copy is taken inside the claim's own event, before GetReward returns, so reward
            // and next index must both be in the saves by then. The ??= below keeps this earlier
            // copy.
            if (listenerSaves)
                f.Events.OnTaskCompleted += _ =>
                {
                    World.Current.Services.Get<SaveDataManager>().SaveData();
                    left ??= f.Killed();
                };
            f.Tasks.GetReward();
            // Without the listener nothing here asks for a save, so the claim itself must have
            // written the new balance and index.
            left ??= f.Killed();
        }

        using var again = new TasksFixture(left, null, Chain());
        again.Start();
        Assert.Equal(premium ? (money, tickets + 25) : (money + 25, tickets), (again.Shop.MoneyCount, again.Shop.TicketsCount));
        Assert.Equal(3, again.Tasks.TaskID);
        Assert.False(again.Tasks.IsTaskCompleted);
        // The claimed 25 is money when the task is not premium, yet it must not count towards the
        // next task, which asks for money too.
        Assert.Equal("0/1000", again.Popup.CountText);
    }

    [Fact]
    public void A_kill_before_the_claim_leaves_the_done_task_to_claim_even_once_it_can_no_longer_be_reached()
    {
        // Unlocking watermelons finished the task; with watermelons in the shop it would be skipped if it were not done.
        Task[] Chain() => [Filler, Filler, About(TaskType.UnlockNewProduct, ProductType.Watermelon, reward: 30), Counted(TaskType.GetMoney, 100)];
        Aisles.Platform.Storage.MemoryPreferenceStore left;
        int money;
        using (var f = new TasksFixture(2, Chain()))
        {
            f.Start();
            f.Events.DispatchNewTypeUnlocked(ProductType.Watermelon);
            f.F.Shelf(ProductType.Watermelon, 0, new System.Numerics.Vector3(2, 0, 6));
            // The pause makes the game save before the copy is taken, so the restart sees both the
            // finished task and the watermelon shelf.
            f.F.T.World.SendPause(true);
            // Read before any claim, so after the restart the balance must be exactly 30 higher.
            money = f.Shop.MoneyCount;
            left = f.Killed();
        }

        using var again = new TasksFixture(left, null, Chain());
        again.Start();
        Assert.Equal(2, again.Tasks.TaskID);
        Assert.True(again.Tasks.IsTaskCompleted);
        again.F.T.Run(1f);
        Assert.True(again.Popup.IsCompletedShown);
        again.Tasks.GetReward();
        Assert.Equal(money + 30, again.Shop.MoneyCount);
        // The next task does not take over at the moment of the claim, so the clock runs on before
        // the index is read.
        again.F.T.Run(2.1f);
        Assert.Equal(3, again.Tasks.TaskID);
        Assert.False(again.Tasks.IsTaskCompleted);
    }

    [Theory]
    [InlineData(TaskType.CollectProducts, 5, 3)]
    [InlineData(TaskType.GetMoney, 1000, 600)]
    [InlineData(TaskType.UpgradeAnyContainerCountable, 4, 2)]
    public void Counted_progress_is_saved_by_the_autosave_and_shown_again_after_a_restart(TaskType type, int target, int done)
    {
        var task = Counted(type, target, type == TaskType.CollectProducts ? ProductType.Tomato : ProductType.None);
        var shown = $"{done}/{target}";
        Aisles.Platform.Storage.MemoryPreferenceStore left;
        using (var f = new TasksFixture(2, Filler, Filler, task))
        {
            f.Start();
            // The autosave's first look only learns the state; progress after it is what must be kept.
            f.F.T.Run(Settings.Instance.AutoSaveSeconds);
            Count(f, type, done);
            Assert.Equal(shown, f.Popup.CountText);
            // No pause is sent here, so only the autosave can store the count. The extra 0.1
            // seconds carries the clock past the second interval.
            f.F.T.Run(Settings.Instance.AutoSaveSeconds + 0.1f);
            left = f.Killed();
        }
        Assert.Equal(done, left.GetInt(SaveKeys.TaskProgress));

        using var again = new TasksFixture(left, null, Filler, Filler, task);
        again.Start();
        Assert.Equal(done, again.Tasks.CollectedProductsCount);
        Assert.Equal(shown, again.Popup.CountText);
        // What is left to count finishes it, and nothing less.
        Count(again, type, target - done - 1);
        // Stops one short of the target: for 1000 with 600 saved, 399 more gives 999. The single
        // unit after it must finish the task, which shows that the restored count is used and not
        // just displayed.
        Assert.False(again.Tasks.IsTaskCompleted);
        Count(again, type, 1);
        Assert.True(again.Tasks.IsTaskCompleted);
    }

    /// <summary>
    /// Makes progress in the way each kind counts it. Money counts by amount, so one assignment
    /// covers all units and zero units leave the balance untouched; the other kinds count one per
    /// event.
    /// </summary>
    static void Count(TasksFixture f, TaskType type, int units)
    {
        if (type == TaskType.GetMoney)
        {
            if (units > 0) f.Shop.MoneyCount += units;
            return;
        }
        for (var i = 0; i < units; i++)
        {
            // The loaded product must be the tomato the task names. The upgrade task names no
            // product, so a fish container counts as well as another.
            if (type == TaskType.CollectProducts) f.Events.DispatchStartedLoading(ProductType.Tomato);
            else f.Events.DispatchUpgradeContainer(ProductType.Fish);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(13)]
    public void A_save_in_the_second_before_the_chain_begins_keeps_the_saved_task(int saved)
    {
        using var f = new TasksFixture(saved, TaskList.Load("Data/TasksFoodShop"));
        // Half a second is short of the chain's start, so the pause saves while the manager has
        // not taken up the saved task. The 0.6 seconds further down bring the total to the 1.1
        // that Start uses.
        f.F.T.Run(0.5f);
        Assert.False(f.Tasks.IsStarted);
        f.F.T.World.SendPause(true);
        Assert.Equal(saved, f.Store.GetInt(SaveKeys.TaskId));

        f.F.T.Run(0.6f);
        Assert.True(f.Tasks.IsStarted);
        // A task this empty shop cannot offer is passed over, never returned to.
        Assert.InRange(f.Tasks.TaskID, saved, saved + 2);
        // An index the game rejects would leave a backup key with this prefix or an error in the
        // log, so both must be absent.
        Assert.DoesNotContain(f.Store.Keys, k => k.StartsWith(SaveKeys.TaskId + ".corrupt-", StringComparison.Ordinal));
        Assert.DoesNotContain(f.F.T.Logs.Lines, l => l.level == LogLevel.Error);
    }

    [Theory]
    [InlineData("{\"tasks\": \"0\"}", false)]
    [InlineData("{\"tasks\": \"1\"}", true)]
    [InlineData("{}", true)]
    public void The_remote_tasks_switch_turns_the_chain_off_and_leaves_its_saves_alone(string config, bool runs)
    {
        var dir = Directory.CreateTempSubdirectory("aisles-tasks-").FullName;
        try
        {
            // The file has to exist before the fixture is built, because the shop is given its
            // data folder at construction.
            File.WriteAllText(Path.Combine(dir, "remote-config.json"), config);
            using var f = new TasksFixture(dir, new SavedTasks(2, 40, false, false), Filler, Filler, Counted(TaskType.GetMoney, 100), Filler);
            f.Start();
            Assert.Equal(runs, f.Tasks.IsStarted);
            Assert.Equal(runs, f.Popup.IsShown);
            // 40 saved plus 60 earned reaches the target of 100, so a running chain completes the
            // task and a switched-off one must ignore the money.
            f.Shop.MoneyCount += 60;
            Assert.Equal(runs, f.Tasks.IsTaskCompleted);
            f.F.T.World.SendPause(true);
            // A finished task is saved with its count back at 0, while a switched-off chain leaves
            // the seeded 2 and 40 as they were.
            Assert.Equal(runs ? (2, 0) : (2, 40), (f.Store.GetInt(SaveKeys.TaskId), f.Store.GetInt(SaveKeys.TaskProgress)));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_trade_task_waiting_for_the_traders_first_arrival_still_waits_after_a_restart()
    {
        using var f = new TasksFixture(3, static () => FoodShopTrader.Build(null, null), Filler, Filler, Filler, Plain(TaskType.TradeWithBob), Counted(TaskType.GetMoney, 20));
        // The trader asks for what the shelves hold.
        f.F.Shelf(ProductType.Tomato, 0, new System.Numerics.Vector3(-6, 0, 6));
        f.F.Shelf(ProductType.Watermelon, 0, new System.Numerics.Vector3(2, 0, 6));
        f.Start();
        // With no arrival yet the trade task is already the current index, but its popup stays
        // hidden.
        Assert.Equal(TraderManager.State.None, World.Current.Services.Get<TraderManager>().CurrentState);
        Assert.Equal(3, f.Tasks.TaskID);
        Assert.False(f.Popup.IsShown);

        // No time passes between this call and the checks, so the popup has to follow the trader's
        // change of state directly.
        World.Current.Services.Get<TraderManager>().SetAvailableState(false);
        Assert.True(f.Popup.IsShown);
        Assert.Equal(TaskType.TradeWithBob, f.Tasks.ActiveTask!.Type);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_food_shops_open_second_task_gate_is_kept_across_a_restart(bool gateOpen, bool shownAtOnce)
    {
        // Index 1 is the second task, which shows at the start only if the saved gate is open.
        using var f = new TasksFixture(new SavedTasks(1, 0, false, gateOpen), null, Filler, Counted(TaskType.GetMoney, 500), Filler);
        f.Start();
        Assert.Equal(shownAtOnce, f.Popup.IsShown);
        if (gateOpen) return;

        // Opens the gate the way play does: money in hand, then a customer cashing out, then a
        // short delay before the popup.
        f.Shop.MoneyCount = 80;
        f.Events.DispatchCashOutVisitor();
        f.F.T.Run(1.1f);
        Assert.True(f.Popup.IsShown);
        f.F.T.World.SendPause(true);
        Assert.True(f.Store.GetBool(SaveKeys.CanShowSecondTask));
    }

    [Fact]
    public void The_first_move_to_the_clothes_shop_clears_the_count_and_the_unclaimed_flag_along_with_the_index()
    {
        // The seeded values all differ from the cleared ones, so a field the reset missed would
        // show. The store is read right after the call with no pause, so the reset has to write by
        // itself.
        using var f = new TasksFixture(new SavedTasks(9, 300, true, true), null, Filler);
        World.Current.Services.Get<Aisles.Game.Persistence.SaveDataManager>().ResetTasks();
        Assert.Equal((0, 0, false), (f.Store.GetInt(SaveKeys.TaskId), f.Store.GetInt(SaveKeys.TaskProgress), f.Store.GetBool(SaveKeys.IsTaskCompleted)));
    }

    [Fact]
    public void The_clothes_shops_done_task_waits_for_its_claim_after_a_restart_too()
    {
        // TasksFixture builds only the food shop, so the clothes shop's saves are put together by
        // hand and the game is booted on them.
        var store = new Aisles.Platform.Storage.MemoryPreferenceStore();
        store.SetInt(SaveKeys.SavesVer, 3);
        store.SetInt(SaveKeys.ActiveScene, (int)ShopScene.ClothesShop);
        store.SetInt(SaveKeys.CurrentLevel, 10);
        store.SetString(SaveKeys.ClothesShopData, Aisles.Platform.Storage.Json.Write(new OneShopSavableData()));
        TasksFixture.Seed(store, new SavedTasks(0, 0, true, false));
        using var t = new Aisles.Tests.Support.TestWorld(store: store);
        var shop = Aisles.Tests.Game.GameBoot.Boot(t, clothesExtras: static () => { });
        t.Run(1.1f);

        var tasks = World.Current.Services.Get<TasksManager>();
        Assert.Equal((0, true), (tasks.TaskID, tasks.IsTaskCompleted));
        var money = shop.MoneyCount;
        tasks.GetReward();
        // This shop runs its own chain, so the expected reward is read from its first task.
        Assert.Equal(money + tasks._tasks[0].Reward, shop.MoneyCount);
        // No pause comes before this, so the claim must already have moved the stored index and
        // cleared the flag.
        Assert.Equal((1, false), (store.GetInt(SaveKeys.TaskId), store.GetBool(SaveKeys.IsTaskCompleted)));
    }
}
