namespace Aisles.Platform.Physics;

using System.Numerics;

/// <summary>
/// Numbered points on the floor, bucketed by square cells, so that neighbours are found by looking
/// in the cells around a place instead of at every other point. Rebuilt each time it is used; its
/// arrays only grow, so a steady crowd allocates nothing. Buckets are shared by hashing: a point
/// found in a bucket belongs to the cell asked for only if <see cref="In"/> says so.
/// </summary>
internal sealed class PointHash
{
    int[] _head = new int[16];
    int[] _next = new int[8];
    int[] _cellX = new int[8];
    int[] _cellY = new int[8];
    int _mask = 15;
    float _inverse = 1f;

    /// <summary>Empties the hash for this many points in cells of this size.</summary>
    public void Begin(int count, float cellSize)
    {
        if (_next.Length < count)
        {
            var size = Math.Max(count, _next.Length * 2);
            _next = new int[size];
            _cellX = new int[size];
            _cellY = new int[size];
        }
        if (_head.Length < count * 2)
        {
            var buckets = _head.Length;
            while (buckets < count * 2) buckets *= 2;
            _head = new int[buckets];
            _mask = buckets - 1;
        }
        Array.Fill(_head, -1);
        _inverse = 1f / cellSize;
    }

    public void Put(int index, Vector2 point)
    {
        var cx = Cell(point.X);
        var cy = Cell(point.Y);
        _cellX[index] = cx;
        _cellY[index] = cy;
        var h = Bucket(cx, cy);
        _next[index] = _head[h];
        _head[h] = index;
    }

    public int Cell(float coordinate) => (int)MathF.Floor(coordinate * _inverse);

    public int CellX(int index) => _cellX[index];

    public int CellY(int index) => _cellY[index];

    /// <summary>The first point of the bucket holding this cell, or -1; walk on with <see cref="Next"/>.</summary>
    public int First(int cx, int cy) => _head[Bucket(cx, cy)];

    public int Next(int index) => _next[index];

    public bool In(int index, int cx, int cy) => _cellX[index] == cx && _cellY[index] == cy;

    int Bucket(int cx, int cy) => (int)((uint)(cx * 73856093 ^ cy * 19349663) & (uint)_mask);
}
