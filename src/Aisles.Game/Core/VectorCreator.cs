/*
 * Builds vectors whose components all equal the one number given.
 */
namespace Aisles.Game.Core;

using System.Numerics;

public static class VectorCreator
{
    public static Vector3 Vector3(float value) => new(value, value, value);

    public static Vector2 Vector2(float value) => new(value, value);
}
