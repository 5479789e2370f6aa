namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>
/// The baked surface: square cells over the floor's bounds, each walkable or not for an agent's
/// centre, with the connected region of each walkable cell. Floor points are (X, Z) as (X, Y).
/// </summary>
internal sealed class NavGrid
{
    public float OriginX;
    public float OriginZ;
    public float CellSize = 0.2f;
    public int Width;
    public int Height;
    public byte[] Walkable = [];
    public int[] Region = [];

    /// <summary>Counts bakes, so agents know when their path was made on an older surface.</summary>
    public int Version;

    public int CellCount => Width * Height;

    public bool IsEmpty => Width == 0 || Height == 0;

    float Epsilon => CellSize * 1e-3f;

    public bool IsWalkable(int ix, int iz) =>
        (uint)ix < (uint)Width && (uint)iz < (uint)Height && Walkable[iz * Width + ix] != 0;

    public bool IsWalkable(Vector2 p) => IsWalkable(CellX(p.X), CellZ(p.Y));

    /// <summary>The column of a world X; points off the grid map just outside it.</summary>
    public int CellX(float x) => (int)Math.Clamp(MathF.Floor((x - OriginX) / CellSize), -1f, Width);

    public int CellZ(float z) => (int)Math.Clamp(MathF.Floor((z - OriginZ) / CellSize), -1f, Height);

    public Vector2 Center(int cell) =>
        new(OriginX + (cell % Width + 0.5f) * CellSize, OriginZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>
    /// The walkable point nearest p within maxDistance, searched ring by ring around p's cell;
    /// region -1 takes any walkable cell, otherwise only cells of that region.
    /// </summary>
    public bool FindNearest(Vector2 p, float maxDistance, int region, out int cell, out Vector2 point)
    {
        cell = -1;
        point = p;
        if (IsEmpty) return false;
        var px = CellX(p.X);
        var pz = CellZ(p.Y);
        var cx = Math.Clamp(px, 0, Width - 1);
        var cz = Math.Clamp(pz, 0, Height - 1);
        var best = maxDistance * maxDistance;
        var maxRing = Math.Max(Width, Height);
        for (var k = 0; k <= maxRing; k++)
        {
            // Every cell of ring k lies at least k - 1 cells from p.
            var near = (k - 1) * CellSize;
            if (k > 1 && near * near > best) break;
            for (var iz = cz - k; iz <= cz + k; iz++)
            {
                if ((uint)iz >= (uint)Height) continue;
                var edgeRow = iz == cz - k || iz == cz + k;
                var step = edgeRow || k == 0 ? 1 : 2 * k;
                for (var ix = cx - k; ix <= cx + k; ix += step)
                {
                    if ((uint)ix >= (uint)Width) continue;
                    var index = iz * Width + ix;
                    if (Walkable[index] == 0 || (region >= 0 && Region[index] != region)) continue;
                    var q = ix == px && iz == pz ? p : ClampIntoCell(p, ix, iz);
                    var d = Vector2.DistanceSquared(p, q);
                    if (d > best || (d == best && cell >= 0)) continue;
                    best = d;
                    cell = index;
                    point = q;
                }
            }
        }
        return cell >= 0;
    }

    /// <summary>
    /// The point of a cell nearest p, kept to the cell's centre on any side that borders a blocked
    /// cell: the centre is the baked clearance, the cell's edge half a cell less.
    /// </summary>
    Vector2 ClampIntoCell(Vector2 p, int ix, int iz)
    {
        var minX = OriginX + ix * CellSize;
        var minZ = OriginZ + iz * CellSize;
        var half = CellSize * 0.5f;
        var e = Epsilon;
        var loX = IsWalkable(ix - 1, iz) ? minX + e : minX + half;
        var hiX = IsWalkable(ix + 1, iz) ? minX + CellSize - e : minX + half;
        var loZ = IsWalkable(ix, iz - 1) ? minZ + e : minZ + half;
        var hiZ = IsWalkable(ix, iz + 1) ? minZ + CellSize - e : minZ + half;
        return new Vector2(Math.Clamp(p.X, loX, hiX), Math.Clamp(p.Y, loZ, hiZ));
    }

    /// <summary>Moves a point by delta, sliding along the edges of blocked cells instead of entering them.</summary>
    public Vector2 Move(Vector2 from, Vector2 delta)
    {
        var length = delta.Length();
        if (length < 1e-7f) return from;
        var steps = Math.Clamp((int)MathF.Ceiling(length / (CellSize * 0.45f)), 1, 64);
        var d = delta / steps;
        var p = from;
        for (var s = 0; s < steps; s++) p = Slide(p, d);
        return p;
    }

    Vector2 Slide(Vector2 p, Vector2 d)
    {
        var ix = CellX(p.X);
        var iz = CellZ(p.Y);
        var x = p.X + d.X;
        var jx = CellX(x);
        if (jx != ix && !IsWalkable(jx, iz))
        {
            x = d.X > 0 ? OriginX + (ix + 1) * CellSize - Epsilon : OriginX + ix * CellSize + Epsilon;
            jx = ix;
        }
        var z = p.Y + d.Y;
        var jz = CellZ(z);
        if (jz != iz && !IsWalkable(jx, jz))
            z = d.Y > 0 ? OriginZ + (iz + 1) * CellSize - Epsilon : OriginZ + iz * CellSize + Epsilon;
        return new Vector2(x, z);
    }

    /// <summary>
    /// Whether the segment a-b crosses only walkable cells; a segment through the exact corner of
    /// four cells needs both side cells free, so it never slips between two diagonal blocks.
    /// </summary>
    public bool LineWalkable(Vector2 a, Vector2 b)
    {
        var ax = (a.X - OriginX) / CellSize;
        var az = (a.Y - OriginZ) / CellSize;
        var bx = (b.X - OriginX) / CellSize;
        var bz = (b.Y - OriginZ) / CellSize;
        var ix = (int)MathF.Floor(ax);
        var iz = (int)MathF.Floor(az);
        var tx = (int)MathF.Floor(bx);
        var tz = (int)MathF.Floor(bz);
        if (!IsWalkable(ix, iz)) return false;
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = dx > 0 ? 1 : -1;
        var stepZ = dz > 0 ? 1 : -1;
        var deltaX = dx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var maxX = dx > 0 ? (ix + 1 - ax) * deltaX : dx < 0 ? (ax - ix) * deltaX : float.PositiveInfinity;
        var maxZ = dz > 0 ? (iz + 1 - az) * deltaZ : dz < 0 ? (az - iz) * deltaZ : float.PositiveInfinity;
        var guard = Math.Abs(tx - ix) + Math.Abs(tz - iz) + 2;
        while ((ix != tx || iz != tz) && guard-- > 0)
        {
            if (MathF.Abs(maxX - maxZ) < 1e-5f)
            {
                if (!IsWalkable(ix + stepX, iz) || !IsWalkable(ix, iz + stepZ)) return false;
                ix += stepX;
                iz += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                ix += stepX;
                maxX += deltaX;
            }
            else
            {
                iz += stepZ;
                maxZ += deltaZ;
            }
            if (!IsWalkable(ix, iz)) return false;
        }
        return true;
    }
}
