namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Taps on the screen for the autoplay player: the pointer moves to the spot, presses on the next
/// frame and lets go on the one after, as a finger would. One tap at a time.
/// </summary>
public sealed class AutoplayTaps
{
    Vector2 _at;
    int _phase;

    public bool IsBusy => _phase > 0;

    /// <summary>Taps the middle of a button on a canvas; false when it cannot be seen.</summary>
    public bool Tap(Button? button)
    {
        if (_phase > 0 || button == null || button.IsDestroyed || !button.GameObject.ActiveInHierarchy) return false;
        var canvas = button.GetComponentInParent<Canvas>();
        var rect = button.GameObject.GetComponent<RectTransform>();
        if (canvas == null || rect == null) return false;
        _at = canvas.CanvasToScreen(rect.Rect.Center);
        _phase = 3;
        return true;
    }

    /// <summary>Taps where a point of the shop shows on the screen; false when it is behind the camera.</summary>
    public bool Tap(Vector3 world)
    {
        var camera = Camera.Main;
        if (_phase > 0 || camera == null) return false;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0) return false;
        _at = new Vector2(screen.X, screen.Y);
        _phase = 3;
        return true;
    }

    /// <summary>Plays the tap under way; true while it holds the pointer.</summary>
    internal bool Update(InputState input)
    {
        if (_phase == 0) return false;
        input.SetPointer(_at, _phase == 2);
        _phase--;
        return true;
    }
}
