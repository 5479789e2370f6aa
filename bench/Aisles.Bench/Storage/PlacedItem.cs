/*
 * Holds one placed item of a SaveRecord as plain public fields.
 */
namespace Aisles.Bench.Storage;

using System.Numerics;

public sealed class PlacedItem
{
    public int productType;
    public int count;
    public Vector3 position;
    public Quaternion rotation;
}
