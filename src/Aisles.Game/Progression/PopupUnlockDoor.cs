namespace Aisles.Game.Progression;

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
    Tween _pendingHide;
    bool _isShown;
    bool _isLinked;
    Canvas? _canvas;
    readonly Action _onClick;
    readonly Action _close;

    // Walking past the door shows and hides this over and over: its callbacks are made once.
    public PopupUnlockDoor()
    {
        _onClick = OnClick;
        _close = Close;
    }

    public bool IsShown => _isShown;

    public Button? Button => button;

    /// <summary>Where the popup floats: 2 units over this world point.</summary>
    public void SetAnchor(Vector3 world) => _anchor = world + new Vector3(0, Lift, 0);

    public void SetClickAction(Action click) => _click = click;

    public void Show()
    {
        if (!_isLinked)
        {
            _isLinked = true;
            button?.OnClick.AddListener(_onClick);
        }
        _pendingHide.Kill();
        var tickets = (FindService<GameManager>()?.TicketsCount ?? 0) > 0;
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
        _pendingHide.Kill();
        if (delay <= 0f)
        {
            Close();
            return;
        }
        _pendingHide = Tweens.DelayedCall(delay, _close);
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

    protected override void OnDestroy() => _pendingHide.Kill();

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
