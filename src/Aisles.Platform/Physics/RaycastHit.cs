namespace Aisles.Platform.Physics;

using System.Numerics;

/// <summary>What a ray hit first: the collider, the world point where it entered, and how far along the ray.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    public Collider Collider { get; }

    public Vector3 Point { get; }

    public float Distance { get; }
}
