namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>Path queries on the current world's navigation surface.</summary>
public static class NavMesh
{
    /// <inheritdoc cref="NavigationSystem.CalculatePath"/>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path) =>
        World.Current.Navigation.CalculatePath(from, to, path);

    /// <inheritdoc cref="NavigationSystem.SamplePosition"/>
    public static bool SamplePosition(Vector3 pos, float maxDistance, out Vector3 hit) =>
        World.Current.Navigation.SamplePosition(pos, maxDistance, out hit);
}
