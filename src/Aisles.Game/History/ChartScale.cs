namespace Aisles.Game.History;

/// <summary>A chart's value axis: a top a little above the largest value, in steps of 1, 2 or 5 times a power of ten.</summary>
public readonly record struct ChartScale(double Top, double Step)
{
    public int Ticks => (int)Math.Round(Top / Step);

    /// <summary>Four to ten ticks from 0 to a round number at or above <paramref name="max"/>; a chart of nothing still gets 0 to 1.</summary>
    public static ChartScale For(double max)
    {
        if (!(max > 0) || double.IsInfinity(max)) return new ChartScale(1, 0.25);
        var raw = max / 5;
        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        var step = magnitude;
        foreach (var m in (ReadOnlySpan<double>)[1, 2, 5, 10])
        {
            step = m * magnitude;
            if (step >= raw) break;
        }
        if (max >= 1 && step < 1) step = 1;
        return new ChartScale(Math.Ceiling(max / step - 1e-9) * step, step);
    }

    /// <summary>0 at the bottom of the axis, 1 at its top.</summary>
    public float Fraction(double value) => (float)Math.Clamp(value / Top, 0, 1);
}
