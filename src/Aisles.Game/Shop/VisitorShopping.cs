/*
 * Carries a customer through its shopping: FillShoppingList draws the list and looks up the first
 * shelf, and SetRandomDestination sends the customer there. PickUpProduct then takes one item per
 * call and schedules itself until the count is used up, after which TickShoppingList moves on to
 * the next type or hands over to VisitorCheckout. The current type, shelf and remaining count are
 * shared by these steps. A null shelf means there is none to walk to, and the customer wanders to
 * a random point instead.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Scene;
using DestinationType = Visitor.DestinationType;
using Step = Visitor.Step;

/// <summary>A customer's list, the shelves it walks to for it, and the products it has taken.</summary>
internal sealed class VisitorShopping
{
    const float EmptyShelfRetry = 1f;
    const float NextItemDelay = 0.5f;
    const float WaveChance = 0.8f;
    const float BillHeight = 2f;

    readonly Visitor _visitor;
    readonly List<ProductType> _shoppingList = new(4);
    // Room for the longest trip (two items from top-level shelves) from the start, so the bag never grows in play.
    readonly List<Product> _products = new(64);
    /// <summary>
    /// The shelf being visited; null between items and when no shelf was found for the type.
    /// </summary>
    IContainer? _productContainer;
    /// <summary>
    /// Already taken off the list. It is kept when no shelf was found, so that SetRandomDestination
    /// can look once more.
    /// </summary>
    ProductType _typeToPickUp = ProductType.None;
    /// <summary>
    /// Items still to take at the current shelf, set when the walk there begins.
    /// </summary>
    int _productsToPickUp;

    public VisitorShopping(Visitor visitor) => _visitor = visitor;

    public IReadOnlyList<ProductType> ShoppingList => _shoppingList;

    public List<Product> Products => _products;

    public IContainer? Shelf => _productContainer;

    Transform Transform => _visitor.Transform;

    VisitorIcon? Icon => _visitor.icon;

    Animator? Animator => _visitor.animator;

    /// <summary>How many products a customer takes at a shelf of a type, at a shop level.</summary>
    public static int ProductsToTake(ProductType type, int level) => type switch
    {
        ProductType.Tomato => 6 + Math.Max(0, level - 2),
        ProductType.Watermelon => 1,
        ProductType.Milk => 6 + Math.Max(0, level - 6),
        ProductType.Fish => 6 + Math.Max(0, level - 4),
        ProductType.Can => 6 + Math.Max(0, level - 8),
        ProductType.Tshirt => 4,
        ProductType.Sneakers => 1,
        _ => 3,
    };

    public void NotifyAddProduct(ProductType type)
    {
        // An empty list while not bound for a shelf means shopping is over, and new types are
        // ignored. A customer still heading for its last shelf can have its list extended.
        var ended = _shoppingList.Count == 0 && _visitor.Destination != DestinationType.ProductContainer;
        if (!ended && !_shoppingList.Contains(type)) _shoppingList.Add(type);
    }

    public void NotifyRemoveProduct(ProductType type)
    {
        // Affects only types still on the list; the one being fetched has already left it, so that
        // trip goes on.
        if (_shoppingList.Count > 0) _shoppingList.Remove(type);
    }

    /// <summary>Gives back what the customer carries and forgets its list, as it leaves.</summary>
    public void Clear()
    {
        // Without a pool the products are simply dropped from the bag. The item count is not reset
        // here, because SetRandomDestination sets it for each shelf.
        var pool = World.Current.Services.Find<PoolManager>();
        for (var i = 0; i < _products.Count; i++) pool?.ReturnProduct(_products[i]);
        _products.Clear();
        _shoppingList.Clear();
        _productContainer = null;
        _typeToPickUp = ProductType.None;
    }

    public void FillShoppingList()
    {
        _shoppingList.Clear();
        var shop = World.Current.Services.Find<GameManager>();
        if (shop == null) return;
        var available = shop.AvailableProductTypes;
        if (available.Count == 0) return;
        // One available type is taken as it is. With more, about half of the customers want a
        // single random type and the others want two different ones.
        if (available.Count == 1) _shoppingList.Add(available[0]);
        else if (Rand.Value > 0.5f) _shoppingList.Add(available[Rand.Range(0, available.Count)]);
        else if (available.Count == 2)
        {
            _shoppingList.Add(available[0]);
            _shoppingList.Add(available[1]);
        }
        else
        {
            var first = Rand.Range(0, available.Count);
            // Starting equal makes the loop draw at least once. It can end because at least three
            // types are available in this branch.
            var second = first;
            while (second == first) second = Rand.Range(0, available.Count);
            _shoppingList.Add(available[first]);
            _shoppingList.Add(available[second]);
        }
        // The trader's product is added on top of the drawn ones, without doubling it, so a fresh
        // list holds three types at most.
        var trader = World.Current.Services.Find<ITraderStall>();
        if (trader != null && (trader.IsAvailable || trader.IsOpenedForVisitors) && !_shoppingList.Contains(trader.CurrentProduct))
            _shoppingList.Add(trader.CurrentProduct);
        // Shuffled after the trader's product was appended, or that one would keep its place at
        // the end.
        _shoppingList.Randomize();
        _typeToPickUp = _shoppingList.Shift();
        _productContainer = shop.GetContainerRandomByType(_typeToPickUp);
        // With a shelf found no walk has been ordered yet; the customer sets off when
        // SetRandomDestination is called.
        if (_productContainer != null) return;
        // No shelf for the first type gives up the whole list, and the customer strolls to a
        // random point.
        _shoppingList.Clear();
        SetRandomDestination();
    }

    public void SetRandomDestination()
    {
        var shelf = _productContainer;
        if (shelf != null)
        {
            // The amount grows with the shop level for some types: tomatoes at level 5 give 6 + (5
            // - 2) = 9. Without a GameManager level 1 is used, which gives 6.
            _productsToPickUp = ProductsToTake(shelf.Type, World.Current.Services.Find<GameManager>()?.CurrentLevel ?? 1);
            Icon?.SetProductState(true, ProductsList.Instance.GetDataByType(shelf.Type)?.IconTexture);
            _visitor.WalkTo(shelf.GetVisitorPoint(Transform.Position), DestinationType.ProductContainer);
            return;
        }
        // A shelf found by this second look is only stored. The customer still walks to a random
        // point now, and the next call of this method sends it to the shelf.
        if (_typeToPickUp != ProductType.None) _productContainer = World.Current.Services.Get<GameManager>().GetContainerRandomByType(_typeToPickUp);
        Icon?.SetProductState(false, null);
        var manager = World.Current.Services.Find<VisitorManager>();
        if (manager != null) _visitor.WalkTo(manager.GetRandomPointPosition(), DestinationType.RandomPoint);
    }

    public void PickUpProduct()
    {
        var shelf = _productContainer;
        if (shelf == null) return;
        var trader = World.Current.Services.Find<ITraderStall>();
        var isTraderProduct = trader != null && ITraderStall.Sells(shelf.Type);
        if (isTraderProduct && !trader!.IsOpenedForVisitors)
        {
            // The stall is still closed: skip its product and go on with the list.
            Icon?.ShowExclamation();
            Icon?.SetProductState(false, null);
            _productContainer = null;
            _visitor.Wait(Step.TickShoppingList, NextItemDelay);
            return;
        }
        var product = shelf.GetProduct();
        if (product == null)
        {
            // Nothing is counted as taken, so the customer stays at the shelf and tries again
            // after a second.
            _visitor.Wait(Step.TakeProduct, EmptyShelfRetry);
            // Draws up to 0.8 leave without a gesture, so the customer waves on about one failed
            // try in five.
            if (Rand.Value <= WaveChance) return;
            Animator?.SetTrigger(Visitor.Wave);
            Icon?.ShowExclamation();
            return;
        }
        // Trousers and sneakers get a callback that scales them to 0.8; other types pass none.
        var shrink = product.Type is ProductType.Trousers or ProductType.Sneakers;
        product.FlyTo(_visitor.productTarget ?? Transform, Vector3.Zero, Quaternion.Identity, false, shrink ? Shrink : null);
        _products.Add(product);
        World.Current.Services.Get<GameManager>().EventsManager.DispatchProductTaken(shelf.Type);
        _productsToPickUp--;
        // The trader is paid one bill for each item as it is taken, apart from the bills paid
        // later at the cash desk.
        if (isTraderProduct)
        {
            _visitor.Enhance();
            PayForTrader();
        }
        if (_productsToPickUp > 0)
        {
            _visitor.Wait(Step.TakeProduct, Settings.Instance.ProductPickUpDelay);
            return;
        }
        // The shelf is done: type and shelf are cleared before the pause, so nothing of this trip
        // is left when TickShoppingList picks the next item.
        _typeToPickUp = ProductType.None;
        _productContainer = null;
        Icon?.SetProductState(false, null);
        _visitor.Wait(Step.TickShoppingList, NextItemDelay);
    }

    /// <summary>One bill from above the customer's head into the trader's pile.</summary>
    public void PayForTrader()
    {
        var pile = World.Current.Services.Find<ITraderStall>()?.MoneyContainer;
        var bill = World.Current.Services.Get<PoolManager>().GetCash();
        if (bill == null) return;
        // The bill has already left the pool, so without a pile it must be handed back or it would
        // be lost.
        if (pile == null)
        {
            World.Current.Services.Get<PoolManager>().ReturnProduct(bill);
            return;
        }
        bill.Transform.SetParent(null, false);
        // Set after the bill is detached from its parent, so the bill starts 2 units above the
        // customer whatever it hung under before.
        bill.Transform.Position = Transform.Position + new Vector3(0, BillHeight, 0);
        pile.AddProduct(bill, true);
    }

    static readonly Action<Product> Shrink = static p => p.Transform.LocalScale = new Vector3(0.8f);

    /// <summary>The next item of the list; with the list done, the way to the checkout.</summary>
    public void TickShoppingList(VisitorCheckout checkout)
    {
        if (_shoppingList.Count == 0)
        {
            if (VisitorCheckout.IsClothesShop) checkout.WalkToDressingRoom();
            else checkout.WalkToCashDesk();
            return;
        }
        _typeToPickUp = _shoppingList.Shift();
        // The result may be null; SetRandomDestination copes with that by looking again and
        // sending the customer to a random point.
        _productContainer = World.Current.Services.Get<GameManager>().GetContainerRandomByType(_typeToPickUp);
        SetRandomDestination();
    }
}
