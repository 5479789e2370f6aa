namespace Aisles.Game.Shop;

using Aisles.Game.Core;

/// <summary>The shop's cashiers, counted over its desks.</summary>
public static class Cashiers
{
    /// <summary>Desks with a cashier at work.</summary>
    public static int Hired(GameManager shop)
    {
        var desks = shop.CashDesks;
        var n = 0;
        for (var i = 0; i < desks.Count; i++) if (desks[i].IsCashierActive) n++;
        return n;
    }
}
