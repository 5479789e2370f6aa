namespace Aisles.Platform.Navigation;

/// <summary>Something that blocks walking, asked for its footprints each time the surface is baked.</summary>
public interface INavObstacleSource
{
    /// <summary>Adds this source's obstacles to the list; the list is not cleared for it.</summary>
    void CollectObstacles(List<NavObstacleShape> into);
}
