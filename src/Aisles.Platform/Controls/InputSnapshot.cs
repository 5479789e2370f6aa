namespace Aisles.Platform.Controls;

using System.Numerics;

/// <summary>Everything an input source sets for one frame: held keys as bits by <see cref="Key"/>, the pointer, the pad, the wheel.</summary>
public readonly record struct InputSnapshot(
    ulong Keys, Vector2 Pointer, bool PointerDown, bool PadConnected, Vector2 PadStick, int PadButtons, float Wheel);
