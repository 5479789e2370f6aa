/*
 * Wires the cheat buttons to the game's services and opens the panel over another dialog. Init
 * attaches the handlers once, and most of them look up CheatsManager or TraderManager at the
 * moment of the tap, so a button whose service is not registered does nothing. Open needs a
 * registered CheatsManager, which exists only when the cheats option is on.
 */
namespace Aisles.Game.Ui;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Game.Trader;
using Aisles.Platform.Ui;

/// <summary>The development tool's buttons: money, tickets, a visitor, save, the two resets, the trader's states, the tickets dialog to look at, and the ad service's check.</summary>
public sealed class DialogCheats : Dialog
{
    public Button? add100MoneyButton;
    public Button? add1000MoneyButton;
    public Button? add10TicketsButton;
    public Button? addVisitorButton;
    public Button? saveGameButton;
    public Button? resetSavesButton;
    public Button? resetClothesShop;
    public Button? freeTicketsButton;
    public Button? traderAway;
    public Button? traderAvailable;
    public Button? traderOpened;
    public Button? checkAds;

    public override void Init()
    {
        // Listeners add up, so wiring the buttons twice would make one tap act twice, for example
        // giving 200 money instead of 100.
        if (IsInitialized) return;
        base.Init();
        add100MoneyButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.Add100Money());
        add1000MoneyButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.Add1000Money());
        add10TicketsButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.Add10Tickets());
        addVisitorButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.AddVisitor());
        saveGameButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.SaveGame());
        resetSavesButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.ResetSaves());
        // Goes beyond clearing a save: it sets level 10 and zero stars, rewrites the player record
        // and loads the clothes shop.
        resetClothesShop?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.ResetClothesPressed());
        // ShowFreeTickets closes the current dialog, normally this one, before showing the notice.
        freeTicketsButton?.OnClick.AddListener(static () => World.Current.Services.Find<CheatsManager>()?.ShowFreeTickets());
        traderAway?.OnClick.AddListener(static () => World.Current.Services.Find<TraderManager>()?.SetAwayState(true));
        traderAvailable?.OnClick.AddListener(static () => World.Current.Services.Find<TraderManager>()?.SetAvailableState(true));
        traderOpened?.OnClick.AddListener(static () => World.Current.Services.Find<TraderManager>()?.SetOpenedState(true));
        // Calls the ad service statically, so unlike the other buttons it depends on no registered
        // service.
        checkAds?.OnClick.AddListener(static () => Tovimar.ShowMediationDebugger());
    }

    /// <summary>The cheats open over whatever is up: the one that was open closes first.</summary>
    public void Open()
    {
        var host = FindService<DialogHost>();
        // The last test matters when this panel is already up: without it, the next lines would
        // close the panel and show it again.
        if (host == null || FindService<CheatsManager>() == null || host.CurrentDialog == this) return;
        if (host.CurrentDialog != null) host.CloseCurrentDialog();
        host.Show(this);
    }

    protected override void OnDestroy()
    {
        // Clears every listener on these three buttons, including any added outside Init.
        traderAway?.OnClick.RemoveAllListeners();
        traderAvailable?.OnClick.RemoveAllListeners();
        traderOpened?.OnClick.RemoveAllListeners();
    }
}
