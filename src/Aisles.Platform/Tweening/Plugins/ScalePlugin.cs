/*
 * Captures a transform's local scale as the start and writes the blended scale back; a relative
 * target becomes absolute once, during Capture.
 */
namespace Aisles.Platform.Tweening.Plugins;

using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>Scales a transform locally.</summary>
internal sealed class ScalePlugin : TweenPlugin
{
    public static readonly ScalePlugin Instance = new();

    public override void Capture(TweenCore t)
    {
        t.From = V4(((Transform)t.Subject!).LocalScale);
        if (t.Relative) t.To += t.From;
    }

    public override void Apply(TweenCore t, float eased, int loop) => ((Transform)t.Subject!).LocalScale = V3(t.Value(eased, loop));
}
