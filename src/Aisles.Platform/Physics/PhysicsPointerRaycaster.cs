namespace Aisles.Platform.Physics;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>Lets a press that misses the UI reach the scene object under the pointer.</summary>
internal sealed class PhysicsPointerRaycaster(PhysicsWorld physics) : IPointerRaycaster
{
    const float Reach = 500f;

    public GameObject? Raycast(Ray ray) => physics.Raycast(ray, Reach, out var hit) ? hit.Collider.GameObject : null;
}
