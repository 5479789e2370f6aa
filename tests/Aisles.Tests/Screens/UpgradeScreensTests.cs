/*
 * Tests buying shelf upgrades through the floating label and through the upgrade dialog, from
 * single offers up to full play. Some tests hand the label an offer made up by hand; others stand
 * the player at a real shelf and let the game make the offer. Saved counters decide whether the
 * label asks for money, tickets or an ad, so tests set them before the offer is made. Prices are
 * read from the shelf's states, where the entry at an index holds the cost of reaching that state.
 */
namespace Aisles.Tests.Screens;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Tests.Support;

public class UpgradeScreensTests
{
    /// <summary>
    /// Finds the prefab by product name, so Milk gives "ContainerMilk". A count of 1000 is used
    /// where a full shelf is needed.
    /// </summary>
    static UpgradableContainer Shelf(ScreensFixture f, ProductType type, int count, Vector3 at, int state = 0)
    {
        var shelf = f.T.World.Prefabs.Get("Container" + type)!.Instantiate<UpgradableContainer>();
        shelf.Init(new ProductContainerSavableData { productType = type, productsCount = count, localPosition = at, upgradeState = state });
        f.T.Step();
        return shelf;
    }

    /// <summary>
    /// An offer with no shelf behind it: the purchase only runs the given callback, which lets a
    /// test count purchases without money or upgrades being involved.
    /// </summary>
    static ContainerUpgradeDialogData Offer(int price, int stateIndex, Action buy, bool adsAllowed = true) => new()
    {
        statePrice = price,
        stateIndex = stateIndex,
        buyCallback = buy,
        adsCallback = () => { },
        upgradeByAdsStates = new UpgradesByAdsStates { state1 = adsAllowed, state2 = adsAllowed },
    };

    /// <summary>
    /// A double tap must not buy twice. The label accepts one purchase per SetUpgradeData call, so
    /// the count stays at 1 after two taps and reaches 2 only when a fresh offer is set.
    /// </summary>
    [Fact]
    public void The_label_money_button_fires_once_per_offer()
    {
        using var f = new ScreensFixture();
        var label = f.Ui.GameObject.World.Services.Get<ContainerUpgradeLabel>();
        f.Shop.MoneyCount = 1000;
        var bought = 0;
        label.SetUpgradeData(Offer(200, 0, () => bought++));
        label.Show();
        f.T.Run(0.3f);
        var money = label.buttonBuyMoneyNew!;
        Assert.True(money.GameObject.ActiveInHierarchy);
        Assert.Equal("200", money.priceText!.Content);
        f.Tap(money.button!);
        f.Tap(money.button!);
        Assert.Equal(1, bought);

        label.SetUpgradeData(Offer(200, 0, () => bought++));
        label.Show();
        f.T.Run(0.3f);
        f.Tap(money.button!);
        Assert.Equal(2, bought);
    }

    /// <summary>
    /// The first two upgrades are sold for money even though three tickets are at hand. With 50 of
    /// the 120 needed, the button is shown but inactive, so the player still sees the price.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_with_at_most_one_upgrade_bought_is_offered_the_money_price(int upgradesBought)
    {
        using var f = new ScreensFixture();
        World.Current.Services.Get<SaveDataManager>().UpgradesCount = upgradesBought;
        f.Shop.TicketsCount = 3;
        var label = f.Ui.GameObject.World.Services.Get<ContainerUpgradeLabel>();
        f.Shop.MoneyCount = 50;
        label.SetUpgradeData(Offer(120, 1, () => { }));
        Assert.True(label.buttonBuyMoneyNew!.GameObject.ActiveSelf);
        Assert.False(label.buttonBuyTickets!.GameObject.ActiveSelf);
        Assert.False(label.buttonBuyAdsNew!.GameObject.ActiveSelf);
        Assert.False(label.buttonBuyMoneyNew.IsActive); // 50 of 120: greyed
        Assert.Contains("Show Price button", f.T.Logs.Messages);
    }

