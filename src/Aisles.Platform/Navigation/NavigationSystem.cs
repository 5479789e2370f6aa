namespace Aisles.Platform.Navigation;

/// <summary>The walkable surface and the agents that move on it.</summary>
public sealed class NavigationSystem
{
    internal NavigationSystem(World world) => _ = world;

    internal void Update(float deltaTime) { }
}
