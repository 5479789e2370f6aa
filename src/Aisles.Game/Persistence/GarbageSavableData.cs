/*
 * Wraps the garbage records in one object, starting with an empty list.
 */
namespace Aisles.Game.Persistence;

public sealed class GarbageSavableData
{
    public List<OneGarbageSavableData> dataList = new();
}
