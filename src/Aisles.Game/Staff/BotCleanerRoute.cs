namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Navigation;

/// <summary>
/// Where the robot drives: litter at random among what is left and can be reached, else a point
/// of its wandering area, else home. Litter it could not reach is skipped until it comes back new.
/// </summary>
internal sealed class BotCleanerRoute
{
    readonly BotCleaner _bot;
    readonly NavMeshPath _navMeshPath = new();
    readonly List<Garbage> _ignoringGarbages = new();
    readonly List<Garbage> _candidates = new();
    Garbage? _targetGarbage;

    public BotCleanerRoute(BotCleaner bot) => _bot = bot;

    public Garbage? Target => _targetGarbage;

    /// <summary>Forgets the target and every skipped piece, as the robot goes home.</summary>
    public void Clear()
    {
        _targetGarbage = null;
        _ignoringGarbages.Clear();
    }

    /// <summary>The pooled piece comes back as new litter, which the robot must not skip.</summary>
    public void Forget(Garbage garbage) => _ignoringGarbages.Remove(garbage);

    /// <summary>
    /// Picks litter at random among what is left, skipping what cannot be reached; with none,
    /// a reachable point of the wandering area, and after too many misses, home.
    /// </summary>
    public void SetRandomTarget()
    {
        _targetGarbage = null;
        var agent = _bot.agent;
        if (agent == null || !agent.IsActiveAndEnabled) return;
        var manager = World.Current.Services.Find<GarbageManager>();
        if (manager != null)
        {
            _candidates.Clear();
            var all = manager.Garbages;
            for (var i = 0; i < all.Count; i++)
                if (all[i].IsMessed && !all[i].IsCleaning && !_ignoringGarbages.Contains(all[i])) _candidates.Add(all[i]);
            while (_candidates.Count > 0)
            {
                var pick = Rand.Range(0, _candidates.Count);
                var g = _candidates[pick];
                _candidates.RemoveAt(pick);
                if (IsReachable(g.Transform.Position))
                {
                    _targetGarbage = g;
                    agent.SetDestination(g.Transform.Position);
                    return;
                }
                _ignoringGarbages.Add(g);
            }
        }
        var posClampX = _bot.posClampX;
        var posClampZ = _bot.posClampZ;
        for (var i = 0; i < BotCleaner.RandomPointAttempts; i++)
        {
            var p = new Vector3(Rand.Range(posClampX.X, posClampX.Y), 0, Rand.Range(posClampZ.X, posClampZ.Y));
            if (!IsReachable(p)) continue;
            agent.SetDestination(p);
            return;
        }
        agent.SetDestination(_bot.HomePosition);
    }

    /// <summary>A complete path that ends where asked; a point off the floor only gets a path to the nearest floor.</summary>
    bool IsReachable(Vector3 target)
    {
        var agent = _bot.agent;
        if (agent == null || !agent.CalculatePath(target, _navMeshPath) || _navMeshPath.Status != NavMeshPathStatus.PathComplete) return false;
        var corners = _navMeshPath.Corners;
        return corners.Count > 0 && BotCleaner.Flat(corners[^1], target) <= BotCleaner.StuckDistance;
    }
}
