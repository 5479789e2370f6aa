namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Ui;

/// <summary>
/// What the autoplay player does while a dialog is up: it takes the offline earnings by tapping
/// the dialog's pay button as a person would, and closes with Escape a dialog nobody has acted
/// on for a while, so play goes on.
/// </summary>
public sealed class AutoplayScreens
{
    const float ReadSeconds = 0.6f;
    const float IdleSeconds = 6f;

    float _open;
    bool _pressing;
    bool _escaping;

    /// <summary>Offline earnings taken by tapping.</summary>
    public int OfflineTaken { get; private set; }

    /// <summary>True while it is busy with a dialog: the player leaves the avatar alone then.</summary>
    public bool Poll(AutoplayContext c, InputState input)
    {
        var ui = UiManager.Instance;
        var dialog = ui?.CurrentDialog;
        if (_escaping)
        {
            input.SetKey(Key.Escape, false);
            _escaping = false;
        }
        if (dialog == null)
        {
            _open = 0f;
            if (_pressing) Release(input);
            return false;
        }
        _open += c.World.Time.UnscaledDeltaTime;
        if (_pressing)
        {
            Release(input);
            return true;
        }
        if (dialog is DialogOfflineEarning offline)
        {
            if (_open < ReadSeconds) return true;
            if ((Visible(offline.btnGetNoAds) ?? Visible(offline.btnGet)) is not { } pay) return true;
            Tap(c, input, pay);
            OfflineTaken++;
            return true;
        }
        // Dialogs that other goals work in are theirs; one left standing is closed.
        if (_open > IdleSeconds)
        {
            input.SetKey(Key.Escape, true);
            _escaping = true;
            _open = 0f;
        }
        return false;
    }

    static Button? Visible(Button? button) => button is { IsInteractable: true } ? button : null;

    void Tap(AutoplayContext c, InputState input, Button button)
    {
        var rect = RectTransform.Of(button.GameObject);
        var canvasPoint = Vector2.Transform(rect.LocalRect.Center, rect.LocalToCanvas);
        var screen = canvasPoint * (Math.Max(1, c.World.Screen.Width) / Canvas.ReferenceWidth);
        input.SetPointer(screen, true);
        _pressing = true;
    }

    void Release(InputState input)
    {
        input.SetPointer(input.PointerPosition, false);
        _pressing = false;
    }
}
