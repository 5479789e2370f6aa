/*
 * Maps linear progress to eased progress with one closed formula per curve and no state. Evaluate
 * picks the formula, using Pow for whole-number powers and OutBounce for the piecewise bounce. In
 * curves start slowly, Out curves mirror them, and InOut curves join two halves at t = 0.5.
 */
namespace Aisles.Platform.Tweening;

/// <summary>The ease curves: progress in [0, 1] to eased progress (Back overshoots).</summary>
internal static class EaseCurves
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    const float Overshoot = 1.70158f;
    const float InOutOvershoot = Overshoot * 1.525f;
    const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            // The second half mirrors the first: t = 0.25 gives 0.0625 and t = 0.75 gives 1 -
            // 0.0625 = 0.9375.
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            // The bare formula gives 2^-10, about 0.001, at t = 0, so the start is pinned to
            // exactly 0; OutExpo pins its end in the same way.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // Max keeps the root's argument from going negative, which would return NaN, when t
            // lies slightly outside [0, 1].
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - Pow(-2f * t + 2f, 2))) + 1f) / 2f;
            case Ease.InBack: return t * t * ((Overshoot + 1f) * t - Overshoot);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
            }
            case Ease.InOutBack:
            {
                var u = 2f * t;
                // Both halves meet at 0.5 when u is 1, whatever the overshoot constant.
                if (u < 1f) return u * u * ((InOutOvershoot + 1f) * u - InOutOvershoot) / 2f;
                u -= 2f;
                return (u * u * ((InOutOvershoot + 1f) * u + InOutOvershoot) + 2f) / 2f;
            }
            case Ease.OutBounce: return OutBounce(t);
            default: return t;
        }
    }

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1.
    /// </summary>
    static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    static float OutBounce(float t)
    {
        // k equals d squared, so the first parabola reaches exactly 1 at t = 1 / d. Each later
        // piece is centred on its own low point and meets its neighbours at 1; the second starts
        // at 0.25 + 0.75. Changing one constant alone breaks these joins.
        const float k = 7.5625f, d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
