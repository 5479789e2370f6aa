/*
 * Measures the pace of three money hand-overs by stepping the shop in 2 ms frames and noting how
 * many frames pass between changes of a bill count. The desk's takings shrink on every frame,
 * while a free pile and a paying customer hand over a bill every five or six. All three tests
 * share Gaps for the measuring.
 */
namespace Aisles.Tests.Customers;

using System.Numerics;
using Aisles.Game.Prefabs;
using Aisles.Game.Shop;

/// <summary>How fast the player's hand-overs run, however short the frames: the waits are in seconds, not frames.</summary>
public class HandOverPaceTests
{
    /// <summary>
    /// At 0.002 s a frame, a gap of five or six frames is a wait of about 0.01 s.
    /// </summary>
    const float Tiny = 0.002f;

    /// <summary>Frames between the changes of a count, over a number of tiny frames.</summary>
    static List<int> Gaps(CheckoutFixture f, Func<int> count, int frames)
    {
        var gaps = new List<int>();
        var last = count();
        var since = 0;
        for (var i = 0; i < frames; i++)
        {
            f.F.T.Step(1, Tiny);
            since++;
            var now = count();
            if (now == last) continue;
            // The frame that shows the change is counted too, so a change on every frame gives
            // gaps of 1.
            gaps.Add(since);
            since = 0;
            last = now;
        }
        return gaps;
    }

    [Fact]
    public void The_desks_takings_come_one_bill_a_frame()
    {
        using var f = new CheckoutFixture(tomatoes: null);
        f.PutBills(30);
        f.Avatar(f.PileSpot);
        f.F.T.Run(0.05f);
        var gaps = Gaps(f, () => f.Desk.CashCount, 12);
        Assert.Equal(12, gaps.Count);
        Assert.All(gaps, g => Assert.Equal(1, g));
    }

    [Fact]
    public void A_free_pile_gives_one_bill_per_pick_up_delay()
    {
        using var f = new CheckoutFixture(tomatoes: null);
        var pile = f.F.T.World.Build(() => CheckoutPrefabs.Pile().GetComponent<MoneyContainer>()!);
        pile.Transform.Position = new Vector3(-6f, 0, -2f);
        f.F.T.Step();
        pile.FillMoney(100);
        f.F.T.Run(1f);
        f.Avatar(pile.Transform.Position);
        f.F.T.Run(0.1f);
        var gaps = Gaps(f, () => pile.cashContainer!.ChildCount, 60);
        // Sixty frames of 2 ms make 0.12 s; at six frames a bill that is ten bills, so eight
        // leaves some slack.
        Assert.True(gaps.Count >= 8, $"only {gaps.Count} bills in 0.12 s");
        Assert.All(gaps, g => Assert.InRange(g, 5, 6));
    }

    [Fact]
    public void Serving_pays_one_bill_per_pick_up_delay()
    {
        using var f = new CheckoutFixture();
        f.Manager.AddVisitor();
        Assert.True(f.RunUntil(() => f.Desk.IsCanCashOut(), 120f), "nobody came to pay");
        f.Avatar(f.CashOutSpot);
        // Waiting for the first bill keeps the time before serving starts out of the gaps.
        Assert.True(f.RunUntil(() => f.Desk.CashCount > 0, 2f));
        var gaps = Gaps(f, () => f.Desk.CashCount, 40);
        Assert.NotEmpty(gaps);
        Assert.All(gaps, g => Assert.InRange(g, 5, 6));
    }
}
