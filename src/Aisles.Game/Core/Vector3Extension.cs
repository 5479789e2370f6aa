/*
 * Adds small helpers that return a changed copy of a vector and leave the caller's own value as it
 * was.
 */
namespace Aisles.Game.Core;

using System.Numerics;
using Aisles.Platform;

public static class Vector3Extension
{
    public static Vector3 ResetY(this Vector3 vec) => new(vec.X, 0f, vec.Z);

    public static Vector3 ResetZ(this Vector3 vec) => new(vec.X, vec.Y, 0f);

    public static Vector2 XY(this Vector3 vec) => new(vec.X, vec.Y);

    /// <summary>Moves each component by its own random amount in [-value/2, value/2].</summary>
    public static Vector3 Randomize(this Vector3 vec, float value)
    {
        // A value of 2 gives offsets from -1 to 1, drawn separately per axis.
        var half = value * 0.5f;
        return new Vector3(vec.X + Rand.Range(-half, half), vec.Y + Rand.Range(-half, half), vec.Z + Rand.Range(-half, half));
    }
}
