namespace Aisles.Game.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Player.Zones;
using Aisles.Game.Products;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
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
/// while interactions are open it works the zones it stands in, one small worker per kind of
/// zone, all on three shared timers kept here: a wait that runs only while it stands still, a
/// wait between items, and a wait that opens load and build zones even on the move.
/// </summary>
public class PlayerController : Behaviour, IAvatar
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
    PlayerRecord? _record;
    State _lastState;
    bool _isInteractionOpened = true;
    readonly ZoneSet _zones;

    public PlayerController() => _zones = new ZoneSet(this);

    public Bag? Bag => bag;

    /// <summary>
    /// Hides the inherited property behind a cached reference; the assignment on first use covers a
    /// read that comes before Awake.
    /// </summary>
    public new Transform Transform => _transform ??= base.Transform;

    public Vector3 Position => Transform.Position;

    public State CurrentState { get; internal set; }

    public IContainer? ActiveProductContainer => _zones.Shelf.Active;
    public LoadZone? ActiveLoadZone => _zones.Load.Active;
    public IBuildZone? ActiveBuildZone => _zones.Build.Active;
    public CashDesk? ActiveCashDesk => _zones.CashDesk.Active;
    public CashDesk? ActiveCashOut => _zones.Checkout.Active;
    public MoneyContainer? ActiveMoneyContainer => _zones.MoneyPile.Active;
    public TraderTradeZone? ActiveTradeZone => _zones.Trade.Active;
    public NextShopPortal? ActivePortal => _zones.Portal.Active;
    public CashByAds? ActiveCashByAds => _zones.CashByAds.Active;
    public Garbage? ActiveGarbage => _zones.Garbage.Active;

    /// <summary>From entering the upgrade zone until its dialog opened, and while the avatar stands in it.</summary>
    public bool IsInUpgradeZone => _zones.Upgrade.IsInZone;

    /// <summary>Runs only while the avatar stands still; a zone's work starts when it runs out.</summary>
    internal float StartTakeTimer { get; set; } = 0.5f;

    /// <summary>The pause between two items moved.</summary>
    internal float BetweenTakeTimer { get; set; }

    /// <summary>Opens a load or build zone even while the avatar moves.</summary>
    internal float InteractionTimer { get; set; } = 1f;

    internal float InteractionFraction => MathX.Clamp01(InteractionTimer / Tuning.InteractionStartTimer);

    internal static Settings Tuning => Settings.Instance;

    internal bool IsStandingStill => rigidbody == null || rigidbody.Velocity.LengthSquared() < StillSpeedSquared;

    internal bool IsSteering
    {
        get
        {
            KeyboardDirection(out var keyHeld);
            return keyHeld || (joyController != null && joyController.IsTouched);
        }
    }

    protected override void Awake() => _transform = base.Transform;

    protected override void Start()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<IAvatar>(this);
        InteractionTimer = Tuning.InteractionStartTimer;
        _record ??= new PlayerRecord(this);
        FindService<SaveDataManager>()?.Add(_record, RecordReading.WithTheShop);
    }

    protected override void OnDestroy()
    {
        FindService<SaveDataManager>()?.Remove(_record);
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<IAvatar>(this);
    }

    public void UpgradeBoxes()
    {
        bag?.UpgradeBoxes();
        if (upgradeEffectParticles != null) Tweens.DelayedCall(ParticlesDelay, static p => p.Play(), upgradeEffectParticles);
    }

    public void ResetStartTakeTimer(float addTime) => StartTakeTimer = Tuning.ProductPickUpStartDelay + addTime;

    /// <summary>An emptied pile lets go of the avatar, so the next zone starts afresh.</summary>
    public void ResetMoneyContainer()
    {
        _zones.MoneyPile.Clear();
        ResetTakeTimers();
    }

    public void OpenInteraction() => _isInteractionOpened = true;

    public void CloseInteraction() => _isInteractionOpened = false;

    protected override void Update()
    {
        if (_isInteractionOpened) _zones.Tick();
        UpdateMovement();
        UpdateAnimator();
    }

    /// <summary>Counts the start wait down while standing still; true once it has run out.</summary>
    internal bool StartTakeWaitOver()
    {
        if (StartTakeTimer > 0)
        {
            if (IsStandingStill) StartTakeTimer -= Time.DeltaTime;
            if (StartTakeTimer > 0) return false;
        }
        return true;
    }

    /// <summary>Counts the wait between items down; true while it has not run out.</summary>
    internal bool BetweenTakeWaiting()
    {
        if (BetweenTakeTimer <= 0) return false;
        BetweenTakeTimer -= Time.DeltaTime;
        return true;
    }

    void UpdateMovement()
    {
        var keys = KeyboardDirection(out var keyHeld);
        var touched = joyController != null && joyController.IsTouched;
        var stick = Input.PadStick;
        // In a dialog the arrows and the stick move the focus, not the avatar.
        if (FindService<DialogHost>() is { } host && host.IsAnyDialogOpened())
        {
            keyHeld = false;
            stick = Vector2.Zero;
        }
        var stickHeld = stick != Vector2.Zero;
        if ((keyHeld || touched || stickHeld) && FindService<GameManager>() is not { IsControlBlocked: true })
        {
            if (CurrentState == State.Cleaning)
            {
                _zones.Garbage.StopCleaning();
            }
            CurrentState = State.RunSlow;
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
        else if (CurrentState == State.RunSlow)
        {
            CurrentState = State.Idle;
            if (rigidbody == null) return;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The move keys as a screen direction, diagonals normalised; right and down win over left and up.</summary>
    internal static Vector3 KeyboardDirection(out bool anyHeld)
    {
        bool left, right, up, down;
        if (PlayerOptions.Current.WalkMode == WalkMode.Toggle)
        {
            var input = World.Current.Input;
            var frame = World.Current.Time.FrameCount;
            left = input.Walk.IsOn(input, frame, InputAction.MoveLeft);
            right = input.Walk.IsOn(input, frame, InputAction.MoveRight);
            up = input.Walk.IsOn(input, frame, InputAction.MoveUp);
            down = input.Walk.IsOn(input, frame, InputAction.MoveDown);
        }
        else
        {
            left = Input.GetAction(InputAction.MoveLeft);
            right = Input.GetAction(InputAction.MoveRight);
            up = Input.GetAction(InputAction.MoveUp);
            down = Input.GetAction(InputAction.MoveDown);
        }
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
        if (CurrentState == _lastState) return;
        if (animator != null)
        {
            animator.SetBool(IsRunSlow, CurrentState == State.RunSlow);
            animator.SetBool(IsPaying, CurrentState == State.Paying);
            animator.SetBool(IsLoading, CurrentState == State.Loading);
            animator.SetBool(IsCleaning, CurrentState == State.Cleaning);
        }
        _lastState = CurrentState;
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
        // At the zone's own X there is no side to push towards, and the division below would be by
        // almost zero.
        if (d <= 1e-5f) return;
        // At a distance of 1 the impulse is (1 - 1/4) * 15 = 11.25. From 2 units on, the capped
        // square makes the factor zero.
        rigidbody.AddForce(away / d * ((1f - MathF.Min(d * d, PushReachSquared) / PushReachSquared) * PushStrength), ForceMode.Impulse);
    }

    /// <summary>Turns the model, over 0.3 s, to look along the floor towards a point.</summary>
    public void TurnTowards(Vector3 target)
    {
        if (avatarTransform == null) return;
        var flat = new Vector3(target.X - Position.X, 0, target.Z - Position.Z);
        // A target straight above or below leaves no floor direction to look along, so the model
        // keeps its heading.
        if (flat.LengthSquared() < 1e-10f) return;
        avatarTransform.DoRotateQuaternion(MathX.LookRotation(flat), 0.3f);
    }

    internal void ResetTakeTimers()
    {
        StartTakeTimer = Tuning.ProductPickUpStartDelay;
        BetweenTakeTimer = 0;
    }

    internal void ResetInteractionTimer() => InteractionTimer = Tuning.InteractionStartTimer;

    protected override void OnTriggerEnter(Collider other) => _zones.Enter(other);

    protected override void OnTriggerExit(Collider other) => _zones.Exit(other);
}
