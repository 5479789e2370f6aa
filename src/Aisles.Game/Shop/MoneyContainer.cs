namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>A pile of cash lying in the shop for the player to collect.</summary>
public class MoneyContainer : Behaviour
{
    int _moneyCount;

    public int MoneyCount => _moneyCount;

    public void FillMoney(int amount) => _moneyCount += amount;
}
