/*
 * Covers the bills on the desk's pile and on free piles: where the nth bill lies, how a pile fills
 * and how bills leave it. The placement tests compare PilePlace with worked positions, while the
 * others run a shop and compare the bill count with the money gained. A bill is worth five money
 * throughout, so 20 money lays four bills and collecting twelve brings 60.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Tests.Shop;

public class PileTests
{
    /// <summary>
    /// Bills count from 0. The layer is n / 9, each 0.15 higher, and n % 9 is the place within it.
    /// Bill 20 is place 2 of the third layer: y is 2 × 0.15 = 0.3, x is at its far end and z still
    /// at its near end.
    /// </summary>
    [Theory]
    [InlineData(0, -0.41f, 0f, -0.78f)]
    [InlineData(4, 0f, 0f, 0f)]
    [InlineData(8, 0.41f, 0f, 0.78f)]
    [InlineData(9, -0.41f, 0.15f, -0.78f)] // the tenth bill starts the second layer at the first place
    [InlineData(20, 0.41f, 0.3f, -0.78f)]
    public void Desk_bills_lie_in_layers_of_three_by_three(int n, float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), CashDesk.PilePlace(n));

    /// <summary>
    /// Rows spread along x 0.41 apart and columns along z 0.78 apart, both centred on zero. In a 2
    /// by 4 grid bill 7 closes the first layer at x = 0.41 / 2 = 0.205 and z = 1.5 × 0.78 = 1.17,
    /// and bill 8 opens the next at the opposite corner.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 9, -0.41f, 0.15f, -0.78f)]
    [InlineData(2, 4, 7, 0.205f, 0f, 1.17f)]
    [InlineData(2, 4, 8, -0.205f, 0.15f, -1.17f)]
    [InlineData(0, 0, 1, 0f, 0.15f, 0f)] // an empty grid still lays one bill a layer
    public void Free_piles_centre_their_rows_and_columns(int rows, int columns, int n, float x, float y, float z)
    {
        using var f = new ShopFixture();
        var pile = f.T.Spawn<MoneyContainer>("pile");
        pile.rows = rows;
        pile.columns = columns;
        AssertNear(new Vector3(x, y, z), pile.PilePlace(n));
    }

    /// <summary>
    /// The division rounds down: 12 money lays two bills, and 4 lays none, yet the filling still
    /// counts as ended.
    /// </summary>
    [Theory]
    [InlineData(140, 28)]
    [InlineData(12, 2)]
    [InlineData(4, 0)]
    public void Filling_a_pile_lays_a_bill_for_every_five_money(int money, int bills)
    {
        using var f = new ShopFixture();
        var pile = Pile(f, Vector3.Zero);
        pile.FillMoney(money);
        f.T.Run(1f);
        Assert.Equal(bills, pile.CashCount);
        Assert.True(pile.IsFillEnded);
    }

    [Fact]
    public void The_player_at_the_desk_pile_collects_one_bill_a_frame_worth_five_money_each()
    {
        using var f = new CheckoutFixture(tomatoes: null);
        f.PutBills(12);
        var gained = new List<int>();
        f.F.Shop.EventsManager.OnGetMoneyFromCashRegister += gained.Add;
        var money = f.F.Shop.MoneyCount;
        var player = f.Avatar(f.PileSpot);
        Assert.True(f.RunUntil(() => player.ActiveCashDesk != null, 0.5f));
        // Some bills may already be gone when the desk becomes active, so the count is read here
        // and not taken as 12. The event was subscribed to before the player came, so the list
        // still holds all twelve.
        var left = f.Desk.CashCount;
        f.F.T.Step(4);
        Assert.Equal(left - 4, f.Desk.CashCount);
        f.F.T.Step(20);
        Assert.Equal(0, f.Desk.CashCount);
        Assert.Equal(money + 60, f.F.Shop.MoneyCount);
        Assert.Equal(Enumerable.Repeat(5, 12), gained);
    }

    [Fact]
    public void A_full_desk_pile_stops_serving_until_a_bill_is_taken_and_the_full_sign_follows_it()
    {
        using var f = new CheckoutFixture();
        Assert.True(f.RunUntil(() => f.Desk.IsCanCashOut(), 90f), "nobody came to pay");
        var visitor = f.Manager.Visitors[0];
        var sign = f.Desk.fullIndicator!;
        f.PutBills(f.Desk.maxCashCount);
        f.F.T.Run(0.3f);
        Assert.Equal(Vector3.One, sign.LocalScale);
        // Taking one bill off a full pile is enough to make the sign shrink away; the next
        // PutBills fills the pile again.
        f.F.Pools.ReturnProduct(f.Desk.GetProduct()!);
        f.F.T.Run(0.3f);
        Assert.Equal(Vector3.Zero, sign.LocalScale);
        f.PutBills(1);

        f.Avatar(f.CashOutSpot);
        f.F.T.Run(1.5f);
        Assert.Equal(f.Desk.maxCashCount, f.Desk.CashCount);
        Assert.Equal(3, visitor.CashPayCount);

        // One free place lets exactly one bill through: the customer's debt drops from 3 to 2, the
        // pile is full again and serving stops with the customer still waiting to pay.
        f.F.Pools.ReturnProduct(f.Desk.GetProduct()!);
        f.F.T.Run(0.3f);
        Assert.Equal(f.Desk.maxCashCount, f.Desk.CashCount);
        Assert.Equal(2, visitor.CashPayCount);
        Assert.Equal(Vector3.One, sign.LocalScale);
        Assert.Equal(Visitor.DestinationType.ReadyForPay, visitor.Destination);
    }

    [Fact]
    public void Bills_still_flying_onto_a_pile_cannot_be_collected()
    {
        using var f = new ShopFixture();
        var pile = Pile(f, new Vector3(5, 0, 5));
        pile.AddProduct(f.Pools.GetCash()!, true);
        Assert.Null(pile.GetProduct());
        // The bill can be taken only once its flight is over; the extra 0.15 s is slack beyond the
        // fly time.
        f.T.Run(Settings.Instance.ProductFlyTime + 0.15f);
        Assert.NotNull(pile.GetProduct());
    }

    [Fact]
    public void Emptying_a_filled_pile_calls_back_once_and_lets_the_player_go()
    {
        using var f = new ShopFixture();
        var pile = Pile(f, new Vector3(4, 0, 0));
        var calls = 0;
        pile.SetOnEmptyCallback(() => calls++);
        pile.FillMoney(20);
        f.T.Run(0.5f);
        var money = f.Shop.MoneyCount;
        var player = f.Avatar(new Vector3(4, 0, 0));
        f.T.Run(0.5f);
        Assert.Equal(0, pile.CashCount);
        Assert.Equal(money + 20, f.Shop.MoneyCount);
        Assert.Equal(1, calls);
        Assert.Null(player.ActiveMoneyContainer);
        Assert.False(pile.triggerCollider!.Enabled);

        // The emptied pile has switched its trigger off. A bill added without a flight switches it
        // on again and can be taken at once, and taking it does not repeat the callback.
        pile.AddProduct(f.Pools.GetCash()!, false);
        Assert.True(pile.triggerCollider.Enabled);
        Assert.NotNull(pile.GetProduct());
        Assert.Equal(1, calls);
    }

    static MoneyContainer Pile(ShopFixture f, Vector3 at)
    {
        var pile = f.T.World.Prefabs.Get("MoneyContainer")!.Instantiate<MoneyContainer>(at, Quaternion.Identity);
        f.T.Step();
        return pile;
    }

    /// <summary>
    /// Compares by distance because products such as 1.5 × 0.78 need not come out exact in floats.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
