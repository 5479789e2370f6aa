/*
 * Checks the arithmetic that turns a product's running number into a place on a shelf, for
 * pyramids, can and cap rings, racks, clothes, sneakers and shelves split into areas. Products are
 * numbered from 0. Capacity and place must agree, or products would share a spot or be left
 * without one. Near compares positions with a small tolerance, since they come from float
 * arithmetic.
 */
namespace Aisles.Tests.Shop;

using System.Numerics;
using Aisles.Game.Shop;

public class LayoutMathTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Floors above the full ones shrink by one on both sides, but not below one, so 2 x 3 carries
    /// 1 x 2 and then a single product. A total of 0 floors means no limit.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 1, 0, 21)] // 12 + 3x2 + 2x1 + 1x1
    [InlineData(4, 3, 1, 2, 18)] // the pyramid is cut to one floor
    [InlineData(4, 3, 2, 2, 24)] // two full floors leave no room for a pyramid
    [InlineData(2, 3, 1, 0, 6 + 2 + 1)]
    [InlineData(1, 3, 1, 0, 3)] // a single row has no gaps to stack on
    [InlineData(0, 3, 1, 0, 0)]
    public void Pyramid_capacity(int rows, int columns, int fullFloors, int totalFloors, int expected) =>
        Assert.Equal(expected, PyramidLayout.Capacity(rows, columns, fullFloors, totalFloors));

    /// <summary>
    /// Integer division drops the rest, so 5 / 2 gives 2, and a unit of 0 returns 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(5, 2, 2)]
    [InlineData(4, 0, 0)]
    public void Footprint_cells_truncate_and_a_zero_footprint_holds_nothing(int length, int unit, int expected) =>
        Assert.Equal(expected, PyramidLayout.Cells(length, unit));

    [Fact]
    public void A_product_two_cells_wide_counts_a_four_by_three_crate_as_two_by_three()
    {
        var rows = PyramidLayout.Cells(4, 2);
        var columns = PyramidLayout.Cells(3, 1);
        Assert.Equal((2, 3), (rows, columns));
        Assert.Equal(6 + 2 + 1, PyramidLayout.Capacity(rows, columns, 1, 0));
    }

    /// <summary>
    /// Number 12 is the first past the 4 x 3 floor. It lands on a 3 x 2 floor centred over it, so x
    /// is 0 - 1 = -1 and z is 0 - 0.5 = -0.5 product sizes, while y rises by 0.9 of a height.
    /// </summary>
    [Fact]
    public void The_thirteenth_tomato_starts_the_pyramid_over_the_first_gap()
    {
        var size = new Vector3(0.3f, 0.2f, 0.4f);
        var slot = PyramidLayout.Slot(12, 4, 3, 1);
        Assert.Equal(new PyramidSlot(0, 0, 1, 3, 2), slot);
        Near(new Vector3(-size.X, size.Y / 2 + 0.9f * size.Y, -0.5f * size.Z), slot.Offset(size));
    }

    /// <summary>
    /// Numbers run along the first side before the second: 5 = 1 + 1 x 4 is I = 1, J = 1. Number 18
    /// is the first after 12 + 6.
    /// </summary>
    [Theory]
    [InlineData(0, -1.5f, 0.5f, -1f)]
    [InlineData(5, -0.5f, 0.5f, 0f)] // second row, second column of the full floor
    [InlineData(11, 1.5f, 0.5f, 1f)]
    [InlineData(18, -0.5f, 0.5f + 2 * 0.9f, 0f)] // second pyramid floor, 2 x 1
    [InlineData(20, 0f, 0.5f + 3 * 0.9f, 0f)] // the apex
    public void Pyramid_positions_in_product_sizes(int n, float x, float y, float z) =>
        Near(new Vector3(x, y, z), PyramidLayout.Slot(n, 4, 3, 1).Offset(Vector3.One));

    [Theory]
    [InlineData(4, 3, 1, 0)]
    [InlineData(5, 4, 1, 0)]
    [InlineData(6, 4, 2, 5)]
    [InlineData(3, 2, 1, 0)]
    public void A_full_pyramid_puts_every_product_in_a_place_of_its_own(int rows, int columns, int full, int total)
    {
        var capacity = PyramidLayout.Capacity(rows, columns, full, total);
        // Add returns false for a place already in the set, which is how two products in one spot
        // are caught.
        var seen = new HashSet<Vector3>();
        for (var n = 0; n < capacity; n++)
        {
            var slot = PyramidLayout.Slot(n, rows, columns, full);
            Assert.InRange(slot.I, 0, slot.Width - 1);
            Assert.InRange(slot.J, 0, slot.Depth - 1);
            Assert.True(seen.Add(slot.Offset(Vector3.One)), $"product {n} lands on a taken place");
        }
    }

    [Fact]
    public void Can_rings_and_floors_hold_the_rounded_circumference()
    {
        int[] counts = [1, 6, 11, 17, 23, 29, 34, 40, 46, 51];
        for (var i = 0; i < counts.Length; i++)
        {
            Assert.Equal(counts[i], CanContainerCircleSettings.GetCircleSettings(i).count);
            Assert.Equal(0.3f * i, CanContainerCircleSettings.GetCircleSettings(i).radius, 5);
        }
        // Floors add up the rings: 1 + 6 = 7, then + 11 = 18, + 17 = 35 and + 23 = 58.
        int[] floors = [1, 7, 18, 35, 58];
        for (var c = 1; c <= floors.Length; c++) Assert.Equal(floors[c - 1], CircleLayout.CanFloorSize(c));
    }

    /// <summary>
    /// Going up the cone, a floor has one ring less than the one below: 18, 7, 1. A total of 2
    /// floors cuts off the top can.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 18 + 7 + 1)]
    [InlineData(3, 1, 2, 18 + 7)]
    [InlineData(3, 2, 2, 36)]
    [InlineData(1, 1, 0, 1)]
    public void Can_area_capacity(int circles, int fullFloors, int totalFloors, int expected) =>
        Assert.Equal(expected, CircleLayout.CanAreaCount(circles, fullFloors, totalFloors));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(17, 0, 17)]
    [InlineData(18, 1, 0)] // the cone starts at the centre of the next floor
    [InlineData(24, 1, 6)]
    [InlineData(25, 2, 0)] // the top can
    public void Cans_climb_the_cone_floor_by_floor(int b, int floor, int index) =>
        Assert.Equal((floor, index), CircleLayout.CanSlot(b, 3, 1));

    [Fact]
    public void Cans_stand_on_rings_twisted_fifteen_degrees_per_floor()
    {
        Near(Vector3.Zero, CircleLayout.CanPosition(0, 3, 1));
        // Can 1 is the first of ring 1 (six cans): index 1 of the floor, so 60 degrees round.
        Near(new Vector3(0.3f * MathF.Cos(MathF.PI / 3), 0, 0.3f * MathF.Sin(MathF.PI / 3)), CircleLayout.CanPosition(1, 3, 1));
        Near(new Vector3(0, 0.4f, 0), CircleLayout.CanPosition(18, 3, 1));
        // Can 19 is index 1 on the second floor: 60 degrees for its place plus 15 for the floor.
        var a = (15f + 60f) * MathF.PI / 180f;
        Near(new Vector3(0.3f * MathF.Cos(a), 0.4f, 0.3f * MathF.Sin(a)), CircleLayout.CanPosition(19, 3, 1));
        Near(new Vector3(0, 0.8f, 0), CircleLayout.CanPosition(25, 3, 1));
    }

    [Fact]
    public void Cap_rings_and_areas()
    {
        // Cap rings start at six, with no cap in the centre, so two of them hold 6 + 12 = 18.
        int[] counts = [6, 12, 17, 23, 29, 35, 40, 46, 52, 58];
        for (var i = 0; i < counts.Length; i++) Assert.Equal(counts[i], CapContainerCircleSettings.GetCircleSettings(i).count);
        Assert.Equal(18, CircleLayout.CapAreaCount(2));
        Near(new Vector3(0.55f, 0.17f, 0), CircleLayout.CapPosition(0));
        // The angle uses the cap's running number, 6, and not its place in the ring, so the first
        // cap of the second ring stands at 180 degrees.
        var a = 360f / 12 * 6 * MathF.PI / 180f;
        Near(new Vector3(1.1f * MathF.Cos(a), 0.17f, 1.1f * MathF.Sin(a)), CircleLayout.CapPosition(6));
    }

    [Fact]
    public void A_rack_of_three_boards_of_four_by_two_holds_24_and_fills_board_by_board()
    {
        const int rows = 4, columns = 2, boards = 3;
        Assert.Equal(24, rows * columns * boards);
        for (var n = 0; n < 24; n++) Assert.Equal(n / 8, GridLayout.RackBoard(n, rows, columns));
        Assert.Equal(1, GridLayout.RackBoard(8, rows, columns));
        Assert.Equal(1, GridLayout.RackBoard(15, rows, columns));
        Assert.Equal(2, GridLayout.RackBoard(16, rows, columns));
        var size = new Vector3(0.2f, 0.3f, 0.25f);
        // Positions are relative to the board: 8 and 15, the first and last of board 1, both sit
        // at half a product's height.
        Near(new Vector3(0.2f * (0.5f - 2.32f), 0.15f, 0.25f * 0.5f), GridLayout.RackPosition(8, rows, columns, size));
        Near(new Vector3(0.2f * (0.5f - 2.32f + 1.16f * 3), 0.15f, -0.25f * 0.5f), GridLayout.RackPosition(15, rows, columns, size));
    }

    [Theory]
    [InlineData(0, -0.5f, 0.5f, -0.5f)]
    [InlineData(3, 0.5f, 0.5f, 0.5f)]
    [InlineData(4, -0.5f, 1.5f, -0.5f)] // the next floor
    public void Clothes_piles_grow_floor_by_floor(int b, float x, float y, float z) =>
        Near(new Vector3(x, y, z), GridLayout.ClothesPosition(b, 2, 2, Vector3.One));

    [Fact]
    public void Sneakers_on_show_take_more_room_than_boxed_ones()
    {
        const float s = 0.0254f;
        Near(new Vector3(44 * s, 24 * s, 24 * s), GridLayout.SneakersSpacing(true, s));
        Near(new Vector3(33 * s, 17 * s, 24 * s), GridLayout.SneakersSpacing(false, s));
        // With 3 x 2 pairs to a floor, 11 is the last of the second floor, so y is 1.5 x 2 = 3.
        var spacing = new Vector3(1, 2, 3);
        Near(new Vector3(-1f, 1f, -1.5f), GridLayout.SneakersPosition(0, 3, 2, spacing));
        Near(new Vector3(1f, 3f, 1.5f), GridLayout.SneakersPosition(11, 3, 2, spacing));
    }

    /// <summary>
    /// An area with a capacity and nothing else, enough for AreaLayout to share out products.
    /// </summary>
    sealed record Area(int AreaProductsCount) : IContainerArea;

    /// <summary>
    /// The sizes of earlier areas are taken off until the number fits: 21 - 10 - 5 = 6, the last
    /// place of the third area.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    [InlineData(15, 2, 0)]
    [InlineData(21, 2, 6)]
    public void Areas_fill_one_after_another(int n, int area, int index)
    {
        var areas = new List<Area> { new(10), new(5), new(7) };
        Assert.Equal(22, AreaLayout.Capacity(areas));
        Assert.Equal(area, AreaLayout.Find(areas, n, out var i));
        Assert.Equal(index, i);
    }
}
