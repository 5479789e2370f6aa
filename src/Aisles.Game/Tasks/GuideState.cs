namespace Aisles.Game.Tasks;

using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Shop;

/// <summary>
/// The facts of the shop the opening guide decides from: what the avatar carries, whether the tomato
/// crates are full, what the checkouts hold, and the two things that only happen once (the first customer
/// served, the first money picked up), which the guide remembers itself.
/// </summary>
public readonly record struct GuideState(bool CarriesTomatoes, bool CratesFull, int Queue, int DeskCash, bool MelonBuilt, bool Served, bool Collected)
{
    /// <summary>The next thing the player has to do: the guide's arrow and hint follow it.</summary>
    public GuideStep Next()
    {
        if (!Served)
        {
            // A customer waiting to pay comes first; a full crate leaves nothing to do but serve.
            if (Queue > 0 || CratesFull) return GuideStep.ServeCustomer;
            return CarriesTomatoes ? GuideStep.StockTomatoes : GuideStep.FetchTomatoes;
        }
        if (!Collected && DeskCash > 0) return GuideStep.CollectMoney;
        return MelonBuilt ? GuideStep.Done : GuideStep.BuildMelonCrate;
    }

    /// <summary>Reads the shop as it stands; nothing is allocated, so the guide may ask every frame.</summary>
    public static GuideState Read(GameManager shop, PlayerController? player, bool served, bool collected)
    {
        int crates = 0, full = 0;
        var containers = shop.ProductContainers;
        for (var i = 0; i < containers.Count; i++)
        {
            if (containers[i].Type != ProductType.Tomato) continue;
            crates++;
            if (!containers[i].IsFreeSpace) full++;
        }
        int queue = 0, cash = 0;
        var desks = shop.CashDesks;
        for (var i = 0; i < desks.Count; i++)
        {
            queue += desks[i].QueueCount;
            cash += desks[i].CashCount;
        }
        var carried = player?.Bag?.CanGetProduct(ProductType.Tomato) ?? false;
        return new GuideState(carried, crates > 0 && full == crates, queue, cash, shop.IsProductAvailable(ProductType.Watermelon), served, collected);
    }
}