    /// <summary>
    /// Tests the reset rule directly by passing the time in, so the clock need not move. At 4.9
    /// hours nothing happens, at exactly 5 the count drops to zero, and at 9 the result is false
    /// because the count is already zero. The return value thus tells whether this call did the
    /// reset.
    /// </summary>
    [Fact]
    public void Four_counted_ads_grey_the_offer_until_five_hours_after_the_last()
    {
        using var f = new ScreensFixture();
        var saves = World.Current.Services.Get<SaveDataManager>();
        var settings = Settings.Instance;
        var last = f.T.Clock.UtcNow;
        saves.RewardedAdsForContainerUpgradeShowedCount = settings.AdsCountForContainerUpgrades;
        saves.RewardedAdsForContainerUpgradeFirstShownTime = last;

        Assert.False(ContainerUpgradeLabel.ResetAdsCountIfDue(saves, settings, last.AddHours(4.9)));
        Assert.Equal(4, saves.RewardedAdsForContainerUpgradeShowedCount);
        Assert.False(f.Ui.GameObject.World.Services.Get<ContainerUpgradeLabel>().IsAdsAvailable());

        Assert.True(ContainerUpgradeLabel.ResetAdsCountIfDue(saves, settings, last.AddHours(5)));
        Assert.Equal(0, saves.RewardedAdsForContainerUpgradeShowedCount);
        Assert.False(ContainerUpgradeLabel.ResetAdsCountIfDue(saves, settings, last.AddHours(9))); // nothing left to reset
    }

