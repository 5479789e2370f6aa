namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Platform.Controls;

/// <summary>
/// The device input, read first each frame: while it is idle the built-in player drives; the first
/// key, button, stick push or mouse move ends the watch, and that input goes through as played.
/// </summary>
public sealed class WatchSource(IInputSource device, IInputSource player, Action onEnded) : IInputSource
{
    // Pixels the mouse may drift (a nudge of the desk) without taking over.
    const float MoveTolerance = 4f;

    Vector2? _pointerAtStart;

    public IInputSource Device => device;

    public void Poll(InputState input)
    {
        device.Poll(input);
        var pointer = input.PendingPointer;
        _pointerAtStart ??= pointer;
        if (input.HasPendingInput || Vector2.Distance(pointer, _pointerAtStart.Value) > MoveTolerance)
        {
            onEnded();
            return;
        }
        player.Poll(input);
    }
}
