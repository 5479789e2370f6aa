/*
 * Follows customers from the door to the desk in the shop front that CheckoutFixture builds. The
 * fixture's own customer or ones added by hand walk, take tomatoes and queue while RunUntil steps
 * the world until a condition holds or its time is up. Payment needs someone at the checkout, the
 * avatar or a cashier, so a test that wants a standing queue leaves both out. Results are read
 * from the shelf, the desk and the customers' destinations.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;

public class CheckoutTests
{
    [Fact]
    public void A_customer_comes_in_takes_six_tomatoes_queues_and_pays_three_bills_to_the_player_at_the_checkout()
    {
        using var f = new CheckoutFixture();
        // The avatar stands at the checkout from the start, so the first customer is served as
        // soon as it is ready to pay.
        var player = f.Avatar(f.CashOutSpot);
        var paid = 0;
        f.F.Shop.EventsManager.OnCashOutVisitor += () => paid++;
        var before = f.Shelf.ProductsCount;

        Assert.True(f.RunUntil(() => paid > 0, 90f), "nobody paid");

        var visitor = Assert.Single(f.Manager.Visitors);
        Assert.Equal(6, before - f.Shelf.ProductsCount);
        Assert.Equal(6, visitor.ProductsCarried);
        Assert.Equal(1, paid);
        Assert.Equal(0, f.Desk.QueueCount);
        Assert.Equal(1, f.Manager.ActiveVisitors); // its slot is back before it has left
        // The bills are counted half a second after the payment event, to give them time to arrive
        // on the pile; six tomatoes bring three.
        f.F.T.Run(0.5f);
        Assert.Equal(3, f.Desk.CashCount);
        Assert.Same(f.Desk, player.ActiveCashOut);

        // A customer that has left is switched off, and by then it must have given up its goods.
        Assert.True(f.RunUntil(() => !visitor.GameObject.ActiveSelf, 60f), "the customer never left");
        Assert.Equal(0, visitor.ProductsCarried);
    }

    [Fact]
    public void The_head_of_the_queue_turns_to_the_desk_before_it_can_pay()
    {
        // There is no avatar here, so the customer stays at the head of the queue, ready to pay,
        // while its rotation is compared.
        using var f = new CheckoutFixture();
        var visitor = f.Manager.AddVisitor()!;
        Assert.True(f.RunUntil(() => f.Desk.IsVisitorFirstInQueue(visitor), 90f), "the customer never queued");
        Assert.True(f.RunUntil(visitor.IsCanPay, 10f), "the customer never got ready to pay");

        // By then the turn is over: the customer faces the desk and turns no further.
        var atReady = visitor.Transform.Rotation;
        f.F.T.Run(0.3f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 is an angle of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(atReady, visitor.Transform.Rotation)) > 0.9999f, "still turning when ready to pay");
    }

    [Fact]
    public void The_queue_is_served_in_the_order_it_formed_and_moves_up_behind_each_customer()
    {
        using var f = new CheckoutFixture();
        var first = f.Manager.AddVisitor()!;
        f.F.T.Run(2f);
        var second = f.Manager.AddVisitor()!;
        // The fixture's shop already has one customer, and the two added make three. Nobody can
        // serve them yet, so the queue stands still once it has formed.
        Assert.True(f.RunUntil(() => f.Desk.QueueCount == 3 && second.Destination == Visitor.DestinationType.CashQueue, 120f), "the queue never formed");
        var head = f.Manager.Visitors.Find(f.Desk.IsVisitorFirstInQueue)!;
        Assert.Equal(Visitor.DestinationType.ReadyForPay, head.Destination);
        Assert.Equal(f.Desk.visitorPoints[0].Position.Z, head.Transform.Position.Z, 0.8f);

        var served = new List<Visitor>();
        f.F.Shop.EventsManager.OnCashOutVisitor += () =>
        {
            // The event does not say who paid, so the one who did is found as the customer with no
            // bills left to pay that is not yet on the list.
            foreach (var v in f.Manager.Visitors)
                if (v.CashPayCount == 0 && !served.Contains(v)) served.Add(v);
        };
        // The avatar arrives once the queue is complete, so the head noted above must be the first
        // one served.
        f.Avatar(f.CashOutSpot);
        Assert.True(f.RunUntil(() => served.Count == 1, 5f));
        Assert.Same(head, served[0]);
        Assert.Equal(2, f.Desk.QueueCount);
        var next = f.Manager.Visitors.Find(v => v != head && f.Desk.IsVisitorFirstInQueue(v))!;
        // The next customer is already first in the queue but still on its way to the desk, so it
        // cannot pay yet.
        Assert.Equal(Visitor.DestinationType.CashDesk, next.Destination);
        Assert.True(f.RunUntil(() => served.Count == 3, 30f), $"only {served.Count} served");
        // Three customers paid three bills each.
        Assert.Equal(9, f.Desk.CashCount);
        Assert.Contains(first, served);
        Assert.Contains(second, served);
    }

    [Fact]
    public void A_customer_at_an_empty_shelf_waits_there_and_takes_its_tomatoes_once_they_come()
    {
        // Zero tomatoes still builds the shelf, empty; null would leave it out.
        using var f = new CheckoutFixture(tomatoes: 0);
        var visitor = f.Manager.Visitors[0];
        Assert.True(f.RunUntil(() => visitor.Destination == Visitor.DestinationType.ProductContainer, 30f));
        f.F.T.Run(25f);
        Assert.Equal(Visitor.DestinationType.ProductContainer, visitor.Destination);
        Assert.Equal(0, visitor.ProductsCarried);

        // Eight are laid down and the customer wants six, so two stay on the shelf.
        for (var i = 0; i < 8; i++) f.Shelf.AddProduct(f.F.Pools.GetProduct(ProductType.Tomato)!, false);
        Assert.True(f.RunUntil(() => visitor.ProductsCarried == 6, 3f), $"took {visitor.ProductsCarried}");
        Assert.Equal(2, f.Shelf.ProductsCount);
        Assert.True(f.RunUntil(() => f.Desk.QueueCount == 1, 30f), "it never went to pay");
    }

    [Fact]
    public void A_shop_without_shelves_gives_its_customers_empty_lists_and_they_wander_instead_of_queueing()
    {
        using var f = new CheckoutFixture(tomatoes: null);
        var visitor = f.Manager.Visitors[0];
        f.F.T.Run(30f);
        // With nothing on its list the customer has no reason to go to a shelf or to the desk.
        Assert.Equal(Visitor.DestinationType.RandomPoint, visitor.Destination);
        Assert.Empty(visitor.ShoppingList);
        Assert.Equal(0, f.Desk.QueueCount);
    }

    [Fact]
    public void A_desk_restored_with_its_cashier_serves_on_its_own()
    {
        using var f = new CheckoutFixture();
        // The desk's own record is changed and put back, so the fields not named here keep their
        // present values.
        var record = f.Desk.GetSavableData();
        record.isCashierActive = true;
        record.productsCount = 2;
        f.Desk.SetSavableData(record);
        Assert.True(f.Desk.cashier!.GameObject.ActiveSelf);
        Assert.Equal(2, f.Desk.CashCount);

        var paid = 0;
        f.F.Shop.EventsManager.OnCashOutVisitor += () => paid++;
        Assert.True(f.RunUntil(() => paid == 1, 90f), "the cashier served nobody");
        // The two restored bills and three from the customer, taken with no avatar in the shop.
        Assert.Equal(5, f.Desk.CashCount);
    }
}
