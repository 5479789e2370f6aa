/*
 * Follows hired workers through their rounds: choosing a product type, loading, carrying,
 * unloading, being boosted and being restored from a save. StaffFixture supplies an empty shop,
 * and each test adds just the load zones and shelves it needs, so the worker's choice is forced.
 * Walking takes simulated time, so most tests wait for a state with a limit in seconds instead of
 * counting frames. Boosts are measured against the world's clock, which a test can move forward
 * without playing frames.
 */
namespace Aisles.Tests.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Staff;
using Aisles.Tests.Support;

public class WorkerTests
{
    /// <summary>
    /// Zones lie at the back and shelves in the middle, tomato on the left and milk on the right,
    /// so a worker has a real walk between loading and unloading.
    /// </summary>
    static readonly Vector3 TomatoZoneAt = new(-4, 0, 8);
    static readonly Vector3 MilkZoneAt = new(4, 0, 8);
    static readonly Vector3 TomatoShelfAt = new(-5, 0, 0);
    static readonly Vector3 MilkShelfAt = new(5, 0, 0);

    [Fact]
    public void New_workers_serve_the_first_shelved_type_nobody_serves_then_start_over()
    {
        using var s = new StaffFixture();
        s.Shelf(ProductType.Tomato, 0, new Vector3(-6, 0, 0));
        s.Shelf(ProductType.Watermelon, 0, new Vector3(0, 0, 0));
        s.Shelf(ProductType.Milk, 0, new Vector3(6, 0, 0));
        // Four hires for three shelved types: the first three each take a type nobody serves, and
        // the fourth starts again at tomato.
        var served = new[] { s.Hire(), s.Hire(), s.Hire(), s.Hire() };
        Assert.Equal(
            new[] { ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Tomato },
            served.Select(w => w.ProductTypeLinked));
        Assert.Equal(new[] { "John", "Luke", "Ryan", "Owen" }, served.Select(w => w.Name));
    }

    [Fact]
    public void A_worker_serving_no_type_goes_for_the_type_of_the_emptiest_shelf()
    {
        using var s = new StaffFixture();
        s.Zone(ProductType.Tomato, TomatoZoneAt);
        s.Zone(ProductType.Milk, MilkZoneAt);
        s.Shelf(ProductType.Tomato, 5, TomatoShelfAt);
        s.Shelf(ProductType.Milk, 1, MilkShelfAt);
        var worker = s.Hire();
        // Hiring links a worker to a type by itself, so the link is cleared here to make it choose
        // by need. Milk has 1 product against 5 tomatoes and wins.
        worker.SetLinkProductType(ProductType.None);
        s.F.T.Run(0.3f);
        Assert.Equal(Worker.DestinationType.LoadZone, worker.Destination);
        Assert.Equal(ProductType.Milk, worker.LoadZone!.Type);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_worker_fills_as_many_stacks_as_its_level_before_it_leaves_the_load_zone(int level)
    {
        using var s = new StaffFixture();
        s.Zone(ProductType.Tomato, TomatoZoneAt);
        s.Shelf(ProductType.Tomato, 0, TomatoShelfAt);
        var worker = s.Hire();
        // A new worker is at level 1, so level 3 takes two upgrades.
        for (var i = 1; i < level; i++) worker.UpgradeLevel();
        // Waiting for the loading state first makes sure that the later change of destination
        // means a finished load and not an earlier decision.
        Assert.True(s.RunUntil(() => worker.CurrentState == Worker.State.Loading, 30f), "never reached the load zone");
        Assert.True(s.RunUntil(() => worker.Destination == Worker.DestinationType.ProductContainer, 30f), "never left the load zone");
        var perBox = ProductsList.Instance.GetDataByType(ProductType.Tomato)!.countInBox;
        // One stack is one full box, so a level 2 worker leaves with twice the box size.
        Assert.Equal(level * perBox, CarriedCount(worker));
        Assert.Equal(level, worker.bag!.UsableBoxes);
    }

    /// <summary>
    /// Adds up what lies in the boxes under the bag, so a box without products adds nothing to the
    /// sum.
    /// </summary>
    static int CarriedCount(Worker worker)
    {
        var boxes = new List<Aisles.Game.Products.ProductBox>();
        worker.bag!.GameObject.GetComponentsInChildren(boxes, true);
        return boxes.Sum(b => b.ProductsCount);
    }

    [Fact]
    public void Past_the_top_level_the_worker_stays_at_three_stacks()
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        // Five upgrades are more than the levels allow; the surplus calls must change nothing and
        // must not throw.
        for (var i = 0; i < 5; i++) worker.UpgradeLevel();
        Assert.Equal(Worker.MaxLevel, worker.Level);
        Assert.Equal(WorkerBag.MaxBoxes, worker.bag!.UsableBoxes);
    }

