namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A customer. Every step of its visit is a walk to a place followed by what it does there; the
/// place it is walking to or waiting at is its state. Waits between steps run on real time, one
/// at a time: a new walk drops whatever wait was pending.
/// </summary>
public partial class Visitor : Behaviour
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

    enum Step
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
    const float TurnSeconds = 0.3f;
    const float EmptyShelfRetry = 1f;
    const float NextItemDelay = 0.5f;
    const float WalkOutDelay = 0.5f;
    const float WaveDelay = 0.5f;
    const float WaveInterval = 1f;
    const int FoodShopBills = 3;
    const int ClothesShopBills = 4;

    public const string IsWalking = "IsWalking";
    public const string Wave = "Wave";
    public const string Blend = "Blend";

    public NavMeshAgent? agent;
    public Transform? productTarget;
    public VisitorIcon? icon;
    public Animator? animator;
    public GameObject? hat;

    Transform? _transform;
    readonly List<ProductType> _shoppingList = new(4);
    IContainer? _productContainer;
    CashDesk? _cashDesk;
    DestinationType _destination;
    Vector3 _destinationPoint;
    bool _isDestinationProcessed = true;
    // Room for the longest trip (two items from top-level shelves) from the start, so the bag never grows in play.
    readonly List<Product> _products = new(64);
    ProductType _typeToPickUp = ProductType.None;
    int _productsToPickUp;
    int _cashPayCount = FoodShopBills;
    float _stackFixTimer;
    float _standingSeconds;
    Step _step;
    float _stepTimer;
    bool _isGarbageGenerated;
    bool _isInitialized;
    bool _isEnhanced;
    Vector3 _hatScale = Vector3.One;

    public DestinationType Destination => _destination;

    public Vector3 DestinationPoint => _destinationPoint;

    public IReadOnlyList<ProductType> ShoppingList => _shoppingList;

    public int ProductsCarried => _products.Count;

    public int CashPayCount => _cashPayCount;

    public CashDesk? Desk => _cashDesk;

    public new Transform Transform => _transform ??= base.Transform;

    public void Init()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            _transform = base.Transform;
            (productTarget ?? _transform).EnsureChildCapacity(_products.Capacity);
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
        if (agent == null || !agent.IsActiveAndEnabled || !agent.Warp(position)) Transform.Position = position;
    }

    public bool IsCanPay() => _destination == DestinationType.ReadyForPay && _cashDesk != null;

    public void MarkAsGarbageGenerator() => _isGarbageGenerated = true;

    /// <summary>Not yet, heading for a shelf or for the checkout (walking up to the queue or waiting in it), and carrying something.</summary>
    public bool IsCanGenerateGarbage() =>
        !_isGarbageGenerated && _destination is DestinationType.ProductContainer or DestinationType.CashDesk or DestinationType.CashQueue && _products.Count > 0;

    protected override void OnTriggerEnter(Aisles.Platform.Physics.Collider other)
    {
        if (other.CompareTag("Garbage")) icon?.ShowMud(VisitorIcon.Mood.Bad);
    }

    public void NotifyAddProduct(ProductType type)
    {
        var ended = _shoppingList.Count == 0 && _destination != DestinationType.ProductContainer;
        if (!ended && !_shoppingList.Contains(type)) _shoppingList.Add(type);
    }

    public void NotifyRemoveProduct(ProductType type)
    {
        if (_shoppingList.Count > 0) _shoppingList.Remove(type);
    }

    public void TickQueueCashDesk(Vector3 point) => WalkTo(point, DestinationType.CashDesk);

    /// <summary>The queue moved up: walk to the new place and check on arrival whether it is the first.</summary>
    public void WalkInQueue(Vector3 point) => WalkTo(point, DestinationType.CashDesk);

    /// <summary>Pays one bill onto the desk's pile; the last one gives the customer's slot back and sends it out.</summary>
    public void PayForProducts()
    {
        FindService<LogManager>()?.LogTutorialStepEvent(LogEvents.CASHDESK_PAYOUT);
        var bill = FindService<PoolManager>()?.GetCash();
        if (bill != null && _cashDesk != null)
        {
            bill.Transform.SetParent(null, false);
            bill.Transform.Position = Transform.Position;
            _cashDesk.AddProduct(bill, true);
        }
        _cashPayCount--;
        if (_cashPayCount > 0) return;
        _cashDesk = null;
        FindService<VisitorManager>()?.AddActiveVisitor();
        Wait(Step.WalkOut, WalkOutDelay);
    }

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

    void Wait(Step step, float seconds)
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
                PickUpProduct();
                break;
            case Step.TickShoppingList:
                TickShoppingList();
                break;
            case Step.WalkOut:
                SetDestination(DestinationType.DoorExit);
                break;
            case Step.Wave:
                WaveInQueue();
                break;
            case Step.LeaveDressing:
                LeaveDressing();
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

    void WalkTo(Vector3 point, DestinationType kind)
    {
        _step = Step.None;
        _destination = kind;
        _destinationPoint = point;
        _stackFixTimer = 0;
        _isDestinationProcessed = false;
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(point);
        animator?.SetBool(IsWalking, true);
    }

    void Reach()
    {
        _stackFixTimer = 0;
        _isDestinationProcessed = true;
        animator?.SetBool(IsWalking, false);
        switch (_destination)
        {
            case DestinationType.RandomPoint:
                if (_shoppingList.Count == 0) FillShoppingList();
                SetRandomDestination();
                break;
            case DestinationType.DoorEnter:
                FillShoppingList();
                SetRandomDestination();
                break;
            case DestinationType.ProductContainer:
                RotateToTarget();
                Wait(Step.TakeProduct, TurnSeconds);
                break;
            case DestinationType.CashDesk:
                OnCashDeskReached();
                break;
            case DestinationType.WaitForCashDesk:
                WalkToCashDesk();
                break;
            case DestinationType.DressingRoom:
                OnDressingRoomReached();
                break;
            case DestinationType.WaitForDressingRoom:
                WalkToDressingRoom();
                break;
            case DestinationType.InsideDressing:
                OnInsideDressing();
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
        var pool = FindService<PoolManager>();
        for (var i = 0; i < _products.Count; i++) pool?.ReturnProduct(_products[i]);
        _products.Clear();
        _shoppingList.Clear();
        _productContainer = null;
        _cashDesk = null;
        _dressingRoom = null;
        _typeToPickUp = ProductType.None;
        FindService<VisitorManager>()?.ReturnVisitor(this);
    }

    void RotateToTarget()
    {
        Vector3? target = null;
        if (_productContainer != null) target = _productContainer.Transform.Position;
        if (_cashDesk != null) target = _cashDesk.Transform.Position;
        if (target == null) return;
        var flat = new Vector3(target.Value.X - Transform.Position.X, 0, target.Value.Z - Transform.Position.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        Transform.DoRotateQuaternion(MathX.LookRotation(Vector3.Normalize(flat)), TurnSeconds);
    }
}
