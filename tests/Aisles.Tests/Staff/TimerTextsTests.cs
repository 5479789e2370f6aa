/*
 * Checks the countdown texts of workers and trader: their format, and that showing them creates no
 * garbage for the collector. Fractions are cut off, values below zero or not a number read as
 * zero, and minutes run past 59 instead of turning into hours.
 */
namespace Aisles.Tests.Staff;

using Aisles.Game.Staff;
using Aisles.Game.Trader;

public class TimerTextsTests
{
    [Theory]
    [InlineData(-3.0, "0:00", "00:00")]
    [InlineData(double.NaN, "0:00", "00:00")]
    [InlineData(0.99, "0:00", "00:00")]
    [InlineData(59.5, "0:59", "00:59")]
    [InlineData(60.0, "1:00", "01:00")]
    [InlineData(185.2, "3:05", "03:05")]
    [InlineData(3599.9, "59:59", "59:59")]
    [InlineData(3600.0, "60:00", "60:00")]
    [InlineData(7384.0, "123:04", "123:04")]
    public void Countdowns_read_as_minutes_and_two_digit_seconds(double seconds, string workers, string padded)
    {
        Assert.Equal(workers, TimerTexts.MinutesSeconds(seconds));
        Assert.Equal(padded, TimerTexts.TwoDigits(seconds));
    }

    [Fact]
    public void Every_second_of_an_hour_long_countdown_is_shown_without_allocating()
    {
        var span = new TimeSpan(1, 59, 59);
        // Also uses the formatter once before the measurement, so its first-use set-up is not
        // counted.
        Assert.Equal("01:59:59", TraderTimeText.Long(span));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var s = 3599; s >= 0; s--)
        {
            // The half second lands between whole seconds and must still find a ready-made text.
            TimerTexts.MinutesSeconds(s + 0.5);
            TimerTexts.TwoDigits(s + 0.5);
            TraderTimeText.Short(TimeSpan.FromSeconds(s));
            TraderTimeText.Long(TimeSpan.FromSeconds(s + 3600));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both formatters return the very same string object for 125 seconds, so they share their
        // ready-made texts.
        Assert.Same(TimerTexts.TwoDigits(125), TraderTimeText.Short(new TimeSpan(0, 2, 5)));
    }
}
