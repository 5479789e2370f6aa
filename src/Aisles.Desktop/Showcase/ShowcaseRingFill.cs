namespace Aisles.Desktop.Showcase;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Fills a progress ring over a few seconds, holds it full a moment, and starts again.</summary>
public sealed class ShowcaseRingFill : Behaviour
{
    public MeshRenderer? Ring;
    public float Seconds = 3f;
    float _t;

    protected internal override void Update()
    {
        if (Ring == null) return;
        _t += Time.DeltaTime;
        if (_t > Seconds + 0.6f) _t = 0f;
        ProgressRing.SetFill(Ring, _t / Seconds);
    }
}
