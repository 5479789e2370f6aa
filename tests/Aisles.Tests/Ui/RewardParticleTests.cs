/*
 * Checks the reward effects by running game time in slices and reading the shop's counts before
 * and after the moment of arrival. Bills and tickets pay on arrival and not when played, and each
 * reward must be paid once, even if another play or a pause cuts the flight short. The star test
 * covers the same kind of timed effect on a dialog's star.
 */
namespace Aisles.Tests.Ui;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Progression;

public class RewardParticleTests
{
    [Fact]
    public void Ten_bills_pay_the_reward_once_when_the_first_arrives_and_are_put_away()
    {
        using var c = new UpgradeCorner();
        var money = c.F.T.World.Build(() =>
        {
            var go = new GameObject("MoneyParticle", c.Ui.dialogsContainer!.Transform);
            var particle = go.AddComponent<MoneyParticle>();
            // These fields are filled in by hand before the first step, after which ten bills are
            // expected.
            particle._container = RectTransform.Of(go);
            particle._targetPosition = RectTransform.Of(World.Current.Services.Get<MoneyCounter>().GameObject);
            particle._template = new Prefab("Bill", static () =>
            {
                var bill = new GameObject("Bill");
                bill.AddComponent<Image>();
                return bill;
            });
            return particle;
        });
        c.F.T.Step();
        Assert.Equal(10, money.Count);
        c.Shop.MoneyCount = 100;
        var rises = 0;
        // Counts the raises, so a payment split over several bills would show even if the total
        // were right.
        c.Shop.EventsManager.OnEventMoneyIncreased += _ => rises++;

        money.PlayEffect(50);
        c.F.T.Run(0.4f);
        Assert.Equal(100, c.Shop.MoneyCount);
        c.F.T.Run(1.2f);
        // Ten bills fly but the reward is paid once: 100 + 50 = 150 from a single raise.
        Assert.Equal((150, 1), (c.Shop.MoneyCount, rises));
        c.F.T.Run(0.5f);
        // Children less inactive children leaves the active ones, so this holds whether spent
        // bills are switched off or removed.
        Assert.Equal(0, money.Transform.ChildCount - CountInactive(money.Transform));
    }

    static int CountInactive(Transform t)
    {
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++) if (!t.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void A_ticket_flies_into_the_counter_and_adds_its_reward_there()
    {
        using var c = new UpgradeCorner();
        var ticket = c.Ui.TicketParticle!;
        ticket.Play(2);
        // The two slices bracket the arrival: nothing is paid by 1.2 s, and all of it by 1.4 s.
        c.F.T.Run(1.2f);
        Assert.Equal(0, c.Shop.TicketsCount);
        c.F.T.Run(0.2f);
        Assert.Equal(2, c.Shop.TicketsCount);
        // Needs the ticket still up at the counter, which is why it is read before the last half
        // second.
        UiFixture.Near(c.Ui.UiToScreenPosition(RectTransform.Of(World.Current.Services.Get<TicketsCounter>().GameObject)), ticket.ticket!.AnchoredPosition, 1f);
        c.F.T.Run(0.5f);
        Assert.False(ticket.IsPlaying);
    }

    [Fact]
    public void A_ticket_played_over_one_in_flight_pays_both_and_a_pause_pays_the_one_still_flying()
    {
        using var c = new UpgradeCorner();
        var ticket = c.Ui.TicketParticle!;
        ticket.Play(2);
        c.F.T.Run(0.5f);
        ticket.Play(3);
        // No frame has run since the second Play, so that call itself paid the 2 of the ticket it
        // replaced. The 3 are still in flight.
        Assert.Equal(2, c.Shop.TicketsCount);

        c.F.T.World.SendPause(true);
        Assert.Equal(5, c.Shop.TicketsCount);
        // Runs well past the normal arrival time to show that the 3 paid by the pause are not paid
        // again.
        c.F.T.Run(2f);
        Assert.Equal(5, c.Shop.TicketsCount);
        Assert.False(ticket.IsPlaying);

        // A particle with no ticket to fly pays at once.
        var bare = c.F.T.World.Build(() => new GameObject("BareTicket").AddComponent<TicketParticle>());
        bare.Play(1);
        Assert.Equal(6, c.Shop.TicketsCount);
    }

    /// <summary>
    /// The middle row asks for an animated change to the state the star already has, so no pop is
    /// expected there.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void A_star_lights_or_darkens_and_pops_only_when_animated(bool from, bool animated, bool to)
    {
        using var c = new UpgradeCorner();
        var star = c.F.T.World.Build(() =>
        {
            var go = new GameObject("UiStar", c.Ui.dialogsContainer!.Transform);
            var s = go.AddComponent<UiStar>();
            s.starActive = new GameObject("On", go.Transform);
            s.starInactive = new GameObject("Off", go.Transform);
            return s;
        });
        star.SetStarActive(from, false);
        star.SetStarActive(to, animated);
        // Read before a frame runs: the call itself sets the scale to zero, and the pop grows from
        // there.
        if (animated && to != from) Assert.Equal(0f, star.starActive!.Transform.LocalScale.X);
        c.F.T.Run(0.3f);
        Assert.Equal(to, star.IsActive);
        // A lit star must have grown back to full size. A dark one counts as 0 whatever scale its
        // hidden object has.
        Assert.Equal(to ? 1f : 0f, star.starActive!.ActiveSelf ? star.starActive.Transform.LocalScale.X : 0f, 3);
        Assert.Equal(animated || !to, star.starInactive!.ActiveSelf);
    }
}
