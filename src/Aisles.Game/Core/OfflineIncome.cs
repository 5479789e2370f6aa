namespace Aisles.Game.Core;

/// <summary>
/// Money earned while the game was closed: about the level times 100 per hour for the first
/// hour, half that for hours two to four, a quarter for hours five and six, and 70 % of the sum.
/// Worked in single precision and rounded half to even, so every build pays the same.
/// </summary>
public static class OfflineIncome
{
    public const int MaxSeconds = 21600;
    public const double MinMinutes = 5;

    public static int Compute(int level, int seconds)
    {
        var r = level * 100 * 0.0166f * 0.0166f;
        var m = (float)Math.Min(seconds, MaxSeconds);
        var a = Math.Clamp(m, 0f, 3600f);
        var b = Math.Clamp(m - 3600f, 0f, 10800f);
        var c = Math.Clamp(m - 14400f, 0f, 21600f);
        var earning = (r * a + r * b * 0.5f + r * c * 0.25f) * 0.7f;
        return (int)MathF.Round(earning, MidpointRounding.ToEven);
    }
}
