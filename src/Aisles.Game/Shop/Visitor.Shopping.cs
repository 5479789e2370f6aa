/*
 * Carries a customer from an empty list to the checkout. FillShoppingList draws the product types,
 * SetRandomDestination walks to a shelf or to a wander point, PickUpProduct takes one product per
 * wait, and TickShoppingList moves on until the list is empty, then sends the customer to a
 * fitting room or the cash desk. The steps are chained through Wait and WalkTo instead of loops,
 * so a branch that starts neither leaves the customer standing. The current errand lives in
 * _typeToPickUp, _productContainer and _productsToPickUp, which these methods share.
 */
namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Trader;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Tweening;

/// <summary>The customer's list, its shelves and its way through the checkout.</summary>
public partial class Visitor
{
    const float WaveChance = 0.8f;
    const float HatSeconds = 0.25f;
    const float BillHeight = 2f;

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

    /// <summary>
    /// With no GlobalManager the shop counts as a food shop, which agrees with IsClothesShop being
    /// false in that case.
    /// </summary>
    static bool IsFoodShop => (World.Current.Services.Find<GlobalManager>()?.ActiveScene ?? ShopScene.ProductsShop) == ShopScene.ProductsShop;

    /// <summary>
    /// Draws one type, or two different ones, plus the trader's product if it qualifies, so at most
    /// three entries.
    /// </summary>
    void FillShoppingList()
    {
        _shoppingList.Clear();
        var shop = FindService<GameManager>();
        if (shop == null) return;
        var available = shop.AvailableProductTypes;
        if (available.Count == 0) return;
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
            // Starting equal to first forces at least one draw; the loop can end because at least
            // three types exist here.
            var second = first;
            while (second == first) second = Rand.Range(0, available.Count);
            _shoppingList.Add(available[first]);
            _shoppingList.Add(available[second]);
        }
        var trader = FindService<TraderManager>();
        // A stall that is available but not yet open still gets its product listed; PickUpProduct
        // skips it if the stall is closed on arrival.
        if (trader != null && (trader.IsAvailable || trader.IsOpenedForVisitors) && !_shoppingList.Contains(trader.CurrentProduct))
            _shoppingList.Add(trader.CurrentProduct);
        _shoppingList.Randomize();
        _typeToPickUp = _shoppingList.Shift();
        _productContainer = shop.GetContainerRandomByType(_typeToPickUp);
        if (_productContainer != null) return;
        // An empty list makes the next arrival at a random point draw a new one.
        _shoppingList.Clear();
        SetRandomDestination();
    }

    void SetRandomDestination()
    {
        var shelf = _productContainer;
        if (shelf != null)
        {
            // For example, tomatoes at level 4 give 6 + (4 - 2) = 8 products; without a
            // GameManager the level counts as 1.
            _productsToPickUp = ProductsToTake(shelf.Type, FindService<GameManager>()?.CurrentLevel ?? 1);
            icon?.SetProductState(true, ProductsList.Instance.GetDataByType(shelf.Type)?.IconTexture);
            WalkTo(shelf.GetVisitorPoint(Transform.Position), DestinationType.ProductContainer);
            return;
        }
        // A shelf found here is not walked to yet: the customer wanders first, and the call made
        // on arrival uses it unless an empty list was redrawn meanwhile.
        if (_typeToPickUp != ProductType.None) _productContainer = FindService<GameManager>()?.GetContainerRandomByType(_typeToPickUp);
        icon?.SetProductState(false, null);
        var manager = FindService<VisitorManager>();
        if (manager != null) WalkTo(manager.GetRandomPointPosition(), DestinationType.RandomPoint);
    }

    /// <summary>
    /// Takes a single product, then schedules itself again through Step.TakeProduct until
    /// _productsToPickUp reaches zero.
    /// </summary>
    void PickUpProduct()
    {
        var shelf = _productContainer;
        if (shelf == null) return;
        var trader = FindService<TraderManager>();
        var isTraderProduct = trader != null && TraderManager.IsTraderProduct(shelf.Type);
        if (isTraderProduct && !trader!.IsOpenedForVisitors)
        {
            // The stall is still closed: skip its product and go on with the list.
            icon?.ShowExclamation();
            icon?.SetProductState(false, null);
            // The type has already left the list, so it is not tried again from this list.
            _productContainer = null;
            Wait(Step.TickShoppingList, NextItemDelay);
            return;
        }
        var product = shelf.GetProduct();
        if (product == null)
        {
            // The count is untouched, so the customer stays at the empty shelf and retries until
            // it gets a product.
            Wait(Step.TakeProduct, EmptyShelfRetry);
            // A draw up to 0.8 ends the retry quietly; only a higher one triggers the wave and the
            // exclamation.
            if (Rand.Value <= WaveChance) return;
            animator?.SetTrigger(Wave);
            icon?.ShowExclamation();
            return;
        }
        var shrink = product.Type is ProductType.Trousers or ProductType.Sneakers;
        product.FlyTo(productTarget ?? Transform, Vector3.Zero, Quaternion.Identity, false, shrink ? Shrink : null);
        _products.Add(product);
        FindService<GameManager>()?.EventsManager.DispatchProductTaken(shelf.Type);
        _productsToPickUp--;
        if (isTraderProduct)
        {
            // Trader goods are paid for here, one bill per product, apart from the bills counted
            // in _cashPayCount.
            Enhance();
            PayForTrader();
        }
        if (_productsToPickUp > 0)
        {
            Wait(Step.TakeProduct, Settings.Instance.ProductPickUpDelay);
            return;
        }
        _typeToPickUp = ProductType.None;
        _productContainer = null;
        icon?.SetProductState(false, null);
        Wait(Step.TickShoppingList, NextItemDelay);
    }

    /// <summary>Puts the trader's hat on, once a visit.</summary>
    void Enhance()
    {
        if (hat == null || _isEnhanced) return;
        _isEnhanced = true;
        hat.SetActive(true);
        // Starts from nothing and grows to the scale recorded in Init, since the hat's own scale
        // is overwritten here.
        hat.Transform.LocalScale = Vector3.Zero;
        hat.Transform.DoScale(_hatScale, HatSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>One bill from above the customer's head into the trader's pile.</summary>
    public void PayForTrader()
    {
        var pile = FindService<TraderManager>()?.MoneyContainer;
        var bill = FindService<PoolManager>()?.GetCash();
        if (bill == null) return;
        if (pile == null)
        {
            // The bill was taken from the pool before the pile was checked, so it has to go back.
            FindService<PoolManager>()?.ReturnProduct(bill);
            return;
        }
        bill.Transform.SetParent(null, false);
        bill.Transform.Position = Transform.Position + new Vector3(0, BillHeight, 0);
        pile.AddProduct(bill, true);
    }

    /// <summary>
    /// Captures nothing, so one delegate serves all products; it sets the scale to 0.8 outright
    /// instead of multiplying it.
    /// </summary>
    static readonly Action<Product> Shrink = static p => p.Transform.LocalScale = new Vector3(0.8f);

    void TickShoppingList()
    {
        if (_shoppingList.Count == 0)
        {
            if (IsClothesShop) WalkToDressingRoom();
            else WalkToCashDesk();
            return;
        }
        _typeToPickUp = _shoppingList.Shift();
        _productContainer = FindService<GameManager>()?.GetContainerRandomByType(_typeToPickUp);
        SetRandomDestination();
    }

    void WalkToCashDesk()
    {
        // Set before the desk lookup, so repeated attempts simply write the same count again.
        _cashPayCount = IsFoodShop ? FoodShopBills : ClothesShopBills;
        var desk = FindService<GameManager>()?.GetCashDesk();
        if (desk != null)
        {
            _cashDesk = desk;
            WalkTo(desk.RegisterVisitorAndGetPoint(this), DestinationType.CashDesk);
            return;
        }
        var manager = FindService<VisitorManager>();
        // Arriving at this point calls WalkToCashDesk again, so the customer keeps wandering until
        // a desk is found.
        if (manager != null) WalkTo(manager.GetRandomPointPosition(), DestinationType.WaitForCashDesk);
    }

    /// <summary>
    /// Runs at each arrival in the queue, because moving up is also a walk to
    /// DestinationType.CashDesk.
    /// </summary>
    void OnCashDeskReached()
    {
        var desk = _cashDesk;
        if (desk == null)
        {
            Log.Info("!!!!!!!! No Cash Desc");
            WalkToCashDesk();
            return;
        }
        // The head of the queue pays only once it has turned to face the desk.
        if (desk.IsVisitorFirstInQueue(this))
        {
            RotateToTarget();
            // The wait lasts as long as the turn; only when it ends does the state become
            // ReadyForPay, which IsCanPay requires.
            Wait(Step.ReadyForPay, TurnSeconds);
            return;
        }
        // Changes the state without WalkTo, as the customer is already standing in its place.
        _destination = DestinationType.CashQueue;
        Wait(Step.Wave, WaveDelay);
    }

    void WaveInQueue()
    {
        // Ends the repeating wave once the customer is no longer waiting in a queue.
        if (_destination is not (DestinationType.CashQueue or DestinationType.DressingQueue)) return;
        if (Rand.Value > 0.5f)
        {
            animator?.SetTrigger(Wave);
            icon?.ShowExclamation();
        }
        Wait(Step.Wave, WaveInterval);
    }
}
