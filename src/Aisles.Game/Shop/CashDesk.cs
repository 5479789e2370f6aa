/*
 * Keeps a queue of customers and a pile of bills for one checkout. Visitors register and get a
 * place to stand; each CashOutVisitor call takes one bill from the first, and the last bill
 * removes that customer and moves the others forward. Bills enter and leave the pile through
 * AddProduct and GetProduct, and its size decides whether serving may go on. Init registers the
 * desk with the shop once, whether waking or restoring a save gets there first.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A checkout: customers queue at its points in order and pay the first of them bill by bill
/// onto its pile whenever the player stands on its checkout spot or its cashier works. A full
/// pile stops the serving until someone collects from it.
/// </summary>
public class CashDesk : Behaviour
{
    const float IndicatorSeconds = 0.2f;
    const float CashierEffectDelay = 0.35f;

    public Transform? cashContainer;
    public Cashier? cashier;
    public ParticleSystem? cashierPlaceParticles;
    public List<Transform> visitorPoints = new();
    /// <summary>Built by a build zone rather than placed in the scene.</summary>
    public bool buildable = true;
    public bool isCashierActive;
    public ParticleSystem? cashierEffectParticles;
    /// <summary>
    /// Limits serving, not the pile itself: AddProduct still accepts bills beyond it. Thirty bills
    /// make three full layers of nine and three more on top.
    /// </summary>
    public int maxCashCount = 30;
    public Transform? fullIndicator;
    public Transform? rect;
    public HireCashier? hireCashier;

    readonly List<Product> _products = new(32);
    readonly List<Visitor> _queue = new(8);
    static readonly Vector3 GainLift = new(0, 2.2f, 0);
    /// <summary>
    /// Bills the first customer has paid so far; it is kept across calls to total the gain popup.
    /// </summary>
    int _billsOfFirst;
    Transform? _transform;
    Transform? _camera;
    bool _isInitialized;

    public bool IsCashierActive => isCashierActive;

    public Cashier? Cashier => cashier;

    /// <summary>
    /// Hides the base property to keep the transform after the first lookup.
    /// </summary>
    public new Transform Transform => _transform ??= base.Transform;

    public bool IsCashContainerFull => _products.Count >= maxCashCount;

    public int CashCount => _products.Count;

    public int QueueCount => _queue.Count;

    /// <summary>Where whoever serves looks: the paying customer's place.</summary>
    public Vector3 CashOutLookPositionGlobal => visitorPoints.Count > 0 ? visitorPoints[0].Position : Transform.Position;

    protected override void Awake() => Init();

    protected override void Start() => _camera = GameObject.Find("Main Camera")?.Transform;

    protected override void LateUpdate()
    {
        if (rect == null || _camera == null) return;
        var at = rect.Position;
        // The point opposite the camera, as seen from the sign, so the sign looks away from the
        // camera. With the sign at (0, 2, 0) and the camera at (0, 10, -10) this is (0, -6, 10),
        // and the sign looks at (0, 0, 10).
        var mirrored = at * 2 - _camera.Position;
        rect.LookAt(new Vector3(mirrored.X, 0, mirrored.Z));
    }

    public void Init()
    {
        // A second run would register the desk and announce its building twice.
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = base.Transform;
        var shop = FindService<GameManager>();
        if (shop == null) return;
        shop.RegisterCashDesk(this);
        if (buildable) shop.EventsManager.DispatchBuildCashDesk();
    }

    public Vector3 RegisterVisitorAndGetPoint(Visitor visitor)
    {
        _queue.Add(visitor);
        // Without a cashier, the effect marks the checkout spot while someone is waiting.
        if (!isCashierActive && cashierPlaceParticles is { IsPlaying: false }) cashierPlaceParticles.Play();
        return QueuePoint(_queue.Count - 1);
    }

    /// <summary>
    /// Customers beyond the last point share it: with four points, index 5 stands at point 3. A
    /// desk without points uses its own position.
    /// </summary>
    Vector3 QueuePoint(int index) =>
        visitorPoints.Count == 0 ? Transform.Position : visitorPoints[Math.Min(index, visitorPoints.Count - 1)].Position;

    /// <summary>
    /// Registering does not check this, so a caller that wants no crowding has to ask first.
    /// </summary>
    public bool IsFreeVisitorPoint() => _queue.Count < visitorPoints.Count;

    public bool IsVisitorFirstInQueue(Visitor visitor) => _queue.Count > 0 && _queue[0] == visitor;

    public bool IsHasVisitor() => _queue.Count > 0;

    public bool IsCanCashOut() => _queue.Count > 0 && _queue[0].IsCanPay();

    /// <summary>Takes one bill from the first customer; the one who paid the last moves the queue up.</summary>
    public void CashOutVisitor()
    {
        if (IsCashContainerFull || !IsCanCashOut()) return;
        var visitor = _queue[0];
        visitor.PayForProducts();
        _billsOfFirst++;
        // A customer with bills left stays first, and the next call takes the next one.
        if (visitor.IsCanPay()) return;
        // Shown before the counter is cleared for the next customer.
        FindService<GainPopups>()?.ShowAt(Transform.Position + GainLift, _billsOfFirst * MoneyContainer.MoneyPerBill);
        _billsOfFirst = 0;
        Service<GameManager>().EventsManager.DispatchCashOutVisitor();
        _queue.RemoveAt(0);
        // After the removal each index is one lower, so everyone left walks up one place.
        for (var i = 0; i < _queue.Count; i++) _queue[i].WalkInQueue(QueuePoint(i));
        if ((_queue.Count == 0 || isCashierActive) && cashierPlaceParticles is { IsPlaying: true }) cashierPlaceParticles.Stop();
    }

    /// <summary>Where bill number n lies on the pile: layers of three by three.</summary>
    public static Vector3 PilePlace(int n)
    {
        // Bill 14 has k = 5, so it lies in column 2 (x 0.41), row 1 (z 0) and layer 1 (y 0.15).
        // The integer division n / 9 comes first, which keeps a layer flat.
        var k = n % 9;
        return new Vector3((k % 3 - 1) * 0.41f, n / 9 * 0.15f, (k / 3 - 1) * 0.78f);
    }

    public void AddProduct(Product bill, bool isAnimated)
    {
        // The count before adding is the new bill's index, so the place has to be worked out
        // first.
        var place = PilePlace(_products.Count);
        MoneyPile.Put(bill, cashContainer ?? Transform, place, isAnimated);
        _products.Add(bill);
        if (IsCashContainerFull) fullIndicator?.DoScale(1f, IndicatorSeconds);
    }

    public Product? GetProduct()
    {
        var bill = MoneyPile.Take(_products);
        // A bill taken makes room, so the full sign shrinks; with nothing to take it is left
        // alone.
        if (bill != null) fullIndicator?.DoScale(0f, IndicatorSeconds);
        return bill;
    }

    public void SetCashierActive()
    {
        isCashierActive = true;
        if (cashier != null)
        {
            // Set before activation, so the cashier already knows its desk when it wakes.
            cashier.cashDesk = this;
            cashier.GameObject.SetActive(true);
        }
        if (hireCashier != null && !hireCashier.IsDestroyed) hireCashier.Hide();
        // Dropped after hiding, so calling this again does not hide the offer twice.
        hireCashier = null;
        if (cashierPlaceParticles is { IsPlaying: true }) cashierPlaceParticles.Stop();
        if (cashierEffectParticles != null) Tweens.DelayedCall(CashierEffectDelay, static p => p.Play(), cashierEffectParticles);
    }

    public CashDeskSavableData GetSavableData()
    {
        var data = new CashDeskSavableData();
        GetSavableData(data);
        return data;
    }

    /// <summary>Fills a record the caller keeps, so a save makes none.</summary>
    public void GetSavableData(CashDeskSavableData into)
    {
        into.name = GameObject.Name;
        into.isBuildable = buildable;
        into.productsCount = _products.Count;
        into.localPosition = Transform.LocalPosition;
        into.localRotation = Transform.LocalRotation;
        into.isCashierActive = isCashierActive;
    }

    public void SetSavableData(CashDeskSavableData data)
    {
        // A save may be restored before Awake has run, and the desk has to be registered by then.
        Init();
        Transform.LocalPosition = data.localPosition;
        Transform.LocalRotation = data.localRotation;
        var pool = FindService<PoolManager>();
        for (var i = 0; i < data.productsCount && pool != null; i++)
        {
            var bill = pool.GetCash();
            // An empty pool ends the refill early, leaving a smaller pile than was saved.
            if (bill == null) break;
            // Goes through the normal path without animation, so the bills take places from the
            // count upwards and a full pile shows its sign.
            AddProduct(bill, false);
        }
        if (data.isCashierActive) SetCashierActive();
    }
}
