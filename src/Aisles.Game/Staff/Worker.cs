namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// A hired carrier: walks to the load zone of its product, fills the stacks its level allows,
/// walks to the emptiest shelf of that product, unloads, and goes round again. With nowhere to go
/// it wanders to a random point and tries again from there.
/// </summary>
public partial class Worker : Behaviour
{
    public enum State
    {
        Idle = 0,
        Walking = 1,
        Loading = 2,
        Unloading = 3,
        Sleeping = 4,
    }

    public enum DestinationType
    {
        RandomPoint = 0,
        ProductContainer = 1,
        LoadZone = 2,
    }

    const float ReachedSquared = 0.3f;
    const float NearSquared = 2f;
    const float StuckSeconds = 0.5f;
    const float FirstWalkDelay = 0.2f;
    const float RandomSpread = 1f;
    // Nowhere to go: look again after a pause rather than every frame.
    const float RecheckSeconds = 1f;

    public const string IsWalking = "IsWalking";
    public const string IsEmpty = "IsEmpty";

    public NavMeshAgent? agent;
    public Animator? animator;
    public WorkerBag? bag;
    public WorkerIconEnergy? iconEnergyTime;
    public GameObject? wakeUpCollider;
    public WorkerWakeUpCollider? wakeUpTouchCollider;
    public ParticleSystem? energyEffectParticles;
    public ParticleSystem? boostedStateParticles;

    Transform? _transform;
    LoadZone? _loadZone;
    IContainer? _productContainer;
    DestinationType _destination;
    Vector3 _destinationPoint;
    bool _isDestinationProcessed = true;
    State _currentState;
    float _stackFixTimer;
    string _name = "";
    ProductType _productTypeLinked = ProductType.None;
    bool _isInitialized;
    float _betweenTakeTimer = 0.1f;
    float _recheckTimer;

    public new Transform Transform => _transform ??= base.Transform;

    public State CurrentState => _currentState;

    public DestinationType Destination => _destination;

    public Vector3 DestinationPoint => _destinationPoint;

    public LoadZone? LoadZone => _loadZone;

    public IContainer? ProductContainer => _productContainer;

    public ProductType ProductTypeLinked => _productTypeLinked;

    public string Name => _name;

