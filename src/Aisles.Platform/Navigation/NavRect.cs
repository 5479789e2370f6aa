namespace Aisles.Platform.Navigation;

using System.Numerics;

/// <summary>An axis-aligned walkable rectangle on the floor, (X, Z) stored as (X, Y).</summary>
internal readonly record struct NavRect(Vector2 Min, Vector2 Max);
