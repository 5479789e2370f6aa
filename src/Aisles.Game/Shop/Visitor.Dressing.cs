namespace Aisles.Game.Shop;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;

/// <summary>The clothes shop's customers try their clothes on before they pay.</summary>
public partial class Visitor
{
    const float DressingSeconds = 5f;

    DressingRoom? _dressingRoom;

    public DressingRoom? Room => _dressingRoom;

    static bool IsClothesShop => World.Current.Services.Find<GlobalManager>()?.ActiveScene == ShopScene.ClothesShop;

    /// <summary>The room's queue moved: walk to the new place and check on arrival whether the way is clear.</summary>
    public void TickQueueDressingRoom(Vector3 point) => WalkTo(point, DestinationType.DressingRoom);

    void WalkToDressingRoom()
    {
        var shop = FindService<GameManager>();
        // A shop built without fitting rooms must still let its customers pay.
        if (shop != null && shop.DressingRooms.Count == 0)
        {
            WalkToCashDesk();
            return;
        }
        var room = shop?.GetDressingRoom();
        if (room != null)
        {
            _dressingRoom = room;
            WalkTo(room.RegisterVisitorAndGetPoint(this), DestinationType.DressingRoom);
            return;
        }
        var manager = FindService<VisitorManager>();
        if (manager != null) WalkTo(manager.GetRandomPointPosition(), DestinationType.WaitForDressingRoom);
    }

    void OnDressingRoomReached()
    {
        var room = _dressingRoom;
        if (room == null)
        {
            WalkToDressingRoom();
            return;
        }
        if (room.IsVisitorFirstInQueue(this) && room.IsFree)
        {
            room.RemoveFromQueue(this);
            room.SetBusy();
            WalkTo(room.Transform.Position, DestinationType.InsideDressing);
            return;
        }
        _destination = DestinationType.DressingQueue;
        Wait(Step.Wave, WaveDelay);
    }

    void OnInsideDressing()
    {
        _dressingRoom?.CloseBlind();
        Wait(Step.LeaveDressing, DressingSeconds);
    }

    void LeaveDressing()
    {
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