    public void Init(string workerName)
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = base.Transform;
        _name = workerName;
        _level = 1;
        wakeUpCollider?.SetActive(false);
        iconEnergyTime?.SetIconState(WorkerIconEnergy.IconState.None, false);
        animator?.SetBool(IsEmpty, true);
        animator?.SetBool(IsWalking, true);
        bag?.SetBoxesCount(1);
        _productTypeLinked = FindService<WorkerManager>()?.GetFreeProductToLink() ?? ProductType.None;
        Tweens.DelayedCall(FirstWalkDelay, static w => { if (!w.IsDestroyed) w.WalkToLoadZone(); }, this, false);
    }

    /// <summary>Stands the worker at a point, on the walkable floor when there is one.</summary>
    public void PlaceAt(Vector3 position)
    {
        if (agent == null || !agent.IsActiveAndEnabled || !agent.Warp(position)) Transform.Position = position;
    }

    protected override void Update()
    {
        if (_isBoosted && Clock.UtcNow >= _boostedTimeEnd) Unboost();
        if (_currentState == State.Loading) UpdateLoading();
        if (_currentState == State.Unloading) UpdateUnloading();
        if (_recheckTimer > 0)
        {
            _recheckTimer -= Time.DeltaTime;
            if (_recheckTimer <= 0) WalkToLoadZone();
        }
        if (_isDestinationProcessed) return;
        var here = Transform.Position;
        var d = new Vector2(here.X - _destinationPoint.X, here.Z - _destinationPoint.Z).LengthSquared();
        if (d <= ReachedSquared)
        {
            OnDestinationReached();
            return;
        }
        if (d > NearSquared) return;
        _stackFixTimer += Time.DeltaTime;
        if (_stackFixTimer >= StuckSeconds) OnDestinationReached();
    }

    void OnDestinationReached()
    {
        _stackFixTimer = 0;
        _isDestinationProcessed = true;
        switch (_destination)
        {
            case DestinationType.LoadZone:
                SetCarrying(false, false);
                _currentState = State.Loading;
                break;
            case DestinationType.ProductContainer:
                SetCarrying(false, false);
                _currentState = State.Unloading;
                break;
            default:
                _currentState = State.Idle;
                _recheckTimer = RecheckSeconds;
                break;
        }
    }

    void UpdateLoading()
    {
        if (!TickBetweenTakes()) return;
        var zone = _loadZone;
        if (zone == null || bag == null)
        {
            WalkToLoadZone();
            return;
        }
        if (!bag.IsFreeSpace(zone.Type))
        {
            SetCarrying(false, true);
            WalkToProductContainer();
            return;
        }
        var p = zone.GetProductWorker(Transform.Position);
        if (p != null) bag.AddProduct(p);
    }

    void UpdateUnloading()
    {
        if (!TickBetweenTakes()) return;
        var shelf = _productContainer;
        if (shelf == null || bag == null || !bag.CanGetProduct(shelf.Type))
        {
            SetCarrying(true, true);
            WalkToLoadZone();
            return;
        }
        if (!shelf.IsFreeSpace)
        {
            SetCarrying(false, true);
            WalkToProductContainer();
            return;
        }
        var p = bag.GetProduct(shelf.Type);
        if (p == null) return;
        shelf.AddProduct(p, true);
        FindService<GameManager>()?.EventsManager.DispatchProductStockedByWorker();
    }

    /// <summary>The wait between two items; true when the next item may move.</summary>
    bool TickBetweenTakes()
    {
        if (_betweenTakeTimer > 0)
        {
            _betweenTakeTimer -= Time.DeltaTime;
            return false;
        }
        _betweenTakeTimer = Settings.Instance.ProductPickUpDelay;
        return true;
    }

    void SetCarrying(bool empty, bool walking)
    {
        animator?.SetBool(IsEmpty, empty);
        animator?.SetBool(IsWalking, walking);
    }

    public void WalkToLoadZone()
    {
        var shop = FindService<GameManager>();
        if (shop != null && shop.LoadZones.Count > 0)
        {
            var type = _productTypeLinked;
            if (type == ProductType.None) type = EmptiestContainer(shop, null)?.Type ?? ProductType.None;
            var zone = type is ProductType.None or ProductType.Default ? null : FirstLoadZone(shop, type);
            if (zone != null)
            {
                _loadZone = zone;
                WalkTo(zone.Transform.Position, DestinationType.LoadZone);
                return;
            }
        }
        WalkToRandomPoint();
    }

    void WalkToProductContainer()
    {
        var shop = FindService<GameManager>();
        var shelf = shop == null || _loadZone == null ? null : EmptiestContainer(shop, _loadZone.Type);
        if (shelf == null)
        {
            WalkToRandomPoint();
            return;
        }
        _productContainer = shelf;
        WalkTo(shelf.GetVisitorPoint(Transform.Position), DestinationType.ProductContainer);
    }

    void WalkToRandomPoint()
    {
        var point = FindService<VisitorManager>()?.GetRandomPointPosition() ?? Transform.Position;
        point += new Vector3(Rand.Range(-RandomSpread, RandomSpread), 0, Rand.Range(-RandomSpread, RandomSpread));
        point.Y = 0;
        WalkTo(point, DestinationType.RandomPoint);
    }

    void WalkTo(Vector3 point, DestinationType kind)
    {
        _recheckTimer = 0;
        _destination = kind;
        _currentState = State.Walking;
        _destinationPoint = point;
        _stackFixTimer = 0;
        _isDestinationProcessed = false;
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(point);
    }

    static LoadZone? FirstLoadZone(GameManager shop, ProductType type)
    {
        var zones = shop.LoadZones;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].Type == type) return zones[i];
        return null;
    }

    /// <summary>
    /// The shelf with the fewest products, of one type or of any, stopping at the first empty
    /// one. The shelves are shuffled first so that ties go to a different shelf each time.
    /// </summary>
    static IContainer? EmptiestContainer(GameManager shop, ProductType? type)
    {
        var shelves = shop.ProductContainers.Randomize();
        IContainer? best = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (type != null && shelf.Type != type.Value) continue;
            if (best != null && shelf.ProductsCount >= best.ProductsCount) continue;
            best = shelf;
            if (best.ProductsCount == 0) break;
        }
        if (best == null && type != null) best = shop.GetContainerRandomByType(type.Value);
        return best;
    }

    /// <summary>Serves another product; a walk to a load zone turns at once, a trip under way finishes first.</summary>
    public void SetLinkProductType(ProductType type)
    {
        _productTypeLinked = type;
        if (_currentState == State.Walking && _destination == DestinationType.LoadZone) WalkToLoadZone();
    }
}
