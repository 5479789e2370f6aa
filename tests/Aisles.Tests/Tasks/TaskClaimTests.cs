/*
 * Claims finished tasks and compares the balances right after the claim with those after the
 * reward's flight, so that a second payment on landing would be caught. A test finishes its task
 * by raising the matching event, lets a second pass, then claims through GetReward or the popup's
 * button. WithScreen supplies the screen parts a flight runs between, and Flying tells whether
 * banknotes are under way. The last test turns from claiming to the cheat key that finishes a
 * task.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Widgets;
using Aisles.Game.Core;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Ui;
using static TasksFixture;

/// <summary>Claiming: the reward is paid once, at the claim, and flies to its counter for the look of it.</summary>
public class TaskClaimTests
{
    static readonly Task Filler = Plain(TaskType.GoToNextShop);

    /// <summary>
    /// Puts the task at index 2, where the chain starts, with a filler behind it so that the claim
    /// has a task to move on to. The camera, the HUD with its counters and the UI root are built
    /// before Start, as the flights need them.
    /// </summary>
    static TasksFixture WithScreen(Task task) => new(2, static () =>
    {
        SceneParts.MainCamera(System.Numerics.Vector3.Zero);
        ShopHud.Build();
        UiRoot.Build();
    }, Filler, Filler, task, Filler);

    [Fact]
    public void A_money_reward_is_paid_at_the_claim_and_its_banknotes_fly_to_the_counter_paying_nothing_more()
    {
        using var f = WithScreen(Plain(TaskType.UnlockCashier, reward: 40));
        f.Start();
        f.Events.DispatchBoughtCashier();
        f.F.T.Run(1f);
        var bills = f.Popup._moneyParticle!;
        Assert.NotEqual(0, bills.Count);
        var money = f.Shop.MoneyCount;
        // Records the size of each increase. A second payment that was taken back later would
        // leave the balance right but still show up in this list.
        var rises = new List<int>();
        f.Events.OnEventMoneyIncreased += rises.Add;

        f.Tasks.GetReward();
        Assert.Equal(money + 40, f.Shop.MoneyCount);
        f.F.T.Run(0.3f);
        Assert.True(Flying(bills.Transform) > 0, "no banknote is on its way");
        // Their flight ends on the money counter.
        var container = bills._container!;
        // The counter's origin is taken to canvas space and from there into the container's own
        // space, the one in which the banknotes' positions are read.
        var counter = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, RectTransform.Of(World.Current.Services.Get<MoneyCounter>().GameObject).LocalToCanvas);
        var landing = container.CanvasToLocal(counter);
        // Follows the flight for 60 frames, about a second, and keeps the closest any active
        // banknote comes to the counter. Inactive ones are left out, since where they rest says
        // nothing about the flight.
        var nearest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            f.F.T.Step();
            for (var c = 0; c < container.Transform.ChildCount; c++)
            {
                var bill = RectTransform.Of(container.Transform.GetChild(c).GameObject);
                if (bill.GameObject.ActiveSelf) nearest = MathF.Min(nearest, System.Numerics.Vector2.Distance(bill.AnchoredPosition, landing));
            }
        }
        Assert.InRange(nearest, 0f, 5f);
        // Guards the distance check: with a counter near the container's origin, banknotes that
        // never moved would pass it too.
        Assert.True(landing.Length() > 100f, "the counter sits where the banknotes start");
        f.F.T.Run(1f);
        Assert.Equal(money + 40, f.Shop.MoneyCount);
        Assert.Equal([40], rises);
        Assert.Equal(0, Flying(bills.Transform));
    }

    [Fact]
    public void A_premium_reward_is_paid_at_the_claim_and_its_ticket_flies_to_the_counter_paying_nothing_more()
    {
        using var f = WithScreen(Plain(TaskType.UnlockCashier, reward: 3, premium: true));
        f.Start();
        f.Events.DispatchBoughtCashier();
        f.F.T.Run(1f);
        var (money, tickets) = (f.Shop.MoneyCount, f.Shop.TicketsCount);

        f.Tasks.GetReward();
        Assert.Equal((money, tickets + 3), (f.Shop.MoneyCount, f.Shop.TicketsCount));
        var ticket = World.Current.Services.Get<UiManager>().TicketParticle!;
        Assert.True(ticket.IsPlaying);
        // Tickets fly from a particle of their own, so a premium claim must not set off the
        // banknotes.
        Assert.Equal(0, Flying(f.Popup._moneyParticle!.Transform));
        f.F.T.Run(2.5f);
        Assert.False(ticket.IsPlaying);
        Assert.Equal((money, tickets + 3), (f.Shop.MoneyCount, f.Shop.TicketsCount));
    }

    [Fact]
    public void A_second_press_of_the_reward_button_pays_nothing()
    {
        using var f = new TasksFixture(2, Filler, Filler, Plain(TaskType.UnlockCashier, reward: 40), Counted(TaskType.GetMoney, 1000));
        f.Start();
        f.Events.DispatchBoughtCashier();
        f.F.T.Run(1f);
        var money = f.Shop.MoneyCount;
        f.Tasks._getRewardButton!.OnClick.Invoke();
        // No frame is stepped between the two presses, so the second comes straight after the
        // payment. The later GetReward meets the next task, which is unfinished at a target of
        // 1000. Index 3 and not 4 shows that the chain moved on once.
        f.Tasks._getRewardButton.OnClick.Invoke();
        f.F.T.Run(2.1f);
        f.Tasks.GetReward();
        Assert.Equal(money + 40, f.Shop.MoneyCount);
        Assert.Equal(3, f.Tasks.TaskID);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_E_key_finishes_the_active_task_only_with_cheats_on(bool cheats, bool finished)
    {
        using var f = new TasksFixture(2, Filler, Filler, Counted(TaskType.GetMoney, 1000), Filler);
        f.Start();
        // The switch is static and outlives this test's world, so it is put back in the finally
        // block even when the step throws.
        GameOptions.Cheats = cheats;
        try
        {
            f.F.T.Hold(Key.E);
            f.F.T.Step();
            f.F.T.Release(Key.E);
        }
        finally { GameOptions.Cheats = false; }
        Assert.Equal(finished, f.Tasks.IsTaskCompleted);
    }

    /// <summary>
    /// Counts the active direct children, which is 0 for an empty container.
    /// </summary>
    static int Flying(Aisles.Platform.Scene.Transform container)
    {
        var n = 0;
        for (var i = 0; i < container.ChildCount; i++) if (container.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }
}
