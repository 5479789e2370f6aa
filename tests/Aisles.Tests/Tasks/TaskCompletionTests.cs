/*
 * Raises shop events against an active task and checks which of them complete it. Raise turns a
 * Happening into the dispatch it stands for, so the rows of a theory can name a wrong and a right
 * event as plain data. What decides whether a task can be offered, such as the shop's level or a
 * shelf, has to be in place before the chain reaches it. Further tests cover the tutorial, the
 * trade, the count that starts over between two tasks, and the tasks that are passed over.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Tasks;
using static TasksFixture;

/// <summary>Each kind of task listens for its own event, completes on the right one only, and stops listening once done.</summary>
public class TaskCompletionTests
{
    static readonly Task Filler = Plain(TaskType.GoToNextShop);

    /// <summary>
    /// Names for the events, usable in InlineData, and public because a public test method takes
    /// them as parameters. The two product events come in pairs: the plain one is about milk, the
    /// product of the tested tasks, and the Other one is about fish.
    /// </summary>
    public enum Happening
    {
        /// <summary>
        /// Raises nothing. It stands as the own event of the next-shop task, which is expected to
        /// stay unfinished.
        /// </summary>
        None,
        Unlocked,
        UnlockedOther,
        Upgraded,
        UpgradedOther,
        CashierBought,
        WorkerUnlocked,
        PlayerUpgraded,
        GarbageCleaned,
        WorkerUpgraded,
        CashDeskBuilt,
        Traded,
        Loaded,
    }

    /// <summary>
    /// Dispatches the event at once, and callers read the outcome without stepping a frame. None
    /// has no case, so it passes through without a dispatch.
    /// </summary>
    static void Raise(TasksFixture f, Happening what)
    {
        var e = f.Events;
        switch (what)
        {
            case Happening.Unlocked: e.DispatchNewTypeUnlocked(ProductType.Milk); break;
            case Happening.UnlockedOther: e.DispatchNewTypeUnlocked(ProductType.Fish); break;
            case Happening.Upgraded: e.DispatchUpgradeContainer(ProductType.Milk); break;
            case Happening.UpgradedOther: e.DispatchUpgradeContainer(ProductType.Fish); break;
            case Happening.CashierBought: e.DispatchBoughtCashier(); break;
            case Happening.WorkerUnlocked: e.DispatchUnlockWorker(); break;
            case Happening.PlayerUpgraded: e.DispatchPlayerUpgraded(); break;
            // The garbage is passed as null: the task completes on hearing of a clean-up and needs
            // no object for it.
            case Happening.GarbageCleaned: e.DispatchGarbageCleanUp(null!, false); break;
            case Happening.WorkerUpgraded: e.DispatchUpgradeWorker(); break;
            case Happening.CashDeskBuilt: e.DispatchBuildCashDesk(); break;
            case Happening.Traded: e.DispatchTradedTaskCompleted(); break;
            case Happening.Loaded: e.DispatchStartedLoading(ProductType.Milk); break;
        }
    }

    /// <summary>
    /// The wrong event comes first and the right one second, in the same world. A milk unlock task,
    /// for example, must ignore the unlocked fish and then complete on milk, while the task for any
    /// container completes on an upgrade of fish.
    /// </summary>
    [Theory]
    [InlineData(TaskType.UnlockNewProduct, Happening.UnlockedOther, Happening.Unlocked)]
    [InlineData(TaskType.UpgradeContainer, Happening.UpgradedOther, Happening.Upgraded)]
    [InlineData(TaskType.UpgradeAnyContainer, Happening.Unlocked, Happening.UpgradedOther)]
    [InlineData(TaskType.UnlockCashier, Happening.WorkerUnlocked, Happening.CashierBought)]
    [InlineData(TaskType.UnlockWorker, Happening.CashierBought, Happening.WorkerUnlocked)]
    [InlineData(TaskType.UpgradePlayer, Happening.WorkerUpgraded, Happening.PlayerUpgraded)]
    [InlineData(TaskType.GarbageCleanUp, Happening.Loaded, Happening.GarbageCleaned)]
    [InlineData(TaskType.UpgradeWorker, Happening.PlayerUpgraded, Happening.WorkerUpgraded)]
    [InlineData(TaskType.UnlockCashRegister, Happening.CashierBought, Happening.CashDeskBuilt)]
    [InlineData(TaskType.GoToNextShop, Happening.CashDeskBuilt, Happening.None)]
    public void A_task_completes_on_its_own_event_only(TaskType type, Happening other, Happening own)
    {
        var task = type is TaskType.UnlockNewProduct or TaskType.UpgradeContainer ? About(type, ProductType.Milk) : Plain(type);
        using var f = new TasksFixture(2, Filler, Filler, task, Counted(TaskType.GetMoney, 1000));
        f.Shop.CurrentLevel = 3; // the garbage task is offered from level 3
        // The shelf has to stand before Start. An upgrade task that cannot be carried out is
        // passed over, and the task under test would then not be the active one.
        if (type == TaskType.UpgradeContainer) f.F.Shelf(ProductType.Milk, 0, new System.Numerics.Vector3(2, 0, 6));
        f.Start();
        Assert.Same(task, f.Tasks.ActiveTask);
        Assert.True(f.Popup.IsShown);

        Raise(f, other);
        Assert.False(f.Tasks.IsTaskCompleted);
        Raise(f, own);
        // For the next-shop task own is None, so this expects it to be unfinished still.
        Assert.Equal(own != Happening.None, f.Tasks.IsTaskCompleted);
    }

    [Fact]
    public void The_tutorial_task_completes_when_the_tutorial_ends()
    {
        using var f = new TasksFixture(0, static () => Aisles.Game.Scenes.FoodShopGuide.Build(Aisles.Game.Scenes.CameraShowRig.Build()), Plain(TaskType.Tutorial), Filler);
        f.Start();
        Assert.Equal(TaskType.Tutorial, f.Tasks.ActiveTask!.Type);
        f.Events.CompleteTutorial();
        Assert.True(f.Tasks.IsTaskCompleted);
    }

    [Fact]
    public void A_trade_task_completes_when_the_trade_is_done()
    {
        using var f = new TasksFixture(2, static () => Aisles.Game.Scenes.FoodShopTrader.Build(null, null), Filler, Filler, Plain(TaskType.TradeWithBob), Filler);
        f.F.Shelf(ProductType.Tomato, 0, new System.Numerics.Vector3(-6, 0, 6));
        f.F.Shelf(ProductType.Watermelon, 0, new System.Numerics.Vector3(2, 0, 6));
        // Start is not called here. The chain is expected to be going after these frames, with the
        // trade task active once the trader has been made available.
        f.F.T.Run(0.5f);
        World.Current.Services.Get<Aisles.Game.Trader.TraderManager>().SetAvailableState(false);
        f.F.T.Run(0.6f);
        Assert.Equal(TaskType.TradeWithBob, f.Tasks.ActiveTask!.Type);
        Raise(f, Happening.CashierBought);
        Assert.False(f.Tasks.IsTaskCompleted);
        Raise(f, Happening.Traded);
        Assert.True(f.Tasks.IsTaskCompleted);
    }

    [Fact]
    public void A_done_task_stops_counting_and_the_next_one_counts_from_nothing()
    {
        // Two tasks of the same kind stand in a row, so one event feeds both. A listener left over
        // from the first would show up as a wrong count in the second.
        using var f = new TasksFixture(2, Filler, Filler, Counted(TaskType.UpgradeAnyContainerCountable, 2), Counted(TaskType.UpgradeAnyContainerCountable, 3));
        f.Start();
        Raise(f, Happening.Upgraded);
        Assert.Equal("1/2", f.Popup.CountText);
        Raise(f, Happening.UpgradedOther);
        Assert.True(f.Tasks.IsTaskCompleted);
        // The count returns to 0 at completion and not at the claim. An upgrade made while the
        // reward is still waiting must leave it there.
        Assert.Equal(0, f.Tasks.CollectedProductsCount);
        Raise(f, Happening.Upgraded);
        Assert.Equal(0, f.Tasks.CollectedProductsCount);

        f.Tasks.GetReward();
        f.F.T.Run(2.1f);
        Assert.Equal("0/3", f.Popup.CountText);
        Raise(f, Happening.Upgraded);
        Raise(f, Happening.Upgraded);
        // The upgrade raised between the two tasks is not carried over: had it counted, these two
        // would have made 3/3 and completed the task.
        Assert.Equal(("2/3", false), (f.Popup.CountText, f.Tasks.IsTaskCompleted));
        Raise(f, Happening.Upgraded);
        Assert.True(f.Tasks.IsTaskCompleted);
    }

    [Theory]
    [InlineData(TaskType.UnlockNewProduct, TaskType.UpgradePlayer)] // milk is already in the shop
    [InlineData(TaskType.UpgradeContainer, TaskType.UpgradePlayer)] // the milk shelf is at its top
    [InlineData(TaskType.GarbageCleanUp, TaskType.UpgradePlayer)] // level 2 has no garbage task
    public void A_task_that_cannot_be_reached_is_passed_over(TaskType skipped, TaskType next)
    {
        var task = skipped == TaskType.GarbageCleanUp ? Plain(skipped) : (Task)About(skipped, ProductType.Milk);
        using var f = new TasksFixture(2, Filler, Filler, task, Plain(next));
        // One set-up rules out the three skipped kinds. The milk shelf means milk is already
        // unlocked, state 99 leaves the shelf with no upgrade to buy, and level 2 is below the
        // garbage task's level 3.
        var shelf = f.F.Shelf(ProductType.Milk, 0, new System.Numerics.Vector3(2, 0, 6), state: 99);
        f.Shop.CurrentLevel = 2;
        f.Start();
        Assert.False(shelf.Upgradable);
        // The index moves along with the active task, from 2 to 3, without any reward having been
        // claimed.
        Assert.Equal((3, next), (f.Tasks.TaskID, f.Tasks.ActiveTask!.Type));
    }
}