    /// <summary>
    /// Goes through a whole visit: the player stands at the full shelf, the label appears, one
    /// purchase is made, and the label goes away when the player leaves.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_a_full_shelf_the_label_floats_over_it_buys_by_tap_or_enter_and_goes_when_the_player_leaves(bool byKeyboard)
    {
        using var f = new ScreensFixture();
        // One earlier upgrade still keeps the label on its money price.
        World.Current.Services.Get<SaveDataManager>().UpgradesCount = 1;
        f.Shop.MoneyCount = 5000;
        var shelf = Shelf(f, ProductType.Milk, 1000, new Vector3(4, 0, -4));
        var player = World.Current.Services.Get<PlayerController>();
        player.Transform.Position = StockPoint(shelf);
        f.T.Run(1.5f);
        var label = f.Ui.GameObject.World.Services.Get<ContainerUpgradeLabel>();
        Assert.True(label.IsVisible);
        Assert.Same(shelf, label.Data!.upgradableContainer);
        Assert.Equal(shelf.states[1].statePrice, label.Data.statePrice);
        // The label belongs two units above the shelf. That point is projected to the screen and
        // compared with the label's position, with less than one unit of difference allowed.
        var over = f.Ui.WorldToScreenPosition(shelf.Transform.Position + new Vector3(0, 2, 0));
        Assert.True(Vector2.Distance(over, label.rect!.AnchoredPosition) < 1f);

        var money = f.Shop.MoneyCount;
        Assert.True(label.buttonBuyMoneyNew!.button!.Focused); // Enter's target shows
        if (byKeyboard) f.Key(Aisles.Platform.Controls.Key.Enter);
        else f.Tap(label.buttonBuyMoneyNew.button);
        f.T.Run(1f);
        Assert.Equal(1, shelf.UpgradeState);
        Assert.Equal(money - shelf.states[1].statePrice, f.Shop.MoneyCount);

        player.Transform.Position = new Vector3(-8, 0, -8);
        f.T.Run(1f);
        Assert.False(label.IsVisible);
        Assert.False(label.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One unit short of the price, the dialog opens with its button in grey, and a tap neither
    /// charges nor upgrades.
    /// </summary>
    [Fact]
    public void The_arrow_opens_the_upgrade_dialog_which_charges_once_and_refuses_too_little_money()
    {
        using var f = new ScreensFixture();
        var shelf = Shelf(f, ProductType.Milk, 5, new Vector3(4, 0, -4));
        var price = shelf.states[1].statePrice;
        f.Shop.MoneyCount = price - 1;
        shelf.OnUpgradeIconClicked();
        f.T.Run(0.3f);
        var dialog = f.Ui.Dialogs().Find<DialogUpgradeContainer>()!;
        Assert.Same(dialog, f.Ui.Dialogs().CurrentDialog);
        Assert.Equal(price.ToString(), dialog.btnBuyLabel!.Content);
        Assert.Equal(1f, dialog.grayscaleMaterial!.GetFloat("_Grayscale"));
        f.Tap(dialog.btnBuy!);
        f.T.Run(1f);
        Assert.Equal(price - 1, f.Shop.MoneyCount);
        Assert.Equal(0, shelf.UpgradeState);

        // Three times the price leaves enough for a second charge, so only the dialog's own guard
        // can stop the second tap. Exactly one price must be gone, leaving two.
        f.Shop.MoneyCount = price * 3;
        f.Tap(dialog.btnBuy!);
        f.Tap(dialog.btnBuy!);
        f.T.Run(1f);
        Assert.Equal(price * 2, f.Shop.MoneyCount);
        Assert.Equal(1, shelf.UpgradeState);
        Assert.Same(dialog, f.Ui.Dialogs().CurrentDialog); // stays open until closed
        f.Tap(dialog.closeButton!);
        Assert.False(dialog.HasPendingUpgrade);
    }

    /// <summary>
    /// Covers both routes the goal can take. In the second case the shelf starts at state 1 and the
    /// ad allowance is already used up, so the label has nothing to sell and the player must go
    /// through the dialog.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)] // the label's money price
    [InlineData(2, 1, true)] // the label offers only a spent ad: the arrow's dialog
    public void The_autoplay_player_upgrades_a_shelf_it_can_afford(int upgradesBought, int state, bool adsSpent)
    {
        using var f = new ScreensFixture();
        var saves = World.Current.Services.Get<SaveDataManager>();
        saves.UpgradesCount = upgradesBought;
        if (adsSpent)
        {
            saves.RewardedAdsForContainerUpgradeShowedCount = Settings.Instance.AdsCountForContainerUpgrades;
            // Stamping the spent ads with the current time keeps the five-hour reset from coming
            // due during the run.
            saves.RewardedAdsForContainerUpgradeFirstShownTime = Aisles.Platform.Timing.Clock.UtcNow;
        }
        var shelf = Shelf(f, ProductType.Milk, 1000, new Vector3(4, 0, -4), state);
        // The shelf was added after the shop started, so the navigation mesh has to take it in
        // before the autoplay player walks there.
        f.Shop.RebuildNavMesh();
        f.Shop.MoneyCount = 5000;
        var autoplay = new Aisles.Game.Autoplay.AutoplayPlayer(f.T.World, 5);
        autoplay.Goals.Add(new Aisles.Game.Autoplay.UpgradeShelfGoal());
        f.T.Input.Source = autoplay;

        // Runs until the shelf has been upgraded and no dialog is left open, or for 1800 steps at
        // most. Waiting for both matters, since the upgrade can come while the dialog is still
        // showing.
        for (var i = 0; i < 60 * 30 && (shelf.UpgradeState == state || f.Ui.Dialogs().IsAnyDialogOpened()); i++) f.T.Step();

        Assert.Equal(state + 1, shelf.UpgradeState);
        Assert.Equal(5000 - shelf.states[state + 1].statePrice, f.Shop.MoneyCount);
        Assert.False(f.Ui.Dialogs().IsAnyDialogOpened());
    }

    /// <summary>
    /// Turns the centre of the shelf's trigger volume from local to world coordinates. Placing the
    /// player there sets off the shelf's zone wherever the shelf stands.
    /// </summary>
    static Vector3 StockPoint(UpgradableContainer shelf)
    {
        var volume = shelf.zoneTriggerCollider!;
        return volume.Transform.TransformPoint(volume.Center);
    }
}
