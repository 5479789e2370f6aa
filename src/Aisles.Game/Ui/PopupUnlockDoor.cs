namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The offer floating over the locked door: one button that shows a ticket when the player has
/// one and the ad sign otherwise. It follows its place in the world on the screen.
/// </summary>
public class PopupUnlockDoor : Behaviour
{
    const float Lift = 2f;
    const float PopSeconds = 0.2f;

    public Button? button;
    public GameObject? ticketFace;
    public GameObject? adFace;

    Vector3 _anchor;
    Action? _click;
    int _hideToken;
    bool _isShown;
    Canvas? _canvas;

    public bool IsShown => _isShown;

    public Button? Button => button;

    protected override void Awake()
    {
        button?.OnClick.AddListener(OnClick);
        GameObject.SetActive(false);
    }

    /// <summary>Where the popup floats: 2 units over this world point.</summary>
    public void SetAnchor(Vector3 world) => _anchor = world + new Vector3(0, Lift, 0);

    public void SetClickAction(Action click) => _click = click;

    public void Show()
    {
        _hideToken++;
        var tickets = (GameManager.Instance?.TicketsCount ?? 0) > 0;
        ticketFace?.SetActive(tickets);
        adFace?.SetActive(!tickets);
        if (_isShown) return;
        _isShown = true;
        GameObject.SetActive(true);
        Follow();
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Hides after a delay, unless it is shown again first.</summary>
    public void Hide(float delay)
    {
        var token = ++_hideToken;
        if (delay <= 0f)
        {
            Close();
            return;
        }
        Tweens.DelayedCall(delay, static s => s.Popup.HideIfStill(s.Token), new HideRequest(this, token));
    }

    sealed record HideRequest(PopupUnlockDoor Popup, int Token);

    void HideIfStill(int token)
    {
        if (token == _hideToken) Close();
    }

    void Close()
    {
        _isShown = false;
        Transform.DoKill();
        GameObject.SetActive(false);
    }

    void OnClick()
    {
        if (_isShown) _click?.Invoke();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var camera = Camera.Main;
        var canvas = _canvas ??= GameObject.GetComponentInParent<Canvas>();
        if (camera == null || canvas == null) return;
        var rect = RectTransform.Of(GameObject);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = CanvasUtil.WorldToCanvas(camera, _anchor, canvas);
    }
}
