namespace Aisles.Platform.Physics;

using System.Numerics;

/// <summary>
/// The floor outline of a solid collider that does not move by itself, for baking obstacles.
/// Centre is (world X, world Z); HalfExtents run along the collider's local X and Z; a circle has
/// its radius in both.
/// </summary>
public readonly record struct SolidFootprint(Vector2 Centre, Vector2 HalfExtents, float YawDegrees, bool IsCircle, Collider Collider);
