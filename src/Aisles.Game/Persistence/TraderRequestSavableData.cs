/*
 * Holds a trader's request list, initially empty, and its upgradeState number.
 */
namespace Aisles.Game.Persistence;


public sealed class TraderRequestSavableData
{
    public List<TraderRequest> request = new();
    public int upgradeState;
}
