/*
 * Keeps the pile of exclusive products in step with the trader's state. OnStateChanged empties and
 * closes the stall for Away, closes it for None, and opens it otherwise. Opening reads the current
 * request for the product type and pile size, recalculates the capacity and then fills from
 * PoolManager. Each product's place follows from how many are already in the pile, so the area
 * sizes must be set and counted before any product is added. When GetProduct takes the last one,
 * it tells TraderManager to switch to Away, while internal clearing goes through RemoveAll and
 * does not.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// The stall's turning pile of exclusive products, which customers buy from while the stall is
/// open; a question mark sways in its place while it is closed. Taking the last product sends the
/// trader away. The pile is saved only as a count in the trader's record.
/// </summary>
public class TraderContainer : ProductContainer
{
    const float TurnDegreesPerSecond = -30f;
    const float FlareSeconds = 1f;
    const float SwayDegrees = 40f;
    const float SwaySpeed = 2f;
    const int NormalCircles = 4;
    const int UpgradedCircles = 5;
    /// <summary>
    /// Squared length below which a slot counts as lying on the pile's axis, about 0.03 units from
    /// it.
    /// </summary>
    static readonly float OutwardMinSquared = 0.001f;

    public TraderManager? traderManager;
    public GameObject? questionMark;
    public readonly List<TraderAreaSettings> areas = new();
    public GameObject? flares_1;
    public GameObject? flares_2;

    float _timer;
    float _animTime;
    /// <summary>
    /// Null until the first SetOn or SetOff, so that first call takes effect whichever it is.
    /// </summary>
    bool? _isActive;
    /// <summary>
    /// Set while an animated fill is under way; Update then adds one product a frame.
    /// </summary>
    bool _isFilling;
    float _turnDegrees;

    public override void CalculateMaxProductsCount()
    {
        var total = 0;
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            // Stored on the area because GetProductPosition uses it to find the right pile; it
            // goes stale if circles changes without a new call here.
            a.areaProductsCount = TraderPileLayout.AreaCount(a.circles, a.fullFloors, a.totalFloors);
            total += a.areaProductsCount;
        }
        _maxProductsCount = total;
    }

    /// <summary>The most products the pile ever holds: its first area at the upgraded size.</summary>
    public int MostProductsCount()
    {
        var total = 0;
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            // Works out the upgraded size without touching the area, so it can be asked at any
            // time. Only the first area can grow.
            total += TraderPileLayout.AreaCount(i == 0 ? Math.Max(a.circles, UpgradedCircles) : a.circles, a.fullFloors, a.totalFloors);
        }
        return total;
    }

    public override Vector3 GetProductPosition()
    {
        // The next product takes the slot numbered by the current count. The loop takes off each
        // full area's count: with areas of 30 and 20 and 35 products laid, 35 - 30 = 5, which is
        // slot 5 of the second area.
        var index = _products.Count;
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (index >= a.areaProductsCount)
            {
                index -= a.areaProductsCount;
                continue;
            }
            var centre = a.container?.LocalPosition ?? Vector3.Zero;
            return centre + TraderPileLayout.Slot(index, a.circles, a.fullFloors, a.totalFloors);
        }
        // Every area is full, so there is no slot left to give.
        return Vector3.Zero;
    }

    public override Quaternion GetProductRotation() => Quaternion.Identity;

    /// <summary>Each product faces outwards from the pile's centre.</summary>
    public override void AddProduct(Product p, bool isAnimated)
    {
        // Must be read before the product joins the list, since the slot is derived from the
        // list's count.
        var position = GetProductPosition();
        var flat = new Vector3(position.X, 0, position.Z);
        // A product on the axis has no outward direction, and normalizing a near-zero vector would
        // give no usable rotation.
        var rotation = flat.LengthSquared() < OutwardMinSquared ? Quaternion.Identity : MathX.LookRotation(Vector3.Normalize(flat));
        var parent = container ?? Transform;
        if (isAnimated)
        {
            p.FlyTo(parent, position, rotation, false, null);
        }
        else
        {
            p.StopFlight();
            p.Transform.SetParent(parent, false);
            p.Transform.LocalPosition = position;
            p.Transform.LocalRotation = rotation;
        }
        _products.Add(p);
    }

    public override Product? GetProduct()
    {
        var p = base.GetProduct();
        if (p == null) return null;
        // Checked after the base call has taken the product, so this runs for the sale that
        // empties the pile, not for a request to an empty one.
        if (_products.Count == 0) (traderManager ?? FindService<TraderManager>())?.SetAwayState(true);
        return p;
    }

    public override ProductContainerSavableData? GetSavableData() => null;

    public override bool GetSavableData(ProductContainerSavableData into) => false;

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        switch (state)
        {
            case TraderManager.State.None:
                SetOff(false);
                break;
            case TraderManager.State.Away:
                // Runs before SetOff and outside its guard, so products go back to the pool even
                // if the stall already counts as closed.
                RemoveAll();
                SetOff(isAnimated);
                break;
            default:
                // Available and Opened both show the pile; moving from one to the other changes
                // nothing because SetOn returns early.
                SetOn(isAnimated);
                break;
        }
    }

    void SetOn(bool isAnimated)
    {
        if (_isActive == true) return;
        _isActive = true;
        if (questionMark != null)
        {
            if (isAnimated) questionMark.Transform.DoScale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(static q => q.SetActive(false), questionMark);
            else questionMark.SetActive(false);
        }
        var request = (traderManager ?? FindService<TraderManager>())?.CurrentRequest;
        // An upgradeState of 1 gives four circles and any other value five; without a request the
        // normal size is used. This has to come before CalculateMaxProductsCount below.
        if (areas.Count > 0) areas[0].circles = request != null && request.upgradeState != 1 ? UpgradedCircles : NormalCircles;
        // Without a request the container keeps the type it had.
        if (request != null) type = request.traderProduct.productType;
        _data = ProductsList.Instance.GetDataByType(type);
        flares_1?.SetActive(false);
        flares_2?.SetActive(true);
        CalculateMaxProductsCount();
        FillProducts(isAnimated);
    }

    void SetOff(bool isAnimated)
    {
        if (_isActive == false) return;
        _isActive = false;
        if (questionMark != null)
        {
            questionMark.SetActive(true);
            // Stops a shrink begun by SetOn, which would otherwise deactivate the mark again when
            // it ended.
            questionMark.Transform.DoKill();
            if (isAnimated)
            {
                questionMark.Transform.LocalScale = Vector3.Zero;
                questionMark.Transform.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
            }
            else
            {
                questionMark.Transform.LocalScale = Vector3.One;
            }
        }
        flares_1?.SetActive(false);
        flares_2?.SetActive(false);
    }

    public void OnUpgrade()
    {
        // Slots depend on the circle count, so the pile is cleared and laid again at the new size
        // rather than topped up.
        RemoveAll();
        if (areas.Count > 0) areas[0].circles = UpgradedCircles;
        CalculateMaxProductsCount();
        FillProducts(true);
    }

    /// <summary>Fills the pile from the pools: one product a frame when animated, else all at once.</summary>
    public void FillProducts(bool isAnimated)
    {
        if (isAnimated)
        {
            // Only sets the flag; the products arrive in later Update calls.
            _isFilling = true;
            return;
        }
        _isFilling = false;
        // Ends when the pile is full or the pool has nothing of this type, so the pile may stay
        // short.
        while (IsFreeSpace && AddFromPool())
        {
        }
    }

    /// <summary>Empties the pile, then lays up to <paramref name="count"/> products.</summary>
    public void SetProductsCount(int count)
    {
        RemoveAll();
        _isFilling = false;
        // A count above the capacity is cut to it, and zero or less leaves the pile empty.
        for (var i = 0; i < count && IsFreeSpace; i++)
            if (!AddFromPool()) return;
    }

    bool AddFromPool()
    {
        var p = Service<PoolManager>().GetProduct(type);
        if (p == null) return false;
        // Placed without a flight; in an animated fill the growth is seen only as one more product
        // each frame.
        AddProduct(p, false);
        return true;
    }

    void RemoveAll()
    {
        // Stops a running fill, or Update would start refilling the emptied pile.
        _isFilling = false;
        var pool = FindService<PoolManager>();
        while (_products.Count > 0)
        {
            var p = _products[^1];
            _products.RemoveAt(_products.Count - 1);
            pool?.ReturnProduct(p);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // Tries one product a frame and gives up for good on a full pile or an empty pool.
        if (_isFilling && (!IsFreeSpace || !AddFromPool())) _isFilling = false;
        if (_isActive == true)
        {
            _turnDegrees += TurnDegreesPerSecond * dt;
            if (container != null) container.LocalRotation = MathX.Euler(0, _turnDegrees, 0);
            _timer += dt;
            if (_timer < FlareSeconds) return;
            _timer = 0;
            flares_1?.SetActive(!flares_1.ActiveSelf);
            flares_2?.SetActive(!flares_2.ActiveSelf);
            return;
        }
        if (questionMark == null) return;
        _animTime += SwaySpeed * dt;
        // Swings 40 degrees to each side; at two radians a second a full swing takes about 3.1
        // seconds.
        questionMark.Transform.LocalRotation = MathX.Euler(0, MathF.Sin(_animTime) * SwayDegrees, 0);
    }
}
