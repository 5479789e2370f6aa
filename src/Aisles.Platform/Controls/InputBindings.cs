namespace Aisles.Platform.Controls;

/// <summary>One key or pad button for an action, with the words the controls overlay shows for it.</summary>
public readonly record struct InputBinding(InputAction Action, Key Key, PadButton? Pad, string Label);

/// <summary>
/// Every binding of the game in one table. Escape both closes a dialog and opens the pause
/// menu: which one happens depends on whether a dialog is open.
/// </summary>
public static class InputBindings
{
    public static readonly InputBinding[] All =
    [
        new(InputAction.MoveUp, Key.Up, null, "arrows"),
        new(InputAction.MoveUp, Key.W, PadButton.DpadUp, "W"),
        new(InputAction.MoveLeft, Key.Left, null, "arrows"),
        new(InputAction.MoveLeft, Key.A, PadButton.DpadLeft, "A"),
        new(InputAction.MoveDown, Key.Down, null, "arrows"),
        new(InputAction.MoveDown, Key.S, PadButton.DpadDown, "S"),
        new(InputAction.MoveRight, Key.Right, null, "arrows"),
        new(InputAction.MoveRight, Key.D, PadButton.DpadRight, "D"),
        new(InputAction.Confirm, Key.Enter, PadButton.South, "Enter"),
        new(InputAction.Confirm, Key.Space, null, "Space"),
        new(InputAction.Back, Key.Escape, PadButton.East, "Escape"),
        new(InputAction.FocusNext, Key.Tab, PadButton.RightShoulder, "Tab"),
        new(InputAction.FocusPrevious, Key.None, PadButton.LeftShoulder, "Shift+Tab"),
        new(InputAction.Pause, Key.Escape, PadButton.Start, "Escape"),
        new(InputAction.ShowControls, Key.F1, PadButton.Select, "F1"),
        new(InputAction.Screenshot, Key.F12, null, "F12"),
    ];

    /// <summary>Held through any of its keys or pad buttons.</summary>
    public static bool IsHeld(InputState input, InputAction action)
    {
        for (var i = 0; i < All.Length; i++)
        {
            var b = All[i];
            if (b.Action != action) continue;
            if (b.Key != Key.None && input.GetKey(b.Key)) return true;
            if (b.Pad is { } pad && input.GetPadButton(pad)) return true;
        }
        return action == InputAction.FocusPrevious && input.GetKey(Key.Tab) && IsShift(input);
    }

    /// <summary>Pressed this frame through any of its keys or pad buttons. Tab with Shift held goes back, not on.</summary>
    public static bool IsPressed(InputState input, InputAction action)
    {
        if (action == InputAction.FocusPrevious && input.GetKeyDown(Key.Tab) && IsShift(input)) return true;
        for (var i = 0; i < All.Length; i++)
        {
            var b = All[i];
            if (b.Action != action) continue;
            if (b.Key != Key.None && input.GetKeyDown(b.Key) && !(b.Key == Key.Tab && IsShift(input))) return true;
            if (b.Pad is { } pad && input.GetPadButtonDown(pad)) return true;
        }
        return false;
    }

    static bool IsShift(InputState input) => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
}
