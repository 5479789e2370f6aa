namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>Products set loosely on the boards of a rack, board after board; each is a child of its board.</summary>
public class RackContainer : ProductContainer
{
    const float Wobble = 15f;
    const float SidewaysChance = 0.2f;

    public List<Transform> containers = new();

    public override void CalculateMaxProductsCount() => _maxProductsCount = rows * columns * containers.Count;

    public override Vector3 GetProductPosition()
    {
        var n = _products.Count;
        var board = GridLayout.RackBoard(n, rows, columns);
        if (board < containers.Count) container = containers[board];
        return GridLayout.RackPosition(n, rows, columns, ProductSize);
    }

    public override Quaternion GetProductRotation() =>
        MathX.Euler(0, Rand.Range(-Wobble, Wobble) + (Rand.Value < SidewaysChance ? 90f : 0f), 0);
}
