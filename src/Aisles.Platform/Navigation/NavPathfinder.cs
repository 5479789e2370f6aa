namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>
/// A* over the grid (eight neighbours, no corner cutting) on arrays kept between searches, then
/// line-of-sight smoothing of the cell chain down to its turning points.
/// </summary>
internal sealed class NavPathfinder
{
    // Whole-number step costs in the ratio of one to the square root of two, near enough.
    const int Straight = 70;
    const int Diagonal = 99;
    readonly NavGrid _grid;
    readonly NavOpenSet _open = new();
    int[] _g = [];
    int[] _parent = [];
    int[] _seen = [];
    int[] _closed = [];
    int[] _chain = [];
    int _search;
    int _goalX;
    int _goalZ;

    public NavPathfinder(NavGrid grid) => _grid = grid;

    /// <summary>Fits the arrays to the grid after a bake.</summary>
    public void Resize()
    {
        var cells = _grid.CellCount;
        // Room for a search that opens every cell once, so a customer's first long walk grows nothing.
        _open.Reserve(cells);
        if (_g.Length >= cells) return;
        _g = new int[cells];
        _parent = new int[cells];
        _seen = new int[cells];
        _closed = new int[cells];
        _chain = new int[cells];
        _search = 0;
    }

    /// <summary>Fills corners from a start near the surface to the walkable point nearest the target.</summary>
    public NavMeshPathStatus Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var grid = _grid;
        if (!grid.FindNearest(new Vector2(from.X, from.Z), NavigationSystem.NearSurfaceDistance, -1, out var start, out var a))
            return NavMeshPathStatus.PathInvalid;
        grid.FindNearest(new Vector2(to.X, to.Z), float.MaxValue, -1, out var goal, out var b);
        var status = NavMeshPathStatus.PathComplete;
        var region = grid.Region[start];
        if (grid.Region[goal] != region)
        {
            grid.FindNearest(b, float.MaxValue, region, out goal, out b);
            status = NavMeshPathStatus.PathPartial;
        }
        var length = Search(start, goal);
        Smooth(length, a, b, from.Y, corners);
        return status;
    }

    /// <summary>Runs A* from start to goal, both in one region, and leaves the cell chain in order.</summary>
    int Search(int start, int goal)
    {
        var grid = _grid;
        var walkable = grid.Walkable;
        int w = grid.Width, h = grid.Height;
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        var id = _search;
        _goalX = goal % w;
        _goalZ = goal / w;
        _open.Clear();
        _g[start] = 0;
        _parent[start] = -1;
        _seen[start] = id;
        _open.Push(start, 0, Heuristic(start % w, start / w));
        while (_open.Count > 0)
        {
            var cell = _open.Pop(out var g);
            if (_closed[cell] == id || g > _g[cell]) continue;
            if (cell == goal) break;
            _closed[cell] = id;
            int cx = cell % w, cz = cell / w;
            var left = cx > 0 && walkable[cell - 1] != 0;
            var right = cx < w - 1 && walkable[cell + 1] != 0;
            var down = cz > 0 && walkable[cell - w] != 0;
            var up = cz < h - 1 && walkable[cell + w] != 0;
            if (left) Relax(cell, cell - 1, cx - 1, cz, g + Straight, id);
            if (right) Relax(cell, cell + 1, cx + 1, cz, g + Straight, id);
            if (down) Relax(cell, cell - w, cx, cz - 1, g + Straight, id);
            if (up) Relax(cell, cell + w, cx, cz + 1, g + Straight, id);
            // A diagonal step needs both cells beside it free: no cutting a blocked corner.
            if (left && down && walkable[cell - w - 1] != 0) Relax(cell, cell - w - 1, cx - 1, cz - 1, g + Diagonal, id);
            if (right && down && walkable[cell - w + 1] != 0) Relax(cell, cell - w + 1, cx + 1, cz - 1, g + Diagonal, id);
            if (left && up && walkable[cell + w - 1] != 0) Relax(cell, cell + w - 1, cx - 1, cz + 1, g + Diagonal, id);
            if (right && up && walkable[cell + w + 1] != 0) Relax(cell, cell + w + 1, cx + 1, cz + 1, g + Diagonal, id);
        }
        var count = 0;
        for (var c = goal; c >= 0; c = _parent[c]) _chain[count++] = c;
        Array.Reverse(_chain, 0, count);
        return count;
    }

    void Relax(int from, int cell, int x, int z, int g, int id)
    {
        if (_closed[cell] == id) return;
        if (_seen[cell] == id && g >= _g[cell]) return;
        _seen[cell] = id;
        _g[cell] = g;
        _parent[cell] = from;
        _open.Push(cell, g, g + Heuristic(x, z));
    }

    /// <summary>The octile distance to the goal: the cost over open floor.</summary>
    int Heuristic(int x, int z)
    {
        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        return Straight * Math.Max(dx, dz) + (Diagonal - Straight) * Math.Min(dx, dz);
    }

    /// <summary>
    /// Keeps a chain point only where the straight line from the last kept point to the next one
    /// would leave the walkable cells.
    /// </summary>
    void Smooth(int count, Vector2 a, Vector2 b, float y, List<Vector3> corners)
    {
        corners.Add(new Vector3(a.X, y, a.Y));
        var anchor = a;
        var last = a;
        for (var j = 1; j < count; j++)
        {
            var point = j == count - 1 ? b : _grid.Center(_chain[j]);
            if (j >= 2 && !_grid.LineWalkable(anchor, point))
            {
                corners.Add(new Vector3(last.X, y, last.Y));
                anchor = last;
            }
            last = point;
        }
        corners.Add(new Vector3(b.X, y, b.Y));
    }
}
