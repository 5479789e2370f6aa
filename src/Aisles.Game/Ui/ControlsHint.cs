namespace Aisles.Game.Ui;

using Aisles.Game.Player;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>A line at the bottom of a first game's screen naming the keys, gone once the avatar first walks.</summary>
public sealed class ControlsHint : Behaviour
{
    public GameObject? line;

    bool _done;

    protected override void Start()
    {
        // Only a newcomer's game: one whose first lesson is not over yet.
        _done = SaveDataManager.Instance is { IsBaseTutorialComplete: true };
        line?.SetActive(!_done);
    }

    protected override void Update()
    {
        if (_done) return;
        if (PlayerController.Instance is not { CurrentState: PlayerController.State.RunSlow }) return;
        _done = true;
        line?.SetActive(false);
    }
}
