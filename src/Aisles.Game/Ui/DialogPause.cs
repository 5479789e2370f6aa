namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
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
        _reopen = Reopen;
        resumeButton?.OnClick.AddListener(CloseCurrent);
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

    void OpenSettings() => HandOver(static host => host.Show<DialogSettings>());

    void OpenControls() => HandOver(static host => host.Show<DialogControls>());

    void OpenAchievements() => HandOver(host => host.Show(achievements));

    void OpenHistory() => HandOver(host => host.Show(history));

    void OpenSaves() => HandOver(host => host.Show(saves));

    void Reopen() => Service<DialogHost>().Show(this);

    void SaveReplay()
    {
        if (!IsCurrent || ReplayKeeping.Service is not { } keeper) return;
        var file = keeper.SaveCopy();
        FindService<NotificationToast>()?.Show(Strings.Get(file == null ? "replay.notSaved" : "replay.saved"),
            file == null ? Strings.Get("replay.notSaved.text") : Strings.Format("replay.saved.text", TextArg.Text("file", "replays/" + Path.GetFileName(file))));
    }

    // The menu closes, time runs again, and the built-in player takes the avatar.
    void Watch()
    {
        var host = FindService<DialogHost>();
        var watch = GameObject.World.Objects.FindComponent<IWatchMode>();
        if (host == null || host.CurrentDialog != this || watch == null) return;
        host.CloseCurrentDialog();
        watch.StartWatching();
    }

    // The game stays still while the other dialog is up, and this menu comes back after it.
    void HandOver(Action<DialogHost> open)
    {
        var host = FindService<DialogHost>();
        if (host == null || host.CurrentDialog != this) return;
        _handingOver = true;
        host.CloseCurrentDialog();
        open(host);
        if (host.CurrentDialog != null && host.CurrentDialog != this) host.SetCloseDialogCallback(_reopen);
        else Resume();
    }

    bool IsCurrent => Service<DialogHost>().CurrentDialog == this;

    void Quit()
    {
        if (!IsCurrent) return;
        GameObject.World.Screen.QuitRequested = true;
    }
}
