namespace Aisles.Game.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
using Aisles.Game.Ui;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Controls;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// The avatar the player steers. Input becomes impulses on its body and a turn of its model;
/// while interactions are open it works the zones it stands in, all on three shared timers:
/// a wait that runs only while it stands still, a wait between items, and a wait that opens
/// load and build zones even on the move.
/// </summary>
public class PlayerController : Behaviour
{
    /// <summary>What the avatar is doing, as the animator shows it.</summary>
    public enum State
    {
        Idle = 0,
        RunSlow = 1,
        Loading = 2,
        Paying = 3,
        Cleaning = 4,
    }

    const float StillSpeedSquared = 0.1f;
    const float CameraTurnDegrees = -30f;
    const float TurnRate = 14f;
    const float ParticlesDelay = 0.25f;
    const float PushStrength = 15f;
    const float PushReachSquared = 4f;
    public const int MoneyPerBill = 5;
    static readonly Vector3 BillArrival = new(0, 1.5f, 0);

    const string IsRunSlow = "IsRunSlow";
    const string IsLoading = "IsLoading";
    const string IsPaying = "IsPaying";
    const string IsCleaning = "IsCleaning";

    static readonly Quaternion JoystickTurn = MathX.Euler(0, CameraTurnDegrees, 0);

    public JoystickController? joyController;
    public Rigidbody? rigidbody;
    public Transform? avatarTransform;
    public Animator? animator;
    public Bag? bag;
    public MoneyBag? moneyBag;
    public ParticleSystem? upgradeEffectParticles;

    Transform? _transform;
    IContainer? _activeProductContainer;
    LoadZone? _activeLoadZone;
    IBuildZone? _activeBuildZone;
    CashDesk? _activeCashDesk;
    CashDesk? _activeCashOut;
    MoneyContainer? _activeMoneyContainer;
    TraderTradeZone? _activeTradeZone;
    NextShopPortal? _activePortal;
    CashByAds? _activeCashByAds;
    Worker? _activeWorker;
    Garbage? _activeGarbage;
    GameObject? _activeUpgradeZone;
    bool _isInUpgradeZone;
    State _lastState;
    State _currentState;
    float _startTakeTimer = 0.5f;
    float _betweenTakeTimer;
    float _interactionTimer = 1f;
    bool _isInteractionOpened = true;

    public static PlayerController? Instance { get; private set; }

    public Bag? Bag => bag;

    public new Transform Transform => _transform ??= base.Transform;

    public Vector3 Position => Transform.Position;

    public State CurrentState => _currentState;

    public IContainer? ActiveProductContainer => _activeProductContainer;

    public LoadZone? ActiveLoadZone => _activeLoadZone;

    public IBuildZone? ActiveBuildZone => _activeBuildZone;

    public CashDesk? ActiveCashDesk => _activeCashDesk;

    public CashDesk? ActiveCashOut => _activeCashOut;

    public MoneyContainer? ActiveMoneyContainer => _activeMoneyContainer;

    public TraderTradeZone? ActiveTradeZone => _activeTradeZone;
    public NextShopPortal? ActivePortal => _activePortal;
    public CashByAds? ActiveCashByAds => _activeCashByAds;
    public Garbage? ActiveGarbage => _activeGarbage;
    /// <summary>From entering the upgrade zone until its dialog opened, and while the avatar stands in it.</summary>
    public bool IsInUpgradeZone => _isInUpgradeZone || _activeUpgradeZone != null;

    static Settings Tuning => Settings.Instance;

    bool IsStandingStill => rigidbody == null || rigidbody.Velocity.LengthSquared() < StillSpeedSquared;

    protected override void Awake() => _transform = base.Transform;

