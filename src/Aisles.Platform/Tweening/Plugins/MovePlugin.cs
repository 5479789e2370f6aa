/*
 * Captures a transform's start position and writes the blended position on each Apply, in world or
 * local space according to the instance.
 */
namespace Aisles.Platform.Tweening.Plugins;

using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>Moves a transform, on all axes or on one (the others stay free for other tweens).</summary>
internal sealed class MovePlugin : TweenPlugin
{
    public static readonly MovePlugin World = new(false);
    public static readonly MovePlugin Local = new(true);

    readonly bool _local;

    MovePlugin(bool local) => _local = local;

    public override void Capture(TweenCore t)
    {
        t.From = V4(TransformAccess.GetPosition((Transform)t.Subject!, _local));
        if (t.Relative) t.To += t.From;
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var transform = (Transform)t.Subject!;
        var value = V3(t.Value(eased, loop));
        // A negative Axis moves all axes. Otherwise the present position is read again and only
        // the chosen component replaced, so tweens on x and y can run together without undoing
        // each other.
        if (t.Axis >= 0) value = WithAxis(TransformAccess.GetPosition(transform, _local), t.Axis, Axis(value, t.Axis));
        TransformAccess.SetPosition(transform, _local, value);
    }
}
