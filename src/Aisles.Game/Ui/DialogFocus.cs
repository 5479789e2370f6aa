namespace Aisles.Game.Ui;

using Aisles.Game.Dialogs;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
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
    // The first key lands on a button that works: greyed ones (too dear, say) come after, to show the refusal.
    readonly FocusNavigator _navigator = new() { FirstChoice = static b => b.GetComponent<ButtonHelper>() is not { isButtonActive: false } };
    readonly FocusNavigator _label = new();
    readonly Dictionary<string, string> _screenLines = new();
    Dialog? _shown;

    public FocusNavigator Navigator => _navigator;

    // The lines are made before play, so the first time a screen opens writes its line without making it.
    protected override void Start()
    {
        var dialogs = new List<Dialog>();
        GameObject.GetComponentsInChildren(dialogs, true);
        for (var i = 0; i < dialogs.Count; i++) ScreenLine(dialogs[i].GameObject.Name);
    }

    protected override void Update()
    {
        var host = FindService<DialogHost>();
        if (host == null) return;
        var input = GameObject.World.Input;
        var current = host.CurrentDialog;
        if (current != _shown)
        {
            _shown = current;
            Log.Info(ScreenLine(current == null ? "none" : current.GameObject.Name));
        }
        // One floating offer at a time shows the focus and takes Enter while the arrows still walk:
        // the shelf's upgrade label, else a finished task's reward.
        _label.SetRoot(current == null ? FloatingOffer() : null);
        _label.FocusFirst();
        if (current == null)
        {
            _navigator.SetRoot(null);
            if (input.GetActionDown(InputAction.Confirm)) _label.PressFocused();
            if (input.GetActionDown(InputAction.Pause)) host.Show<DialogPause>();
            else if (input.GetActionDown(InputAction.ShowControls)) host.Show<DialogControls>();
            return;
        }
        _navigator.SetRoot(current.Transform, current.closeButton);
        // The options screen is waiting for a key to bind: that key is its, not the dialog's.
        if (current is DialogSettings { WaitingKey: >= 0 }) return;
        if (input.GetActionDown(InputAction.Back))
        {
            if (!current.IsPopUp) host.CloseCurrentDialog();
            return;
        }
        if (input.GetActionDown(InputAction.ShowControls) && current is DialogControls)
        {
            host.CloseCurrentDialog();
            return;
        }
        _navigator.Update(input);
    }

    Transform? FloatingOffer()
    {
        if (FindService<ContainerUpgradeLabel>() is { IsVisible: true } label) return label.Transform;
        return FindService<Tasks.TasksManager>() is { IsDestroyed: false } tasks ? tasks.ClaimableReward?.Transform : null;
    }

    // One line per screen name; one not known at the start is made the first time it opens.
    string ScreenLine(string name)
    {
        if (!_screenLines.TryGetValue(name, out var line)) _screenLines[name] = line = "Screen: " + name;
        return line;
    }
}
