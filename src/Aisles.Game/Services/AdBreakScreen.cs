namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>
/// The full-window ad break of the local ad service: a countdown, then a close button that
/// earns the reward; a skip button closes early and earns nothing. The game stands still meanwhile.
/// </summary>
public sealed class AdBreakScreen : Behaviour
{
    const int MaxCountdown = 60;

    string[] _countdownTexts = [];
    int _countdownVersion = -1;

    public GameObject? panel;
    public Text? countdownText;
    public Button? closeButton;
    public Button? skipButton;

    float _remaining;
    int _shownSecond = -1;
    bool _open;
    float _timeScale = 1f;

    public bool IsOpen => _open;

    /// <summary>The button that ends the break now: skip during the countdown, close after it.</summary>
    public Button? ActiveButton => !_open ? null : _remaining > 0f ? skipButton : closeButton;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        closeButton?.OnClick.AddListener(OnClose);
        skipButton?.OnClick.AddListener(OnSkip);
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        if (_open) Time.TimeScale = _timeScale;
    }

    protected override void Update()
    {
        var showing = (AdMediation.Service as LocalRewardedAds)?.Showing;
        if (!_open && showing != null) Open();
        else if (_open && showing == null) Hide();
        if (!_open || _remaining <= 0f) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = 0f;
            skipButton?.GameObject.SetActive(false);
            closeButton?.GameObject.SetActive(true);
        }
        ShowSecond((int)MathF.Ceiling(_remaining));
    }

    void Open()
    {
        _open = true;
        // The ad covers the game, so the shop stands still until it closes.
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _remaining = Settings.Instance.AdBreakSeconds;
        _shownSecond = -1;
        panel?.SetActive(true);
        closeButton?.GameObject.SetActive(_remaining <= 0f);
        skipButton?.GameObject.SetActive(_remaining > 0f);
        ShowSecond((int)MathF.Ceiling(_remaining));
    }

    void Hide()
    {
        _open = false;
        Time.TimeScale = _timeScale;
        panel?.SetActive(false);
    }

    void OnClose() => End(true);

    void OnSkip() => End(false);

    void End(bool watchedToEnd)
    {
        if (!_open) return;
        (AdMediation.Service as LocalRewardedAds)?.Close(watchedToEnd);
        Hide();
    }

    void ShowSecond(int second)
    {
        if (second == _shownSecond || countdownText == null) return;
        _shownSecond = second;
        // Written once per language, so the countdown makes no string while it runs.
        if (_countdownVersion != Strings.Version)
        {
            _countdownTexts = BuildCountdownTexts();
            _countdownVersion = Strings.Version;
        }
        countdownText.Content = _countdownTexts[Math.Clamp(second, 0, MaxCountdown)];
    }

    static string[] BuildCountdownTexts()
    {
        var texts = new string[MaxCountdown + 1];
        texts[0] = Strings.Get("adBreak.reward");
        for (var i = 1; i <= MaxCountdown; i++) texts[i] = Strings.Format("adBreak.countdown", TextArg.Count(i));
        return texts;
    }
}
