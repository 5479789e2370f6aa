namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>
/// Turns a transform to Euler angles. Fast slerps the shortest way; FastBeyond360 goes through
/// the angles themselves; the add modes turn by the angles about local or world axes.
/// </summary>
internal sealed class RotatePlugin : TweenPlugin
{
    public static readonly RotatePlugin World = new(false);
    public static readonly RotatePlugin Local = new(true);

    readonly bool _local;

    RotatePlugin(bool local) => _local = local;

    public override void Capture(TweenCore t)
    {
        var start = TransformAccess.GetRotation((Transform)t.Subject!, _local);
        var angles = V3(t.To);
        switch (t.RotateMode)
        {
            case RotateMode.Fast:
                if (t.Relative) angles += MathX.ToEuler(start);
                t.From = V4(start);
                t.To = V4(MathX.Euler(angles));
                break;
            case RotateMode.FastBeyond360:
                var from = MathX.ToEuler(start);
                t.From = V4(from);
                t.To = V4(t.Relative ? from + angles : angles);
                break;
            default:
                t.From = V4(start);
                break;
        }
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        // Fast has no meaningful increment: each loop slerps the same way.
        var rotation = t.RotateMode switch
        {
            RotateMode.Fast => Quaternion.Slerp(Q(t.From), Q(t.To), eased),
            RotateMode.FastBeyond360 => MathX.Euler(V3(t.Value(eased, loop))),
            RotateMode.LocalAxisAdd => Q(t.From) * MathX.Euler(V3(t.To) * (loop + eased)),
            _ => MathX.Euler(V3(t.To) * (loop + eased)) * Q(t.From),
        };
        TransformAccess.SetRotation((Transform)t.Subject!, _local, rotation);
    }
}
