namespace Aisles.Game.Shop;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Ui;
using Aisles.Platform.Animation;
using Aisles.Platform.Logging;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A job-seeker beside a desk without a cashier: hidden until the shop's level reaches the desk's
/// cashier entry, then waiting with a label that comes and goes. Stepping up to him opens the hiring dialog.
/// </summary>
public sealed class HireCashier : Behaviour
{
    const float StartDelay = 1f;
    const float ConfirmDelay = 0.3f;
    const float PopSeconds = 0.2f;
    const string IdleState = "VisitorIdle";

    public Animator? animator;
    public Transform? mesh;
    public Transform? rect;
    public float labelAppearInterval = 2f;
    public float labelDuration = 3f;
    public CashDesk? cashDesk;

    int _targetLevel;
    bool _isAvaliable;
    bool _isPlayerInZone;
    bool _isLabelLooping;
    float _confirmTimer = -1f;
    Vector3 _startLabelScale = Vector3.One;
    EventsManager? _events;

    public bool IsAvailable => _isAvaliable;

    /// <summary>The level from which this desk's cashier can be hired; 0 until looked up.</summary>
    public int TargetLevel => _targetLevel;

    public bool IsShown => mesh != null && mesh.LocalScale.X > 0f;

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

    protected override void OnDestroy()
    {
        if (_events != null) _events.OnLevelChanged -= Evaluate;
    }

    public void Init()
    {
        if (cashDesk == null || cashDesk.IsCashierActive)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _targetLevel = LookUpTargetLevel();
        _events = GameManager.Instance?.EventsManager;
        if (_events != null) _events.OnLevelChanged += Evaluate;
        Evaluate();
    }

    int LookUpTargetLevel()
    {
        var shop = GameManager.Instance;
        var index = shop == null ? 0 : Math.Max(0, shop.CashDesks.IndexOf(cashDesk!));
        var table = Settings.Instance.CashiersData;
        if (index < table.Count) return table[index].unlockLevel;
        Log.Warning("No cashier entry for desk " + index.ToString(CultureInfo.InvariantCulture) + ": its hire spot stays hidden");
        return int.MaxValue;
    }

    void Evaluate()
    {
        var level = GameManager.Instance?.CurrentLevel ?? 0;
        _isAvaliable = level >= _targetLevel;
        if (mesh == null) return;
        if (!_isAvaliable)
        {
            mesh.DoKill();
            mesh.LocalScale = Vector3.Zero;
            return;
        }
        if (mesh.LocalScale.X < 1f) mesh.DoScale(1f, PopSeconds);
        animator?.Play(IdleState);
        StartLabelLoop();
    }

    protected override void Update()
    {
        if (rect != null && Camera.Main is { } camera)
        {
            var at = rect.Position with { Y = 0 };
            var eye = camera.Transform.Position with { Y = 0 };
            rect.LookAt((at * 2 - eye) with { Y = rect.Position.Y });
        }
        if (_confirmTimer < 0) return;
        _confirmTimer -= Time.UnscaledDeltaTime;
        if (_confirmTimer < 0 && _isPlayerInZone) OnPlayerEnter();
    }

    void StartLabelLoop()
    {
        if (_isLabelLooping || rect == null) return;
        _isLabelLooping = true;
        Tweens.Sequence()
            .AppendInterval(labelAppearInterval)
            .Append(rect.DoScale(_startLabelScale, PopSeconds))
            .AppendInterval(labelDuration)
            .Append(rect.DoScale(Vector3.Zero, PopSeconds))
            .SetTarget(rect)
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

    public void OnPlayerEnter()
    {
        if (cashDesk == null || (GameManager.Instance?.CurrentLevel ?? 0) < _targetLevel) return;
        UiManager.Instance?.ShowDialogHireCashier(cashDesk);
    }

    /// <summary>The desk has its cashier: the seeker leaves for good.</summary>
    public void Hide()
    {
        _isAvaliable = false;
        mesh?.DoKill();
        if (rect != null) Tweens.Kill(rect);
        GameObject.Destroy(GameObject);
    }
}
