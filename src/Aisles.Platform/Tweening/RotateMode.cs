namespace Aisles.Platform.Tweening;

/// <summary>How a rotation tween reads its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation, never beyond 360 degrees.</summary>
    Fast,

    /// <summary>Turns through the Euler angles as given, so 360 on an axis is a full turn.</summary>
    FastBeyond360,

    /// <summary>Adds the angles about the object's own axes.</summary>
    LocalAxisAdd,

    /// <summary>Adds the angles about the world (parent) axes.</summary>
    WorldAxisAdd,
}
