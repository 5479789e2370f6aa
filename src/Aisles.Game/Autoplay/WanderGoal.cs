/*
 * Tries up to four random points around the avatar in TryBegin, keeps the first that navigation
 * accepts away from load zones, and has IsDone time the stay there.
 */
namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Shop;

/// <summary>With nothing else to do: walk to a random walkable spot nearby and linger there a moment.</summary>
public sealed class WanderGoal : AutoplayGoal
{
    const float Radius = 5f;
    const float Reach = 0.5f;
    const float MinLinger = 0.5f;
    const float MaxLinger = 2f;
    const int Tries = 4;
    const float KeepOff = 3f;

    Vector3 _destination;
    float _linger;
    float _arrivedAt;

    public WanderGoal() : base("wander")
    {
    }

    public override float TimeLimit => 10f;

    public override Vector3 Destination => _destination;

    public override bool TryBegin(AutoplayContext c)
    {
        var navigation = c.World.Navigation;
        for (var i = 0; i < Tries; i++)
        {
            var offset = c.Random.InsideUnitCircle() * Radius;
            var guess = c.Position + new Vector3(offset.X, 0, offset.Y);
            // The out argument overwrites the destination on each try, even a rejected one, so it
            // only counts after a true return.
            if (!navigation.SamplePosition(guess, Radius, out _destination) || NearLoadZone(c, _destination)) continue;
            _linger = c.Random.Range(MinLinger, MaxLinger);
            // Negative means not there yet; IsDone replaces it with the time of arrival.
            _arrivedAt = -1f;
            return true;
        }
        return false;
    }

    public override bool IsInPlace(AutoplayContext c) => Flat(c.Position - _destination).LengthSquared() < Reach * Reach;

    public override bool IsDone(AutoplayContext c)
    {
        if (!IsInPlace(c)) return false;
        if (_arrivedAt < 0) _arrivedAt = c.Now;
        // Arriving at 10 with a linger of 1.5 ends the goal from 11.5 on; stepping out of reach
        // meanwhile does not restart the count.
        return c.Now - _arrivedAt >= _linger;
    }

    /// <summary>Lingering in a load zone would fill the bag with what no shelf may have room for.</summary>
    static bool NearLoadZone(AutoplayContext c, Vector3 at)
    {
        var zones = c.Shop.LoadZones;
        for (var i = 0; i < zones.Count; i++)
            if (!zones[i].IsDestroyed && Flat(zones[i].Transform.Position - at).LengthSquared() < KeepOff * KeepOff) return true;
        return false;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
