namespace Aisles.Game.Staff;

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

    public Animator? animator;
    public Transform? mesh;
    public Transform? rect;
    public float labelAppearInterval = 2f;
    public float labelDuration = 3f;

    bool _isPlayerInZone;
    protected bool _isAvaliable;
    Vector3 _startLabelScale = Vector3.One;
    float _confirmTimer = -1f;
    bool _isLabelLooping;

    public bool IsAvailable => _isAvaliable;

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
        if (_confirmTimer < 0) return;
        _confirmTimer -= Time.UnscaledDeltaTime;
        if (_confirmTimer < 0 && _isPlayerInZone) OnPlayerEnter();
    }

    /// <summary>Shows the label for a while every interval, for as long as the seeker is available.</summary>
    protected void StartLabelLoop()
    {
        if (_isLabelLooping || rect == null) return;
        _isLabelLooping = true;
        Tweens.Sequence()
            .AppendInterval(labelAppearInterval)
            .Append(rect.DoScale(_startLabelScale, PopSeconds))
            .AppendInterval(labelDuration)
            .Append(rect.DoScale(Vector3.Zero, PopSeconds))
            .OnComplete(static h => h.OnLabelLoopEnded(), this);
    }

    void OnLabelLoopEnded()
    {
        _isLabelLooping = false;
        if (!IsDestroyed && _isAvaliable) StartLabelLoop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !_isAvaliable) return;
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
