/*
 * Pairs the position of one piece of garbage with its type number.
 */
namespace Aisles.Game.Persistence;

using System.Numerics;

public sealed class OneGarbageSavableData
{
    public Vector3 position;
    public int type;
}
