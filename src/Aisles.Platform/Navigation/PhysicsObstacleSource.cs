namespace Aisles.Platform.Navigation;

using Aisles.Platform.Physics;

/// <summary>
/// Bakes the shop's static solids (walls, shelves, desks, trucks) into the walkable surface.
/// Colliders on bodies are skipped: characters must not block their own paths.
/// </summary>
internal sealed class PhysicsObstacleSource(PhysicsWorld physics) : INavObstacleSource
{
    readonly List<SolidFootprint> _footprints = new(256);

    public void CollectObstacles(List<NavObstacleShape> into)
    {
        physics.CollectSolidFootprints(_footprints);
        for (var i = 0; i < _footprints.Count; i++)
        {
            var f = _footprints[i];
            if (f.Collider.AttachedRigidbody != null) continue;
            into.Add(f.IsCircle ? NavObstacleShape.Circle(f.Centre, f.HalfExtents.X) : NavObstacleShape.Box(f.Centre, f.HalfExtents, f.YawDegrees));
        }
        _footprints.Clear();
    }
}
