namespace Aisles.Game.Ui;

using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Keyboard and pad in the screens: the open dialog's buttons take the focus (Tab, arrows,
/// Enter), Escape or the pad's east button close it as a tap on the backdrop would (a pop-up
/// stays), and with no dialog open Escape or Start opens the pause menu and F1 the controls.
/// </summary>
public sealed class DialogFocus : Behaviour
{
    readonly FocusNavigator _navigator = new();
    Dialog? _shown;

    public FocusNavigator Navigator => _navigator;

    protected override void Update()
    {
        var ui = UiManager.Instance;
        if (ui == null) return;
        var input = GameObject.World.Input;
        var current = ui.CurrentDialog;
        if (current != _shown)
        {
            _shown = current;
            Log.Info("Screen: " + (current == null ? "none" : current.GameObject.Name));
        }
        if (current == null)
        {
            _navigator.SetRoot(null);
            if (input.GetActionDown(InputAction.Pause)) ui.ShowDialogPause();
            else if (input.GetActionDown(InputAction.ShowControls)) ui.ShowDialogControls();
            return;
        }
        _navigator.SetRoot(current.Transform, current.closeButton);
        if (input.GetActionDown(InputAction.Back))
        {
            if (!current.IsPopUp) ui.CloseCurrentDialog();
            return;
        }
        if (input.GetActionDown(InputAction.ShowControls) && current is DialogControls)
        {
            ui.CloseCurrentDialog();
            return;
        }
        _navigator.Update(input);
    }
}
