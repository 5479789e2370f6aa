namespace Aisles.Game.Ui;

using System.Text;
using Aisles.Platform.Controls;

/// <summary>One row of the controls overlay: what, and how by keyboard, mouse and pad.</summary>
public readonly record struct ControlsRow(string Action, string Keys, string Mouse, string Pad);

/// <summary>The controls overlay's rows, written from the binding table so the two never disagree.</summary>
public static class ControlsText
{
    static readonly (string Label, InputAction[] Actions, string Mouse, string PadExtra)[] Rows =
    [
        ("Walk", [InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight], "drag", "left stick"),
        ("Press a button", [InputAction.Confirm], "click", ""),
        ("Next button", [InputAction.FocusNext], "", ""),
        ("Previous button", [InputAction.FocusPrevious], "", ""),
        ("Close a dialog", [InputAction.Back], "click outside", ""),
        ("Pause menu", [InputAction.Pause], "Menu button", ""),
        ("These controls", [InputAction.ShowControls], "", ""),
        ("Screenshot", [InputAction.Screenshot], "", ""),
        ("Full screen", [InputAction.Fullscreen], "", ""),
    ];

    public static ControlsRow[] Table(KeyMap keys)
    {
        var table = new ControlsRow[Rows.Length];
        for (var r = 0; r < Rows.Length; r++)
        {
            var (label, actions, mouse, padExtra) = Rows[r];
            var pad = Join(keys, actions, pad: true);
            if (padExtra.Length > 0) pad = pad.Length > 0 ? padExtra + ", " + pad : padExtra;
            table[r] = new ControlsRow(label, Join(keys, actions, pad: false), mouse, pad);
        }
        return table;
    }

    static string Join(KeyMap keys, InputAction[] actions, bool pad)
    {
        var names = new List<string>();
        var bindings = keys.All;
        for (var a = 0; a < actions.Length; a++)
        for (var i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (b.Action != actions[a]) continue;
            var name = pad ? (b.Pad is { } p ? PadName(p) : null) : b.Label;
            if (name != null && !names.Contains(name)) names.Add(name);
        }
        var sb = new StringBuilder();
        for (var i = 0; i < names.Count; i++) sb.Append(i > 0 ? ", " : "").Append(names[i]);
        return sb.ToString();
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
