namespace Aisles.Game.Ui;

using System.Text;
using Aisles.Platform.Controls;

/// <summary>The controls overlay's lines, written from the binding table so the two never disagree.</summary>
public static class ControlsText
{
    static readonly (string Label, InputAction[] Actions, string Mouse)[] Rows =
    [
        ("Walk", [InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight], "drag anywhere"),
        ("Press a button", [InputAction.Confirm], "click"),
        ("Next / previous button", [InputAction.FocusNext, InputAction.FocusPrevious], ""),
        ("Close a dialog", [InputAction.Back], "click outside it"),
        ("Pause menu", [InputAction.Pause], ""),
        ("These controls", [InputAction.ShowControls], ""),
        ("Screenshot", [InputAction.Screenshot], ""),
    ];

    public static string Lines()
    {
        var sb = new StringBuilder();
        for (var r = 0; r < Rows.Length; r++)
        {
            var (label, actions, mouse) = Rows[r];
            if (r > 0) sb.Append('\n');
            sb.Append(label).Append(": ");
            var keys = Join(actions, pad: false);
            sb.Append(keys);
            if (mouse.Length > 0) sb.Append("  |  mouse: ").Append(mouse);
            var pads = Join(actions, pad: true);
            if (label == "Walk") pads = pads.Length > 0 ? "left stick, " + pads : "left stick";
            if (pads.Length > 0) sb.Append("  |  pad: ").Append(pads);
        }
        sb.Append("\nFull screen: F11");
        return sb.ToString();
    }

    static string Join(InputAction[] actions, bool pad)
    {
        var sb = new StringBuilder();
        var bindings = InputBindings.All;
        for (var i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (Array.IndexOf(actions, b.Action) < 0) continue;
            var name = pad ? (b.Pad is { } p ? PadName(p) : null) : b.Label;
            if (name == null || sb.ToString().Contains(name, StringComparison.Ordinal)) continue;
            if (sb.Length > 0) sb.Append(", ");
            sb.Append(name);
        }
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
