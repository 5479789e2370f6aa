namespace Aisles.Platform.Physics;

/// <summary>Moves bodies on the fixed step and sends trigger notices.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world) => _ = world;

    internal void Step(float dt) { }
}
