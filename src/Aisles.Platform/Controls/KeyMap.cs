namespace Aisles.Platform.Controls;

/// <summary>Why a key was not taken for an action.</summary>
public enum RebindRefusal { None, NotAKey, Fixed, Taken }

/// <summary>
/// The bindings one player plays with: the shipped table, with a key of the player's choosing
/// in each rebindable row. A key is refused where another action already answers to it, since
/// one press would then do two things (Back and Pause share Escape on purpose: a dialog decides).
/// </summary>
public sealed class KeyMap
{
    readonly InputBinding[] _rows = (InputBinding[])InputBindings.All.Clone();

    public ReadOnlySpan<InputBinding> All => _rows;

    /// <summary>Goes up with every change, so a screen showing the keys knows when to write them again.</summary>
    public int Version { get; private set; }

    /// <summary>The player's key for a rebindable action, else <see cref="Key.None"/>.</summary>
    public Key KeyOf(InputAction action)
    {
        var row = RebindableRow(action);
        return row < 0 ? Key.None : _rows[row].Key;
    }

    /// <summary>
    /// Gives the action the key, or says why not; <paramref name="conflict"/> names the action
    /// that already has it.
    /// </summary>
    public RebindRefusal TryRebind(InputAction action, Key key, out InputAction conflict)
    {
        conflict = InputAction.Count;
        var row = RebindableRow(action);
        if (row < 0) return RebindRefusal.Fixed;
        // Shift goes with Tab for the previous button, so neither modifier is an action's own key.
        if (key is Key.None or Key.Count or Key.LeftShift or Key.RightShift) return RebindRefusal.NotAKey;
        for (var i = 0; i < _rows.Length; i++)
        {
            var other = _rows[i];
            if (other.Key != key || other.Action == action || Shares(action, other.Action)) continue;
            conflict = other.Action;
            return RebindRefusal.Taken;
        }
        _rows[row] = _rows[row] with { Key = key, Label = InputBindings.KeyName(key) };
        Version++;
        return RebindRefusal.None;
    }

    /// <summary>Every key back as it ships.</summary>
    public void Reset()
    {
        InputBindings.All.CopyTo(_rows, 0);
        Version++;
    }

    /// <summary>Held through any of its keys or pad buttons.</summary>
    public bool IsHeld(InputState input, InputAction action)
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            var b = _rows[i];
            if (b.Action != action) continue;
            if (b.Key != Key.None && input.GetKey(b.Key)) return true;
            if (b.Pad is { } pad && input.GetPadButton(pad)) return true;
        }
        return action == InputAction.FocusPrevious && input.GetKey(Key.Tab) && IsShift(input);
    }

    /// <summary>Pressed this frame through any of its keys or pad buttons. Tab with Shift held goes back, not on.</summary>
    public bool IsPressed(InputState input, InputAction action)
    {
        if (action == InputAction.FocusPrevious && input.GetKeyDown(Key.Tab) && IsShift(input)) return true;
        for (var i = 0; i < _rows.Length; i++)
        {
            var b = _rows[i];
            if (b.Action != action) continue;
            if (b.Key != Key.None && input.GetKeyDown(b.Key) && !(b.Key == Key.Tab && IsShift(input))) return true;
            if (b.Pad is { } pad && input.GetPadButtonDown(pad)) return true;
        }
        return false;
    }

    int RebindableRow(InputAction action)
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            if (_rows[i].Action == action && _rows[i].Rebindable) return i;
        }
        return -1;
    }

    static bool Shares(InputAction a, InputAction b) =>
        (a == InputAction.Back && b == InputAction.Pause) || (a == InputAction.Pause && b == InputAction.Back);

    static bool IsShift(InputState input) => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
}
