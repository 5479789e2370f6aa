namespace Aisles.Game.Staff;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Litter in the shop: from level 3 a carrying customer drops a piece about every interval,
/// never within 3 units of another piece. Pieces come from a small pool.
/// </summary>
public class GarbageManager : Behaviour
{
    const int PoolSize = 5;
    const int QuietLevel = 2;
    const float NoOneRetry = 2f;
    const float ClearSquared = 9f;
    // How far a saved piece may lie from the walkable floor and still be put back.
    const float OnFloorDistance = 1f;

    public Prefab? garbageTemplate;

    readonly List<Garbage> _garbagePool = new(PoolSize);
    readonly List<Garbage> _garbage = new(PoolSize);
    float _timer;
    GarbageRecord? _record;
    float _garbageGenerationTime;
    bool _isPoolMade;

    public List<Garbage> Garbages => _garbage;

    /// <summary>Pieces cleaned since the scene started, by anyone.</summary>
    public int CleanedCount { get; private set; }

    public float Timer => _timer;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _record = new GarbageRecord(this);
        FindService<SaveDataManager>()?.Add(_record);
    }

    protected override void Start()
    {
        MakePool();
        _timer = _garbageGenerationTime = Settings.Instance.GarbageGenerationSeconds;
    }

    protected override void OnDestroy()
    {
        FindService<SaveDataManager>()?.Remove(_record);
        GameObject.World.Services.Clear(this);
    }

    void MakePool()
    {
        if (_isPoolMade) return;
        _isPoolMade = true;
        for (var i = 0; i < PoolSize; i++)
        {
            var g = Make();
            if (g == null) return;
            g.GameObject.SetActive(false);
            _garbagePool.Add(g);
        }
    }

    Garbage? Make() => garbageTemplate?.Instantiate(Transform).GetComponent<Garbage>();

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        var shop = FindService<GameManager>();
        if (shop == null || shop.CurrentLevel <= QuietLevel) return;
        if (_timer > 0 && !(Aisles.Game.Core.GameOptions.Cheats && Input.GetKeyDown(Key.G))) return;
        var visitors = FindService<VisitorManager>()?.GetGarbageGeneratorVisitor();
        if (visitors == null || visitors.Count == 0)
        {
            _timer = NoOneRetry;
            return;
        }
        for (var i = 0; i < visitors.Count; i++)
        {
            var at = visitors[i].Transform.Position;
            at.Y = 0;
            if (!IsClear(at)) continue;
            visitors[i].MarkAsGarbageGenerator();
            AddGarbage(at, true);
            _timer = _garbageGenerationTime;
            return;
        }
    }

    bool IsClear(Vector3 at)
    {
        for (var i = 0; i < _garbage.Count; i++)
        {
            var p = _garbage[i].Transform.Position;
            p.Y = 0;
            if (Vector3.DistanceSquared(p, at) < ClearSquared) return false;
        }
        return true;
    }

    public Garbage? AddGarbage(Vector3 position, bool isAnimated)
    {
        MakePool();
        var g = _garbagePool.Count > 0 ? _garbagePool[^1] : Make();
        if (g == null) return null;
        if (_garbagePool.Count > 0 && _garbagePool[^1] == g) _garbagePool.RemoveAt(_garbagePool.Count - 1);
        g.Transform.Position = position;
        g.GameObject.SetActive(true);
        g.Activate(isAnimated);
        _garbage.Add(g);
        // Every piece laid, a reused one too, is news to a robot looking for work.
        Service<GameManager>().EventsManager.DispatchGarbageSpawned();
        return g;
    }

    public void ReturnGarbage(Garbage g)
    {
        if (!_garbage.Remove(g)) return;
        CleanedCount++;
        StaffTally.Of(GameObject.World).GarbageCleaned++;
        _garbagePool.Add(g);
        g.GameObject.SetActive(false);
    }

    public GarbageSavableData GetSavableData()
    {
        var data = new GarbageSavableData();
        GetSavableData(data.dataList);
        return data;
    }

    /// <summary>
    /// Fills the litter into the first records of <paramref name="slots"/>, adding records when short
    /// and keeping the spare ones for later saves; returns how many hold litter.
    /// </summary>
    public int GetSavableData(List<OneGarbageSavableData> slots)
    {
        var n = 0;
        for (var i = 0; i < _garbage.Count; i++)
        {
            if (!_garbage[i].IsMessed) continue;
            if (n == slots.Count) slots.Add(new OneGarbageSavableData());
            _garbage[i].GetSavableData(slots[n++]);
        }
        return n;
    }

    /// <summary>Puts saved litter back; a piece off the walkable floor is dropped with a log line.</summary>
    public void SetSavableData(GarbageSavableData data)
    {
        for (var i = 0; i < data.dataList.Count; i++)
        {
            var record = data.dataList[i];
            if (record == null) continue;
            var p = record.position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) ||
                !NavMesh.SamplePosition(p, OnFloorDistance, out _))
            {
                Log.Warning("Save: garbage at " + p.ToString("F2", CultureInfo.InvariantCulture) + " is off the floor, dropped");
                continue;
            }
            var g = AddGarbage(p, false);
            g?.SetSavableData(record);
        }
    }
}
