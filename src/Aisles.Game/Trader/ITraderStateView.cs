namespace Aisles.Game.Trader;

/// <summary>A sign or panel that shows the trader's state.</summary>
public interface ITraderStateView
{
    void OnStateChanged(TraderManager.State state, bool isAnimated);

    /// <summary>The offer was made bigger.</summary>
    void OnRequestUpgraded();
}