    [Fact]
    public void A_new_product_turns_a_worker_walking_to_a_load_zone_at_once_but_not_one_that_is_unloading()
    {
        using var s = new StaffFixture();
        s.Zone(ProductType.Tomato, TomatoZoneAt);
        var milkZone = s.Zone(ProductType.Milk, MilkZoneAt);
        s.Shelf(ProductType.Tomato, 0, TomatoShelfAt);
        s.Shelf(ProductType.Milk, 0, MilkShelfAt);
        var worker = s.Hire();
        s.F.T.Run(0.3f);
        Assert.Equal(ProductType.Tomato, worker.LoadZone!.Type);
        worker.SetLinkProductType(ProductType.Milk);
        // No step is played between the new link and this check, so the change of target has to
        // happen inside the call itself.
        Assert.Same(milkZone, worker.LoadZone);
        Assert.Equal(milkZone.Transform.Position, worker.DestinationPoint);

        worker.SetLinkProductType(ProductType.Tomato);
        Assert.True(s.RunUntil(() => worker.CurrentState == Worker.State.Unloading, 60f), "never started unloading");
        // Changed in the middle of unloading: the worker must go on emptying its tomatoes onto the
        // tomato shelf, since a milk shelf cannot be its target with that load.
        worker.SetLinkProductType(ProductType.Milk);
        Assert.Equal(Worker.State.Unloading, worker.CurrentState);
        Assert.Equal(ProductType.Tomato, worker.ProductContainer!.Type);
        Assert.True(s.RunUntil(() => worker.Destination == Worker.DestinationType.LoadZone, 30f), "never went back for more");
        // The new link takes effect on the next trip, when the worker heads for the milk zone.
        Assert.Same(milkZone, worker.LoadZone);
    }

    [Fact]
    public void A_hired_worker_keeps_a_shelf_stocked_round_after_round()
    {
        using var s = new StaffFixture();
        s.Zone(ProductType.Tomato, TomatoZoneAt);
        var near = s.Shelf(ProductType.Tomato, 0, TomatoShelfAt);
        var worker = s.Hire();
        Assert.Equal(StaffFixture.SpawnAt, worker.Transform.Position);
        var states = new List<Worker.State>();
        // At 60 steps a second this allows one minute, and it ends early once the shelf is full.
        for (var frame = 0; frame < 60 * 60 && near.IsFreeSpace; frame++)
        {
            s.F.T.Step();
            // Stores a state only when it differs from the last one, which turns thousands of
            // frames into a short list of changes.
            if (states.Count == 0 || states[^1] != worker.CurrentState) states.Add(worker.CurrentState);
        }
        Assert.False(near.IsFreeSpace, "the shelf was never filled");
        // Leaves out the first entry, the state in which the worker was hired, and compares one
        // full round after it.
        Assert.Equal(
            new[] { Worker.State.Walking, Worker.State.Loading, Worker.State.Walking, Worker.State.Unloading },
            states.Skip(1).Take(4));
    }

    [Fact]
    public void A_worker_with_nothing_to_serve_waits_and_takes_up_work_once_there_is_some()
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        s.F.T.Run(3f);
        Assert.NotEqual(Worker.State.Loading, worker.CurrentState);
        // With no shelf and no zone the worker wanders to random points, and this must not write
        // errors to the log.
        Assert.Equal(Worker.DestinationType.RandomPoint, worker.Destination);
        Assert.DoesNotContain(s.F.T.Logs.Lines, l => l.level >= Aisles.Platform.Logging.LogLevel.Error);

