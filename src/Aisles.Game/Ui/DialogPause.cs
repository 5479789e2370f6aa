namespace Aisles.Game.Ui;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Services;
using Aisles.Platform.Services;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>
/// The pause menu: resume, settings, controls, achievements, the shop's history, the saves, letting
/// the shop run by itself, saving a replay of the session, quit. Game time stands still from its opening
/// until the player resumes, and the game saves as when the window loses focus. Settings and
/// controls open over a still game and come back here when closed.
/// </summary>
public sealed class DialogPause : Dialog
{
    public Button? resumeButton;
    public Button? settingsButton;
    public Button? controlsButton;
    public Button? achievementsButton;
    public Button? historyButton;
    public Button? savesButton;
    public Button? watchButton;
    public Button? saveReplayButton;
    public Button? quitButton;
    public Dialog? achievements;
    public Dialog? history;
    public Dialog? saves;

    bool _paused;
    bool _handingOver;
    float _timeScale = 1f;
    Action? _reopen;

    public bool IsGamePaused => _paused;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        _reopen = static () => World.Current.Services.Find<UiManager>()?.ShowDialogPause();
        resumeButton?.OnClick.AddListener(static () => World.Current.Services.Find<UiManager>()?.CloseCurrentDialog());
        settingsButton?.OnClick.AddListener(OpenSettings);
        controlsButton?.OnClick.AddListener(OpenControls);
        achievementsButton?.OnClick.AddListener(OpenAchievements);
        historyButton?.OnClick.AddListener(OpenHistory);
        savesButton?.OnClick.AddListener(OpenSaves);
        watchButton?.OnClick.AddListener(Watch);
        saveReplayButton?.OnClick.AddListener(SaveReplay);
        quitButton?.OnClick.AddListener(Quit);
    }

    public override void ShowDialog()
    {
        // Only a game that records itself (one in a window) has a replay to save.
        saveReplayButton?.GameObject.SetActive(ReplayKeeping.Service != null);
        base.ShowDialog();
        if (_paused) return;
        _paused = true;
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        GameObject.World.SendPause(true);
    }

    public override void HideDialog()
    {
        base.HideDialog();
        if (_handingOver)
        {
            _handingOver = false;
            return;
        }
        Resume();
    }

    // A scene closing under the menu must not leave the next one standing still.
    protected override void OnDestroy()
    {
        if (_paused) Time.TimeScale = _timeScale;
        _paused = false;
    }

    void Resume()
    {
        if (!_paused) return;
        _paused = false;
        Time.TimeScale = _timeScale;
        GameObject.World.SendPause(false);
    }

    void OpenSettings() => HandOver(static ui => ui.ShowDialogSettings());

    void OpenControls() => HandOver(static ui => ui.ShowDialogControls());

    void OpenAchievements() => HandOver(ui => ui.ShowDialog(achievements));

    void OpenHistory() => HandOver(ui => ui.ShowDialog(history));

    void OpenSaves() => HandOver(ui => ui.ShowDialog(saves));

    void SaveReplay()
    {
        if (FindService<UiManager>()?.CurrentDialog != this || ReplayKeeping.Service is not { } keeper) return;
        var file = keeper.SaveCopy();
        FindService<NotificationToast>()?.Show(Strings.Get(file == null ? "replay.notSaved" : "replay.saved"),
            file == null ? Strings.Get("replay.notSaved.text") : Strings.Format("replay.saved.text", TextArg.Text("file", "replays/" + Path.GetFileName(file))));
    }

    // The menu closes, time runs again, and the built-in player takes the avatar.
    void Watch()
    {
        var ui = FindService<UiManager>();
        var watch = GameObject.World.Objects.FindComponent<IWatchMode>();
        if (ui == null || ui.CurrentDialog != this || watch == null) return;
        ui.CloseCurrentDialog();
        watch.StartWatching();
    }

    // The game stays still while the other dialog is up, and this menu comes back after it.
    void HandOver(Action<UiManager> open)
    {
        var ui = FindService<UiManager>();
        if (ui == null || ui.CurrentDialog != this) return;
        _handingOver = true;
        ui.CloseCurrentDialog();
        open(ui);
        if (ui.CurrentDialog != null && ui.CurrentDialog != this) ui.SetCloseDialogCallback(_reopen);
        else Resume();
    }

    void Quit()
    {
        if (FindService<UiManager>()?.CurrentDialog != this) return;
        GameObject.World.Screen.QuitRequested = true;
    }
}
