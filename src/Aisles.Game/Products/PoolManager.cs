namespace Aisles.Game.Products;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;

/// <summary>
/// Ready-made inactive products and banknotes, so the stream of items through the shop creates
/// nothing in steady play. Last in, first out; a pool grows by one when asked for more than it holds.
/// </summary>
public sealed class PoolManager : Behaviour
{
    const int CashAtStart = 20;
    const int ProductsAtStart = 30;
    // Room made once for what a built-out shop hands back at its busiest, so returns do not grow lists mid-play.
    const int PoolRoom = 256;
    const int ParentRoom = 4096;

    public Prefab? cashTemplate;

    readonly List<Product> _cash = new(PoolRoom);
    readonly List<Product> _tomatoes = new(PoolRoom);
    readonly List<Product> _watermelons = new(PoolRoom);
    readonly List<Product> _fishes = new(PoolRoom);
    readonly List<Product> _milk = new(PoolRoom);
    readonly List<Product> _can = new(PoolRoom);
    readonly List<Product> _tShirts = new(PoolRoom);
    readonly List<Product> _trousers = new(PoolRoom);
    readonly List<Product> _sneakers = new(PoolRoom);
    readonly List<Product> _cap = new(PoolRoom);
    readonly List<Product> _suit = new(PoolRoom);
    readonly List<Product> _pineapples = new(PoolRoom);
    readonly List<Product> _bananas = new(PoolRoom);
    readonly List<Product> _coconuts = new(PoolRoom);
    readonly HashSet<ProductType> _reportedMissing = new();
    // Products made so far, by type and in all: the pools and their parent keep room for all of them,
    // so handing one back never grows a list; the room is made in the frame that makes a product.
    readonly int[] _made = new int[(int)ProductType.Coconut + 1];
    int _madeInAll;
    Transform? _transform;

    protected override void Start()
    {
        GameObject.World.Services.Set(this);
        _transform = Transform;
        _transform.EnsureChildCapacity(ParentRoom);
        Fill(_cash, ProductType.Cash, CashAtStart);
        var shop = FindService<GlobalManager>()?.ActiveScene ?? ShopScene.ProductsShop;
        if (shop == ShopScene.ClothesShop)
        {
            Fill(_tShirts, ProductType.Tshirt, ProductsAtStart);
            Fill(_trousers, ProductType.Trousers, ProductsAtStart);
            Fill(_sneakers, ProductType.Sneakers, ProductsAtStart);
            Fill(_cap, ProductType.Cap, ProductsAtStart);
            Fill(_suit, ProductType.Suit, ProductsAtStart);
        }
        else if (shop == ShopScene.ProductsShop)
        {
            Fill(_tomatoes, ProductType.Tomato, ProductsAtStart);
            Fill(_watermelons, ProductType.Watermelon, ProductsAtStart);
            Fill(_fishes, ProductType.Fish, ProductsAtStart);
            Fill(_milk, ProductType.Milk, ProductsAtStart);
            Fill(_can, ProductType.Can, ProductsAtStart);
            Fill(_pineapples, ProductType.Pineapple, ProductsAtStart);
            Fill(_bananas, ProductType.Banana, ProductsAtStart);
            Fill(_coconuts, ProductType.Coconut, ProductsAtStart);
        }
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    /// <summary>Products of a type lying at rest.</summary>
    public int CountAtRest(ProductType type) => PoolOf(type)?.Count ?? 0;

    /// <summary>A banknote, switched on; null while no banknote template exists.</summary>
    public Product? GetCash() => Take(_cash, ProductType.Cash);

    /// <summary>A product of that type, switched on, at scale 1 with its look reset; null without a template.</summary>
    public Product? GetProduct(ProductType type)
    {
        var pool = PoolOf(type);
        if (pool == null) return null;
        var product = Take(pool, type);
        if (product == null) return null;
        product.Transform.LocalScale = Vector3.One;
        product.ResetState();
        return product;
    }

    /// <summary>Takes an item back, ending any flight it is on; one already here is not taken twice.</summary>
    public void ReturnProduct(Product p)
    {
        if (p.IsPooled) return;
        p.StopFlight();
        var pool = PoolOf(p.Type);
        if (pool != null) p.Transform.LocalScale = Vector3.One;
        p.Transform.SetParent(_transform ?? Transform, false);
        p.GameObject.SetActive(false);
        if (pool == null) return;
        p.IsPooled = true;
        pool.Add(p);
    }

    Product? Take(List<Product> pool, ProductType type)
    {
        if (pool.Count == 0)
        {
            var made = Make(type, pool);
            if (made == null) return null;
            pool.Add(made);
        }
        var product = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        product.IsPooled = false;
        product.GameObject.SetActive(true);
        return product;
    }

    void Fill(List<Product> pool, ProductType type, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var product = Make(type, pool);
            if (product == null) return;
            product.IsPooled = true;
            pool.Add(product);
        }
    }

    Product? Make(ProductType type, List<Product> pool)
    {
        var template = type == ProductType.Cash ? cashTemplate : ProductsList.Instance.GetDataByType(type)?.Template;
        if (template == null)
        {
            ReportMissing(type, "no template");
            return null;
        }
        var go = template.Instantiate(_transform ?? Transform);
        var product = go.GetComponent<Product>();
        if (product == null)
        {
            ReportMissing(type, $"template {template.Name} has no Product");
            GameObject.Destroy(go);
            return null;
        }
        go.SetActive(false);
        pool.EnsureCapacity(++_made[(int)type]);
        (_transform ?? Transform).EnsureChildCapacity(++_madeInAll);
        return product;
    }

    void ReportMissing(ProductType type, string why)
    {
        if (_reportedMissing.Add(type)) Log.Warning($"PoolManager: {type} skipped, {why}");
    }

    List<Product>? PoolOf(ProductType type) => type switch
    {
        ProductType.Cash => _cash,
        ProductType.Tomato => _tomatoes,
        ProductType.Watermelon => _watermelons,
        ProductType.Fish => _fishes,
        ProductType.Milk => _milk,
        ProductType.Can => _can,
        ProductType.Tshirt => _tShirts,
        ProductType.Trousers => _trousers,
        ProductType.Sneakers => _sneakers,
        ProductType.Cap => _cap,
        ProductType.Suit => _suit,
        ProductType.Pineapple => _pineapples,
        ProductType.Banana => _bananas,
        ProductType.Coconut => _coconuts,
        _ => null,
    };
}
