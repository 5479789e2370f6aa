/*
 * Holds a request's saved form; TraderManager accepts exactly two entries.
 */
namespace Aisles.Game.Trader;

public sealed class TraderRequestSavableData
{
    public List<TraderRequest> request = new();
    public int upgradeState;
}
