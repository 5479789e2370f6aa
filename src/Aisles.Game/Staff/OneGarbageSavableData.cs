/*
 * Holds one litter piece's place; Garbage writes type as 0 and restores only position.
 */
namespace Aisles.Game.Staff;

using System.Numerics;

public sealed class OneGarbageSavableData
{
    public Vector3 position;
    public int type;
}
