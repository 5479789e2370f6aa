namespace Aisles.Platform.Navigation;

/// <summary>How far a computed path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the target (or at the walkable point nearest it).</summary>
    PathComplete,

    /// <summary>The target is walled off; the path ends at the reachable point nearest it.</summary>
    PathPartial,

    /// <summary>No path: the start is not on or near the walkable surface.</summary>
    PathInvalid,
}
