namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>
/// The footprint of one obstacle on the floor, before it is grown by the agent radius:
/// a box turned about +Y, or a circle. Floor points are (X, Z) stored as (X, Y).
/// </summary>
public readonly struct NavObstacleShape
{
    NavObstacleShape(Vector2 center, Vector2 halfExtents, float yaw, bool isCircle, float radius)
    {
        Center = center;
        HalfExtents = halfExtents;
        Yaw = yaw;
        IsCircle = isCircle;
        Radius = radius;
    }

    /// <summary>The middle of the footprint: world X and world Z.</summary>
    public Vector2 Center { get; }

    /// <summary>Half the box's width along its own X and half its depth along its own Z.</summary>
    public Vector2 HalfExtents { get; }

    /// <summary>The box's turn about +Y in degrees, as a transform's yaw.</summary>
    public float Yaw { get; }

    public bool IsCircle { get; }

    public float Radius { get; }

    public static NavObstacleShape Box(Vector2 center, Vector2 halfExtents, float yawDegrees = 0f) =>
        new(center, Vector2.Abs(halfExtents), yawDegrees, false, 0f);

    public static NavObstacleShape Circle(Vector2 center, float radius) =>
        new(center, new Vector2(MathF.Abs(radius)), 0f, true, MathF.Abs(radius));
}
