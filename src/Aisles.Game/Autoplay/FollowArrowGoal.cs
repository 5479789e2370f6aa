namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Tasks;

/// <summary>
/// Walks to the tutorial's arrow while it shows, as a new player does; once there, the shop's
/// other goals do what the place is for, until the arrow moves on.
/// </summary>
public sealed class FollowArrowGoal : AutoplayGoal
{
    const float ReachedSquared = 1.2f;

    Vector3 _target;
    Vector3? _reached;

    public FollowArrowGoal() : base("follow the arrow")
    {
    }

    public override Vector3 Destination => _target;

    public override bool TryBegin(AutoplayContext c)
    {
        var pointer = Showing();
        if (pointer == null) return false;
        var at = pointer.Transform.Position with { Y = 0f };
        if (_reached is { } done && Vector3.DistanceSquared(done, at) < 0.01f) return false;
        _target = at;
        return true;
    }

    public override bool IsInPlace(AutoplayContext c) => Near(c);

    public override bool IsDone(AutoplayContext c)
    {
        var pointer = Showing();
        if (pointer == null || Vector3.DistanceSquared(pointer.Transform.Position with { Y = 0f }, _target) > 0.01f) return true;
        if (!Near(c)) return false;
        _reached = _target;
        return true;
    }

    bool Near(AutoplayContext c) => Vector3.DistanceSquared(c.Position with { Y = 0f }, _target) < ReachedSquared;

    static TargetPointer? Showing() =>
        World.Current.Services.Find<TargetPointer>() is { IsDestroyed: false, IsArrowActive: true } pointer && pointer.GameObject.ActiveInHierarchy ? pointer : null;
}
