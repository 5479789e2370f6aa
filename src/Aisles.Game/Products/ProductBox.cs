namespace Aisles.Game.Products;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// One box of a carrier's stack: it holds products of one type up to the type's box count and
/// shows them in its slots; it pops in when it is first filled and shrinks away when emptied.
/// </summary>
public class ProductBox : Behaviour
{
    const float AppearSeconds = 0.25f;
    static readonly Quaternion SlotTurn = MathX.Euler(90, 0, 0);

    public ProductType type;
    public Vector3 maxSize;
    public Transform? boxModel;
    public MeshRenderer? icon;
    public List<ProductBoxPair> typeObjectPairs = new();

    Transform? _transform;
    Transform? _visibleProducts;
    readonly List<Product> _products = new(8);
    ProductData? _data;
    bool _isEmpty = true;

    public ProductType Type => type;

    public Vector3 MaxSize => maxSize;

    public bool IsEmpty => _isEmpty;

    public int ProductsCount => _products.Count;

    public bool IsFreeSpace => _data != null && _products.Count < _data.countInBox;

    Transform Own => _transform ??= Transform;

    public void Init(ProductType initType)
    {
        Show(initType);
        if (_visibleProducts == null) return;
        for (var i = 0; i < _visibleProducts.ChildCount; i++) _visibleProducts.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>Load-zone boxes show themselves full.</summary>
    public void InitLoadZone(ProductType initType) => Show(initType);

    void Show(ProductType initType)
    {
        type = initType;
        _visibleProducts = null;
        for (var i = 0; i < typeObjectPairs.Count; i++)
        {
            var pair = typeObjectPairs[i];
            if (pair.child == null) continue;
            var match = pair.type == initType;
            pair.child.SetActive(match);
            if (match) _visibleProducts = pair.child.Transform;
        }
        _data = ProductsList.Instance.GetDataByType(initType);
        if (icon != null && _data != null) icon.Material.MainTexture = _data.IconTexture;
    }

    /// <summary>
    /// Room for a full load of any product, made with the box: each one that flies in becomes a child
    /// and joins the box's list, and a bigger load than ever before would grow both mid-play.
    /// </summary>
    public void MakeRoom()
    {
        var most = ProductsList.Instance.MostInBox;
        Own.EnsureChildCapacity(Own.ChildCount + most);
        _products.EnsureCapacity(most);
    }

    public void AddProduct(Product p)
    {
        _isEmpty = false;
        var index = _products.Count;
        var slot = _visibleProducts != null && index < _visibleProducts.ChildCount ? _visibleProducts.GetChild(index) : null;
        var position = slot?.LocalPosition ?? Vector3.Zero;
        var rotation = (slot?.LocalRotation ?? Quaternion.Identity) * SlotTurn;
        if (slot != null && p.IsClothes)
        {
            var colour = p.GetActiveMaterial();
            var inBag = slot.GameObject.GetComponent<ProductInBag>();
            if (colour != null && inBag != null) inBag.SetMaterial(colour);
        }
        p.FlyTo(Own, position, rotation, true, null);
        _products.Add(p);
        slot?.GameObject.SetActive(true);
    }

    public Product? GetProduct()
    {
        if (_isEmpty || _products.Count == 0) return null;
        var last = _products.Count - 1;
        var p = _products[last];
        _products.RemoveAt(last);
        if (_visibleProducts != null && last < _visibleProducts.ChildCount) _visibleProducts.GetChild(last).GameObject.SetActive(false);
        if (_products.Count == 0)
        {
            _isEmpty = true;
            HideAnimated();
        }
        return p;
    }

    public void ShowAnimated()
    {
        GameObject.SetActive(true);
        if (boxModel == null) return;
        Tweens.Kill(boxModel);
        boxModel.LocalScale = Vector3.Zero;
        boxModel.DoScale(Vector3.One, AppearSeconds).SetEase(Ease.OutBack);
    }

    public void HideAnimated()
    {
        if (boxModel == null)
        {
            GameObject.SetActive(false);
            return;
        }
        Tweens.Kill(boxModel);
        boxModel.DoScale(Vector3.Zero, AppearSeconds).SetEase(Ease.InBack).OnComplete(static b => b.GameObject.SetActive(false), this);
    }

    /// <summary>Gives every slot the look of a fresh product, one by one, so a pile shows mixed colours.</summary>
    public void SetMaterialForProducts(Product p)
    {
        if (_visibleProducts == null) return;
        for (var i = 0; i < _visibleProducts.ChildCount; i++)
        {
            p.ResetState();
            var colour = p.GetActiveMaterial();
            var inBag = _visibleProducts.GetChild(i).GameObject.GetComponent<ProductInBag>();
            if (colour != null && inBag != null) inBag.SetMaterial(colour);
        }
    }
}
