namespace Aisles.Platform;

using System.Numerics;

/// <summary>The current world's random numbers.</summary>
public static class Rand
{
    static RandomSource S => World.Current.Random;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => S.Value;

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => S.Range(min, max);

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => S.Range(min, max);

    public static Vector2 InsideUnitCircle => S.InsideUnitCircle();
}
