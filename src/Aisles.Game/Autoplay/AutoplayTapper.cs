namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Platform.Ui;

/// <summary>
/// Taps a button, or a point of the screen, the way a finger does: the pointer goes down there
/// in one frame and comes up there in the next, so the button clicks.
/// </summary>
internal sealed class AutoplayTapper
{
    bool _pressing;
    Vector2 _at;

    /// <summary>Whether a tap is half done.</summary>
    public bool IsPressing => _pressing;

    /// <summary>Presses or releases; false when the button cannot be seen on a canvas.</summary>
    public bool Tap(InputState input, Button button)
    {
        if (_pressing) return Release(input);
        if (!ScreenCentre(button, out var at)) return false;
        return Press(input, at);
    }

    /// <summary>Presses or releases at a screen point (pixels from the bottom-left).</summary>
    public bool TapAt(InputState input, Vector2 screen) => _pressing ? Release(input) : Press(input, screen);

    /// <summary>Lets go of a tap whose button went away.</summary>
    public void Cancel(InputState input)
    {
        if (_pressing) Release(input);
    }

    bool Press(InputState input, Vector2 at)
    {
        _at = at;
        input.SetPointer(at, true);
        _pressing = true;
        return true;
    }

    bool Release(InputState input)
    {
        input.SetPointer(_at, false);
        _pressing = false;
        return true;
    }

    public static bool ScreenCentre(Button button, out Vector2 screen)
    {
        screen = default;
        if (!button.IsInteractable) return false;
        Canvas? canvas = null;
        for (var t = button.Transform; t != null && canvas == null; t = t.Parent) canvas = t.GameObject.GetComponent<Canvas>();
        if (canvas == null) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.Of(button.GameObject).GetCanvasCorners(corners);
        screen = canvas.CanvasToScreen((corners[0] + corners[2]) * 0.5f);
        return true;
    }
}
