namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Platform.Animation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A job-seeker waiting to be hired: hidden until it is available, then shown with a label that
/// comes and goes. A player who walks up and stays a moment is made the offer.
/// </summary>
public class HireHelper : Behaviour
{
    const float StartDelay = 1f;
    const float ConfirmDelay = 0.3f;
    const float PopSeconds = 0.2f;
    const float BreatheScale = 1.08f;
    const float BreatheSeconds = 0.7f;

    public Animator? animator;
    public Transform? mesh;
    public Transform? rect;

    bool _isPlayerInZone;
    protected bool _isAvailable;
    Vector3 _startLabelScale = Vector3.One;
    float _confirmTimer = -1f;
    bool _isLabelShown;

    public bool IsAvailable => _isAvailable;

    public bool IsLabelShown => _isLabelShown;

    protected override void Start()
    {
        if (mesh != null) mesh.LocalScale = Vector3.Zero;
        if (rect != null)
        {
            _startLabelScale = rect.LocalScale;
            rect.LocalScale = Vector3.Zero;
        }
        Tweens.DelayedCall(StartDelay, static h => { if (!h.IsDestroyed) h.Init(); }, this);
    }

    public virtual void Init()
    {
    }

    protected override void Update()
    {
        if (rect != null && Camera.Main is { } camera)
        {
            var at = rect.Position with { Y = 0 };
            var eye = camera.Transform.Position with { Y = 0 };
            // Facing away from the camera, level, reads the right way round.
            rect.LookAt((at * 2 - eye) with { Y = rect.Position.Y });
        }
        // A seeker no longer for hire takes his label with him.
        if (_isLabelShown && !_isAvailable) HideLabel();
        if (_confirmTimer < 0) return;
        _confirmTimer -= Time.UnscaledDeltaTime;
        if (_confirmTimer < 0 && _isPlayerInZone) OnPlayerEnter();
    }

    /// <summary>
    /// Pops the label in and keeps it there, breathing gently, for as long as the seeker waits: a
    /// label that came and went left him unmarked half the time, easy to walk past.
    /// </summary>
    protected void StartLabelLoop()
    {
        if (_isLabelShown || rect == null) return;
        _isLabelShown = true;
        rect.DoKill();
        rect.DoScale(_startLabelScale, PopSeconds).OnComplete(static h => h.Breathe(), this);
    }

    void Breathe()
    {
        if (IsDestroyed || !_isLabelShown || rect == null) return;
        rect.DoScale(_startLabelScale * BreatheScale, BreatheSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    void HideLabel()
    {
        if (!_isLabelShown || rect == null) return;
        _isLabelShown = false;
        rect.DoKill();
        rect.DoScale(Vector3.Zero, PopSeconds);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !_isAvailable) return;
        _isPlayerInZone = true;
        _confirmTimer = ConfirmDelay;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) _isPlayerInZone = false;
    }

    public virtual void OnPlayerEnter()
    {
    }
}
