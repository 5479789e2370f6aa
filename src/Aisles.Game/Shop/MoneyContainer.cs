namespace Aisles.Game.Shop;

using System.Collections;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// A pile of bills given rather than earned at a desk: a starting bonus, a reward, the trader's
/// takings. Its collecting volume is on only while bills lie on it.
/// </summary>
public class MoneyContainer : Behaviour, IMoneyPile
{
    /// <summary>What one banknote is worth.</summary>
    public const int MoneyPerBill = 5;

    /// <summary>Bills drawn at once; the rest of a large fill waits and is laid as bills are taken.</summary>
    public const int MaxDrawnBills = 300;

    static readonly WaitForSecondsRealtime FillStep = new(0.01f);

    public Transform? cashContainer;
    public GameObject? limiter;
    public Collider? triggerCollider;
    public ParticleSystem? effectParticles;
    public int rows = 3;
    public int columns = 3;
    public int startMoneyCont;

    readonly List<Product> _products = new(32);
    bool _isFillEnded = true;
    int _waitingBills;
    Action? _onEmptyCallback;

    /// <summary>Every bill of the pile, drawn or waiting.</summary>
    public int CashCount => _products.Count + _waitingBills;

    public bool IsFillEnded => _isFillEnded;

    protected override void Start()
    {
        limiter?.SetActive(false);
        if (triggerCollider != null) triggerCollider.Enabled = false;
        if (startMoneyCont > 0) FillMoney(startMoneyCont);
    }

    /// <summary>Lays a bill for every 5 money, one a step, unanimated.</summary>
    public void FillMoney(int moneyCount)
    {
        _isFillEnded = false;
        limiter?.SetActive(true);
        var bills = Math.Max(0, moneyCount / MoneyPerBill);
        var drawn = Math.Min(bills, Math.Max(0, MaxDrawnBills - _products.Count));
        _waitingBills += bills - drawn;
        StartCoroutine(Fill(drawn));
    }

    IEnumerator Fill(int bills)
    {
        var pool = FindService<PoolManager>();
        for (var i = 0; i < bills && pool != null; i++)
        {
            var bill = pool.GetCash();
            if (bill == null) break;
            AddProduct(bill, false);
            yield return FillStep;
        }
        effectParticles?.Play();
        _isFillEnded = true;
    }

    public void SetOnEmptyCallback(Action callback) => _onEmptyCallback = callback;

    /// <summary>Makes room up front for a pile that may grow large, so laying bills on it makes no garbage.</summary>
    public void Reserve(int bills) => _products.EnsureCapacity(bills);

    /// <summary>Where bill number n lies: layers of rows by columns, centred.</summary>
    public Vector3 PilePlace(int n)
    {
        // With 3 rows and 3 columns, n = 10 gives k = 1 in layer 1: x 0, y 0.15, z -0.78.
        var r = Math.Max(1, rows);
        var layer = r * Math.Max(1, columns);
        var k = n % layer;
        return new Vector3((k % r - (r - 1) / 2f) * 0.41f, n / layer * 0.15f, (k / r - (Math.Max(1, columns) - 1) / 2f) * 0.78f);
    }

    public void AddProduct(Product bill, bool isAnimated)
    {
        MoneyPile.Put(bill, cashContainer ?? Transform, PilePlace(_products.Count), isAnimated);
        _products.Add(bill);
        if (triggerCollider != null) triggerCollider.Enabled = true;
    }

    public Product? GetProduct()
    {
        var bill = MoneyPile.Take(_products);
        if (bill != null && _waitingBills > 0 && Service<PoolManager>().GetCash() is { } next)
        {
            _waitingBills--;
            AddProduct(next, false);
        }
        if (bill == null || _products.Count > 0 || !_isFillEnded) return bill;
        limiter?.SetActive(false);
        if (triggerCollider != null) triggerCollider.Enabled = false;
        FindService<IAvatar>()?.ResetMoneyContainer();
        var callback = _onEmptyCallback;
        _onEmptyCallback = null;
        callback?.Invoke();
        return bill;
    }
}
