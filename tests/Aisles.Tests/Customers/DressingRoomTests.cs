/*
 * Takes customers through a dressing room in a simulated clothes shop. One test drives the queue
 * by direct calls, the other steps a whole visit from the queue to the cash desk. Both work
 * through a Fitting, which builds a checkout and one room, rebuilds the navigation mesh, makes the
 * clothes shop the active scene and disposes the shop at the end.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Tests.Shop;

public class DressingRoomTests
{
    static readonly Vector3 RoomAt = new(-8f, 0, 0);

    sealed class Fitting : IDisposable
    {
        public Fitting()
        {
            // Filled in by the build callback, which the ShopFixture constructor has run by the
            // time Room is set.
            DressingRoom? room = null;
            F = new ShopFixture(() =>
            {
                FoodShopCheckout.Build();
                room = DressingRoomPrefabs.Room("Room", RoomAt, MathX.Euler(0, -90f, 0));
            });
            Room = room!;
            F.Shop.RebuildNavMesh();
            // Customers try clothes on only in the clothes shop.
            World.Current.Services.Get<GlobalManager>().ActiveScene = ShopScene.ClothesShop;
        }

        public ShopFixture F { get; }
        public DressingRoom Room { get; }
        public VisitorManager Manager => World.Current.Services.Get<VisitorManager>();

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Three_points_hold_three_customers_a_fourth_waits_and_the_queue_moves_up_when_the_first_goes_in()
    {
        using var f = new Fitting();
        var visitors = new List<Visitor>();
        for (var i = 0; i < 4; i++) visitors.Add(f.Manager.AddVisitor()!);
        for (var i = 0; i < 3; i++) f.Room.RegisterVisitorAndGetPoint(visitors[i]);

        Assert.False(f.Room.IsFreeVisitorPoint());
        Assert.Null(f.F.Shop.GetDressingRoom());

        f.Room.RemoveFromQueue(visitors[0]);
        Assert.True(f.Room.IsFreeVisitorPoint());
        Assert.True(f.Room.IsVisitorFirstInQueue(visitors[1]));
        // Each waiting customer moves up one place: customer 1 now heads for point 0 and customer
        // 2 for point 1.
        for (var i = 1; i < 3; i++)
        {
            Assert.Equal(Visitor.DestinationType.DressingRoom, visitors[i].Destination);
            Assert.Equal(f.Room.visitorPoints[i - 1].Position, visitors[i].DestinationPoint);
        }
        Assert.Same(f.Room, f.F.Shop.GetDressingRoom());
    }

    [Fact]
    public void A_customer_goes_in_the_blind_closes_for_five_seconds_then_it_pays()
    {
        using var f = new Fitting();
        var visitor = f.Manager.AddVisitor()!;
        visitor.TickQueueDressingRoom(f.Room.Transform.Position);
        f.Room.RegisterVisitorAndGetPoint(visitor);

        var inside = false;
        // Gives up after 1200 steps, and otherwise stops as soon as the blind is nearly closed, so
        // the waits below count from that moment.
        for (var i = 0; i < 60 * 20 && !inside; i++)
        {
            f.F.T.Step();
            inside = visitor.Destination == Visitor.DestinationType.InsideDressing && f.Room.blind!.LocalScale.X > 0.9f;
        }
        Assert.True(inside, "never went in with the blind drawn");
        Assert.False(f.Room.IsFree);

        // Still inside after 4.5 s and gone after 5.5 s, which brackets the five seconds.
        f.F.T.Run(4.5f);
        Assert.Equal(Visitor.DestinationType.InsideDressing, visitor.Destination);
        f.F.T.Run(1f);
        Assert.True(f.Room.IsFree);
        Assert.Null(visitor.Room);
        Assert.Equal(Visitor.DestinationType.CashDesk, visitor.Destination);
        // The blind needs a moment to open, and it rests at a tenth of its width, not at zero.
        f.F.T.Run(0.3f);
        Assert.Equal(0.1f, f.Room.blind!.LocalScale.X, 2);
    }
}
