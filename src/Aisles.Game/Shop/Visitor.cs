namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A customer. Every step of its visit is a walk to a place followed by what it does there; the
/// place it is walking to or waiting at is its state. Waits between steps run on real time, one
/// at a time: a new walk drops whatever wait was pending.
/// </summary>
public class Visitor : Behaviour
{
    /// <summary>The place a customer walks to or waits at.</summary>
    public enum DestinationType
    {
        RandomPoint = 0,
        ProductContainer = 1,
        CashQueue = 2,
        CashDesk = 3,
        WaitForCashDesk = 4,
        ReadyForPay = 5,
        DoorEnter = 6,
        DoorExit = 7,
        StartPoint = 8,
        DressingRoom = 9,
        WaitForDressingRoom = 10,
        DressingQueue = 11,
        InsideDressing = 12,
        Dressing = 13,
    }

    internal enum Step
    {
        None,
        TakeProduct,
        TickShoppingList,
        WalkOut,
        Wave,
        LeaveDressing,
        ReadyForPay,
    }

    const float ReachedSquared = 0.3f;
    const float NearSquared = 2f;
    const float StuckSeconds = 0.5f;
    const float StandingRestartSeconds = 1f;
    internal const float TurnSeconds = 0.3f;
    const float HatSeconds = 0.25f;

    public const string IsWalking = "IsWalking";
    public const string Wave = "Wave";
    public const string Blend = "Blend";

    public NavMeshAgent? agent;
    public Transform? productTarget;
    public VisitorIcon? icon;
    public Animator? animator;
    public GameObject? hat;

    Transform? _transform;
    readonly VisitorShopping _shopping;
    readonly VisitorCheckout _checkout;
    DestinationType _destination;
    Vector3 _destinationPoint;
    bool _isDestinationProcessed = true;
    float _stackFixTimer;
    float _standingSeconds;
    Step _step;
    float _stepTimer;
    bool _isGarbageGenerated;
    bool _isInitialized;
    bool _isEnhanced;
    Vector3 _hatScale = Vector3.One;

    public Visitor()
    {
        _shopping = new VisitorShopping(this);
        _checkout = new VisitorCheckout(this);
    }

    public DestinationType Destination => _destination;

    public Vector3 DestinationPoint => _destinationPoint;

    public IReadOnlyList<ProductType> ShoppingList => _shopping.ShoppingList;

    public int ProductsCarried => _shopping.Products.Count;

    public int CashPayCount => _checkout.CashPayCount;

    public CashDesk? Desk => _checkout.Desk;

    public DressingRoom? Room => _checkout.Room;

    /// <summary>How many products a customer takes at a shelf of a type, at a shop level.</summary>
    public static int ProductsToTake(ProductType type, int level) => VisitorShopping.ProductsToTake(type, level);

    /// <summary>
    /// Filled on first use because VisitorManager places a customer before it calls Init.
    /// </summary>
    public new Transform Transform => _transform ??= base.Transform;

