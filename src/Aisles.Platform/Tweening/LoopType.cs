namespace Aisles.Platform.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays forward, then backward.</summary>
    Yoyo,

    /// <summary>Starts each loop where the last one ended, adding the change again.</summary>
    Incremental,
}
