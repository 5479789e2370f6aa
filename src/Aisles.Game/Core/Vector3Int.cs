namespace Aisles.Game.Core;

/// <summary>Three whole numbers, such as a footprint in grid cells; read from data as {"x","y","z"}.</summary>
public struct Vector3Int(int x, int y, int z)
{
    public int x = x;
    public int y = y;
    public int z = z;

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
