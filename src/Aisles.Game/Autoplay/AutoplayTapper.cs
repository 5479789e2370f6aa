namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Platform.Ui;

/// <summary>
/// Taps a button the way a finger does: the pointer goes down on the button's centre in one
/// frame and comes up there in the next, so the button clicks.
/// </summary>
internal sealed class AutoplayTapper
{
    Button? _pressing;
    Vector2 _at;

    /// <summary>Whether a tap is half done.</summary>
    public bool IsPressing => _pressing != null;

    /// <summary>Presses or releases; false when the button cannot be seen on a canvas.</summary>
    public bool Tap(InputState input, Button button)
    {
        if (_pressing != null)
        {
            input.SetPointer(_at, false);
            _pressing = null;
            return true;
        }
        if (!ScreenCentre(button, out _at)) return false;
        input.SetPointer(_at, true);
        _pressing = button;
        return true;
    }

    /// <summary>Lets go of a tap whose button went away.</summary>
    public void Cancel(InputState input)
    {
        if (_pressing == null) return;
        input.SetPointer(_at, false);
        _pressing = null;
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
