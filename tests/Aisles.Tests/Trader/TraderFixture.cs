namespace Aisles.Tests.Trader;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Game.Trader;
using Aisles.Tests.Shop;

/// <summary>A started food shop with the trader's stall and, where asked, shelves of the given products.</summary>
internal sealed class TraderFixture : IDisposable
{
    public TraderFixture(params ProductType[] shelves)
    {
        F = new ShopFixture(static () => FoodShopTrader.Build(null, null));
        Trader = World.Current.Services.Get<TraderManager>();
        for (var i = 0; i < shelves.Length; i++) F.Shelf(shelves[i], 0, new Vector3(-8 + i * 4, 0, 6));
    }

    public ShopFixture F { get; }

    public TraderManager Trader { get; }

    public GameManager Shop => F.Shop;

    public TradeProductsRequest Request => Trader.CurrentRequest!;

    /// <summary>The shop reaches a level and the level counter says so; the trader may then come.</summary>
    public void ReachLevel(int level)
    {
        Shop.CurrentLevel = level;
        Shop.EventsManager.DispatchLevelChanged();
    }

    /// <summary>Hands in every product the trader still wants.</summary>
    public void Deliver()
    {
        for (var i = 0; i < 2; i++)
        {
            var e = Request.request[i];
            while (e.leftCount > 0) Trader.OnProductAdded(e.productType);
        }
    }

    public void Dispose() => F.Dispose();
}
