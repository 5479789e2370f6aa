/*
 * Checks which task the chain opens on for a given save and shop, and how events and claims move
 * it along. Saved index 0 lets the chain work out its place from the shelves, while a higher index
 * resumes there, passing over tasks the shop has no use for. Shelves and desks are set up before
 * Start, because the chain looks at the shop when it begins.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using static TasksFixture;

/// <summary>Where the chain picks up when the shop starts, and how it moves from one task to the next.</summary>
public class TaskStartTests
{
    static readonly Task Filler = Plain(TaskType.GoToNextShop);

    [Theory]
    [InlineData(true, 4)] // watermelons are in: the task after their unlock
    [InlineData(false, 2)] // only tomatoes: no unlock task matches, so the first after the opening pair
    public void A_save_from_before_the_chain_catches_up_past_the_newest_unlocked_product(bool watermelon, int expected)
    {
        // The unlock tasks sit at 2 for milk and 3 for watermelon. A watermelon shelf matches
        // index 3, so the chain opens one past it at 4; tomatoes match neither, which leaves 2.
        using var f = new TasksFixture(0, Filler, Filler, About(TaskType.UnlockNewProduct, ProductType.Milk), About(TaskType.UnlockNewProduct, ProductType.Watermelon), Filler, Filler);
        f.F.Shelf(ProductType.Tomato, 0, new Vector3(-6, 0, 6));
        if (watermelon) f.F.Shelf(ProductType.Watermelon, 0, new Vector3(2, 0, 6));
        f.Start();
        Assert.Equal(expected, f.Tasks.TaskID);
        Assert.Same(f.Tasks._tasks[expected], f.Tasks.ActiveTask);
    }

    [Fact]
    public void A_fresh_chain_whose_tutorial_is_done_waits_at_the_second_task()
    {
        using var f = new TasksFixture(0, Filler, Counted(TaskType.GetMoney, 500), Filler);
        f.Start();
        Assert.Equal(1, f.Tasks.TaskID);
        Assert.False(f.Popup.IsShown);
        // Having money is not enough by itself to show the task here; the test also raises a
        // cash-out and waits out the delay.
        f.Shop.MoneyCount = 100;
        f.Events.DispatchCashOutVisitor();
        f.F.T.Run(1.1f);
        Assert.Same(f.Tasks._tasks[1], f.Tasks.ActiveTask);
        Assert.True(f.Popup.IsShown);
    }

    [Fact]
    public void A_chain_finished_in_an_earlier_run_stays_finished_without_a_complaint()
    {
        // Index 3 in a chain of three is one past the end. That means finished, so it must be kept
        // as it is and not set aside as corrupt.
        using var f = new TasksFixture(3, Filler, Filler, Filler);
        f.Start();
        Assert.Null(f.Tasks.ActiveTask);
        Assert.False(f.Popup.IsShown);
        Assert.DoesNotContain(f.Store.Keys, k => k.Contains(".corrupt-", StringComparison.Ordinal));
        Assert.DoesNotContain(f.F.T.Logs.Lines, l => l.level == Aisles.Platform.Logging.LogLevel.Error);
        f.F.T.World.SendPause(true);
        Assert.Equal(3, f.Store.GetInt(SaveKeys.TaskId));
    }

    [Theory]
    [InlineData(TaskType.CollectProducts)]
    [InlineData(TaskType.GetMoney)]
    [InlineData(TaskType.UpgradeAnyContainerCountable)]
    public void The_next_task_of_the_same_kind_counts_each_event_once(TaskType type)
    {
        var product = type == TaskType.CollectProducts ? ProductType.Tomato : ProductType.None;
        // The first target is 1, so a single event finishes it and the second task of the same
        // kind follows directly.
        using var f = new TasksFixture(2, Filler, Filler, Counted(type, 1, product), Counted(type, 10, product), Filler);
        f.Start();
        Raise(f, type);
        Assert.True(f.Tasks.IsTaskCompleted);
        // Done and not yet claimed, it counts nothing more.
        Raise(f, type);
        // Completion puts the count back to 0, and an event before the claim must not raise it.
        Assert.Equal(0, f.Tasks.CollectedProductsCount);
        f.Tasks.GetReward();
        f.F.T.Run(2.1f);

        Raise(f, type);
        Raise(f, type);
        // Two events must give exactly 2. A listener left over from the first task would count
        // them again, and the 10 paid by the claim must not count towards the money task either.
        Assert.Equal((2, "2/10"), (f.Tasks.CollectedProductsCount, f.Popup.CountText));
    }

    static void Raise(TasksFixture f, TaskType type)
    {
        switch (type)
        {
            case TaskType.CollectProducts: f.Events.DispatchStartedLoading(ProductType.Tomato); break;
            case TaskType.GetMoney: f.Shop.MoneyCount += 1; break;
            default: f.Events.DispatchUpgradeContainer(ProductType.Milk); break;
        }
    }

    [Fact]
    public void A_claim_tells_the_bus_which_task_was_claimed_and_counts_it_for_the_summary()
    {
        var task = Plain(TaskType.UnlockCashier);
        using var f = new TasksFixture(2, Filler, Filler, task, Filler);
        f.Start();
        var told = new List<IClaimedTask>();
        f.Events.OnTaskCompleted += told.Add;
        f.Events.DispatchBoughtCashier();
        // Despite its name, OnTaskCompleted is raised by the claim; finishing the task alone tells
        // listeners nothing.
        Assert.Empty(told);
        // Only the difference is checked, so the test does not depend on where the counter starts.
        var claimed = TasksManager.RewardsClaimed(World.Current);
        f.Tasks.GetReward();
        Assert.Equal([task], told);
        Assert.Equal(claimed + 1, TasksManager.RewardsClaimed(World.Current));
    }

    [Theory]
    [InlineData(new[] { true, true }, TaskType.UpgradePlayer)] // every desk is staffed
    [InlineData(new[] { true, false }, TaskType.UnlockCashier)]
    [InlineData(new bool[0], TaskType.UnlockCashier)] // no desk yet
    public void A_cashier_task_waits_only_while_a_desk_has_no_cashier(bool[] staffed, TaskType expected)
    {
        // With every desk staffed the cashier task has nothing left to ask and the chain moves to
        // index 3. An empty shop must not pass as fully staffed, so there the task stays.
        using var f = new TasksFixture(2, Filler, Filler, Plain(TaskType.UnlockCashier), Plain(TaskType.UpgradePlayer));
        for (var i = 0; i < staffed.Length; i++)
        {
            var desk = f.F.T.Spawn<CashDesk>("Desk" + i);
            desk.isCashierActive = staffed[i];
            desk.Init();
        }
        f.Start();
        Assert.Equal(expected, f.Tasks.ActiveTask!.Type);
    }
}