    protected override void Start()
    {
        Instance = this;
        _interactionTimer = Tuning.InteractionStartTimer;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public PlayerSavableData GetSavableData()
    {
        var data = new PlayerSavableData();
        GetSavableData(data);
        return data;
    }

    public void GetSavableData(PlayerSavableData into) => into.boxesCountUpgradeState = bag?.CurrentBoxesState ?? 0;

    public void SetSavableData(PlayerSavableData data) => bag?.SetSavedData(data.boxesCountUpgradeState);

    public void UpgradeBoxes()
    {
        bag?.UpgradeBoxes();
        if (upgradeEffectParticles != null) Tweens.DelayedCall(ParticlesDelay, static p => p.Play(), upgradeEffectParticles);
    }

    public void ResetStartTakeTimer(float addTime) => _startTakeTimer = Tuning.ProductPickUpStartDelay + addTime;

    /// <summary>An emptied pile lets go of the avatar, so the next zone starts afresh.</summary>
    public void ResetMoneyContainer()
    {
        _activeMoneyContainer = null;
        ResetTakeTimers();
    }

    public void OpenInteraction() => _isInteractionOpened = true;

    public void CloseInteraction() => _isInteractionOpened = false;

    protected override void Update()
    {
        if (_isInteractionOpened)
        {
            UpdateUpgradeZone();
            UpdateContainer();
            UpdateLoadZone();
            UpdateBuildZone();
            UpdateCashDesk();
            UpdateCashOut();
            UpdateMoneyContainer();
            UpdateWorker();
            UpdatePortal();
            UpdateTradeZone();
            UpdateGarbage();
        }
        UpdateMovement();
        UpdateAnimator();
    }

    /// <summary>Standing still in the upgrade zone opens the upgrades dialog, once per visit.</summary>
    void UpdateUpgradeZone()
    {
        if (!_isInUpgradeZone) return;
        if (_startTakeTimer > 0)
        {
            if (IsStandingStill) _startTakeTimer -= Time.DeltaTime;
            if (_startTakeTimer > 0) return;
        }
        UiManager.Instance?.ShowDialogUpgrades();
        _isInUpgradeZone = false;
    }

    void UpdateContainer()
    {
        var c = _activeProductContainer;
        if (c == null || bag == null) return;
        var dt = Time.DeltaTime;
        if (_startTakeTimer > 0)
        {
            if (IsStandingStill) _startTakeTimer -= dt;
            if (_startTakeTimer > 0) return;
            var hasProducts = bag.CanGetProduct(c.Type);
            if (hasProducts) GameManager.Instance?.EventsManager.DispatchStartedUnloading(c.Type);
            c.OnPlayerTimerEnded(hasProducts && c.IsFreeSpace);
            return;
        }
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= dt;
            return;
        }
        var p = c.IsFreeSpace ? bag.GetProduct(c.Type) : null;
        if (p == null)
        {
            if (_currentState == State.Loading) _currentState = State.Idle;
            return;
        }
        _currentState = State.Loading;
        c.AddProduct(p, true);
        VibrationManager.Instance?.VibrateLight();
        if (!bag.CanGetProduct(c.Type) || !c.IsFreeSpace) c.OnPlayerEndedUnloading();
    }