    public void Init()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            _transform = base.Transform;
            (productTarget ?? _transform).EnsureChildCapacity(_shopping.Products.Capacity);
            icon?.Init();
            if (hat != null) _hatScale = hat.Transform.LocalScale;
        }
        _isGarbageGenerated = false;
        _isEnhanced = false;
        hat?.SetActive(false);
        animator?.SetFloat(Blend, Rand.Value > 0.5f ? 1f : 0f);
        SetDestination(DestinationType.DoorEnter);
    }

    /// <summary>Starts already inside the shop, at a wander point, with a fresh list.</summary>
    public void InitInRandomPoint()
    {
        Init();
        var manager = FindService<VisitorManager>();
        if (manager == null) return;
        PlaceAt(manager.GetRandomPointPosition());
        WalkTo(Transform.Position, DestinationType.RandomPoint);
        Reach();
    }

    /// <summary>Stands the customer at a point, on the walkable floor when there is one.</summary>
    public void PlaceAt(Vector3 position)
    {
        // The position is set directly when there is no active agent, and also when Warp reports
        // failure.
        if (agent == null || !agent.IsActiveAndEnabled || !agent.Warp(position)) Transform.Position = position;
    }

    public bool IsCanPay() => _destination == DestinationType.ReadyForPay && _checkout.Desk != null;

    public void MarkAsGarbageGenerator() => _isGarbageGenerated = true;

    /// <summary>Not yet, heading for a shelf or for the checkout (walking up to the queue or waiting in it), and carrying something.</summary>
    public bool IsCanGenerateGarbage() =>
        !_isGarbageGenerated && _destination is DestinationType.ProductContainer or DestinationType.CashDesk or DestinationType.CashQueue && _shopping.Products.Count > 0;

    protected override void OnTriggerEnter(Aisles.Platform.Physics.Collider other)
    {
        if (other.CompareTag("Garbage")) icon?.ShowMud(VisitorIcon.Mood.Bad);
    }

    public void NotifyAddProduct(ProductType type) => _shopping.NotifyAddProduct(type);

    public void NotifyRemoveProduct(ProductType type) => _shopping.NotifyRemoveProduct(type);

    public void TickQueueCashDesk(Vector3 point) => WalkTo(point, DestinationType.CashDesk);

    /// <summary>The queue moved up: walk to the new place and check on arrival whether it is the first.</summary>
    public void WalkInQueue(Vector3 point) => WalkTo(point, DestinationType.CashDesk);

    /// <summary>Pays one bill onto the desk's pile; the last one gives the customer's slot back and sends it out.</summary>
    public void PayForProducts() => _checkout.PayForProducts();

    /// <summary>One bill from above the customer's head into the trader's pile.</summary>
    public void PayForTrader() => _shopping.PayForTrader();

    /// <summary>The room's queue moved: walk to the new place and check on arrival whether the way is clear.</summary>
    public void TickQueueDressingRoom(Vector3 point) => WalkTo(point, DestinationType.DressingRoom);

    protected override void Update()
    {
        if (_step != Step.None)
        {
            _stepTimer -= Time.UnscaledDeltaTime;
            if (_stepTimer <= 0) RunStep();
        }
        if (_isDestinationProcessed) return;
        var here = Transform.Position;
        var d = new Vector2(here.X - _destinationPoint.X, here.Z - _destinationPoint.Z).LengthSquared();
        if (d <= ReachedSquared)
        {
            Reach();
            return;
        }
        if (d > NearSquared)
        {
            SetOffAgain();
            return;
        }
        _stackFixTimer += Time.DeltaTime;
        if (_stackFixTimer >= StuckSeconds) Reach();
    }

    // A crowd can leave a customer standing short of its spot, held by others that have since
    // gone; after a moment it sets off for the spot again.
    void SetOffAgain()
    {
        if (agent == null || agent.HasPath || !agent.IsActiveAndEnabled)
        {
            _standingSeconds = 0f;
            return;
        }
        _standingSeconds += Time.DeltaTime;
        if (_standingSeconds < StandingRestartSeconds) return;
        _standingSeconds = 0f;
        agent.SetDestination(_destinationPoint);
    }

    internal void Wait(Step step, float seconds)
    {
        _step = step;
        _stepTimer = seconds;
    }

    void RunStep()
    {
        var step = _step;
        _step = Step.None;
        switch (step)
        {
            case Step.TakeProduct:
                _shopping.PickUpProduct();
                break;
            case Step.TickShoppingList:
                _shopping.TickShoppingList(_checkout);
                break;
            case Step.WalkOut:
                SetDestination(DestinationType.DoorExit);
                break;
            case Step.Wave:
                _checkout.WaveInQueue();
                break;
            case Step.LeaveDressing:
                _checkout.LeaveDressing();
                break;
            case Step.ReadyForPay:
                _destination = DestinationType.ReadyForPay;
                break;
        }
    }

    void SetDestination(DestinationType kind)
    {
        var manager = FindService<VisitorManager>();
        if (manager == null) return;
        var point = kind switch
        {
            DestinationType.StartPoint => manager.StartPoint,
            DestinationType.DoorExit => manager.DoorExitPoint,
            _ => manager.DoorEnterPoint,
        };
        WalkTo(point, kind);
    }

    internal void WalkTo(Vector3 point, DestinationType kind)
    {
        _step = Step.None;
        _destination = kind;
        _destinationPoint = point;
        _stackFixTimer = 0;
        _isDestinationProcessed = false;
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(point);
        animator?.SetBool(IsWalking, true);
    }

    /// <summary>Stays where it stands, now waiting in a queue.</summary>
    internal void StandIn(DestinationType queue) => _destination = queue;

    void Reach()
    {
        _stackFixTimer = 0;
        _isDestinationProcessed = true;
        animator?.SetBool(IsWalking, false);
        switch (_destination)
        {
            case DestinationType.RandomPoint:
                if (_shopping.ShoppingList.Count == 0) _shopping.FillShoppingList();
                _shopping.SetRandomDestination();
                break;
            case DestinationType.DoorEnter:
                _shopping.FillShoppingList();
                _shopping.SetRandomDestination();
                break;
            case DestinationType.ProductContainer:
                RotateToTarget();
                Wait(Step.TakeProduct, TurnSeconds);
                break;
            case DestinationType.CashDesk:
                _checkout.OnCashDeskReached();
                break;
            case DestinationType.WaitForCashDesk:
                _checkout.WalkToCashDesk();
                break;
            case DestinationType.DressingRoom:
                _checkout.OnDressingRoomReached();
                break;
            case DestinationType.WaitForDressingRoom:
                _checkout.WalkToDressingRoom();
                break;
            case DestinationType.InsideDressing:
                _checkout.OnInsideDressing();
                break;
            case DestinationType.DoorExit:
                SetDestination(DestinationType.StartPoint);
                break;
            case DestinationType.StartPoint:
                LeaveShop();
                break;
        }
    }

    void LeaveShop()
    {
        _shopping.Clear();
        _checkout.Clear();
        FindService<VisitorManager>()?.ReturnVisitor(this);
    }

    internal void RotateToTarget()
    {
        Vector3? target = null;
        if (_shopping.Shelf != null) target = _shopping.Shelf.Transform.Position;
        if (_checkout.Desk != null) target = _checkout.Desk.Transform.Position;
        if (target == null) return;
        var flat = new Vector3(target.Value.X - Transform.Position.X, 0, target.Value.Z - Transform.Position.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        Transform.DoRotateQuaternion(MathX.LookRotation(Vector3.Normalize(flat)), TurnSeconds);
    }

    /// <summary>Puts the trader's hat on, once a visit.</summary>
    internal void Enhance()
    {
        if (hat == null || _isEnhanced) return;
        _isEnhanced = true;
        hat.SetActive(true);
        hat.Transform.LocalScale = Vector3.Zero;
        hat.Transform.DoScale(_hatScale, HatSeconds).SetEase(Ease.OutBack);
    }
}
