namespace Aisles.Game.Ui;

using System.Text;
using Aisles.Platform.Controls;

/// <summary>
/// One row of the controls overlay: what, and how by keyboard, mouse and pad. The action, the
/// mouse and the words before the keys and pad buttons ("arrows", "left stick") are keys of the
/// string tables; the keys and pad buttons are written as on the device.
/// </summary>
public readonly record struct ControlsRow(string Action, string Keys, string Mouse, string Pad, string KeysWord = "", string PadWord = "");

/// <summary>The controls overlay's rows, written from the player's key map so the two never disagree.</summary>
public static class ControlsText
{
    static readonly (string Label, InputAction[] Actions, string Mouse, string PadExtra)[] Rows =
    [
        ("controls.walk", [InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight], "controls.drag", "controls.leftStick"),
        ("controls.press", [InputAction.Confirm], "controls.click", ""),
        ("controls.next", [InputAction.FocusNext], "", ""),
        ("controls.previous", [InputAction.FocusPrevious], "", ""),
        ("controls.close", [InputAction.Back], "controls.clickOutside", ""),
        ("controls.pause", [InputAction.Pause], "controls.menuButton", ""),
        ("controls.these", [InputAction.ShowControls], "", ""),
        ("controls.screenshot", [InputAction.Screenshot], "", ""),
        ("controls.fullScreen", [InputAction.Fullscreen], "", ""),
    ];

    /// <summary>The rows as <paramref name="keys"/> binds the actions.</summary>
    public static ControlsRow[] Table(KeyMap keys)
    {
        var table = new ControlsRow[Rows.Length];
        for (var r = 0; r < Rows.Length; r++)
        {
            var (label, actions, mouse, padExtra) = Rows[r];
            var keysWord = "";
            var bound = Join(keys, actions, pad: false, ref keysWord);
            var none = "";
            table[r] = new ControlsRow(label, bound, mouse, Join(keys, actions, pad: true, ref none), keysWord, padExtra);
        }
        return table;
    }

    // A binding named by a word rather than a key cap ("arrows") goes to the row's word, as a key of the tables.
    static string Join(KeyMap keys, InputAction[] actions, bool pad, ref string word)
    {
        var names = new List<string>();
        var bindings = keys.All;
        for (var a = 0; a < actions.Length; a++)
        for (var i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (b.Action != actions[a]) continue;
            var name = pad ? (b.Pad is { } p ? PadName(p) : null) : b.Label;
            if (name != null && IsWord(name)) word = "controls." + name;
            else if (name != null && !names.Contains(name)) names.Add(name);
        }
        var sb = new StringBuilder();
        for (var i = 0; i < names.Count; i++) sb.Append(i > 0 ? ", " : "").Append(names[i]);
        return sb.ToString();
    }

    static bool IsWord(string name)
    {
        for (var i = 0; i < name.Length; i++) if (!char.IsAsciiLetterLower(name[i])) return false;
        return true;
    }

    static string PadName(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.DpadUp or PadButton.DpadDown or PadButton.DpadLeft or PadButton.DpadRight => "D-pad",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Select => "Back",
        _ => "Start",
    };
}
