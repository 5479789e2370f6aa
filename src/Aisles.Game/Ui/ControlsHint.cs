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
        if (text != null) text.Content = KeysLine();
    }

    // Written again only when the keys change.
    string KeysLine()
    {
        var keys = GameObject.World.Input.Keys;
        if (_keysLine == null || keys.Version != _keysVersion || keys != _keys)
        {
            _keys = keys;
            _keysVersion = keys.Version;
            _keysLine = Line(keys);
        }
        return _keysLine;
    }

    /// <summary>The hint for a pad player: its buttons stay as they are.</summary>
    public const string PadLine = "Walk: left stick or D-pad  -  Back button: all controls";

    string? _keysLine;
    KeyMap? _keys;
    int _keysVersion;

    /// <summary>The hint's words for these keys.</summary>
    public static string Line(KeyMap keys) =>
        "Walk: arrows, " + Name(keys, InputAction.MoveUp) + " " + Name(keys, InputAction.MoveLeft) + " " + Name(keys, InputAction.MoveDown) + " "
        + Name(keys, InputAction.MoveRight) + ", a mouse drag or a stick  -  " + Name(keys, InputAction.ShowControls) + ": all controls";

    static string Name(KeyMap keys, InputAction action) => InputBindings.KeyName(keys.KeyOf(action));

    protected override void Update()
    {
        if (_done) return;
        // The hint speaks of the device last used.
        if (text != null) text.Content = GameObject.World.Input.PadLastUsed ? PadLine : KeysLine();
        if (PlayerController.Instance is not { CurrentState: PlayerController.State.RunSlow }) return;
        _done = true;
        line?.SetActive(false);
    }
}
