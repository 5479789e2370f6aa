/*
 * Checks that buying a shelf's next state charges once and moves it one step, with the several
 * ways to buy mixed in pairs. Buy turns a name from the test data into a call on the shelf, a
 * press on the label or a press in the dialog. The step is made some time after the purchase, so
 * tests run the world before reading UpgradeState. Two further tests cover the price limit and the
 * stars shown for the state reached.
 */
namespace Aisles.Tests.Shop;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Tests.Services;
using Aisles.Tests.Support;

/// <summary>Paying for a shelf's next state: exactly one step for one payment, whichever screens ask.</summary>
public class UpgradePurchaseTests
{
    /// <summary>
    /// Starts a milk shelf from a record that sets no upgrade state, so it begins at state 0. The
    /// ads flags match those in Offer.
    /// </summary>
    static UpgradableContainer Shelf(AdsFixture f)
    {
        var shelf = f.T.World.Prefabs.Get("ContainerMilk")!.Instantiate<UpgradableContainer>();
        shelf.Init(new ProductContainerSavableData
        {
            productType = ProductType.Milk, productsCount = 3, localPosition = new Vector3(4, 0, -4),
            upgradeByAdsStates = new UpgradesByAdsStates { state1 = true, state2 = true },
        });
        f.T.Step();
        return shelf;
    }

    /// <summary>
    /// Performs one purchase by name. An unknown name would do nothing, so names in the test data
    /// must match these cases.
    /// </summary>
    static void Buy(AdsFixture f, UpgradableContainer shelf, string how)
    {
        var ui = World.Current.Services.Get<UiManager>();
        switch (how)
        {
            case "money": shelf.OnUpgradeBought(); break;
            case "ticket": shelf.OnUpgradeWithAdsBought(); break;
            // Asks for the step directly, without going through either of the shelf's purchase
            // callbacks.
            case "paid elsewhere": shelf.ProcessUpgrade(); break;
            case "label ticket":
                // Set before the label receives its offer. The assertion below makes sure the
                // ticket button is showing before it is pressed.
                World.Current.Services.Get<SaveDataManager>().UpgradesCount = 2;
                ui.GameObject.World.Services.Get<ContainerUpgradeLabel>().SetUpgradeData(Offer(shelf));
                ui.GameObject.World.Services.Get<ContainerUpgradeLabel>().Show();
                f.T.Step();
                Assert.True(ui.GameObject.World.Services.Get<ContainerUpgradeLabel>().buttonBuyTickets!.GameObject.ActiveSelf);
                ui.GameObject.World.Services.Get<ContainerUpgradeLabel>().buttonBuyTickets!.Press();
                break;
            case "dialog":
                // Opens the dialog only if none is current, so a dialog that is already up gets
                // the press instead of a second one.
                if (ui.Dialogs().CurrentDialog == null) shelf.OnUpgradeIconClicked();
                ui.Dialogs().Find<DialogUpgradeContainer>()!.OnBuyButtonPressed();
                break;
        }
    }

    /// <summary>
    /// Price and state are copied when this is called, while the callbacks stay tied to the shelf.
    /// A new offer is needed after a step.
    /// </summary>
    static ContainerUpgradeDialogData Offer(UpgradableContainer shelf) => new()
    {
        upgradableContainer = shelf,
        statePrice = shelf.NextPrice,
        stateIndex = shelf.UpgradeState,
        buyCallback = shelf.OnUpgradeBought,
        adsCallback = shelf.OnUpgradeWithAdsBought,
        upgradeByAdsStates = new UpgradesByAdsStates { state1 = true, state2 = true },
    };

    [Theory]
    [InlineData("money", "money")]
    [InlineData("ticket", "ticket")]
    [InlineData("label ticket", "label ticket")]
    [InlineData("money", "ticket")]
    [InlineData("ticket", "money")]
    [InlineData("money", "dialog")]
    [InlineData("dialog", "money")]
    [InlineData("money", "paid elsewhere")]
    public void A_second_buy_within_the_upgrade_delay_takes_no_second_step_and_no_second_payment(string first, string second)
    {
        using var f = new AdsFixture(new FakeAds());
        var shelf = Shelf(f);
        var price = shelf.NextPrice;
        // Enough money and tickets for a second payment, so a refused second buy cannot be put
        // down to an empty purse.
        f.Shop.MoneyCount = 3 * price;
        f.Shop.TicketsCount = 2;

        Buy(f, shelf, first);
        // One frame only, so the first purchase is still waiting for its step when the second
        // arrives.
        f.T.Step();
        Buy(f, shelf, second);
        f.T.Run(1f);

        Assert.Equal(1, shelf.UpgradeState);
        // Covers both "ticket" and "label ticket"; the dialog pays with money. Only the first
        // purchase decides what is charged.
        var byTicket = first.EndsWith("ticket", StringComparison.Ordinal);
        // Compares what was spent as (money, tickets): (price, 0) for a money purchase and (0, 1)
        // for a ticket.
        Assert.Equal(byTicket ? (0, 1) : (price, 0), (3 * price - f.Shop.MoneyCount, 2 - f.Shop.TicketsCount));

        // Once the step is made the next one is for sale again.
        f.Shop.MoneyCount = shelf.NextPrice;
        // With exactly the new price in hand this must succeed, which shows that the guard against
        // double buying has been lifted.
        Buy(f, shelf, "money");
        f.T.Run(1f);
        Assert.Equal(2, shelf.UpgradeState);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)] // exactly the price in hand
    [InlineData(10, 1)]
    public void The_money_buy_needs_at_least_the_price(int beyondPrice, int state)
    {
        using var f = new AdsFixture(new FakeAds());
        var shelf = Shelf(f);
        var price = shelf.NextPrice;
        f.Shop.MoneyCount = price + beyondPrice;

        shelf.OnUpgradeBought();
        f.T.Run(0.5f);

        Assert.Equal(state, shelf.UpgradeState);
        // A purchase leaves what was beyond the price, 0 or 10. A refusal leaves the starting sum,
        // which is price - 1 in the one refused case.
        Assert.Equal(state == 1 ? beyondPrice : price - 1, f.Shop.MoneyCount);
    }

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { true, true, false })]
    public void The_label_and_the_dialog_light_one_star_per_state_reached(int state, bool[] lit)
    {
        using var f = new AdsFixture(new FakeAds());
        var shelf = Shelf(f);
        // Moves the shelf to state 1 directly, with no payment and no waiting, so the offer built
        // next already carries the new state.
        if (state == 1) shelf.Upgrade();
        var ui = World.Current.Services.Get<UiManager>();
        var label = ui.GameObject.World.Services.Get<ContainerUpgradeLabel>();

        label.SetUpgradeData(Offer(shelf));
        Assert.Equal(lit, label.stars.Select(s => s.IsActive));
        Assert.Equal(lit, label.stars.Select(s => s.starActive!.ActiveSelf));
        // The unlit picture must be the reverse of the lit one, so a star never shows both or
        // neither. State 0 lights one star and state 1 lights two.
        Assert.Equal(lit.Select(l => !l), label.stars.Select(s => s.starInactive!.ActiveSelf));

        shelf.OnUpgradeIconClicked();
        var dialogStars = ui.Dialogs().Find<DialogUpgradeContainer>()!.stars;
        Assert.Equal(lit, dialogStars.Select(s => s.IsActive));
        Assert.Equal(lit.Select(l => !l), dialogStars.Select(s => s.starInactive!.ActiveSelf));
    }
}
