namespace Aisles.Game.Tasks;

/// <summary>What the food shop's opening guide asks of the player next, in the order a new player meets them.</summary>
public enum GuideStep
{
    FetchTomatoes,
    StockTomatoes,
    ServeCustomer,
    CollectMoney,
    BuildMelonCrate,
    Done,
}
