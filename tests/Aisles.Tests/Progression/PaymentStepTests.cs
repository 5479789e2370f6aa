/*
 * Pins down PaymentStep.For, which picks the size of the next payment from what is owed and what
 * is held, at the edges of its ranges and over a whole debt.
 */
namespace Aisles.Tests.Progression;

using Aisles.Game.Progression;

public class PaymentStepTests
{
    /// <summary>
    /// Apart from the 5, a step needs four times its size in hand, such as 40 for 10 or 2000 for
    /// 500, and the debt limits it too: at 999 owed, 2000 held gives 50. With 3 owed the step is 5,
    /// more than the debt.
    /// </summary>
    [Theory]
    [InlineData(5000, 4, 0)]
    [InlineData(5000, 5, 5)]
    [InlineData(1000, 39, 5)]
    [InlineData(1000, 40, 10)]
    [InlineData(1000, 199, 10)]
    [InlineData(1000, 200, 50)]
    [InlineData(1000, 399, 50)]
    [InlineData(1000, 400, 100)]
    [InlineData(1000, 1999, 100)]
    [InlineData(1000, 2000, 500)]
    [InlineData(999, 2000, 50)]
    [InlineData(500, 200, 50)]
    [InlineData(500, 199, 20)]
    [InlineData(500, 80, 20)]
    [InlineData(500, 79, 10)]
    [InlineData(500, 40, 10)]
    [InlineData(500, 39, 5)]
    [InlineData(499, 2000, 10)]
    [InlineData(100, 40, 10)]
    [InlineData(100, 39, 5)]
    [InlineData(99, 2000, 5)]
    [InlineData(3, 50, 5)]
    public void The_step_follows_what_is_owed_and_what_is_held(int moneyLeft, int money, int step) =>
        Assert.Equal(step, PaymentStep.For(moneyLeft, money));

    [Fact]
    public void A_big_debt_is_paid_in_ever_smaller_steps_as_it_falls()
    {
        int left = 1200, money = 2500;
        var steps = new List<int>();
        // A step of 0 would keep this loop from ending, so the money has to outlast the debt.
        while (left > 0)
        {
            var step = PaymentStep.For(left, money);
            steps.Add(step);
            left -= step;
            money -= step;
        }
        // 500 once (700 owed), 50s down to 450, 10s down to 90, then 5s to nothing.
        var expected = new[] { 500 }.Concat(Enumerable.Repeat(50, 5)).Concat(Enumerable.Repeat(10, 36)).Concat(Enumerable.Repeat(5, 18));
        Assert.Equal(expected, steps);
        Assert.Equal(0, left);
        Assert.True(money >= 0);
    }
}
