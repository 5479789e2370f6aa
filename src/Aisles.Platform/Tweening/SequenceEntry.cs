namespace Aisles.Platform.Tweening;

/// <summary>A tween or a callback at its place on a sequence's timeline.</summary>
internal readonly struct SequenceEntry(float start, TweenCore? child, int generation, TweenCallback callback)
{
    public float Start { get; } = start;

    public TweenCore? Child { get; } = child;

    /// <summary>The child's generation when it was added; a killed child no longer matches.</summary>
    public int Generation { get; } = generation;

    public TweenCallback Callback { get; } = callback;

    public bool HasLiveChild => Child != null && Child.Generation == Generation;

    public SequenceEntry Shifted(float by) => new(Start + by, Child, Generation, Callback);
}
