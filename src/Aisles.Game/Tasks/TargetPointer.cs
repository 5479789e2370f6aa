namespace Aisles.Game.Tasks;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The tutorial's arrow: it floats and spins over the next place to go, a stripe on the floor
/// runs to it from the avatar and fades out close to it, and when the place is off screen a marker
/// at the screen's edge points there instead.
/// </summary>
public class TargetPointer : Behaviour
{
    public const float SinSpeed = 5f;
    public const float SinPower = 0.5f;
    const float SpinDegreesPerSecond = 100f;
    const float StripeWidth = 0.9f;
    const float StripeNear = 2f;
    const float StripeFade = 3f;
    const float SideMargin = 30f;
    /// <summary>Closer than this the avatar stands at the place: the arrow gets out of the way so the avatar shows.</summary>
    public const float ArrivedRadius = 1.6f;

    public RectTransform? canvasRect;
    public Transform? arrowMesh;
    public RectTransform? notifyIcon;
    public Transform? floorArrow;
    public Material? floorArrowMaterial;

    Vector3 _arrowLocalPos;
    Vector3 _arrowLocalScale = Vector3.One;
    float _time;
    bool _isNotifyVisible;
    bool _isArrowActive;
    bool _isArrived;
    bool _isMeshShown;
    float _floorArrowTimedTransparency = 1f;
    Tween? _timedTween;
    float _spin;

    public bool IsArrowActive => _isArrowActive;

    /// <summary>Whether the floating arrow is up: active, and the avatar not standing under it.</summary>
    public bool IsMeshShown => _isMeshShown;

    public bool IsNotifyVisible => _isNotifyVisible;

    /// <summary>How much of the floor stripe shows, 0 to 1.</summary>
    public float StripeOpacity { get; private set; }

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void Start()
    {
        if (arrowMesh != null)
        {
            _arrowLocalPos = arrowMesh.LocalPosition;
            _arrowLocalScale = arrowMesh.LocalScale;
            arrowMesh.LocalScale = Vector3.Zero;
        }
        _time = Rand.Value * 1000f;
        notifyIcon?.GameObject.SetActive(false);
        if (!IsDestroyed && GameObject.ActiveSelf) Tweens.DelayedCall(0.5f, static p => { if (!p.IsDestroyed) p.ShowArrow(); }, this);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public void ShowArrow()
    {
        if (_isArrowActive) return;
        _isArrowActive = true;
        ShowMesh();
        Fade(0f, 1f, 0.5f);
    }

    public void HideArrow()
    {
        if (!_isArrowActive) return;
        _isArrowActive = false;
        ShowMesh();
        Fade(1f, 0f, 0.25f);
    }

    void ShowMesh()
    {
        var shown = _isArrowActive && !_isArrived;
        if (shown == _isMeshShown) return;
        _isMeshShown = shown;
        if (arrowMesh == null) return;
        arrowMesh.DoKill();
        if (shown) arrowMesh.DoScale(_arrowLocalScale, 0.2f).SetEase(Ease.OutBack);
        else arrowMesh.DoScale(0f, 0.2f).SetEase(Ease.InBack);
    }

    void Fade(float from, float to, float seconds)
    {
        _timedTween?.Kill();
        _floorArrowTimedTransparency = from;
        _timedTween = Tweens.To(this, static p => p._floorArrowTimedTransparency, static (p, v) => p._floorArrowTimedTransparency = v, to, seconds);
    }

    /// <summary>Removes the edge marker and switches the pointer off for good.</summary>
    public void Destroy()
    {
        _isArrowActive = false;
        if (notifyIcon != null) GameObject.Destroy(notifyIcon.GameObject);
        notifyIcon = null;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _time += SinSpeed * dt;
        _spin += SpinDegreesPerSecond * dt;
        if (arrowMesh != null)
        {
            arrowMesh.LocalRotation = MathX.Euler(-90f, 0, 0) * MathX.Euler(0, 0, _spin);
            arrowMesh.LocalPosition = _arrowLocalPos + new Vector3(0, MathF.Sin(_time) * SinPower, 0);
        }
        UpdateNotify();
        UpdateStripe();
    }

    void UpdateNotify()
    {
        var cam = Camera.Main;
        if (cam == null || canvasRect == null || notifyIcon == null) return;
        var p = ScreenTools.WorldToCanvasPosition(cam, Transform.Position, canvasRect, true);
        var size = canvasRect.Size;
        var outside = IsOffScreen(p, size);
        if (outside)
        {
            if (!_isNotifyVisible) notifyIcon.GameObject.SetActive(true);
            _isNotifyVisible = true;
            notifyIcon.AnchoredPosition = HudArea.KeepClear(p, notifyIcon.SizeDelta / 2, size, SideMargin, GameObject.World);
        }
        else if (_isNotifyVisible)
        {
            _isNotifyVisible = false;
            notifyIcon.GameObject.SetActive(false);
        }
    }

    /// <summary>Whether a canvas point (from the canvas centre) lies outside the margins the marker keeps to.</summary>
    public static bool IsOffScreen(Vector2 p, Vector2 size) =>
        p.X < SideMargin - size.X / 2 || p.X > size.X / 2 - SideMargin || p.Y > size.Y / 2 - NotifyIcon.TopIndent || p.Y < -size.Y / 2;

    /// <summary>How much of the stripe shows at a distance from the point: none within 2 units, all from 5.</summary>
    public static float StripeFactor(float distance) => Math.Clamp((distance - StripeNear) / StripeFade, 0f, 1f);

    void UpdateStripe()
    {
        var player = FindService<PlayerController>();
        if (floorArrow == null || player == null) return;
        var target = Transform.Position;
        var from = player.Position;
        var d = Vector3.Distance(new Vector3(from.X, 0, from.Z), new Vector3(target.X, 0, target.Z));
        var arrived = d < ArrivedRadius;
        if (arrived != _isArrived)
        {
            _isArrived = arrived;
            ShowMesh();
        }
        floorArrow.Position = new Vector3(target.X, floorArrow.Position.Y, target.Z);
        floorArrow.LocalScale = new Vector3(StripeWidth, 1f, d);
        floorArrow.LookAt(new Vector3(from.X, floorArrow.Position.Y, from.Z));
        StripeOpacity = _floorArrowTimedTransparency * StripeFactor(d);
        if (floorArrowMaterial == null) return;
        floorArrowMaterial.SetFloat(MaterialProperties.Tiling, d);
        // The renderer reads this property as how see-through the surface is.
        floorArrowMaterial.SetFloat(MaterialProperties.Transparency, 1f - StripeOpacity);
    }
}
