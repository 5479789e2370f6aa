/*
 * Holds the trader's saved fields, with state as a number and dates as text.
 */
namespace Aisles.Game.Trader;

public sealed class TraderSavableData
{
    public int currentState;
    public TraderRequestSavableData? currentRequest;
    public string? stateChangeDate;
    public int lastActiveProductIndex;
    public string? lastSpeedUpUseDate;
    public int productsCount;
}
