namespace Aisles.Game.Trader;

using Aisles.Game.Core;

/// <summary>One product the trader asks for, with how many are still missing.</summary>
public sealed class TraderRequest
{
    public ProductType productType;
    public int requestCount;
    public int leftCount;
}
