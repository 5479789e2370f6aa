namespace Aisles.Platform.Tweening;

/// <summary>How one kind of tween reads its start value and writes its current one. Instances are shared and stateless.</summary>
internal abstract class TweenPlugin
{
    /// <summary>Reads the start value into the core (and makes To absolute when the tween is relative).</summary>
    public abstract void Capture(TweenCore t);

    /// <summary>Writes the value at eased progress; loop counts the finished loops of an incremental tween.</summary>
    public abstract void Apply(TweenCore t, float eased, int loop);
}
