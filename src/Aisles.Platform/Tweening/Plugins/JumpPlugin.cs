namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>Goes straight to the end point while hopping: each jump rises by Power and lands on the line.</summary>
internal sealed class JumpPlugin : TweenPlugin
{
    public static readonly JumpPlugin World = new(false);
    public static readonly JumpPlugin Local = new(true);

    readonly bool _local;

    JumpPlugin(bool local) => _local = local;

    public override void Capture(TweenCore t)
    {
        t.From = V4(TransformAccess.GetPosition((Transform)t.Subject!, _local));
        if (t.Relative) t.To += t.From;
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var jumps = MathX.Clamp01(eased) * Math.Max(1, t.Count);
        var phase = jumps - MathF.Floor(jumps);
        // Rising out-quad and falling in-quad make one parabola per jump.
        var height = t.Power * 4f * phase * (1f - phase);
        var value = V3(t.Value(eased, loop)) + new Vector3(0f, height, 0f);
        TransformAccess.SetPosition((Transform)t.Subject!, _local, value);
    }
}
