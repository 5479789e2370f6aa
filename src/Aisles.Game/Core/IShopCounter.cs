namespace Aisles.Game.Core;

/// <summary>
/// A heads-up number of the shop's economy. The money and tickets counters register under
/// <see cref="IMoneyCounter"/> and <see cref="ITicketsCounter"/>, so the shop refreshes them
/// without knowing the widgets.
/// </summary>
public interface IShopCounter
{
    /// <summary>Shows the shop's count as it stands now.</summary>
    void UpdateCount();

    void UpdateCount(int count);
}

/// <summary>The money counter at the top of the screen.</summary>
public interface IMoneyCounter : IShopCounter;

/// <summary>The tickets counter at the top of the screen.</summary>
public interface ITicketsCounter : IShopCounter;
