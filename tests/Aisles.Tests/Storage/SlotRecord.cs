/*
 * Small element type that ShelfRecord holds in a list and singly.
 */
namespace Aisles.Tests.Storage;

using System.Numerics;

public sealed class SlotRecord
{
    public int index;
    public Vector3 offset;
}
