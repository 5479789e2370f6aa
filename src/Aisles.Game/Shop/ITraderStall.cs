namespace Aisles.Game.Shop;

using Aisles.Game.Core;

/// <summary>
/// The travelling trader's stall as a customer sees it: what he sells now, whether he is there
/// or open, and the pile his customers pay into. The trader registers himself under this.
/// </summary>
public interface ITraderStall
{
    /// <summary>The goods only the trader brings; a customer buys them at his stall.</summary>
    static bool Sells(ProductType type) => type is ProductType.Pineapple or ProductType.Banana or ProductType.Coconut;

    bool IsAvailable { get; }

    bool IsOpenedForVisitors { get; }

    ProductType CurrentProduct { get; }

    MoneyContainer? MoneyContainer { get; }
}
