namespace Aisles.Game.Ui;

using System.Reflection;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The options screen: pages of rows (sound, graphics, keys, accessibility) turned with the
/// arrows at the bottom. A choice row cycles its value when pressed, a slider sets a range, and a
/// key row waits for the next key and takes it unless another action already has it. Every
/// change goes into <see cref="PlayerOptions.Current"/> at once; the host applies and keeps it.
/// </summary>
public sealed class DialogSettings : Dialog
{
    public Text? versionText;
    public GameObject[] pages = [];
    public Text? pageText;
    public Button? previousButton;
    public Button? nextButton;
    public Text? promptText;

    readonly List<OptionChoice> _choices = new();
    readonly List<OptionSlider> _sliders = new();
    readonly List<(Button Button, Text Label, InputAction Action, string Name)> _keys = new();
    // What each label was last written for, so showing the screen again writes nothing new.
    readonly List<int> _sliderShown = new();
    readonly List<Key> _keyShown = new();
    string[] _pageLabels = [];
    int _pageLanguage = -1;
    int _page;
    int _waitingKey = -1;
    int _waitFrom;

    /// <summary>The key row waiting for a key, else -1.</summary>
    public int WaitingKey => _waitingKey;

    public int Page => _page;

    /// <summary>A row showing one of <paramref name="labels"/>, the one <paramref name="index"/> says; a press steps it.</summary>
    public void AddChoice(Button button, Text label, string[] labels, Func<int> index, Action press) =>
        _choices.Add(new OptionChoice(button, label, labels, index, press));

    /// <summary>A slider and its label, "title: N %" with N from <paramref name="shown"/>.</summary>
    public void AddSlider(Slider slider, Text label, Func<float> get, Action<float> set, string title, Func<int> shown)
    {
        _sliders.Add(new OptionSlider(slider, label, get, set, title, shown));
        _sliderShown.Add(int.MinValue);
    }

    public void AddKey(Button button, Text label, InputAction action, string name)
    {
        _keys.Add((button, label, action, name));
        _keyShown.Add(Key.Count);
    }

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        foreach (var c in _choices)
        {
            var choice = c;
            choice.Button.OnClick.AddListener(() =>
            {
                choice.Press();
                Changed();
            });
        }
        foreach (var s in _sliders)
        {
            var slider = s;
            slider.Slider.OnValueChanged.AddListener(() =>
            {
                slider.Set(slider.Slider.Value);
                Changed();
            });
        }
        for (var i = 0; i < _keys.Count; i++)
        {
            var row = i;
            _keys[i].Button.OnClick.AddListener(() => WaitForKey(row));
        }
        previousButton?.OnClick.AddListener(() => ShowPage(_page - 1));
        nextButton?.OnClick.AddListener(() => ShowPage(_page + 1));
    }

    protected override void Start()
    {
        if (versionText != null) versionText.Content = "v" + Version;
    }

    public override void ShowDialog()
    {
        base.ShowDialog();
        _waitingKey = -1;
        ShowPage(_page);
    }

    public void ShowPage(int page)
    {
        if (pages.Length == 0) return;
        _page = (page % pages.Length + pages.Length) % pages.Length;
        for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == _page);
        if (_pageLabels.Length != pages.Length || _pageLanguage != Strings.Version)
        {
            _pageLanguage = Strings.Version;
            _pageLabels = new string[pages.Length];
            for (var i = 0; i < pages.Length; i++) _pageLabels[i] = Strings.Get(PageKeys[i]) + "  " + (i + 1) + " / " + pages.Length;
        }
        if (pageText != null) pageText.Content = _pageLabels[_page];
        if (promptText != null) promptText.Content = "";
        Refresh();
    }

    /// <summary>The next key pressed goes to this row's action.</summary>
    public void WaitForKey(int row)
    {
        _waitingKey = row;
        _waitFrom = GameObject.World.Time.FrameCount;
        if (promptText != null) promptText.Content = Strings.Format("option.prompt", TextArg.Text("action", _keys[row].Name));
    }

    protected override void Update()
    {
        if (_waitingKey < 0 || GameObject.World.Time.FrameCount <= _waitFrom) return;
        var key = GameObject.World.Input.FirstKeyDown();
        if (key == Key.None) return;
        var (_, _, action, name) = _keys[_waitingKey];
        _waitingKey = -1;
        var keys = GameObject.World.Input.Keys;
        var refusal = keys.TryRebind(action, key, out var conflict);
        if (promptText != null)
        {
            promptText.Content = refusal switch
            {
                RebindRefusal.None => name + ": " + InputBindings.KeyName(key),
                RebindRefusal.Taken => Strings.Format("option.taken", TextArg.Text("key", InputBindings.KeyName(key)), TextArg.Text("other", ActionName(conflict))) + "; "
                    + Strings.Format("option.keeps", TextArg.Text("action", name), TextArg.Text("key", InputBindings.KeyName(keys.KeyOf(action)))),
                _ => Strings.Format("option.fixed", TextArg.Text("key", InputBindings.KeyName(key))),
            };
        }
        if (refusal == RebindRefusal.None) Changed();
        Refresh();
    }

    /// <summary>Every key back as it ships.</summary>
    public void ResetKeys()
    {
        GameObject.World.Input.Keys.Reset();
        _waitingKey = -1;
        if (promptText != null) promptText.Content = "Keys reset";
        Changed();
    }

    void Changed()
    {
        PlayerOptions.Current.Unsaved = true;
        Refresh();
    }

    void Refresh()
    {
        foreach (var c in _choices) c.Label.Content = c.Labels[c.Index()];
        for (var i = 0; i < _sliders.Count; i++)
        {
            var s = _sliders[i];
            s.Slider.Value = s.Get();
            var shown = s.Shown();
            if (shown == _sliderShown[i]) continue;
            _sliderShown[i] = shown;
            s.Label.Content = s.Title + ": " + shown + " %";
        }
        for (var i = 0; i < _keys.Count; i++)
        {
            var (_, label, action, name) = _keys[i];
            var key = GameObject.World.Input.Keys.KeyOf(action);
            if (key == _keyShown[i]) continue;
            _keyShown[i] = key;
            label.Content = name + ": " + InputBindings.KeyName(key);
        }
    }

    public static readonly string[] PageKeys = ["option.page.audio", "option.page.graphics", "option.page.controls", "option.page.accessibility"];

    /// <summary>How the key rows and the controls overlay name each rebindable action.</summary>
    /// <summary>An action's name in the chosen language.</summary>
    public static string ActionName(InputAction action) => Strings.Get(ActionKey(action));

    static string ActionKey(InputAction action) => action switch
    {
        InputAction.MoveUp => "option.action.moveUp",
        InputAction.MoveDown => "option.action.moveDown",
        InputAction.MoveLeft => "option.action.moveLeft",
        InputAction.MoveRight => "option.action.moveRight",
        InputAction.Confirm => "option.action.confirm",
        InputAction.Back => "option.action.back",
        InputAction.Pause => "option.action.pause",
        InputAction.Screenshot => "option.action.screenshot",
        InputAction.Fullscreen => "option.action.fullscreen",
        InputAction.ShowControls => "option.action.showControls",
        _ => action.ToString(),
    };

    /// <summary>The game's own version, without the build's source revision.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(DialogSettings).Assembly;
            var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            var version = info ?? assembly.GetName().Version?.ToString(3) ?? "0";
            var plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    readonly record struct OptionChoice(Button Button, Text Label, string[] Labels, Func<int> Index, Action Press);

    readonly record struct OptionSlider(Slider Slider, Text Label, Func<float> Get, Action<float> Set, string Title, Func<int> Shown);
}
