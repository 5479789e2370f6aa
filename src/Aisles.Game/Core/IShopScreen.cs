namespace Aisles.Game.Core;

/// <summary>
/// The screen as the shop controller needs it: the two offers it makes on its own (the offline
/// earnings on return, the last level's farewell) and the ticket that may still be flying to its
/// counter when the shop closes. The UI root registers itself under this.
/// </summary>
public interface IShopScreen
{
    void OfferOfflineEarning(int amount);

    void OfferAllDone();

    /// <summary>Lands a ticket still on its way; true if one was.</summary>
    bool SettleFlyingTicket();
}
