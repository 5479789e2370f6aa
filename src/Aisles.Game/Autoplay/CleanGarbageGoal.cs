namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Staff;

/// <summary>Walks onto litter and stands in it until it is gone; the near kind only takes litter close by.</summary>
public sealed class CleanGarbageGoal : AutoplayGoal
{
    readonly float _reachSquared;
    Garbage? _garbage;

    /// <param name="reach">How far away litter may lie to be worth the walk.</param>
    public CleanGarbageGoal(float reach) : base(reach < 100f ? "clean litter close by" : "clean litter")
    {
        _reachSquared = reach * reach;
    }

    public override float TimeLimit => 20f;

    public override Vector3 Destination => _garbage?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _garbage = null;
        var manager = World.Current.Services.Find<GarbageManager>();
        if (manager == null) return false;
        var best = _reachSquared;
        var all = manager.Garbages;
        for (var i = 0; i < all.Count; i++)
        {
            var g = all[i];
            if (!g.IsMessed || g.IsCleaning) continue;
            var d = Vector3.DistanceSquared(c.Position, g.Transform.Position);
            if (d >= best) continue;
            best = d;
            _garbage = g;
        }
        return _garbage != null;
    }

    public override bool IsInPlace(AutoplayContext c) => _garbage != null && c.Player.ActiveGarbage == _garbage;

    public override bool IsDone(AutoplayContext c) =>
        _garbage == null || !_garbage.IsMessed || (_garbage.IsCleaning && c.Player.ActiveGarbage != _garbage);
}
