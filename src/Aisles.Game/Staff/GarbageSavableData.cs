/*
 * Carries the litter list between GarbageManager and the saved shop row.
 */
namespace Aisles.Game.Staff;

public sealed class GarbageSavableData
{
    public List<OneGarbageSavableData> dataList = new();
}
