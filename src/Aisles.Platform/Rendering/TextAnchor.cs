namespace Aisles.Platform.Rendering;

/// <summary>Which point of a text's box sits on its anchor: its object's position in the world, its rect on a canvas.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
