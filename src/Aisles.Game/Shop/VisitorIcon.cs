/*
 * Runs a customer's bubble as a small state machine on one scale tween: ShowIcon and HideIcon
 * start it, and OnShown and OnHidden decide what comes next when it ends. SetProductState records
 * the wanted product and acts on it only when no animation runs. ShowMessage takes the bubble
 * over: whatever shows is shrunk first, OnHidden then opens the pending message, and EndMessage
 * closes it so that OnHidden can bring the product back. LateUpdate works apart from this and
 * drives the screen-edge arrow from the exclamation flag alone.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The bubble over a customer's head: the product it is looking for, or for a moment a short
/// message in its place (an exclamation while it waits, a sad face after stepping in litter).
/// While the exclamation shows and the customer is off screen, an arrow at the screen's edge points to it.
/// </summary>
public class VisitorIcon : Behaviour
{
    public const float PopSeconds = 0.2f;
    public const float MessageSeconds = 0.6f;

    /// <summary>How the customer feels; the face shown is the same for all of them.</summary>
    public enum Mood
    {
        Worst = 0,
        Bad = 1,
        VerySad = 2,
        Sad = 3,
        Normal = 4,
        Happy = 5,
        VeryHappy = 6,
    }

    enum Message
    {
        None,
        Exclamation,
        Mood,
    }

    public GameObject? iconObject;
    public SpriteRenderer? productRenderer;
    public GameObject? exclamationObject;
    public GameObject? moodObject;
    public Prefab? notifyIconTemplate;

    // One sprite per product picture for every customer, so a customer's first wish makes nothing.
    sealed class SpriteOfTexture
    {
        public readonly Dictionary<Texture, Sprite> Sprites = new();
    }
    Transform? _transform;
    bool _isVisible;
    /// <summary>
    /// True while the bubble grows or shrinks; product changes made then are only stored, for
    /// OnShown or OnHidden to read.
    /// </summary>
    bool _animationInProgress;
    bool _isExclamationIconVisible;
    bool _isMoodIconVisible;
    /// <summary>
    /// True from the moment a message is accepted until EndMessage; meanwhile further messages are
    /// dropped and the product may not touch the bubble.
    /// </summary>
    bool _isManualControl;
    bool _isWantProduct;
    Texture? _productTexture;
    /// <summary>
    /// The message waiting for the bubble to close; OnHidden shows it ahead of any product.
    /// </summary>
    Message _pending;
    NotifyIcon? _offScreenIcon;
    bool _isOfScreenIconVisible;
    bool _isInitialized;
    Tween _delayedCall;

    public bool IsVisible => _isVisible;

    public bool IsWantShown => _isVisible && iconObject is { ActiveSelf: true };

    public bool IsExclamationShown => _isExclamationIconVisible;

    public bool IsMoodShown => _isMoodIconVisible;

    public NotifyIcon? OffScreenIcon => _offScreenIcon;

    protected override void Start() => Init();

    /// <summary>
    /// Stops the delayed call and the tween, whose callbacks would otherwise work on a destroyed
    /// icon. The arrow hangs under the screen's icon container, not under this object, so it is
    /// destroyed separately.
    /// </summary>
    protected override void OnDestroy()
    {
        _delayedCall.Kill();
        _transform?.DoKill();
        if (_offScreenIcon != null && !_offScreenIcon.IsDestroyed) GameObject.Destroy(_offScreenIcon.GameObject);
    }

    /// <summary>
    /// Runs once, whoever comes first: Start, or a request made before it. The zero scale lets the
    /// first bubble grow from nothing.
    /// </summary>
    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = Transform;
        _transform.LocalScale = Vector3.Zero;
        var parent = FindService<IScreenRoot>()?.IconsContainer;
        if (notifyIconTemplate != null && parent != null) _offScreenIcon = notifyIconTemplate.Instantiate<NotifyIcon>(parent.Transform);
        iconObject?.SetActive(false);
        exclamationObject?.SetActive(false);
        moodObject?.SetActive(false);
    }

    public void SetProductState(bool isWantProduct, Texture? productTexture)
    {
        Init();
        // A wish without a picture counts as no wish, so the bubble never opens empty for a
        // product.
        _isWantProduct = isWantProduct && productTexture != null;
        _productTexture = productTexture;
        // A running animation looks at these when it ends.
        if (_animationInProgress) return;
        // A hidden bubble pops open, an open one swaps its picture without a new pop, and one no
        // longer wanted closes. The last two leave a message alone.
        if (_isWantProduct && !_isVisible) ShowProduct();
        else if (_isWantProduct && !_isManualControl) ApplyProduct();
        else if (!_isWantProduct && _isVisible && !_isManualControl) HideIcon();
    }

    public void ShowExclamation() => ShowMessage(Message.Exclamation);

    /// <summary>
    /// The mood passed in has no effect; each value shows the same object.
    /// </summary>
    public void ShowMud(Mood mood)
    {
        _ = mood;
        ShowMessage(Message.Mood);
    }

    void ShowMessage(Message message)
    {
        Init();
        if (_isManualControl) return;
        _isManualControl = true;
        _pending = message;
        // An open or moving bubble has to shrink first. Over an open product that makes 0.2 s to
        // close, 0.6 s of message including its pop, and 0.2 s to close again.
        if (!_isVisible && !_animationInProgress) ShowPending();
        else HideIcon();
    }

    void ShowPending()
    {
        var message = _pending;
        // Cleared before showing, or OnHidden would open the same message again after it ends.
        _pending = Message.None;
        iconObject?.SetActive(false);
        if (message == Message.Exclamation)
        {
            _isExclamationIconVisible = true;
            exclamationObject?.SetActive(true);
        }
        else
        {
            _isMoodIconVisible = true;
            moodObject?.SetActive(true);
        }
        ShowIcon();
        _delayedCall.Kill();
        _delayedCall = Tweens.DelayedCall(MessageSeconds, static i => i.EndMessage(), this, false);
    }

    /// <summary>
    /// Control is given back before the shrink starts, so OnHidden is free to show the product
    /// again. The exclamation flag falls here too, which takes the arrow away while the bubble is
    /// still closing.
    /// </summary>
    void EndMessage()
    {
        _delayedCall = default;
        _isManualControl = false;
        _isExclamationIconVisible = false;
        _isMoodIconVisible = false;
        HideIcon();
    }

    void ShowProduct()
    {
        if (!_isWantProduct) return;
        ApplyProduct();
        ShowIcon();
    }

    void ApplyProduct()
    {
        if (_productTexture != null && productRenderer != null)
        {
            // The cache lives in the world's services, so customers share one sprite per texture.
            var sprites = GameObject.World.Services.GetOrAdd<SpriteOfTexture>().Sprites;
            if (!sprites.TryGetValue(_productTexture, out var sprite)) sprites[_productTexture] = sprite = Sprite.Of(_productTexture);
            productRenderer.Sprite = sprite;
        }
        iconObject?.SetActive(true);
    }

    void ShowIcon()
    {
        _isVisible = true;
        _animationInProgress = true;
        var t = _transform!;
        // Ends the earlier scale tween, so that two of them do not pull the scale in different
        // directions.
        t.DoKill();
        t.DoScale(1f, PopSeconds).SetEase(Ease.OutBack).OnComplete(static i => i.OnShown(), this);
    }

    void OnShown()
    {
        _animationInProgress = false;
        // Catches a wish withdrawn during the pop, which SetProductState could only store.
        if (!_isWantProduct && !_isManualControl) HideIcon();
    }

    /// <summary>
    /// The bubble still counts as visible while it shrinks; OnHidden clears that flag.
    /// </summary>
    void HideIcon()
    {
        _animationInProgress = true;
        var t = _transform!;
        t.DoKill();
        t.DoScale(0f, PopSeconds).SetEase(Ease.InBack).OnComplete(static i => i.OnHidden(), this);
    }

    void OnHidden()
    {
        iconObject?.SetActive(false);
        exclamationObject?.SetActive(false);
        moodObject?.SetActive(false);
        _isVisible = false;
        _animationInProgress = false;
        if (_pending != Message.None) ShowPending();
        else if (!_isManualControl && _isWantProduct) ShowProduct();
    }

    protected override void LateUpdate()
    {
        var arrow = _offScreenIcon;
        if (arrow == null) return;
        if (!_isExclamationIconVisible)
        {
            if (_isOfScreenIconVisible) HideArrow(arrow);
            return;
        }
        var ui = FindService<IScreenRoot>();
        if (ui == null) return;
        var at = ui.WorldToScreenPosition(Transform.Position);
        var screen = Canvas.SizeFor(GameObject.World.Screen.Width, GameObject.World.Screen.Height);
        // Positions are measured from the middle of the screen, so half its size is the limit: on
        // a canvas 1000 wide, X = 520 is off screen and X = -480 is not.
        var off = MathF.Abs(at.X) > screen.X / 2f || MathF.Abs(at.Y) > screen.Y / 2f;
        if (!off)
        {
            if (_isOfScreenIconVisible) HideArrow(arrow);
            return;
        }
        // The arrow is opened once, on leaving the screen, but moved on each later pass while the
        // customer stays outside.
        if (!_isOfScreenIconVisible)
        {
            _isOfScreenIconVisible = true;
            arrow.ShowIcon();
        }
        arrow.UpdatePosition(screen, at);
    }

    void HideArrow(NotifyIcon arrow)
    {
        _isOfScreenIconVisible = false;
        arrow.HideIcon();
    }
}
