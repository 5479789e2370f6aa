namespace Aisles.Game.Shop;

/// <summary>One ring of a cap stand: ring i sits 0.55 x (i + 1) out with caps about 0.6 apart.</summary>
public readonly struct CapContainerCircleSettings(float radius, int count)
{
    public readonly float radius = radius;
    public readonly int count = count;

    public static CapContainerCircleSettings GetCircleSettings(int circleIndex)
    {
        var r = 0.55f * (circleIndex + 1);
        return new CapContainerCircleSettings(r, (int)Math.Round(2 * Math.PI * r / 0.6, MidpointRounding.ToEven));
    }
}
