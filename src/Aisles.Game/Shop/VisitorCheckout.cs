/*
 * Takes a customer from its finished shopping list to the exit in steps that the visitor object
 * times. The methods order a walk with a DestinationType or a pause with a Step, and the matching
 * method here carries on from there. In the clothes shop the path runs through WalkToDressingRoom,
 * OnDressingRoomReached, OnInsideDressing and LeaveDressing before it joins WalkToCashDesk, where
 * other customers start. The desk and room found on the way are kept between calls, and an arrival
 * that finds none stored searches again.
 */
namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Logging;
using DestinationType = Visitor.DestinationType;
using Step = Visitor.Step;

/// <summary>
/// A customer's way out with its products: the fitting room of the clothes shop, the queue of a
/// desk, waving while it waits, and the bills it pays.
/// </summary>
internal sealed class VisitorCheckout
{
    const float WalkOutDelay = 0.5f;
    const float WaveDelay = 0.5f;
    const float WaveInterval = 1f;
    const float DressingSeconds = 5f;
    const int FoodShopBills = 3;
    const int ClothesShopBills = 4;

    readonly Visitor _visitor;
    CashDesk? _cashDesk;
    DressingRoom? _dressingRoom;
    /// <summary>
    /// Bills still owed: WalkToCashDesk sets the count for the shop and PayForProducts takes it
    /// down.
    /// </summary>
    int _cashPayCount = FoodShopBills;

    public VisitorCheckout(Visitor visitor) => _visitor = visitor;

    public CashDesk? Desk => _cashDesk;

    public DressingRoom? Room => _dressingRoom;

    public int CashPayCount => _cashPayCount;

    VisitorIcon? Icon => _visitor.icon;

    Animator? Animator => _visitor.animator;

    /// <summary>
    /// With no GlobalManager registered this counts as the food shop, while IsClothesShop needs the
    /// manager to be there.
    /// </summary>
    static bool IsFoodShop => (World.Current.Services.Find<GlobalManager>()?.ActiveScene ?? ShopScene.ProductsShop) == ShopScene.ProductsShop;

    public static bool IsClothesShop => World.Current.Services.Get<GlobalManager>().ActiveScene == ShopScene.ClothesShop;

    /// <summary>
    /// Only drops the references: this call leaves no queue and frees no room, and the bill count
    /// stays until WalkToCashDesk sets it again.
    /// </summary>
    public void Clear()
    {
        _cashDesk = null;
        _dressingRoom = null;
    }

    /// <summary>Pays one bill onto the desk's pile; the last one gives the customer's slot back and sends it out.</summary>
    public void PayForProducts()
    {
        World.Current.Services.Get<LogManager>().LogTutorialStepEvent(LogEvents.CASHDESK_PAYOUT);
        var bill = World.Current.Services.Get<PoolManager>().GetCash();
        if (bill != null && _cashDesk != null)
        {
            bill.Transform.SetParent(null, false);
            bill.Transform.Position = _visitor.Transform.Position;
            _cashDesk.AddProduct(bill, true);
        }
        // The count falls even when there was no bill or no desk, so a customer cannot get stuck
        // paying. From 3, the first two calls leave 2 and 1 and return, and the third reaches 0
        // and goes on to the exit.
        _cashPayCount--;
        if (_cashPayCount > 0) return;
        _cashDesk = null;
        // The slot is free before the customer has walked out, so VisitorManager may let the next
        // one in meanwhile.
        World.Current.Services.Find<VisitorManager>()?.AddActiveVisitor();
        _visitor.Wait(Step.WalkOut, WalkOutDelay);
    }

    public void WalkToCashDesk()
    {
        _cashPayCount = IsFoodShop ? FoodShopBills : ClothesShopBills;
        var desk = World.Current.Services.Get<GameManager>().GetCashDesk();
        if (desk != null)
        {
            _cashDesk = desk;
            _visitor.WalkTo(desk.RegisterVisitorAndGetPoint(_visitor), DestinationType.CashDesk);
            return;
        }
        // With no desk to be had, the customer strolls to a random point under a waiting
        // destination instead of standing still.
        var manager = World.Current.Services.Find<VisitorManager>();
        if (manager != null) _visitor.WalkTo(manager.GetRandomPointPosition(), DestinationType.WaitForCashDesk);
    }

    public void OnCashDeskReached()
    {
        var desk = _cashDesk;
        if (desk == null)
        {
            Log.Info("!!!!!!!! No Cash Desc");
            WalkToCashDesk();
            return;
        }
        // The head of the queue pays only once it has turned to face the desk.
        if (desk.IsVisitorFirstInQueue(_visitor))
        {
            _visitor.RotateToTarget();
            _visitor.Wait(Step.ReadyForPay, Visitor.TurnSeconds);
            return;
        }
        // CashQueue is one of the two destinations WaveInQueue accepts, so it must be set for the
        // waving to go on.
        _visitor.StandIn(DestinationType.CashQueue);
        _visitor.Wait(Step.Wave, WaveDelay);
    }

    public void WaveInQueue()
    {
        // This check ends the waving: once the customer has another destination, the step is not
        // scheduled again.
        if (_visitor.Destination is not (DestinationType.CashQueue or DestinationType.DressingQueue)) return;
        if (Rand.Value > 0.5f)
        {
            Animator?.SetTrigger(Visitor.Wave);
            Icon?.ShowExclamation();
        }
        _visitor.Wait(Step.Wave, WaveInterval);
    }

    public void WalkToDressingRoom()
    {
        var shop = World.Current.Services.Find<GameManager>();
        // A shop built without fitting rooms must still let its customers pay.
        if (shop != null && shop.DressingRooms.Count == 0)
        {
            WalkToCashDesk();
            return;
        }
        // Without a GameManager the room is null too, so the customer goes to a random point to
        // wait.
        var room = shop?.GetDressingRoom();
        if (room != null)
        {
            _dressingRoom = room;
            _visitor.WalkTo(room.RegisterVisitorAndGetPoint(_visitor), DestinationType.DressingRoom);
            return;
        }
        var manager = World.Current.Services.Find<VisitorManager>();
        if (manager != null) _visitor.WalkTo(manager.GetRandomPointPosition(), DestinationType.WaitForDressingRoom);
    }

    public void OnDressingRoomReached()
    {
        var room = _dressingRoom;
        if (room == null)
        {
            WalkToDressingRoom();
            return;
        }
        if (room.IsVisitorFirstInQueue(_visitor) && room.IsFree)
        {
            // Leaving the queue and marking the room busy come before the walk, so the room is
            // already taken while the customer is on its way in.
            room.RemoveFromQueue(_visitor);
            room.SetBusy();
            _visitor.WalkTo(room.Transform.Position, DestinationType.InsideDressing);
            return;
        }
        _visitor.StandIn(DestinationType.DressingQueue);
        _visitor.Wait(Step.Wave, WaveDelay);
    }

    public void OnInsideDressing()
    {
        _dressingRoom?.CloseBlind();
        _visitor.Wait(Step.LeaveDressing, DressingSeconds);
    }

    public void LeaveDressing()
    {
        // The field is cleared first and the local copy is used to free the room, so the customer
        // holds no room when it heads for the desk.
        var room = _dressingRoom;
        _dressingRoom = null;
        if (room != null)
        {
            room.SetFree();
            room.OpenBlind();
        }
        WalkToCashDesk();
    }
}
