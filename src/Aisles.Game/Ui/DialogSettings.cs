namespace Aisles.Game.Ui;

using System.Reflection;
using Aisles.Game.Core;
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
    int _page;
    int _waitingKey = -1;
    int _waitFrom;

    /// <summary>The key row waiting for a key, else -1.</summary>
    public int WaitingKey => _waitingKey;

    public int Page => _page;

    public void AddChoice(Button button, Text label, Func<string> text, Action press) => _choices.Add(new OptionChoice(button, label, text, press));

    public void AddSlider(Slider slider, Text label, Func<float> get, Action<float> set, Func<string> text) =>
        _sliders.Add(new OptionSlider(slider, label, get, set, text));

    public void AddKey(Button button, Text label, InputAction action, string name) => _keys.Add((button, label, action, name));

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
        if (pageText != null) pageText.Content = PageNames[_page] + "  " + (_page + 1) + " / " + pages.Length;
        if (promptText != null) promptText.Content = "";
        Refresh();
    }

    /// <summary>The next key pressed goes to this row's action.</summary>
    public void WaitForKey(int row)
    {
        _waitingKey = row;
        _waitFrom = GameObject.World.Time.FrameCount;
        if (promptText != null) promptText.Content = "Press a key for " + _keys[row].Name + "...";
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
                RebindRefusal.Taken => InputBindings.KeyName(key) + " is already " + ActionName(conflict) + "; " + name + " keeps " + InputBindings.KeyName(keys.KeyOf(action)),
                _ => InputBindings.KeyName(key) + " cannot be a key of its own",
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
        foreach (var c in _choices) c.Label.Content = c.Text();
        foreach (var s in _sliders)
        {
            s.Slider.Value = s.Get();
            s.Label.Content = s.Text();
        }
        foreach (var (_, label, action, name) in _keys)
            label.Content = name + ": " + InputBindings.KeyName(GameObject.World.Input.Keys.KeyOf(action));
    }

    public static readonly string[] PageNames = ["Audio", "Graphics", "Controls", "Accessibility"];

    /// <summary>How the key rows and the controls overlay name each rebindable action.</summary>
    public static string ActionName(InputAction action) => action switch
    {
        InputAction.MoveUp => "Walk up",
        InputAction.MoveDown => "Walk down",
        InputAction.MoveLeft => "Walk left",
        InputAction.MoveRight => "Walk right",
        InputAction.Confirm => "Confirm",
        InputAction.Back => "Back",
        InputAction.Pause => "Pause",
        InputAction.Screenshot => "Screenshot",
        InputAction.Fullscreen => "Full screen",
        InputAction.ShowControls => "Controls overlay",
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

    readonly record struct OptionChoice(Button Button, Text Label, Func<string> Text, Action Press);

    readonly record struct OptionSlider(Slider Slider, Text Label, Func<float> Get, Action<float> Set, Func<string> Text);
}