        s.Zone(ProductType.Tomato, TomatoZoneAt);
        s.Shelf(ProductType.Tomato, 0, TomatoShelfAt);
        worker.SetLinkProductType(ProductType.Tomato);
        Assert.True(s.RunUntil(() => worker.CurrentState == Worker.State.Loading, 30f), "never went to work");
    }

    [Theory]
    [InlineData(60, true, 120)]
    [InlineData(300, false, 0)]
    public void A_boost_runs_on_the_wall_clock_while_the_game_is_closed(int closedSeconds, bool boosted, int leftSeconds)
    {
        // Declared outside the block so that the save outlives the first world, as it would when
        // the game is closed.
        WorkerSavableData saved;
        using (var s = new StaffFixture())
        {
            var worker = s.Hire();
            worker.Boost();
            saved = worker.GetSavableData();
        }
        using var again = new StaffFixture();
        // Moves the clock without playing frames, as closing the game does. A boost lasts 180
        // seconds, so 60 away leave 120, while 300 outlast it.
        again.F.T.Clock.Advance(TimeSpan.FromSeconds(closedSeconds));
        var restored = again.Hire();
        restored.SetSavableData(saved);
        again.F.T.Step();
        Assert.Equal(boosted, restored.IsBoosted);
        // The range is a little wide because steps are also played around the save and the
        // restore.
        if (boosted) Assert.InRange(restored.GetTimeToStateChange().TotalSeconds, leftSeconds - 2, leftSeconds + 1);
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void A_saved_level_is_kept_inside_the_levels_there_are(int savedLevel, int level)
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        // Levels outside 1 to 3 are pulled to the nearest end: 7 becomes 3, and both -2 and 0
        // become 1.
        worker.SetSavableData(new WorkerSavableData { level = savedLevel, name = "Ryan", productTypeLinked = ProductType.Default });
        Assert.Equal(level, worker.Level);
        Assert.Equal(level, worker.bag!.UsableBoxes);
        Assert.Equal("Ryan", worker.Name);
        // A log entry is expected for 7 and -2 but not for 0, which is raised to level 1 without a
        // message.
        Assert.Equal(savedLevel is < 0 or > 3, s.F.T.Logs.Messages.Any(m => m.Contains("level")));
    }

    [Fact]
    public void A_saved_boost_ending_far_in_the_future_lasts_one_boost_at_most()
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        var end = s.F.T.Clock.UtcNow.AddDays(30);
        worker.SetSavableData(new WorkerSavableData { isBoosted = true, boostedTimeEnd = SaveDate.Write(end), level = 1 });
        Assert.True(worker.IsBoosted);
        // An end 30 days ahead is cut to one boost length from now, and the log must mention it.
        Assert.InRange(worker.GetTimeToStateChange().TotalSeconds, 179, 180);
        Assert.Contains(s.F.T.Logs.Messages, m => m.Contains("boost"));
    }

    [Fact]
    public void Touching_a_worker_offers_the_money_boost_and_a_boosted_one_offers_nothing()
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        // Calls the touch handler directly. Here the worker offers the money variant, and the
        // dialog's data must name this worker and the fixed price.
        worker.OnColliderClicked();
        Assert.Same(s.Ui.Dialogs().Find<DialogWakeUpMoney>(), s.Ui.Dialogs().CurrentDialog);
        var data = s.Ui.Dialogs().Find<DialogWakeUpMoney>()!.Data!;
        Assert.Equal(Worker.WakeUpPrice, data.WakeUpPrice);
        Assert.Same(worker, data.Worker);
        s.Ui.Dialogs().CloseCurrentDialog();

        worker.Boost();
        worker.OnColliderClicked();
        // The earlier dialog was closed on purpose, so an empty slot here means that the second
        // touch opened nothing.
        Assert.Null(s.Ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void A_boost_makes_a_worker_walk_and_carry_faster_and_its_end_slows_it_to_its_old_pace()
    {
        using var s = new StaffFixture();
        var worker = s.Hire();
        (float Speed, float Carry, float Walk) Pace() =>
            (worker.agent!.Speed, worker.animator!.GetFloat("CarryAnimationSpeed"), worker.animator.GetFloat("WalkingAnimationSpeed"));
        // Read before the boost, so the check at the end compares with the real starting speed and
        // would catch one that creeps up or down.
        var hired = worker.agent!.Speed;

        worker.Boost();
        var boosted = Pace();
        // Half a second beyond the boost length, so its end has surely been handled.
        s.F.T.Run(Settings.Instance.WorkerBoostSeconds + 0.5f);
        Assert.False(worker.IsBoosted);
        var after = Pace();

        Assert.Equal(hired, after.Speed);
        // The walk speed after the boost must stay above zero, or the animation would stand still
        // while the worker moves.
        Assert.True(boosted.Speed > after.Speed && boosted.Carry > after.Carry && boosted.Walk > after.Walk && after.Walk > 0, $"boosted {boosted}, after {after}");
    }

    [Fact]
    public void The_manager_counts_workers_and_boosted_ones_and_a_boost_ends_on_time()
    {
        using var s = new StaffFixture();
        var a = s.Hire();
        s.Hire();
        a.Boost();
        Assert.Equal(1, s.Manager.BoostedCount);
        s.F.T.Run(Settings.Instance.WorkerBoostSeconds + 0.5f);
        Assert.False(a.IsBoosted);
        // Only the boosted count falls when the boost ends by itself; both workers are still
        // counted.
        Assert.Equal(0, s.Manager.BoostedCount);
        Assert.Equal(2, s.Manager.WorkersCount);
    }
}
