namespace Aisles.Game.Core;

using Aisles.Platform.Scene;

/// <summary>A pile of bills on the floor that the shop fills, such as the clothes shop's greeting.</summary>
public interface IMoneyPile
{
    GameObject GameObject { get; }

    /// <summary>Lays out bills worth <paramref name="moneyCount"/> for the player to collect.</summary>
    void FillMoney(int moneyCount);
}
