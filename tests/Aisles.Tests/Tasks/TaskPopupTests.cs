/*
 * Drives a food shop whose task chain is the test's own, and reads the popup's panels, texts,
 * colour and scale as a task goes from shown to done to claimed. Each test seeds task index 2 with
 * two fillers in front, so the chain opens on the task under test. Start lets the opening delay
 * pass; after that the tests raise shop events or add money, and run the clock so animations can
 * move before the next look.
 */
namespace Aisles.Tests.Tasks;

using Aisles.Game.Tasks;
using static TasksFixture;

/// <summary>The popup's faces: the task with its text, reward and bar, then the pulsing completed face, then gone on the claim.</summary>
public class TaskPopupTests
{
    static readonly Task Filler = Plain(TaskType.GoToNextShop);

    [Theory]
    [InlineData(false, false, "$10")]
    [InlineData(false, true, "+10")]
    [InlineData(true, false, "$10")]
    [InlineData(true, true, "+10")]
    public void The_popup_shows_the_task_then_its_completed_face_then_shrinks_away_on_the_claim(bool countable, bool premium, string reward)
    {
        Task task = countable
            ? new TaskCountable { Type = TaskType.UpgradeAnyContainerCountable, TargetCount = 2, Reward = 10, IsPremium = premium, Desctiption = "Upgrade two shelves" }
            : Plain(TaskType.UnlockCashier, reward: 10, premium: premium);
        using var f = new TasksFixture(2, Filler, Filler, task, Filler);
        f.Start();
        f.F.T.Run(0.6f);
        var p = f.Popup;
        Assert.Equal((countable, !countable, false), (p._countablePanel!.ActiveSelf, p._noncountablePanel!.ActiveSelf, p._completedPanel!.ActiveSelf));
        Assert.Equal(task.Desctiption, (countable ? p._countableDescription! : p._noncountableDiscription!).Content);
        Assert.Equal(reward, p._rewardText!.Content);
        Assert.Equal(premium ? p.premiumBG : p.defaultBG, p._popupImage!.Color);
        Assert.Equal(1f, p._popup!.LocalScale.X, 3);

        // The counted target is 2, so one upgrade must leave the task open and the second must
        // finish it. A plain task gets no event until the branch below.
        if (countable) f.Events.DispatchUpgradeContainer(Aisles.Game.Core.ProductType.Milk);
        Assert.False(f.Tasks.IsTaskCompleted);
        if (countable) f.Events.DispatchUpgradeContainer(Aisles.Game.Core.ProductType.Milk);
        else f.Events.DispatchBoughtCashier();
        Assert.True(f.Tasks.IsTaskCompleted);
        // A counted task shows its full bar for a moment before it flips.
        f.F.T.Run(0.5f);
        Assert.Equal(!countable, p.IsCompletedShown);
        f.F.T.Run(1.2f);
        Assert.True(p.IsCompletedShown);
        Assert.False(p._countablePanel.ActiveSelf || p._noncountablePanel.ActiveSelf);
        Assert.NotNull(f.Tasks.ClaimableReward);

        // The completed face breathes while it waits for the claim.
        var scales = new List<float>();
        // Forty steps catch the pulse at several sizes. The bounds allow a swing of about 0.02
        // either side of full size, 0.04 from smallest to largest, and the lower bound of 0.01
        // fails a popup that stands still.
        for (var i = 0; i < 40; i++)
        {
            f.F.T.Step();
            scales.Add(p._popup.LocalScale.X);
        }
        Assert.InRange(scales.Max() - scales.Min(), 0.01f, 0.041f);
        Assert.InRange(scales.Min(), 0.979f, 1.021f);

        f.Tasks.GetReward();
        Assert.Null(f.Tasks.ClaimableReward);
        f.F.T.Run(p._appearTime + 0.05f);
        Assert.Equal(0f, p._popup.LocalScale.X, 3);
        Assert.False(p.IsShown);
    }

    [Fact]
    public void The_bar_glides_to_each_count_and_fills_on_completion()
    {
        using var f = new TasksFixture(2, Filler, Filler, Counted(TaskType.GetMoney, 100), Filler);
        f.Start();
        var bar = f.Popup._slider!;
        Assert.Equal((100f, 0f), (bar.MaxValue, bar.Value));

        f.Shop.MoneyCount += 40;
        Assert.Equal("40/100", f.Popup.CountText);
        f.F.T.Step();
        // The text jumps to 40 at once, but after one step the bar must have left 0 and not yet
        // arrived.
        Assert.InRange(bar.Value, 0.1f, 39f);
        f.F.T.Run(2f);
        Assert.Equal(40f, bar.Value, 0);

        f.Shop.MoneyCount += 25;
        f.F.T.Run(2f);
        Assert.Equal(("65/100", 65f), (f.Popup.CountText, MathF.Round(bar.Value)));

        // 40 + 25 + 35 lands exactly on the target of 100, and the bar must stay full once the
        // task is done.
        f.Shop.MoneyCount += 35;
        Assert.Equal("100/100", f.Popup.CountText);
        f.F.T.Run(2f);
        Assert.Equal(100f, bar.Value, 0);
    }
}
