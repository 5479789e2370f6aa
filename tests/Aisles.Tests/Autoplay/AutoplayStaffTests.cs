/*
 * Lets the autoplay run the real food shop from a prepared level and purse, and checks its
 * dealings with the staff: hiring a worker, switching on the cleaning robot and boosting a worker.
 * The nested Run boots the shop, sets its state and attaches the autoplay last. Each test then
 * steps the world with RunUntil until the wanted change shows in the game's managers, or the time
 * is up.
 */
namespace Aisles.Tests.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The built-in player on the real food shop, using the staff through the screens.</summary>
public class AutoplayStaffTests
{
    sealed class Run : IDisposable
    {
        public Run(int seed, int level, int money)
        {
            T = new TestWorld(seed);
            GameSetup.Register(T.World);
            Shop = GameBoot.Start(T);
            Shop.CurrentLevel = level;
            Shop.MoneyCount = money;
            // The upgrade corner opens with the shop's second product.
            Shop.EventsManager.DispatchNewTypeUnlocked(ProductType.Watermelon);
            T.Input.Source = GameSetup.CreateAutoplay(T.World);
        }

        public TestWorld T { get; }
        public GameManager Shop { get; }

        /// <summary>
        /// Tests the condition before each step and once more after the last, so a change made by
        /// the final frame still counts. A limit of 30 seconds gives at most 1800 steps, and one of
        /// 0 just evaluates the condition.
        /// </summary>
        public bool RunUntil(Func<bool> done, float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                if (done()) return true;
                T.Step();
            }
            return done();
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void With_the_money_and_the_level_it_hires_a_worker_in_the_upgrades_dialog()
    {
        using var run = new Run(seed: 5, level: 4, money: 1000);
        Assert.True(run.RunUntil(() => World.Current.Services.Get<WorkerManager>().WorkersCount == 1, 90f), "no worker was hired");
        // Starting from 1000, at least 250 more must have gone out than came in.
        Assert.True(run.Shop.MoneyCount <= 750, "the worker was not paid for");
        Assert.Equal(0, run.T.World.ExceptionCount);
    }

    [Fact]
    public void It_cleans_litter_and_switches_the_robot_on_with_a_spare_ticket()
    {
        using var run = new Run(seed: 7, level: 3, money: 0);
        var litter = World.Current.Services.Get<GarbageManager>().AddGarbage(new Vector3(2, 0, -4), false)!;
        Assert.True(run.RunUntil(() => !litter.IsMessed, 60f), "the litter was never cleaned");
        Assert.True(run.Shop.BotCleaner!.IsAvailable);
        // The ticket is handed out after the robot has become available, so the autoplay cannot
        // have spent it on something else while it was cleaning.
        run.Shop.TicketsCount = 1;
        World.Current.Services.Get<GarbageManager>().AddGarbage(new Vector3(-4, 0, 4), false);
        Assert.True(run.RunUntil(() => run.Shop.BotCleaner!.IsActive, 30f), "the robot was never switched on");
        Assert.Equal(0, run.Shop.TicketsCount);
    }

    [Fact]
    public void It_boosts_a_worker_from_the_workers_screen()
    {
        using var run = new Run(seed: 9, level: 4, money: 0);
        // The worker is taken on directly, without the dialog, as the shop has no money yet. The
        // purse is filled three seconds later, when the worker is already there to be boosted.
        var worker = World.Current.Services.Get<WorkerManager>().UpgradeState()!;
        run.T.Run(3f);
        run.Shop.MoneyCount = 1000;
        Assert.True(run.RunUntil(() => worker.IsBoosted, 60f), "the worker was never boosted");
        // The boost is bought in a dialog, and one left open would stay in the way of further
        // play.
        Assert.True(run.RunUntil(() => World.Current.Services.Get<UiManager>().Dialogs().CurrentDialog == null, 5f), "a dialog was left open");
    }
}
