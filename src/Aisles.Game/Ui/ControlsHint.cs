namespace Aisles.Game.Ui;

using Aisles.Game.Locale;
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
        _done = FindService<SaveDataManager>() is { IsBaseTutorialComplete: true };
        line?.SetActive(!_done);
        Write();
    }

    // The line in the chosen language, for the device last used; the walk keys' names are made again only when the keys change.
    void Write()
    {
        if (text == null) return;
        if (GameObject.World.Input.PadLastUsed)
        {
            Localized.Set(text, "hint.controlsPad");
            return;
        }
        var keys = GameObject.World.Input.Keys;
        if (_walk == null || keys.Version != _keysVersion || keys != _keys)
        {
            _keys = keys;
            _keysVersion = keys.Version;
            _walk = WalkKeys(keys);
            _overlay = Name(keys, InputAction.ShowControls);
        }
        Localized.Set(text, "hint.controls", TextArg.Text("keys", _walk), TextArg.Text("overlay", _overlay!));
    }

    string? _walk;
    string? _overlay;
    KeyMap? _keys;
    int _keysVersion;

    /// <summary>The hint's words for these keys, in the chosen language.</summary>
    public static string Line(KeyMap keys) =>
        Strings.Format("hint.controls", TextArg.Text("keys", WalkKeys(keys)), TextArg.Text("overlay", Name(keys, InputAction.ShowControls)));

    static string WalkKeys(KeyMap keys) =>
        Name(keys, InputAction.MoveUp) + " " + Name(keys, InputAction.MoveLeft) + " " + Name(keys, InputAction.MoveDown) + " " + Name(keys, InputAction.MoveRight);

    static string Name(KeyMap keys, InputAction action) => InputBindings.KeyName(keys.KeyOf(action));

    protected override void Update()
    {
        if (_done) return;
        // The hint speaks of the device last used.
        Write();
        if (FindService<PlayerController>() is not { CurrentState: PlayerController.State.RunSlow }) return;
        _done = true;
        line?.SetActive(false);
    }
}
