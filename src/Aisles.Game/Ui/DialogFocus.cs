namespace Aisles.Game.Ui;

using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Keyboard and pad in the screens: the open dialog's buttons take the focus (Tab, arrows,
/// Enter), Escape or the pad's east button close it as a tap on the backdrop would (a pop-up
/// stays), and with no dialog open Escape or Start opens the pause menu, F1 the controls, and
/// Enter takes the offer of the shelf label showing.
/// </summary>
public sealed class DialogFocus : Behaviour
{
    readonly FocusNavigator _navigator = new();
    readonly FocusNavigator _label = new();
    readonly Dictionary<string, string> _screenLines = new();
    Dialog? _shown;
    readonly List<ButtonHelper> _helpers = new();
    readonly List<Button> _asideButtons = new();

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
            Log.Info(ScreenLine(current == null ? "none" : current.GameObject.Name));
        }
        var label = ui.ContainerUpgradeLabel;
        // The shelf's floating offer has one button: it shows the focus, and Enter buys, while the arrows still walk.
        _label.SetRoot(current == null && label is { IsVisible: true } ? label.Transform : null);
        _label.FocusFirst();
        if (current == null)
        {
            _navigator.SetRoot(null);
            if (input.GetActionDown(InputAction.Confirm)) _label.PressFocused();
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
        if (_navigator.Focused != null || !AnyNavigationKey(input))
        {
            _navigator.Update(input);
            return;
        }
        // The first key lands on a button that works: greyed ones (too dear, say) stand aside
        // for it, unless nothing else is left. After that, Tab reaches them too, to show the refusal.
        StandAside(current.Transform);
        _navigator.Update(input);
        var aside = _asideButtons.Count;
        ComeBack();
        if (_navigator.Focused == null && aside > 0) _navigator.Update(input);
    }

    static bool AnyNavigationKey(InputState input) =>
        input.GetActionDown(InputAction.FocusNext) || input.GetActionDown(InputAction.FocusPrevious)
        || input.GetActionDown(InputAction.MoveUp) || input.GetActionDown(InputAction.MoveDown)
        || input.GetActionDown(InputAction.MoveLeft) || input.GetActionDown(InputAction.MoveRight)
        || input.GetActionDown(InputAction.Confirm);

    void StandAside(Transform root)
    {
        _helpers.Clear();
        root.GameObject.GetComponentsInChildren(_helpers);
        for (var i = 0; i < _helpers.Count; i++)
        {
            if (_helpers[i].isButtonActive) continue;
            var button = _helpers[i].GetComponent<Button>();
            if (button is not { Interactable: true }) continue;
            button.Interactable = false;
            _asideButtons.Add(button);
        }
        _helpers.Clear();
    }

    void ComeBack()
    {
        for (var i = 0; i < _asideButtons.Count; i++) _asideButtons[i].Interactable = true;
        _asideButtons.Clear();
    }

    // One line per screen name, made the first time it opens.
    string ScreenLine(string name)
    {
        if (!_screenLines.TryGetValue(name, out var line)) _screenLines[name] = line = "Screen: " + name;
        return line;
    }
}
