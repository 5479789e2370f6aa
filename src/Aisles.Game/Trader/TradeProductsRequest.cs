namespace Aisles.Game.Trader;

using Aisles.Game.Core;
using Aisles.Game.Persistence;

/// <summary>One trade: two loads of ordinary products asked for, a pile of one exclusive product given.</summary>
public sealed class TradeProductsRequest
{
    public const int FirstRuns = 3;
    public const int SecondRuns = 2;

    public TraderRequestProduct traderProduct;
    public List<TraderRequest> request = new(2);
    public int upgradeState = 1;

    public TradeProductsRequest(TraderRequestProduct product) => traderProduct = product;

    /// <summary>Both entries are delivered.</summary>
    public bool IsAllDone => request.Count < 2 || (request[0].leftCount <= 0 && request[1].leftCount <= 0);

    /// <summary>Asks for the first type over three bag runs and the second over two.</summary>
    public static TradeProductsRequest Create(TraderRequestProduct product, ProductType first, ProductType second, int boxesInBag)
    {
        var r = new TradeProductsRequest(product);
        r.request.Add(Entry(first, FirstRuns * boxesInBag * CountInBox(first)));
        r.request.Add(Entry(second, SecondRuns * boxesInBag * CountInBox(second)));
        return r;
    }

    static int CountInBox(ProductType type) => ProductsList.Instance.GetDataByType(type)?.CountInBox ?? 1;

    static TraderRequest Entry(ProductType type, int count) => new() { productType = type, requestCount = count, leftCount = count };

    /// <summary>One product handed in: it counts against every entry of its type.</summary>
    public void AddProduct(ProductType type)
    {
        for (var i = 0; i < request.Count; i++)
            if (request[i].productType == type) request[i].leftCount--;
    }

    public TraderRequestSavableData GetSavableData()
    {
        var data = new TraderRequestSavableData();
        GetSavableData(data);
        return data;
    }

    /// <summary>Fills a record the caller keeps, reusing its entries, so a save makes none.</summary>
    public void GetSavableData(TraderRequestSavableData into)
    {
        into.upgradeState = upgradeState;
        var list = into.request;
        for (var i = 0; i < request.Count; i++)
        {
            if (i == list.Count) list.Add(new TraderRequest());
            var e = request[i];
            var to = list[i];
            to.productType = e.productType;
            to.requestCount = e.requestCount;
            to.leftCount = e.leftCount;
        }
        if (list.Count > request.Count) list.RemoveRange(request.Count, list.Count - request.Count);
    }

    public void SetSavableData(TraderRequestSavableData data)
    {
        request.Clear();
        for (var i = 0; i < data.request.Count; i++)
        {
            var e = data.request[i];
            request.Add(new TraderRequest { productType = e.productType, requestCount = e.requestCount, leftCount = e.leftCount });
        }
        upgradeState = data.upgradeState;
    }
}
