namespace Aisles.Platform.Rendering;

using System.Numerics;

/// <summary>One live particle of a particle system, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}

/// <summary>The volume a particle system emits from.</summary>
public enum ParticleShape
{
    /// <summary>Along the object's forward (+Z), spread within ShapeAngle degrees.</summary>
    Cone,

    /// <summary>Outwards in every direction.</summary>
    Sphere,
}
