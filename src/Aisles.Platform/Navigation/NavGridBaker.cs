/*
 * Turns floor rectangles and obstacle shapes into the walkable cells and region labels of a
 * NavGrid. Bake sizes the grid to the floor's bounds, marks floor cells in _floor, and lets Erode
 * write Walkable from them. Block then clears cells under obstacles, and LabelRegions flood-fills
 * what is left. The scratch arrays carry data between these steps, so the steps depend on their
 * order.
 */
namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>
/// Bakes the grid: the floor rectangles are rasterised and shrunk by the agent radius, then every
/// obstacle, grown by the same radius, blocks the cells whose centres it covers. Scratch arrays
/// are kept between bakes.
/// </summary>
internal sealed class NavGridBaker
{
    byte[] _floor = [];
    /// <summary>
    /// Running counts of non-floor cells, w + 1 entries per row; the extra one is the leading zero.
    /// </summary>
    int[] _rowBlocked = [];
    int[] _stack = [];
    /// <summary>
    /// Half width of the agent's footprint for each row offset from -k to k, or -1 where the row is
    /// out of reach.
    /// </summary>
    int[] _kernel = [];

    public void Bake(NavGrid grid, List<NavRect> floor, List<NavObstacleShape> obstacles, float cellSize, float radius)
    {
        // Raised even when the floor turns out empty, so walking agents see that their paths are
        // out of date.
        grid.Version++;
        grid.CellSize = cellSize;
        if (!Bounds(floor, out var min, out var max))
        {
            // The old arrays stay, but with a zero size IsWalkable is false everywhere.
            grid.Width = grid.Height = 0;
            return;
        }
        grid.OriginX = min.X;
        grid.OriginZ = min.Y;
        // The small subtraction stops rounding from adding a column: a quotient of 10.00001 gives
        // 10, not 11.
        grid.Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize - 1e-4f));
        grid.Height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize - 1e-4f));
        var cells = grid.CellCount;
        // Arrays only grow, so they may be longer than CellCount; loops must go by the count, not
        // by Length.
        if (grid.Walkable.Length < cells)
        {
            grid.Walkable = new byte[cells];
            grid.Region = new int[cells];
            _floor = new byte[cells];
            _stack = new int[cells];
        }
        // Erode writes every cell, so it must come before Block, which only clears them; the
        // regions need the final result.
        RasteriseFloor(grid, floor);
        Erode(grid, radius);
        for (var i = 0; i < obstacles.Count; i++) Block(grid, obstacles[i], radius);
        LabelRegions(grid);
    }

    static bool Bounds(List<NavRect> floor, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < floor.Count; i++)
        {
            // Empty or inverted rectangles do not widen the bounds; if no others exist, min stays
            // above max and the result is false.
            if (floor[i].Max.X <= floor[i].Min.X || floor[i].Max.Y <= floor[i].Min.Y) continue;
            min = Vector2.Min(min, floor[i].Min);
            max = Vector2.Max(max, floor[i].Max);
        }
        return min.X < max.X;
    }

    void RasteriseFloor(NavGrid grid, List<NavRect> floor)
    {
        Array.Clear(_floor, 0, grid.CellCount);
        for (var i = 0; i < floor.Count; i++)
        {
            var r = floor[i];
            FirstLast(r.Min.X, r.Max.X, grid.OriginX, grid.CellSize, grid.Width, out var x0, out var x1);
            FirstLast(r.Min.Y, r.Max.Y, grid.OriginZ, grid.CellSize, grid.Height, out var z0, out var z1);
            for (var iz = z0; iz <= z1; iz++)
                for (var ix = x0; ix <= x1; ix++) _floor[iz * grid.Width + ix] = 1;
        }
    }

    /// <summary>The cells whose centres lie inside [lo, hi] on one axis, clamped to the grid.</summary>
    static void FirstLast(float lo, float hi, float origin, float size, int count, out int first, out int last)
    {
        // The centre of cell i is at i + 0.5 cells. With origin 0 and size 0.2, the range 0.25 to
        // 0.75 gives cells 1 to 3. If no centre fits, first exceeds last and the callers' loops do
        // not run.
        first = Math.Max(0, (int)MathF.Ceiling((lo - origin) / size - 0.5f));
        last = Math.Min(count - 1, (int)MathF.Floor((hi - origin) / size - 0.5f));
    }

    /// <summary>
    /// A cell stays walkable when every cell that comes within the radius of its centre is floor,
    /// so an agent's body never hangs over the floor's edge. Per-row counts of non-floor cells
    /// make each test a few subtractions.
    /// </summary>
    void Erode(NavGrid grid, float radius)
    {
        int w = grid.Width, h = grid.Height;
        var reach = radius / grid.CellSize;
        // A cell's near edge is half a cell closer than its centre, so rows up to reach + 0.5 away
        // can matter.
        var k = (int)MathF.Ceiling(reach + 0.5f);
        if (_kernel.Length < 2 * k + 1) _kernel = new int[2 * k + 1];
        for (var dz = -k; dz <= k; dz++)
        {
            var oz = MathF.Max(MathF.Abs(dz) - 0.5f, 0f);
            var half = -1;
            for (var dx = 0; dx <= k; dx++)
            {
                var ox = MathF.Max(dx - 0.5f, 0f);
                // The own cell counts even at radius 0, and a cell only touched at exactly the
                // radius does not. A reach of 1.2 cells gives k = 2 and half widths -1, 1, 1, 1,
                // -1.
                if (ox * ox + oz * oz < reach * reach || dx == 0 && dz == 0) half = dx;
            }
            _kernel[dz + k] = half;
        }
        if (_rowBlocked.Length < (w + 1) * h) _rowBlocked = new int[(w + 1) * h];
        for (var iz = 0; iz < h; iz++)
        {
            var row = iz * (w + 1);
            _rowBlocked[row] = 0;
            // A row of floor, gap, floor gives 0, 0, 1, 1.
            for (var ix = 0; ix < w; ix++) _rowBlocked[row + ix + 1] = _rowBlocked[row + ix] + (_floor[iz * w + ix] == 0 ? 1 : 0);
        }
        for (var iz = 0; iz < h; iz++)
            for (var ix = 0; ix < w; ix++)
                grid.Walkable[iz * w + ix] = _floor[iz * w + ix] != 0 && AllFloor(ix, iz, w, h, k) ? (byte)1 : (byte)0;
    }

    bool AllFloor(int ix, int iz, int w, int h, int k)
    {
        for (var dz = -k; dz <= k; dz++)
        {
            var half = _kernel[dz + k];
            if (half < 0) continue;
            var z = iz + dz;
            // Space beyond the grid counts as missing floor, so the outer edge is eroded too.
            if (z < 0 || z >= h || ix - half < 0 || ix + half >= w) return false;
            var row = z * (w + 1);
            // The difference is the number of non-floor cells from ix - half to ix + half, both
            // included.
            if (_rowBlocked[row + ix + half + 1] - _rowBlocked[row + ix - half] != 0) return false;
        }
        return true;
    }

    static void Block(NavGrid grid, in NavObstacleShape shape, float radius)
    {
        var c = shape.Center;
        var rad = shape.Yaw * MathX.Deg2Rad;
        var cos = MathF.Cos(rad);
        var sin = MathF.Sin(rad);
        Vector2 reach;
        if (shape.IsCircle) reach = new Vector2(shape.Radius + radius);
        else
        {
            var he = shape.HalfExtents;
            // Half size of the upright rectangle around the turned, grown box; it only limits
            // which cells are tested. At yaw 90, half extents (1, 0.5) become (0.5, 1) plus the
            // radius.
            reach = new Vector2(MathF.Abs(cos) * he.X + MathF.Abs(sin) * he.Y, MathF.Abs(sin) * he.X + MathF.Abs(cos) * he.Y) + new Vector2(radius);
        }
        FirstLast(c.X - reach.X, c.X + reach.X, grid.OriginX, grid.CellSize, grid.Width, out var x0, out var x1);
        FirstLast(c.Y - reach.Y, c.Y + reach.Y, grid.OriginZ, grid.CellSize, grid.Height, out var z0, out var z1);
        var grownCircle = (shape.Radius + radius) * (shape.Radius + radius);
        var r2 = radius * radius;
        for (var iz = z0; iz <= z1; iz++)
        {
            var dz = grid.OriginZ + (iz + 0.5f) * grid.CellSize - c.Y;
            for (var ix = x0; ix <= x1; ix++)
            {
                var dx = grid.OriginX + (ix + 0.5f) * grid.CellSize - c.X;
                bool blocked;
                if (shape.IsCircle) blocked = dx * dx + dz * dz < grownCircle;
                else
                {
                    // Into the box's own frame: world = centre + lx * (cos, -sin) + lz * (sin, cos).
                    var qx = MathF.Abs(dx * cos - dz * sin) - shape.HalfExtents.X;
                    var qz = MathF.Abs(dx * sin + dz * cos) - shape.HalfExtents.Y;
                    var ox = MathF.Max(qx, 0f);
                    var oz = MathF.Max(qz, 0f);
                    // Inside the box, or closer than the radius to its surface, which rounds the
                    // corners: at radius 0.3, a centre 0.25 out on both axes stays free (0.125
                    // against 0.09). The inside test is what still blocks at radius 0.
                    blocked = qx < 0 && qz < 0 || ox * ox + oz * oz < r2;
                }
                if (blocked) grid.Walkable[iz * grid.Width + ix] = 0;
            }
        }
    }

    /// <summary>Four-neighbour regions: with no corner cutting a diagonal step joins nothing new.</summary>
    void LabelRegions(NavGrid grid)
    {
        int w = grid.Width, cells = grid.CellCount;
        var region = grid.Region;
        // Blocked cells keep -1; real labels count up from 0.
        Array.Fill(region, -1, 0, cells);
        var next = 0;
        for (var seed = 0; seed < cells; seed++)
        {
            if (grid.Walkable[seed] == 0 || region[seed] >= 0) continue;
            var top = 0;
            _stack[top++] = seed;
            region[seed] = next;
            while (top > 0)
            {
                var cell = _stack[--top];
                var ix = cell % w;
                // The column tests stop the fill from wrapping, since the end of one row and the
                // start of the next are neighbours in the array.
                if (ix > 0) Visit(grid, cell - 1, next, ref top);
                if (ix < w - 1) Visit(grid, cell + 1, next, ref top);
                if (cell >= w) Visit(grid, cell - w, next, ref top);
                if (cell + w < cells) Visit(grid, cell + w, next, ref top);
            }
            next++;
        }
    }

    void Visit(NavGrid grid, int cell, int label, ref int top)
    {
        if (grid.Walkable[cell] == 0 || grid.Region[cell] >= 0) return;
        // Labelled when pushed, not when popped, so each cell enters the stack at most once and
        // one slot per cell is enough.
        grid.Region[cell] = label;
        _stack[top++] = cell;
    }
}
