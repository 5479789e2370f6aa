/*
 * Plays a new game of the real food shop with a seeded autoplay and watches the avatar from
 * outside. The nested Run boots the world, connects the autoplay and counts the tomato loadings
 * and unloadings through the shop's events. The tests step that world and check that the first
 * shelf gets stocked, that ten minutes pass without the avatar leaving the floor or getting stuck,
 * and that a seed fixes the course of play.
 */
namespace Aisles.Tests.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>The built-in player on the real food shop of a new game.</summary>
public class AutoplayShopTests
{
    sealed class Run : IDisposable
    {
        /// <summary>
        /// The order matters: the game is registered before it boots, and the events can be
        /// subscribed to only once the boot has returned the shop. Loadings of other products are
        /// not counted.
        /// </summary>
        public Run(int seed)
        {
            T = new TestWorld(seed);
            GameSetup.Register(T.World);
            Shop = GameBoot.Start(T);
            Autoplay = (AutoplayPlayer)GameSetup.CreateAutoplay(T.World);
            T.Input.Source = Autoplay;
            Shop.EventsManager.OnLoadingStarted += type => { if (type == ProductType.Tomato) Loadings++; };
            Shop.EventsManager.OnUnloadingStarted += type => { if (type == ProductType.Tomato) Unloadings++; };
        }

        public TestWorld T { get; }
        public GameManager Shop { get; }
        public AutoplayPlayer Autoplay { get; }
        public PlayerController Player => World.Current.Services.Get<PlayerController>();
        public int Loadings { get; private set; }
        public int Unloadings { get; private set; }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Within_two_minutes_the_avatar_fills_its_bag_at_the_tomato_truck_and_stocks_the_shelf()
    {
        using var run = new Run(seed: 3);
        var shelf = Assert.Single(run.Shop.ProductContainers);
        // The shelf may start with stock, so success means rising above this count and not merely
        // being filled.
        var stocked = shelf.ProductsCount;
        var carried = false;
        for (var frame = 0; frame < 120 * 60 && shelf.ProductsCount <= stocked; frame++)
        {
            run.T.Step();
            // Checked on every frame and kept, because the bag may be empty again by the time the
            // loop ends.
            carried |= run.Player.Bag!.CanGetProduct(ProductType.Tomato);
        }

        Assert.True(carried, "the bag never held a tomato");
        Assert.True(run.Loadings > 0, "no load zone opened");
        Assert.True(run.Unloadings > 0, "no unloading started");
        Assert.True(shelf.ProductsCount > stocked, $"the shelf still holds {shelf.ProductsCount}");
        Assert.Equal(0, run.T.World.ExceptionCount);
    }

    [Fact]
    public void Ten_minutes_of_play_keep_the_avatar_busy_on_the_floor_without_an_exception()
    {
        using var run = new Run(seed: 11);
        var navigation = run.T.World.Navigation;
        var walked = 0f;
        var last = run.Player.Position;
        for (var second = 0; second < 600; second++)
        {
            run.T.Run(1f);
            var here = run.Player.Position;
            // Adds the straight line between positions one second apart, so a bend within a second
            // is cut short and the sum is at most the true way. 200 in 600 seconds asks for a
            // third of a unit a second.
            walked += Vector3.Distance(last, here);
            last = here;
            Assert.True(navigation.SamplePosition(here, 0.6f, out _), $"off the floor at {here} after {second} s");
        }

        Assert.Equal(0, run.T.World.ExceptionCount);
        Assert.True(run.Unloadings >= 2, $"only {run.Unloadings} unloadings");
        Assert.True(walked > 200f, $"walked only {walked} m");
        Assert.DoesNotContain("autoplay: stuck", run.T.Logs.Messages);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_seed_another()
    {
        // Samples the position every 5 seconds for one minute. The world is disposed before the
        // track is returned, so one run is closed before the next one starts.
        static List<Vector3> Track(int seed)
        {
            using var run = new Run(seed);
            var track = new List<Vector3>();
            for (var i = 0; i < 12; i++)
            {
                run.T.Run(5f);
                track.Add(run.Player.Position);
            }
            return track;
        }

        var first = Track(5);
        // The positions are compared without a tolerance, so anything in the game that does not
        // follow from the seed can break this.
        Assert.Equal(first, Track(5));
        Assert.NotEqual(first, Track(6));
    }
}
