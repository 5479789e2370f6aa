/*
 * Hands out pooled products of one type and switches between a locked and an unlocked look. Init
 * runs once and records the icon scales that SetUnlocked and SetLocked later grow the icons back
 * to. A zone that starts unlocked registers with the GameManager there; a locked one listens for
 * its type and registers when SetUnlocked runs. The player callbacks only drive the interaction
 * marker and its arc, while GetProduct and GetProductWorker do the supplying.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// Where carriers pick up products of one type beside a delivery truck. An endless source: each
/// product is drawn from the pool as it is taken. A locked zone shows a lock and does nothing
/// until the shop's first shelf of its type opens it.
/// </summary>
public class LoadZone : Behaviour, IContainer
{
    public const string ArcProperty = "_Arc2";
    const float ShrinkSeconds = 0.1f;
    const float GrowSeconds = 0.2f;
    const float GrowDelay = 0.1f;

    public ProductType type;
    public bool isLocked;
    public GameObject? interactionObject;
    public MeshRenderer? interactionRenderer;
    public MeshRenderer? iconRenderer;
    public GameObject? icon;
    public GameObject? iconBack;
    public GameObject? iconLock;
    public LoadTruck? loadTruck;

    ProductData? _data;
    /// <summary>
    /// The icons' full sizes, read in Init before a tween can shrink them; Grow starts from zero
    /// and could not recover them from the transforms.
    /// </summary>
    Vector3 _iconScale;
    Vector3 _iconBackScale;
    Vector3 _iconLockScale;
    Material? _interactionMaterial;
    bool _isInitialized;
    EventsManager? _events;

    public ProductType Type => type;

    public bool IsLocked => isLocked;

    /// <summary>
    /// No free space and never empty, with a count of 0: nothing can be unloaded here, yet there is
    /// always something to ask for, because stock is made on demand in GetProductWorker.
    /// </summary>
    public bool IsFreeSpace => false;

    public bool IsEmpty => false;

    public int ProductsCount => 0;

    protected override void Start() => Init();

    public void Init()
    {
        // Start also calls this, so the guard keeps an earlier explicit call from leading to a
        // second registration and a second event subscription.
        if (_isInitialized) return;
        _isInitialized = true;
        if (icon != null) _iconScale = icon.Transform.LocalScale;
        if (iconBack != null) _iconBackScale = iconBack.Transform.LocalScale;
        if (iconLock != null) _iconLockScale = iconLock.Transform.LocalScale;
        interactionObject?.SetActive(false);
        _interactionMaterial = interactionRenderer?.Material;
        _data = ProductsList.Instance.GetDataByType(type);
        if (iconRenderer != null && _data != null) iconRenderer.Material.MainTexture = _data.IconTexture;
        icon?.SetActive(!isLocked);
        iconBack?.SetActive(!isLocked);
        iconLock?.SetActive(isLocked);
        loadTruck?.Init(isLocked, type);
        if (!isLocked) Service<GameManager>().RegisterLoadZone(this);
        _events = Service<GameManager>().EventsManager;
        if (_events != null) _events.OnNewTypeUnlocked += OnNewTypeUnlocked;
    }

    protected override void OnDestroy()
    {
        // The same events object that Init subscribed to is kept in a field, so the handler is
        // removed from it without another service lookup; it is null if Init never ran.
        if (_events != null) _events.OnNewTypeUnlocked -= OnNewTypeUnlocked;
    }

    public void OnNewTypeUnlocked(ProductType t)
    {
        if (t == type && isLocked) SetUnlocked();
    }

    public void SetUnlocked()
    {
        // An unlocked zone returns here, so a repeated call neither replays the animation nor
        // registers the zone again.
        if (!isLocked) return;
        isLocked = false;
        if (iconLock != null)
            iconLock.Transform.DoScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.Linear).OnComplete(static g => g.SetActive(false), iconLock);
        Grow(icon, _iconScale);
        Grow(iconBack, _iconBackScale);
        loadTruck?.SetUnlocked();
        Service<GameManager>().RegisterLoadZone(this);
    }

    public void SetLocked()
    {
        if (isLocked) return;
        isLocked = true;
        if (icon != null) icon.Transform.DoScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.Linear).OnComplete(static g => g.SetActive(false), icon);
        if (iconBack != null) iconBack.Transform.DoScale(Vector3.Zero, ShrinkSeconds).SetEase(Ease.Linear).OnComplete(static g => g.SetActive(false), iconBack);
        Grow(iconLock, _iconLockScale);
        loadTruck?.SetLocked();
    }

    /// <summary>
    /// Pops an icon in from zero to its recorded size. The object is active at once but has no size
    /// during the delay, which equals ShrinkSeconds (0.1), so the new icon starts to grow just as
    /// the old one has finished shrinking.
    /// </summary>
    static void Grow(GameObject? go, Vector3 scale)
    {
        if (go == null) return;
        go.SetActive(true);
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.DoScale(scale, GrowSeconds).SetEase(Ease.OutBack).SetDelay(GrowDelay);
    }

    /// <summary>A fresh product from the pool, rising out of the player who takes it.</summary>
    public Product? GetProduct() => GetProductWorker(FindService<IAvatar>()?.Position ?? Transform.Position);

    /// <summary>A fresh product from the pool, starting at a worker's position.</summary>
    public Product? GetProductWorker(Vector3 pos)
    {
        // A null from the pool is passed on, so callers must be ready to get no product even
        // though IsEmpty is false.
        var p = Service<PoolManager>().GetProduct(type);
        if (p == null) return null;
        var t = p.Transform;
        t.SetParent(Transform, false);
        // The product becomes a child of the zone, so the world position has to be converted to
        // the zone's local space for it to start at the carrier.
        t.LocalPosition = Transform.InverseTransformPoint(pos);
        return p;
    }

    public void AddProduct(Product p, bool isAnimated)
    {
    }

    public Vector3 GetVisitorPoint(Vector3 visitorPosition) => Vector3.Zero;

    public void OnPlayerEnter()
    {
        if (isLocked) return;
        interactionObject?.SetActive(true);
        // The arc is in degrees and starts as a full circle; UpdateInteractionPercent then shrinks
        // it, so 0.25 of the wait left gives 90.
        _interactionMaterial?.SetFloat(ArcProperty, 360f);
    }

    /// <summary>How much of the wait is left, 1 just started, 0 open.</summary>
    public void UpdateInteractionPercent(float percent) => _interactionMaterial?.SetFloat(ArcProperty, percent * 360f);

    public void OnPlayerTimerEnded(bool isWillLoad) => interactionObject?.SetActive(false);

    public void OnPlayerEndedUnloading()
    {
    }

    public void OnPlayerExit()
    {
        if (!isLocked) interactionObject?.SetActive(false);
    }

    public ProductContainerSavableData? GetSavableData() => null;

    public bool GetSavableData(ProductContainerSavableData into) => false;
}
