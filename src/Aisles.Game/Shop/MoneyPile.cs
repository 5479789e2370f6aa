namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>What desks and free-standing piles do alike with their bills.</summary>
internal static class MoneyPile
{
    const float MaxTurn = 10f;
    const float PickUpDelay = 0.1f;

    static readonly Action<Product> Landed = static p => p.AllowPickUp(PickUpDelay);

    /// <summary>Lays a bill at its place with a slight random turn; a flying one is collectable only after it lands.</summary>
    public static void Put(Product bill, Transform parent, Vector3 place, bool isAnimated)
    {
        var turn = MathX.Euler(0, Rand.Range(-MaxTurn, MaxTurn), 0);
        if (isAnimated)
        {
            bill.ForbidPickUp();
            bill.FlyTo(parent, place, turn, false, Landed);
            return;
        }
        bill.StopFlight();
        var t = bill.Transform;
        bill.GameObject.SetActive(true);
        t.SetParent(parent, false);
        t.LocalPosition = place;
        t.LocalRotation = turn;
        t.LocalScale = Vector3.One;
    }

    /// <summary>The topmost bill that may be collected, taken off the pile.</summary>
    public static Product? Take(List<Product> products)
    {
        for (var i = products.Count - 1; i >= 0; i--)
        {
            var bill = products[i];
            if (!bill.CanBePickedUp) continue;
            products.RemoveAt(i);
            return bill;
        }
        return null;
    }
}
