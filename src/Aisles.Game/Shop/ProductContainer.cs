namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The shelf model of one upgrade state: it keeps the products, knows how many fit and where
/// each goes (its layout), and hands out the spots where visitors stand. Last in, first out.
/// </summary>
public class ProductContainer : Behaviour, IContainer
{
    sealed class Count
    {
        public int Made;
    }

    static readonly Action<Product> TakeLandingLook = static p => p.SetState(p.LandingState);

    public ProductType type;
    public Transform? container;
    public Transform? visitorPointsContainer;
    public MeshRenderer? icon;
    public int rows;
    public int columns;
    public int fullFloors;
    public int totalFloors;
    public List<Transform> visitorPoints = new();
    public ContainerIcon? upgradeIcon;

    protected ProductData? _data;
    protected readonly List<Product> _products = new(32);
    protected int _maxProductsCount;
    bool _isInitialized;

    public ProductType Type => type;

    public bool IsFreeSpace => _products.Count < _maxProductsCount;

    public bool IsEmpty => _products.Count == 0;

    public int ProductsCount => _products.Count;

    public int MaxProductsCount => _maxProductsCount;

    /// <summary>The product's size on the shelf, from the catalogue.</summary>
    protected Vector3 ProductSize => _data?.WorldSize ?? Settings.Instance.ProductSize;

    protected int UnitsX => _data?.unitsSize.x ?? 1;

    protected int UnitsZ => _data?.unitsSize.z ?? 1;

    /// <summary>Starts the model once: capacity, icon, a name of its own, and the saved count refilled.</summary>
    public virtual void Init(ProductContainerSavableData savableData)
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _data = ProductsList.Instance.GetDataByType(type);
        CalculateMaxProductsCount();
        if (icon != null && _data != null) icon.Material.MainTexture = _data.IconTexture;
        GameObject.Name += ++GameObject.World.Services.GetOrAdd<Count>().Made;
        Transform.LocalPosition = Vector3.Zero;
        var pool = FindService<PoolManager>();
        if (pool == null) return;
        var count = Math.Min(_maxProductsCount, savableData.productsCount);
        for (var i = 0; i < count; i++)
        {
            var p = pool.GetProduct(type);
            if (p == null) return;
            AddProduct(p, false);
        }
    }

    public virtual void CalculateMaxProductsCount()
    {
    }

    public virtual void AddProduct(Product p, bool isAnimated) => Place(p, isAnimated, null);

    /// <summary>Puts a product at the next place, flying there or at once; <paramref name="onLanded"/> runs when a flight lands.</summary>
    protected void Place(Product p, bool isAnimated, Action<Product>? onLanded)
    {
        var position = GetProductPosition();
        var rotation = GetProductRotation();
        var parent = container ?? Transform;
        if (isAnimated)
        {
            p.FlyTo(parent, position, rotation, false, onLanded);
        }
        else
        {
            p.StopFlight();
            var t = p.Transform;
            t.SetParent(parent, false);
            t.LocalPosition = position;
            t.LocalRotation = rotation;
        }
        _products.Add(p);
    }

    /// <summary>Puts a garment in a look: at once when placed, on landing when it flies.</summary>
    protected void PlaceInLook(Product p, bool isAnimated, ProductState state)
    {
        p.LandingState = state;
        if (!isAnimated) p.SetState(state);
        Place(p, isAnimated, isAnimated ? TakeLandingLook : null);
    }

    /// <summary>Where the next product goes, for the count before it is added.</summary>
    public virtual Vector3 GetProductPosition() => Vector3.Zero;

    /// <summary>Tipped over by 95 to 140 degrees and turned at random, like fruit tipped into a crate.</summary>
    public virtual Quaternion GetProductRotation() => MathX.Euler(-90f - Rand.Range(5f, 50f), Rand.Range(0f, 360f), 0f);

    public virtual Product? GetProduct()
    {
        if (_products.Count == 0) return null;
        var p = _products[^1];
        _products.RemoveAt(_products.Count - 1);
        return p;
    }

    /// <summary>A random spot of the points group, or the listed points in turn.</summary>
    public Vector3 GetVisitorPoint(Vector3 visitorPosition)
    {
        if (visitorPointsContainer != null && visitorPointsContainer.ChildCount > 0)
            return visitorPointsContainer.GetChild(Rand.Range(0, visitorPointsContainer.ChildCount)).Position;
        if (visitorPoints.Count == 0) return Transform.Position;
        var point = visitorPoints[0];
        visitorPoints.RemoveAt(0);
        visitorPoints.Add(point);
        return point.Position;
    }

    public virtual void OnPlayerEnter()
    {
        if (upgradeIcon != null && FindService<ITutorialState>() is not { IsBaseTutorialComplete: false }) upgradeIcon.ShowIcon(true);
    }

    public virtual void OnPlayerTimerEnded(bool isWillLoad)
    {
    }

    public void OnPlayerEndedUnloading()
    {
    }

    public virtual void OnPlayerExit() => upgradeIcon?.HideIcon();

    /// <summary>Gives every product back to the pool, then goes.</summary>
    public void DestroyContainer()
    {
        var pool = FindService<PoolManager>();
        for (var i = _products.Count - 1; i >= 0; i--) pool?.ReturnProduct(_products[i]);
        _products.Clear();
        GameObject.Destroy(GameObject);
    }

    public virtual ProductContainerSavableData? GetSavableData()
    {
        var data = new ProductContainerSavableData();
        GetSavableData(data);
        return data;
    }

    /// <summary>Fills what the shelf itself knows into a record the caller keeps; its holder adds the rest.</summary>
    public virtual bool GetSavableData(ProductContainerSavableData into)
    {
        into.productType = type;
        into.productsCount = _products.Count;
        into.localPosition = Transform.LocalPosition;
        into.localRotation = Transform.LocalRotation;
        return true;
    }
}
