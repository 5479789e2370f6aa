namespace Aisles.Game.Progression;

/// <summary>How much one paying step moves into a build zone: big steps while much is owed and much is held.</summary>
public static class PaymentStep
{
    public const int Smallest = 5;

    /// <summary>The step for what the zone still needs and what the player holds; 0 when the player cannot pay.</summary>
    public static int For(int moneyLeft, int money)
    {
        if (money < Smallest) return 0;
        if (moneyLeft >= 1000)
            return money >= 2000 ? 500 : money >= 400 ? 100 : money >= 200 ? 50 : money >= 40 ? 10 : 5;
        if (moneyLeft >= 500)
            return money >= 200 ? 50 : money >= 80 ? 20 : money >= 40 ? 10 : 5;
        if (moneyLeft >= 100) return money >= 40 ? 10 : 5;
        return Smallest;
    }
}
