namespace Aisles.Platform.Controls;

/// <summary>Gamepad buttons by their place on the pad, whatever the face prints.</summary>
public enum PadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder,
    Select, Start,
    Count,
}
