/*
 * Plays out how litter appears, how the player or the robot clears it, and how both come back from
 * saved data. A test builds its own GarbageFixture, lays pieces by hand or lets customers drop
 * them, moves simulated time on with Run, Step or RunUntil, and then reads the litter manager, the
 * piece and the robot. Nothing changes between those calls, so the order of steps and the seconds
 * given to them decide what a check sees. Services are found through World.Current, so a test that
 * needs two worlds disposes the first before it builds the second.
 */
namespace Aisles.Tests.Staff;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform.Controls;

public class GarbageTests
{
    /// <summary>
    /// Shared by the player-cleaning and restart tests. Its height is zero, so a piece laid here
    /// and an avatar placed here stand on the same spot.
    /// </summary>
    static readonly Vector3 LitterAt = new(2, 0, -3);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Customers_drop_litter_only_from_level_three_about_once_an_interval(int level, int expected)
    {
        // Both levels run through the same 195 seconds. Level 2 must end with no litter, which
        // shows that the level holds customers back and not a lack of time or of shoppers.
        using var g = new GarbageFixture(customers: true);
        g.F.Shop.CurrentLevel = level;
        g.F.Avatar(g.CashOutSpot);
        RunStocked(g, 175f);
        Assert.Empty(g.Manager.Garbages);
        // These 20 seconds carry the run from 175 to 195, across the moment when the wait ends.
        // The empty list just before shows that nothing fell early.
        RunStocked(g, 20f);
        Assert.Equal(expected, g.Manager.Garbages.Count);
        if (expected == 0) return;
        Assert.Equal(0f, g.Manager.Garbages[0].Transform.Position.Y);
        // The timer counts down and restarts at a drop. A wait of 180 that ended at second 180
        // would read about 165 here, while a timer that had not restarted would be near zero.
        Assert.InRange(g.Manager.Timer, 160f, 180f);
    }

