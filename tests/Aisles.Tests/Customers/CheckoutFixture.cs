namespace Aisles.Tests.Customers;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Prefabs;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Tests.Shop;

/// <summary>
/// The food shop's front as the game builds it (its desk, the pavement, the customers' manager),
/// a stocked tomato shelf and, where a test wants one, the avatar at the checkout or at the pile.
/// </summary>
internal sealed class CheckoutFixture : IDisposable
{
    public static readonly Vector3 ShelfAt = new(-5, 0, 3);

    /// <summary>Without a count of tomatoes the shop has no shelf at all.</summary>
    public CheckoutFixture(int? tomatoes = 20)
    {
        F = new ShopFixture(FoodShopCheckout.Build);
        Desk = F.Shop.CashDesks[0];
        if (tomatoes == null) return;
        Shelf = F.Shelf(ProductType.Tomato, tomatoes.Value, ShelfAt);
        F.Shop.RebuildNavMesh();
    }

    public ShopFixture F { get; }

    public CashDesk Desk { get; }

    public UpgradableContainer Shelf { get; } = null!;

    public VisitorManager Manager => World.Current.Services.Get<VisitorManager>();

    public Vector3 CashOutSpot => Desk.Transform.Position + CheckoutPrefabs.CashOutAt;

    public Vector3 PileSpot => Desk.Transform.Position + CheckoutPrefabs.PileAt + new Vector3(0, 0, 1.6f);

    /// <summary>Steps until the condition holds; false when the seconds ran out first.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            F.T.Step();
        }
        return done();
    }

    /// <summary>Bills laid on the desk's pile at once, from the pool.</summary>
    public void PutBills(int count)
    {
        for (var i = 0; i < count; i++) Desk.AddProduct(F.Pools.GetCash()!, false);
    }

    public PlayerController Avatar(Vector3 at) => F.Avatar(at);

    public void Dispose() => F.Dispose();
}
