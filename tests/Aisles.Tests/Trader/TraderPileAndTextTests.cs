/*
 * Checks the pure arithmetic behind the trader's stall, with no game world: how many products a
 * pile holds, where each one lies, and how a countdown is written.
 */
namespace Aisles.Tests.Trader;

using System.Numerics;
using Aisles.Game.Trader;

public class TraderPileAndTextTests
{
    /// <summary>
    /// Floors lose one ring each: 4 rings give 31 + 16 + 6 = 53 over three floors, 5 rings give 51
    /// + 31 + 16 = 98. The last argument caps the floors; 0 lets them shrink to a single product.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3, 53)]
    [InlineData(5, 1, 3, 98)]
    [InlineData(4, 2, 0, 31 + 31 + 16 + 6 + 1)]
    [InlineData(3, 1, 1, 16)]
    public void A_pile_holds_its_full_floors_then_floors_one_ring_smaller(int circles, int full, int total, int count) =>
        Assert.Equal(count, TraderPileLayout.AreaCount(circles, full, total));

    [Fact]
    public void Rings_hold_about_two_products_per_unit_of_length()
    {
        Assert.Equal([1, 5, 10, 15, 20, 25], Enumerable.Range(0, 6).Select(TraderPileLayout.RingCount));
        Assert.Equal(31, TraderPileLayout.GetFloorCount(4));
        Assert.Equal(51, TraderPileLayout.GetFloorCount(5));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(31 + 4, 1, 1)]
    [InlineData(31 + 16 + 6, 3, 0)]
    public void The_fifth_product_of_a_floor_lies_on_ring_one_turned_by_its_floor(int index, int floor, int ring)
    {
        var p = TraderPileLayout.Slot(index, 4, 1, 3);
        var inFloor = index switch { 0 => 0, 4 => 4, 35 => 4, _ => 0 };
        // Turned by the index within the floor, not within the ring: index 35 is 31 + 4, so 15 +
        // 72 * 4 = 303 degrees.
        var angle = (floor * 15f + (ring == 0 ? 360f : 72f) * inFloor) * MathF.PI / 180f;
        var radius = 0.4f * ring;
        Assert.Equal(0.5f * floor, p.Y, 4);
        Assert.Equal(radius * MathF.Cos(angle), p.X, 4);
        Assert.Equal(radius * MathF.Sin(angle), p.Z, 4);
    }

    [Fact]
    public void Countdowns_read_as_two_digit_parts()
    {
        Assert.Equal("01:05:07", TraderTimeText.Long(new TimeSpan(1, 5, 7)));
        Assert.Equal("09:03", TraderTimeText.Short(new TimeSpan(0, 9, 3)));
        Assert.Equal("00:00:10", TraderTimeText.Long(new TimeSpan(0, 0, 10)));
        // Short drops whole hours, so 1:12:40 reads as 12:40.
        Assert.Equal("12:40", TraderTimeText.Short(new TimeSpan(1, 12, 40)));
    }
}
