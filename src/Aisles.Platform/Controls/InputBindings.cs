namespace Aisles.Platform.Controls;

/// <summary>
/// One key or pad button for an action, with the words the controls overlay shows for it. A
/// rebindable row is the one key of its action the player may change.
/// </summary>
public readonly record struct InputBinding(InputAction Action, Key Key, PadButton? Pad, string Label, bool Rebindable = false);

/// <summary>
/// The game's bindings as they ship. Escape both closes a dialog and opens the pause menu: which
/// one happens depends on whether a dialog is open. The arrows, Space and Tab stay fixed, so a
/// player who rebinds everything still has a way through the dialogs.
/// </summary>
public static class InputBindings
{
    public static readonly InputBinding[] All =
    [
        new(InputAction.MoveUp, Key.Up, null, "arrows"),
        new(InputAction.MoveUp, Key.W, PadButton.DpadUp, "W", true),
        new(InputAction.MoveLeft, Key.Left, null, "arrows"),
        new(InputAction.MoveLeft, Key.A, PadButton.DpadLeft, "A", true),
        new(InputAction.MoveDown, Key.Down, null, "arrows"),
        new(InputAction.MoveDown, Key.S, PadButton.DpadDown, "S", true),
        new(InputAction.MoveRight, Key.Right, null, "arrows"),
        new(InputAction.MoveRight, Key.D, PadButton.DpadRight, "D", true),
        new(InputAction.Confirm, Key.Enter, PadButton.South, "Enter", true),
        new(InputAction.Confirm, Key.Space, null, "Space"),
        new(InputAction.Back, Key.Escape, PadButton.East, "Escape", true),
        new(InputAction.FocusNext, Key.Tab, PadButton.RightShoulder, "Tab"),
        new(InputAction.FocusPrevious, Key.None, PadButton.LeftShoulder, "Shift+Tab"),
        new(InputAction.Pause, Key.Escape, PadButton.Start, "Escape", true),
        new(InputAction.ShowControls, Key.F1, PadButton.Select, "F1", true),
        new(InputAction.Screenshot, Key.F12, null, "F12", true),
        new(InputAction.Fullscreen, Key.F11, null, "F11", true),
    ];

    /// <summary>The actions a player may give a key of their own, in the order the options list them.</summary>
    public static readonly InputAction[] Rebindable =
    [
        InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight,
        InputAction.Confirm, InputAction.Back, InputAction.Pause,
        InputAction.Screenshot, InputAction.Fullscreen, InputAction.ShowControls,
    ];

    /// <summary>The key's name as the screens write it.</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        _ => key.ToString(),
    };
}
