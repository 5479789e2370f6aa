namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;

/// <summary>
/// The controls that steer the avatar, as far as the movement hint cares: the first drag on the
/// joystick, move key or push of the stick hides the hint through the UI root.
/// </summary>
public sealed class MoveHintDismiss : Behaviour
{
    protected override void Update()
    {
        PlayerController.KeyboardDirection(out var keyHeld);
        var touched = FindService<JoystickController>() is { IsTouched: true };
        if (!keyHeld && !touched && Input.PadStick == Vector2.Zero) return;
        FindService<UiManager>()?.HideTutorialHand();
        Enabled = false;
    }
}