    void UpdateLoadZone()
    {
        var zone = _activeLoadZone;
        if (zone == null || zone.IsLocked || bag == null) return;
        var dt = Time.DeltaTime;
        if (_interactionTimer > 0)
        {
            _interactionTimer -= dt;
            zone.UpdateInteractionPercent(InteractionFraction);
            if (_interactionTimer <= 0) OpenLoadZone(zone);
        }
        if (_startTakeTimer > 0 && IsStandingStill)
        {
            _startTakeTimer -= dt;
            var take = MathX.Clamp01(_startTakeTimer / Tuning.ProductPickUpStartDelay);
            if (take < InteractionFraction) zone.UpdateInteractionPercent(take);
            if (_startTakeTimer <= 0) OpenLoadZone(zone);
        }
        if (_startTakeTimer > 0) return;
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= dt;
            return;
        }
        if (bag.IsFreeSpace(zone.Type))
        {
            _currentState = State.Loading;
            var p = zone.GetProduct();
            if (p == null) return;
            bag.AddProduct(p);
            VibrationManager.Instance?.VibrateLight();
        }
        else if (_currentState == State.Loading)
        {
            _currentState = State.Idle;
        }
    }

    float InteractionFraction => MathX.Clamp01(_interactionTimer / Tuning.InteractionStartTimer);

    void OpenLoadZone(LoadZone zone)
    {
        _interactionTimer = 0;
        _startTakeTimer = 0;
        zone.OnPlayerTimerEnded(true);
        GameManager.Instance?.EventsManager.DispatchStartedLoading(zone.Type);
    }

    void UpdateBuildZone()
    {
        var zone = _activeBuildZone;
        if (zone == null) return;
        var dt = Time.DeltaTime;
        if (zone.IsLocked)
        {
            if (_startTakeTimer <= 0 || !IsStandingStill) return;
            _startTakeTimer -= dt;
            if (_startTakeTimer <= 0) LevelCounter.Instance?.AnimateTitle();
            return;
        }
        if (_interactionTimer > 0)
        {
            _interactionTimer -= dt;
            zone.UpdateInteractionPercent(InteractionFraction);
            if (_interactionTimer <= 0) OpenBuildZone(zone);
        }
        if (_startTakeTimer > 0)
        {
            if (!IsStandingStill) return;
            _startTakeTimer -= dt;
            var take = MathX.Clamp01(_startTakeTimer / Tuning.ProductPickUpStartDelay);
            if (take < InteractionFraction) zone.UpdateInteractionPercent(take);
            if (_startTakeTimer <= 0) OpenBuildZone(zone);
            return;
        }
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= dt;
            return;
        }
        var shop = GameManager.Instance;
        var step = shop == null ? 0 : PaymentStep.For(zone.MoneyLeft, shop.MoneyCount);
        if (step <= 0) return;
        shop!.MoneyCount -= step;
        var note = moneyBag?.GetProduct() ?? PoolManager.Instance?.GetCash();
        if (note != null)
        {
            note.Transform.SetParent(Transform, false);
            note.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
            zone.AddProduct(note);
        }
        var done = zone.Debit(step);
        _betweenTakeTimer = Tuning.ProductPickUpDelay;
        if (done)
        {
            PushAwayFrom(zone.Transform.Position);
            _activeBuildZone = null;
            ResetInteractionTimer();
            ResetTakeTimers();
        }
        VibrationManager.Instance?.VibrateLight();
    }

    void OpenBuildZone(IBuildZone zone)
    {
        _interactionTimer = 0;
        _startTakeTimer = 0;
        zone.OnPlayerTimerEnded(true);
    }

    void UpdateCashDesk()
    {
        if (_activeCashDesk == null) return;
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= Time.DeltaTime;
            return;
        }
        if (!CollectBill(_activeCashDesk.GetProduct())) return;
        GameManager.Instance?.EventsManager.DispatchGetMoneyFromCashRegister(MoneyPerBill);
    }

    void UpdateCashOut()
    {
        if (_currentState == State.Paying) _currentState = State.Idle;
        var desk = _activeCashOut;
        if (desk == null) return;
        var dt = Time.DeltaTime;
        if (_startTakeTimer > 0)
        {
            if (IsStandingStill) _startTakeTimer -= dt;
            if (_startTakeTimer <= 0) GameManager.Instance?.EventsManager.DispatchCashOutEntered();
            return;
        }
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= dt;
            return;
        }
        if (!desk.IsCanCashOut()) return;
        desk.CashOutVisitor();
        TurnTowards(desk.CashOutLookPositionGlobal);
        _currentState = State.Paying;
        _betweenTakeTimer = Tuning.ProductPickUpDelay;
    }

    void UpdateMoneyContainer()
    {
        var pile = _activeMoneyContainer;
        if (pile == null) return;
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= Time.DeltaTime;
            return;
        }
        _betweenTakeTimer = Tuning.ProductPickUpDelay;
        CollectBill(pile.GetProduct());
    }

    /// <summary>One wanted product a frame goes from the bag to the trader, once the avatar has stood still a moment.</summary>
    void UpdateTradeZone()
    {
        var zone = _activeTradeZone;
        if (zone == null || !zone.IsActive || bag == null) return;
        if (_startTakeTimer > 0)
        {
            if (IsStandingStill) _startTakeTimer -= Time.DeltaTime;
            return;
        }
        var first = zone.FirstProductType;
        var second = zone.SecondProductType;
        Product? p = null;
        if (first != ProductType.None) p = bag.GetProduct(first);
        if (p == null && second != ProductType.None) p = bag.GetProduct(second);
        if (p == null)
        {
            if (_currentState == State.Loading) _currentState = State.Idle;
            return;
        }
        _currentState = State.Loading;
        zone.AddProduct(p);
        VibrationManager.Instance?.VibrateLight();
    }

    void UpdateWorker()
    {
        var worker = _activeWorker;
        if (worker == null || UiManager.Instance is { } ui && ui.IsAnyDialogOpened()) return;
        if (_startTakeTimer > 0)
        {
            if (IsStandingStill) _startTakeTimer -= Time.DeltaTime;
            if (_startTakeTimer > 0) return;
        }
        worker.ShowWakeUpDialog();
        _activeWorker = null;
        ResetTakeTimers();
    }

    void UpdateGarbage()
    {
        var garbage = _activeGarbage;
        if (garbage == null) return;
        if (_startTakeTimer > 0)
        {
            // Letting go of the controls starts the cleaning at once.
            if (!IsSteering) _startTakeTimer = 0;
            else if (IsStandingStill) _startTakeTimer -= Time.DeltaTime;
            if (_startTakeTimer > 0) return;
        }
        if (garbage.IsMessed && _currentState != State.Cleaning && !garbage.IsCleaning)
        {
            _currentState = State.Cleaning;
            garbage.StartClean(true);
        }
        else if (!garbage.IsMessed && _currentState == State.Cleaning)
        {
            _currentState = State.Idle;
            _activeGarbage = null;
        }
    }

    bool IsSteering
    {
        get
        {
            KeyboardDirection(out var keyHeld);
            return keyHeld || (joyController != null && joyController.IsTouched);
        }
    }

    /// <summary>A collected bill goes onto the money stack, or flies into the avatar; either way it is 5 money.</summary>
    bool CollectBill(Product? bill)
    {
        if (bill == null) return false;
        if (moneyBag != null) moneyBag.AddProduct(bill);
        else bill.FlyTo(Transform, BillArrival, Quaternion.Identity, true, null);
        var shop = GameManager.Instance;
        if (shop != null) shop.AddMoney(MoneyPerBill);
        VibrationManager.Instance?.VibrateLight();
        return true;
    }

    /// <summary>Standing still in the portal offers the move once; walking out and in again offers it again.</summary>
    void UpdatePortal()
    {
        var portal = _activePortal;
        if (portal == null || !IsStandingStill) return;
        _startTakeTimer -= Time.DeltaTime;
        if (_startTakeTimer > 0) return;
        _activePortal = null;
        _startTakeTimer = Tuning.ProductPickUpStartDelay;
        UiManager.Instance?.ShowDialogChangeShop(portal.TargetShop);
    }

    void UpdateMovement()
    {
        var keys = KeyboardDirection(out var keyHeld);
        var touched = joyController != null && joyController.IsTouched;
        var stick = Input.PadStick;
        // In a dialog the arrows and the stick move the focus, not the avatar.
        if (UiManager.Instance is { } ui && ui.IsAnyDialogOpened())
        {
            keyHeld = false;
            stick = Vector2.Zero;
        }
        var stickHeld = stick != Vector2.Zero;
        if ((keyHeld || touched || stickHeld) && GameManager.Instance is not { IsControlBlocked: true })
        {
            if (_currentState == State.Cleaning)
            {
                _activeGarbage?.StopClean();
                ResetTakeTimers();
            }
            _currentState = State.RunSlow;
            var screen = touched ? joyController!.DirectionXZ : keyHeld ? keys : new Vector3(stick.X, 0, stick.Y);
            var direction = MoveDirection(screen);
            var dt = Time.DeltaTime;
            rigidbody?.AddForce(direction * Tuning.PlayerMoveSpeed * dt, ForceMode.Impulse);
            if (direction.LengthSquared() >= 1e-10f && avatarTransform != null)
            {
                var flat = Vector3.Normalize(new Vector3(direction.X, 0, direction.Z));
                avatarTransform.Rotation = Quaternion.Slerp(avatarTransform.Rotation, MathX.LookRotation(flat), dt * TurnRate);
            }
        }
        else if (_currentState == State.RunSlow)
        {
            _currentState = State.Idle;
            if (rigidbody == null) return;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The move keys as a screen direction, diagonals normalised; right and down win over left and up.</summary>
    internal static Vector3 KeyboardDirection(out bool anyHeld)
    {
        bool left = Input.GetAction(InputAction.MoveLeft);
        bool right = Input.GetAction(InputAction.MoveRight);
        bool up = Input.GetAction(InputAction.MoveUp);
        bool down = Input.GetAction(InputAction.MoveDown);
        anyHeld = left || right || up || down;
        var keys = new Vector3(right ? 1 : left ? -1 : 0, 0, down ? -1 : up ? 1 : 0);
        return keys.LengthSquared() > 0 ? Vector3.Normalize(keys) : Vector3.Zero;
    }

    /// <summary>
    /// A screen direction (x right, z up the screen) turned by the camera's turn onto the floor,
    /// so up on the joystick, the keys or the stick walks up the screen.
    /// </summary>
    internal static Vector3 MoveDirection(Vector3 screen) => Vector3.Transform(screen, JoystickTurn);

    /// <summary>The screen direction that walks along a floor direction: the turn undone.</summary>
    internal static Vector3 ScreenDirection(Vector3 floor) => Vector3.Transform(floor, Quaternion.Inverse(JoystickTurn));

    void UpdateAnimator()
    {
        if (_currentState == _lastState) return;
        if (animator != null)
        {
            animator.SetBool(IsRunSlow, _currentState == State.RunSlow);
            animator.SetBool(IsPaying, _currentState == State.Paying);
            animator.SetBool(IsLoading, _currentState == State.Loading);
            animator.SetBool(IsCleaning, _currentState == State.Cleaning);
        }
        _lastState = _currentState;
    }

    /// <summary>
    /// Pushes the avatar off a zone just finished, along the floor's X axis only: the closer it
    /// stands, the harder the push, none from two units away.
    /// </summary>
    public void PushAwayFrom(Vector3 zonePosition)
    {
        if (rigidbody == null) return;
        var away = new Vector3(Position.X - zonePosition.X, 0, 0);
        var d = away.Length();
        if (d <= 1e-5f) return;
        rigidbody.AddForce(away / d * ((1f - MathF.Min(d * d, PushReachSquared) / PushReachSquared) * PushStrength), ForceMode.Impulse);
    }

    /// <summary>Turns the model, over 0.3 s, to look along the floor towards a point.</summary>
    public void TurnTowards(Vector3 target)
    {
        if (avatarTransform == null) return;
        var flat = new Vector3(target.X - Position.X, 0, target.Z - Position.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        avatarTransform.DoRotateQuaternion(MathX.LookRotation(flat), 0.3f);
    }

    void ResetTakeTimers()
    {
        _startTakeTimer = Tuning.ProductPickUpStartDelay;
        _betweenTakeTimer = 0;
    }

    void ResetInteractionTimer() => _interactionTimer = Tuning.InteractionStartTimer;

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "ProductContainer":
                var container = other.GetComponent<ContainerCollider>()?.Container;
                if (container == null || container == _activeProductContainer) return;
                _activeProductContainer?.OnPlayerExit();
                _activeProductContainer = container;
                container.OnPlayerEnter();
                break;
            case "LoadZone":
                var zone = other.GetComponent<LoadZone>();
                if (zone == null || zone == _activeLoadZone) return;
                _activeLoadZone = zone;
                zone.OnPlayerEnter();
                break;
            case "BuildZone":
                var buildZone = other.GetComponent<IBuildZone>();
                if (buildZone == null || buildZone == _activeBuildZone) return;
                _activeBuildZone = buildZone;
                buildZone.OnPlayerEnter();
                break;
            case "CashDesk":
                _activeCashDesk = other.GetComponent<CashDesk>() ?? _activeCashDesk;
                break;
            case "CashOut":
                _activeCashOut = other.Transform.Parent?.GetComponent<CashDesk>() ?? _activeCashOut;
                break;
            case "MoneyContainer":
                _activeMoneyContainer = other.GetComponent<MoneyContainer>() ?? _activeMoneyContainer;
                break;
            case "TradeZone":
                _activeTradeZone = other.GetComponent<TraderTradeZone>() ?? _activeTradeZone;
                break;
            case "WorkerCollider":
                var touch = other.GetComponent<WorkerWakeUpCollider>();
                if (touch == null) return;
                _activeWorker ??= touch.worker;
                break;
            case "Garbage":
                _activeGarbage = other.Transform.Parent?.GetComponent<Garbage>() ?? _activeGarbage;
                break;
            case "NextShopPortal":
                var portal = other.GetComponent<NextShopPortal>();
                if (portal == null || portal == _activePortal) return;
                _activePortal = portal;
                _startTakeTimer = Tuning.ProductPickUpStartDelay;
                break;
            case "DoorLock":
                other.GetComponent<DoorLock>()?.OnPlayerEnter();
                break;
            case "BonusMoney":
                var bonus = other.Transform.Parent?.GetComponent<CashByAds>();
                if (bonus == null) return;
                _activeCashByAds = bonus;
                bonus.OnPlayerEnter();
                break;
            case "UpgradeZone":
                _activeUpgradeZone = other.GameObject;
                _isInUpgradeZone = true;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Tag)
        {
            case "ProductContainer":
                var container = other.GetComponent<ContainerCollider>()?.Container;
                if (container == null || container != _activeProductContainer) return;
                container.OnPlayerExit();
                _activeProductContainer = null;
                ResetTakeTimers();
                break;
            case "LoadZone":
                var zone = other.GetComponent<LoadZone>();
                if (zone == null || zone != _activeLoadZone) return;
                zone.OnPlayerExit();
                _activeLoadZone = null;
                ResetInteractionTimer();
                ResetTakeTimers();
                break;
            case "BuildZone":
                var buildZone = other.GetComponent<IBuildZone>();
                if (buildZone == null || buildZone != _activeBuildZone) return;
                buildZone.OnPlayerExit();
                _activeBuildZone = null;
                ResetInteractionTimer();
                ResetTakeTimers();
                break;
            case "CashDesk":
                if (_activeCashDesk == null || other.GetComponent<CashDesk>() != _activeCashDesk) return;
                _activeCashDesk = null;
                ResetTakeTimers();
                break;
            case "CashOut":
                if (_activeCashOut == null || other.Transform.Parent?.GetComponent<CashDesk>() != _activeCashOut) return;
                _activeCashOut = null;
                ResetTakeTimers();
                break;
            case "MoneyContainer":
                if (_activeMoneyContainer == null || other.GetComponent<MoneyContainer>() != _activeMoneyContainer) return;
                _activeMoneyContainer = null;
                ResetTakeTimers();
                break;
            case "TradeZone":
                if (_activeTradeZone == null || other.GetComponent<TraderTradeZone>() != _activeTradeZone) return;
                _activeTradeZone = null;
                break;
            case "WorkerCollider":
                _activeWorker = null;
                ResetTakeTimers();
                break;
            case "Garbage":
                if (_activeGarbage == null || other.Transform.Parent?.GetComponent<Garbage>() != _activeGarbage) return;
                if (_currentState == State.Cleaning) _currentState = State.Idle;
                _activeGarbage.StopClean();
                _activeGarbage = null;
                ResetTakeTimers();
                break;
            case "NextShopPortal":
                if (_activePortal == null || other.GetComponent<NextShopPortal>() != _activePortal) return;
                _activePortal = null;
                ResetTakeTimers();
                break;
            case "DoorLock":
                other.GetComponent<DoorLock>()?.OnPlayerExit();
                break;
            case "BonusMoney":
                if (_activeCashByAds == null || other.Transform.Parent?.GetComponent<CashByAds>() != _activeCashByAds) return;
                _activeCashByAds.OnPlayerExit();
                _activeCashByAds = null;
                ResetTakeTimers();
                break;
            case "UpgradeZone":
                _activeUpgradeZone = null;
                _isInUpgradeZone = false;
                ResetTakeTimers();
                break;
        }
    }
}
