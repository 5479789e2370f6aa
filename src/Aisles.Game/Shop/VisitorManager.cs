namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Keeps the customers: a pool of them standing by, and those in the shop. One comes in at a
/// time, every one to four seconds, while a slot is free; a customer gives its slot back when it
/// has paid, so the shop's pace follows its checkout.
/// </summary>
public class VisitorManager : Behaviour
{
    const int PoolAtStart = 10;
    const float MinFireDelay = 1f;
    const float MaxFireDelay = 4f;
    const float RandomPointChance = 0.6f;

    public Prefab? visitorTemplate;
    public Transform? startPoint;
    public Transform? doorEnterPoint;
    public Transform? doorExitPoint;
    public Transform? randomPoints;

    readonly List<Visitor> _visitorsPool = new(PoolAtStart);
    readonly List<Visitor> _visitors = new(PoolAtStart);
    readonly List<Visitor> _garbageGenerators = new(PoolAtStart);
    int _made;
    int _activeVisitors;
    float _fireTimer;

    /// <summary>Slots waiting for a customer to take them.</summary>
    public int ActiveVisitors => _activeVisitors;

    public List<Visitor> Visitors => _visitors;

    public int PooledCount => _visitorsPool.Count;

    public Vector3 StartPoint => Position(startPoint) + new Vector3(Rand.Range(-4f, 4f), 0, Rand.Range(-2f, 2f));

    public Vector3 DoorEnterPoint => DoorPoint();

    public Vector3 DoorExitPoint => DoorPoint();

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void Start()
    {
        for (var i = 0; i < PoolAtStart; i++)
        {
            var visitor = Make();
            if (visitor == null) break;
            visitor.GameObject.SetActive(false);
            _visitorsPool.Add(visitor);
        }
        _activeVisitors++;
        FireVisitor();
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    protected override void Update()
    {
        _fireTimer -= Time.UnscaledDeltaTime;
        if (_fireTimer <= 0) FireVisitor();
    }

    /// <summary>Schedules the next call, then lets a customer in if a slot is free.</summary>
    public void FireVisitor()
    {
        _fireTimer = Rand.Range(MinFireDelay, MaxFireDelay);
        if (_activeVisitors <= 0) return;
        _activeVisitors--;
        AddVisitor();
    }

    public void AddActiveVisitor() => _activeVisitors++;

    /// <summary>Lets a customer in at once, slot or not.</summary>
    public Visitor? AddVisitor()
    {
        var visitor = _visitorsPool.Count > 0 ? _visitorsPool[^1] : Make();
        if (visitor == null) return null;
        if (_visitorsPool.Count > 0 && _visitorsPool[^1] == visitor) _visitorsPool.RemoveAt(_visitorsPool.Count - 1);
        visitor.GameObject.SetActive(true);
        visitor.PlaceAt(StartPoint);
        visitor.Init();
        _visitors.Add(visitor);
        return visitor;
    }

    public void AddVisitorInRandomPoint()
    {
        var visitor = AddVisitor();
        if (visitor != null && Rand.Value <= RandomPointChance) visitor.InitInRandomPoint();
    }

    public void ReturnVisitor(Visitor visitor)
    {
        _visitors.Remove(visitor);
        _visitorsPool.Add(visitor);
        visitor.GameObject.SetActive(false);
    }

    public Vector3 GetRandomPointPosition()
    {
        var points = randomPoints;
        if (points == null || points.ChildCount == 0) return Transform.Position;
        return points.GetChild(Rand.Range(0, points.ChildCount)).Position;
    }

    public void NotifyAddProduct(ProductType type)
    {
        for (var i = 0; i < _visitors.Count; i++) _visitors[i].NotifyAddProduct(type);
    }

    public void NotifyRemoveProduct(ProductType type)
    {
        for (var i = 0; i < _visitors.Count; i++) _visitors[i].NotifyRemoveProduct(type);
    }

    /// <summary>The customers that may drop garbage now; the list is reused.</summary>
    public List<Visitor> GetGarbageGeneratorVisitor()
    {
        _garbageGenerators.Clear();
        for (var i = 0; i < _visitors.Count; i++)
            if (_visitors[i].IsCanGenerateGarbage()) _garbageGenerators.Add(_visitors[i]);
        return _garbageGenerators;
    }

    // The lists keep room for every customer made, so a crowd that peaks later grows none of them.
    Visitor? Make()
    {
        var visitor = visitorTemplate?.Instantiate(Transform).GetComponent<Visitor>();
        if (visitor == null) return null;
        _made++;
        _visitorsPool.EnsureCapacity(_made);
        _visitors.EnsureCapacity(_made);
        _garbageGenerators.EnsureCapacity(_made);
        return visitor;
    }

    Vector3 DoorPoint()
    {
        var door = Rand.Value < 0.5f ? doorEnterPoint : doorExitPoint;
        return Position(door) + new Vector3(Rand.Range(-1f, 1f), 0, 0);
    }

    Vector3 Position(Transform? t) => t != null ? t.Position : Transform.Position;
}
