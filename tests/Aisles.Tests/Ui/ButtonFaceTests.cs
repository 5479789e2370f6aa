/*
 * Checks what the dialog buttons show and what a press on them does. Each test builds a small
 * dialog through DialogKit inside World.Build, sets the callbacks, shows the dialog and runs 0.3
 * seconds before it changes a button's state. Presses go through the fixture's Tap at the button's
 * rectangle, so they take the path of real input and do not call the callback directly.
 */
namespace Aisles.Tests.Ui;

using Aisles.Game.Dialogs;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;

public class ButtonFaceTests
{
    [Fact]
    public void Greying_one_price_button_leaves_its_neighbour_coloured_and_still_takes_presses()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        var (dialog, money, tickets) = t.World.Build(() =>
        {
            var kit = DialogKit.Panel<Dialog>(f.Ui, "Offer", "Offer", DialogKit.SmallSize);
            return (kit.Dialog, kit.MoneyButton(), kit.TicketButton());
        });
        var clicks = 0;
        money.SetClickCallback(() => clicks++);
        money.SetPrice(300);
        dialog.ShowDialog();
        t.Run(0.3f);

        money.SetButtonActive(false);
        // Set after its neighbour on purpose: if the two faces shared one material, this call
        // would clear the grey just given to the money button and the check for 1 below would
        // fail.
        tickets.SetButtonActive(true);

        Assert.False(money.IsActive);
        var moneyFace = money.GetComponent<Image>()!;
        var ticketFace = tickets.GetComponent<Image>()!;
        Assert.Equal(1f, moneyFace.Material!.GetFloat(ButtonHelper.Grayscale));
        Assert.Equal(0f, ticketFace.Material!.GetFloat(ButtonHelper.Grayscale));
        Assert.Equal("300", money.priceText!.Content);
        Assert.Equal("300", money.priceTextShadow!.Content);

        // An inactive button is grey but still calls back, so code that sets a callback must
        // itself handle a press it cannot honour.
        f.Tap(money.Rect);
        Assert.Equal(1, clicks);

        // Reset drops the callback: the second tap leaves the count at 1.
        money.Reset();
        f.Tap(money.Rect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_switch_shows_one_face_and_calls_back_when_pressed()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        var (dialog, button) = t.World.Build(() =>
        {
            var kit = DialogKit.Panel<Dialog>(f.Ui, "Switches", "Switches", DialogKit.SmallSize);
            var b = kit.ActionButton("Sound", DialogKit.BuyColor);
            // The switch sits on the same object as the action button it wraps, so tapping its own
            // rectangle below presses that button.
            var s = b.GameObject.AddComponent<StateButton>();
            s.button = b;
            s.onSprite = new Aisles.Platform.Scene.GameObject("On", b.Transform);
            s.offSprite = new Aisles.Platform.Scene.GameObject("Off", b.Transform);
            return (kit.Dialog, s);
        });
        var presses = 0;
        button.SetCallback(() => presses++);
        dialog.ShowDialog();
        t.Run(0.3f);

        button.SetState(false);
        Assert.Equal((false, true), (button.onSprite!.ActiveSelf, button.offSprite!.ActiveSelf));
        button.SetState(true);
        Assert.Equal((true, false), (button.onSprite.ActiveSelf, button.offSprite.ActiveSelf));

        f.Tap(button.GetComponent<RectTransform>()!);
        Assert.Equal(1, presses);
    }
}