    /// <summary>Runs with the shelf topped up every second, so customers keep coming and shopping.</summary>
    static void RunStocked(GarbageFixture g, float seconds)
    {
        // Each turn fills the free places on the shelf and then plays one second, so 175f means
        // 175 refills. The inner loop ends only because an added product takes up free space.
        for (var t = 0f; t < seconds; t += 1f)
        {
            while (g.Shelf.IsFreeSpace) g.Shelf.AddProduct(g.F.Pools.GetProduct(Aisles.Game.Core.ProductType.Tomato)!, false);
            g.F.T.Run(1f);
        }
    }

    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 3, 0)]
    [InlineData(true, 2, 0)]
    public void The_development_key_skips_the_wait_only_with_cheats_on(bool cheats, int level, int expected)
    {
        using var g = new GarbageFixture(customers: true);
        g.F.Shop.CurrentLevel = level;
        // Waits for a customer who is able to drop litter, since the key needs one. The 30 second
        // limit stays far below the normal wait, so a piece found later must come from the key.
        Assert.True(g.RunUntil(() => World.Current.Services.Get<VisitorManager>().GetGarbageGeneratorVisitor().Count > 0, 30f));
        var dropper = World.Current.Services.Get<VisitorManager>().GetGarbageGeneratorVisitor()[0];
        // Cheats is static and outlives the fixture. The finally block puts it back even when a
        // step throws, otherwise later tests would run with the development key switched on.
        Aisles.Game.Core.GameOptions.Cheats = cheats;
        try
        {
            // The key is down for exactly one step, so the press gives one chance to drop and the
            // expected count is one at most.
            g.F.T.Hold(Key.G);
            g.F.T.Step();
            g.F.T.Release(Key.G);
        }
        finally { Aisles.Game.Core.GameOptions.Cheats = false; }
        Assert.Equal(expected, g.Manager.Garbages.Count);
        if (expected == 0) return;
        Assert.True(Flat(g.Manager.Garbages[0].Transform.Position, dropper.Transform.Position) < 0.1f);
        // The same customer may not litter twice: once the piece is down, the dropper no longer
        // counts as able to drop.
        Assert.False(dropper.IsCanGenerateGarbage());
    }

    [Fact]
    public void No_piece_is_dropped_within_three_units_of_another_and_the_wait_starts_over_after_a_drop()
    {
        using var g = new GarbageFixture(customers: true);
        g.F.Shop.CurrentLevel = 3;
        // Stops one second short of the wait's end, so the litter laid next is already in place
        // when the two seconds below cross it.
        g.F.T.Run(179f);
        // Litter under every customer who could drop some: none of them may add a piece.
        foreach (var v in World.Current.Services.Get<VisitorManager>().GetGarbageGeneratorVisitor().ToList()) g.Manager.AddGarbage(v.Transform.Position with { Y = 0 }, false);
        // Counted after the hand-laid pieces, so an index of this value or above marks a piece
        // dropped during the next two seconds. This relies on new pieces joining the end of the
        // list.
        var before = g.Manager.Garbages.Count;
        g.F.T.Run(2f);
        var pieces = g.Manager.Garbages.Select(p => p.Transform.Position).ToList();
        // Compares each pair once and skips pairs made up only of earlier pieces, because
        // customers standing close together can have hand-laid litter nearer than three units.
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                if (i >= before || j >= before) Assert.True(Flat(pieces[i], pieces[j]) >= 3f, "a new piece lies too close to another");
        if (g.Manager.Garbages.Count > before) Assert.True(g.Manager.Timer > 170f);
    }

    /// <summary>
    /// Distance on the floor, leaving out height: points (0, 0, 0) and (3, 9, 4) are 5 apart.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void Cleaning_two_seconds_then_walking_away_leaves_the_litter_at_full_mess()
    {
        using var g = new GarbageFixture();
        var piece = g.Drop(LitterAt);
        var player = g.Avatar(LitterAt);
        g.F.T.Run(2f);
        Assert.True(piece.IsCleaning);
        Assert.Equal(PlayerController.State.Cleaning, player.CurrentState);
        // Mess falls from 1 as cleaning goes on. If a full clean takes about three seconds, two
        // seconds leave roughly a third, which is inside this range.
        Assert.InRange(piece.MessPower, 0.25f, 0.4f);
        Assert.True(piece.icon!.IsVisible);

        // Walks out of reach before the piece is finished. The extra step gives the piece a frame
        // to notice that the player has gone.
        g.F.Walk(Key.Left, 1f);
        g.F.T.Step();
        Assert.True(piece.IsMessed);
        Assert.False(piece.IsCleaning);
        // Progress is thrown away, not kept: the next attempt starts again from a full mess.
        Assert.Equal(1f, piece.MessPower);
        Assert.False(piece.icon.IsVisible);
    }

    [Fact]
    public void The_first_cleaning_clears_the_litter_and_unlocks_the_robot()
    {
        using var g = new GarbageFixture();
        var cleaned = new List<bool>();
        // Subscribed before the avatar arrives, so the list catches each cleaning event. The later
        // comparison demands exactly one, flagged as done by the player.
        g.F.Shop.EventsManager.OnGarbageCleaned += (_, byPlayer) => cleaned.Add(byPlayer);
        var piece = g.Drop(LitterAt);
        Assert.False(g.Bot.IsAvailable);
        Assert.Equal(Vector3.Zero, g.Bot.mesh!.LocalScale);
        var player = g.Avatar(LitterAt);
        g.F.T.Run(3.3f);
        Assert.False(piece.IsMessed);
        Assert.Empty(g.Manager.Garbages);
        Assert.Equal(new[] { true }, cleaned);
        Assert.Equal(PlayerController.State.Idle, player.CurrentState);
        Assert.True(g.Bot.IsAvailable);
        // Unlocking and running are separate states: the first cleaning makes the robot available
        // but does not start it.
        Assert.False(g.Bot.IsActive);
        Assert.Equal(1, g.Manager.CleanedCount);
    }

    [Fact]
    public void The_button_switches_the_robot_on_with_a_ticket_and_does_nothing_without_one_or_an_ad()
    {
        using var g = new GarbageFixture(seed: s => s.SetBool("IsCleanerBotAvailable", true));
        Assert.True(g.Bot.IsAvailable);
        g.Bot.ActivateFromButton();
        Assert.False(g.Bot.IsActive);

        g.F.Shop.TicketsCount = 1;
        g.Bot.ActivateFromButton();
        Assert.True(g.Bot.IsActive);
        Assert.Equal(0, g.F.Shop.TicketsCount);
        Assert.Equal(g.Bot.Duration, g.Bot.LeftActiveTime, 0.1f);

        // A press while the robot is already running must not take the new ticket.
        g.F.Shop.TicketsCount = 1;
        g.Bot.ActivateFromButton();
        Assert.Equal(1, g.F.Shop.TicketsCount);
    }

    [Fact]
    public void A_robot_whose_time_runs_out_while_cleaning_finishes_the_piece_then_drives_home_and_turns()
    {
        using var g = new GarbageFixture(seed: s => s.SetBool("IsCleanerBotAvailable", true));
        var piece = g.Drop(GarbageFixture.RobotHome + new Vector3(4, 0, 0));
        // Three seconds are enough to reach a piece four units away and begin, but not to finish
        // it, so the time runs out in the middle of cleaning.
        g.Bot.ActivateBot(3f);
        Assert.True(g.RunUntil(() => g.Bot.IsCleaning, 3f), "the robot never started cleaning");
        Assert.Same(piece, g.Bot.Target);
        Assert.True(g.RunUntil(() => g.Bot.LeftActiveTime == 0f, 3f));
        Assert.True(g.Bot.IsActive, "it stopped before finishing its piece");
        Assert.True(g.RunUntil(() => !piece.IsMessed, 4f), "the piece was never cleaned");
        // The order matters here: the robot first finishes the piece, then turns inactive, and
        // only after that has to be back home.
        Assert.True(g.RunUntil(() => !g.Bot.IsActive, 3f), "it never stopped");
        Assert.True(g.RunUntil(() => Flat(g.Bot.Transform.Position, GarbageFixture.RobotHome) <= 0.5f, 10f), "it never got home");
        g.F.T.Run(1.5f);
        var yaw = Aisles.Platform.MathX.ToEuler(g.Bot.Transform.Rotation).Y;
        Assert.Equal(90f, yaw, 1f);
    }

    [Fact]
    public void A_robot_with_no_reachable_litter_goes_home_and_waits()
    {
        using var g = new GarbageFixture(seed: s => s.SetBool("IsCleanerBotAvailable", true));
        g.Bot.posClampX = new Vector2(50, 60);
        g.Bot.ActivateBot(20f);
        g.F.T.Run(5f);
        // Having no work does not switch the robot off. After 5 of its 20 seconds it is still
        // active, waiting near its home.
        Assert.True(g.Bot.IsActive);
        Assert.True(Flat(g.Bot.Transform.Position, GarbageFixture.RobotHome) <= 0.6f);
    }

    [Fact]
    public void Litter_and_the_robot_survive_a_restart()
    {
        GarbageSavableData saved;
        // The block form disposes the first world before the second is built, so only the saved
        // data passes between them.
        using (var g = new GarbageFixture())
        {
            g.Drop(LitterAt);
            g.Drop(new Vector3(-3, 0, 2));
            saved = g.Manager.GetSavableData();
        }
        // Two unusable entries, one with a position that is not a number and one far outside the
        // shop. Loading must leave out both, log each one, and still restore the two good pieces
        // in order.
        saved.dataList.Add(new OneGarbageSavableData { position = new Vector3(float.NaN, 0, 0) });
        saved.dataList.Add(new OneGarbageSavableData { position = new Vector3(400, 0, 0) });
        using var again = new GarbageFixture(seed: s =>
        {
            s.SetBool("IsCleanerBotAvailable", true);
            s.SetFloat("BotTimeLeft", 40.2f);
        });
        again.Manager.SetSavableData(saved);
        Assert.Equal(new[] { LitterAt, new Vector3(-3, 0, 2) }, again.Manager.Garbages.Select(p => p.Transform.Position));
        Assert.Equal(2, again.F.T.Logs.Messages.Count(m => m.Contains("garbage") && m.Contains("dropped")));
        Assert.True(again.Bot.IsActive);
        // The robot resumes with the time it had left and not with a full run. The range allows
        // for the little that passes while the world starts.
        Assert.InRange(again.Bot.LeftActiveTime, 39f, 40f);
    }
}
