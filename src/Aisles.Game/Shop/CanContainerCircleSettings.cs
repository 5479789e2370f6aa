namespace Aisles.Game.Shop;

/// <summary>One ring of a can tower: the centre holds one can, ring i sits 0.3 x i out with cans about 0.33 apart.</summary>
public readonly struct CanContainerCircleSettings(float radius, int count)
{
    public readonly float radius = radius;
    public readonly int count = count;

    public static CanContainerCircleSettings GetCircleSettings(int circleIndex)
    {
        if (circleIndex <= 0) return new CanContainerCircleSettings(0f, 1);
        var r = 0.3f * circleIndex;
        return new CanContainerCircleSettings(r, (int)Math.Round(2 * Math.PI * r / 0.33, MidpointRounding.ToEven));
    }
}
