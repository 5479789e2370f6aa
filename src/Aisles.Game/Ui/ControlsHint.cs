namespace Aisles.Game.Ui;

using Aisles.Game.Player;
using Aisles.Game.Persistence;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>A line at the bottom of a first game's screen naming the keys, gone once the avatar first walks.</summary>
public sealed class ControlsHint : Behaviour
{
    public GameObject? line;
    public Text? text;

    bool _done;

    protected override void Start()
    {
        // Only a newcomer's game: one whose first lesson is not over yet.
        _done = SaveDataManager.Instance is { IsBaseTutorialComplete: true };
        line?.SetActive(!_done);
        if (text != null) text.Content = Line(GameObject.World.Input.Keys);
    }

    /// <summary>The hint's words for these keys.</summary>
    public static string Line(KeyMap keys) =>
        "Walk: arrows, " + Name(keys, InputAction.MoveUp) + " " + Name(keys, InputAction.MoveLeft) + " " + Name(keys, InputAction.MoveDown) + " "
        + Name(keys, InputAction.MoveRight) + ", a mouse drag or a stick  -  " + Name(keys, InputAction.ShowControls) + ": all controls";

    static string Name(KeyMap keys, InputAction action) => InputBindings.KeyName(keys.KeyOf(action));

    protected override void Update()
    {
        if (_done) return;
        if (PlayerController.Instance is not { CurrentState: PlayerController.State.RunSlow }) return;
        _done = true;
        line?.SetActive(false);
    }
}
