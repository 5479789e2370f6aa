namespace Aisles.Game.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>
/// The player's stack of banknotes, laid in tidy layers of rows by columns. It follows the money
/// count only roughly: a note for every 5 money collected, one off for every payment step, and
/// never more than <see cref="MaxNotes"/>, so a large fortune costs no more to show than a small one.
/// </summary>
public class MoneyBag : Behaviour
{
    const int MoneyPerNote = 5;
    const float MaxTurn = 10f;

    /// <summary>Ten layers: as high as the stack is drawn; a note beyond it lands on top and goes back to the pool.</summary>
    public const int MaxNotes = 60;

    public Transform? rootJoint;
    public int rows = 2;
    public int columns = 3;

    Transform? _t;
    Transform? _refTransform;
    readonly List<Product> _products = new(64);
    EventsManager? _events;

    public int Count => _products.Count;

    protected override void Start()
    {
        _t = Transform;
        if (rootJoint != null)
        {
            _refTransform = new GameObject("refObject").Transform;
            _refTransform.SetParent(rootJoint, false);
            _refTransform.SetPositionAndRotation(_t.Position, _t.Rotation);
        }
        _events = Service<GameManager>().EventsManager;
        if (_events != null) _events.OnSavesLoadingFinished += OnSavesLoadingFinished;
    }

    protected override void OnDestroy()
    {
        if (_events != null) _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
    }

    protected override void FixedUpdate()
    {
        if (_refTransform != null && _t != null) _t.SetPositionAndRotation(_refTransform.Position, _refTransform.Rotation);
    }

    void OnSavesLoadingFinished()
    {
        if (_events != null) _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        _events = null;
        var pool = FindService<PoolManager>();
        var manager = FindService<GameManager>();
        if (pool == null || manager == null) return;
        var notes = Math.Min(manager.MoneyCount / MoneyPerNote, MaxNotes);
        for (var i = 0; i < notes; i++)
        {
            var note = pool.GetCash();
            if (note == null) return;
            AddProduct(note);
        }
    }

    public void AddProduct(Product p)
    {
        if (_products.Count >= MaxNotes)
        {
            p.FlyTo(_t ?? Transform, Place(MaxNotes - 1), MathX.Euler(0, 90, 0), true, null);
            return;
        }
        p.FlyTo(_t ?? Transform, Place(_products.Count), MathX.Euler(0, 90 + Rand.Range(-MaxTurn, MaxTurn), 0), false, null);
        _products.Add(p);
    }

    Vector3 Place(int n)
    {
        var layerSize = rows * columns;
        var layer = layerSize == 0 ? 0 : n / layerSize;
        var k = layerSize == 0 ? 0 : n % layerSize;
        var c = rows == 0 ? 0 : k % rows;
        var r = rows == 0 ? 0 : k / rows;
        return new Vector3(0.78f * c - 0.39f * (rows - 1), 0.15f * layer, -0.123f - 0.41f * r);
    }

    public Product? GetProduct()
    {
        if (_products.Count == 0) return null;
        // Taking from the end keeps slots 0 to Count - 1 filled, so the next note lands in the
        // slot just freed.
        var p = _products[^1];
        _products.RemoveAt(_products.Count - 1);
        return p;
    }

    public bool IsHasProducts() => _products.Count > 0;
}
