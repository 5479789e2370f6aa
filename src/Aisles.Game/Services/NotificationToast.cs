namespace Aisles.Game.Services;

using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>A notification shown inside the game, for a few seconds at the top of the window; more wait their turn.</summary>
public sealed class NotificationToast : Behaviour
{
    const float ShowSeconds = 5f;

    public GameObject? panel;
    public Text? titleText;
    public Text? bodyText;

    readonly Queue<(string Title, string Text)> _waiting = new();
    float _remaining;

    bool _held;

    public bool IsShowing => _remaining > 0f;

    /// <summary>While held (a dialog wants an answer) the note is out of sight and its time stands still.</summary>
    public void Hold(bool held)
    {
        if (held == _held) return;
        _held = held;
        if (_remaining > 0f) panel?.SetActive(!held);
    }

    public string? ShownTitle => IsShowing ? titleText?.Content : null;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public void Show(string title, string text)
    {
        _waiting.Enqueue((title, text));
        if (!IsShowing) Next();
    }

    protected override void Update()
    {
        if (_remaining <= 0f || _held) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f) Next();
    }

    void Next()
    {
        if (!_waiting.TryDequeue(out var n))
        {
            _remaining = 0f;
            panel?.SetActive(false);
            return;
        }
        if (titleText != null) titleText.Content = n.Title;
        if (bodyText != null) bodyText.Content = n.Text;
        _remaining = ShowSeconds;
        panel?.SetActive(!_held);
    }
}
