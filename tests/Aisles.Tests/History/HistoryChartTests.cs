/*
 * Checks what the history screens and the CSV export make of a ShopHistory: the steps of the value
 * axis, the pages by index and the written rows. TwoHoursAndABit supplies a history whose totals
 * can be worked out by hand, and the expected numbers in several tests follow from its loop, so a
 * change there moves them.
 */
namespace Aisles.Tests.History;

using Aisles.Game.Core;
using Aisles.Game.History;

public class HistoryChartTests
{
    /// <summary>
    /// 801 does not fit under 800, so the top goes up by one step of 200 to 1000. Zero and negative
    /// values still get an axis, from 0 to 1 in quarters.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.25)]
    [InlineData(-3, 1, 0.25)]
    [InlineData(7, 8, 2)]
    [InlineData(10, 10, 2)]
    [InlineData(800, 800, 200)]
    [InlineData(801, 1000, 200)]
    [InlineData(48380, 50000, 10000)]
    [InlineData(3, 3, 1)]
    public void The_value_axis_tops_the_largest_value_in_round_steps(double max, double top, double step)
    {
        var scale = ChartScale.For(max);
        Assert.Equal(top, scale.Top, 6);
        Assert.Equal(step, scale.Step, 6);
        Assert.InRange(scale.Ticks, 1, 10);
    }

    /// <summary>
    /// Plays 130 minutes: 60 at 10, then 70 at 20, which makes hours of 600 and 1200 and a rest of
    /// 200. The last 5 are earned after the final tick, so they belong to no whole minute yet, and
    /// the total is 2005.
    /// </summary>
    static ShopHistory TwoHoursAndABit()
    {
        var h = new ShopHistory();
        for (var minute = 0; minute < 130; minute++)
        {
            h.Earn(minute < 60 ? 10 : 20);
            if (minute % 2 == 0) h.Customer();
            if (minute == 90) h.Mark(HistoryEventKind.ZoneBuilt, 2, "Zone");
            h.Tick(60f, 1 + minute / 60, 0);
        }
        h.Earn(5);
        return h;
    }

    [Fact]
    public void Income_per_hour_ends_with_the_hour_under_way()
    {
        var page = HistoryPage.Of(TwoHoursAndABit(), 1);
        Assert.False(page.IsBars);
        Assert.Equal([600, 1200, 10 * 20 + 5], page.Values);
        Assert.Contains("2,005 earned", page.Subtitle, StringComparison.Ordinal);
    }

    [Fact]
    public void The_level_page_marks_each_zone_where_it_was_built()
    {
        var page = HistoryPage.Of(TwoHoursAndABit(), 4);
        Assert.Equal(130, page.Values.Count);
        Assert.Equal(3, page.Values[^1]);
        // The zone was marked before the tick of minute 90, with 90 whole minutes behind it, so
        // its mark sits at 90/130 of the width.
        Assert.Equal(90.0 / 130, Assert.Single(page.Marks), 6);
    }

    [Fact]
    public void Best_sellers_are_the_eight_most_sold_most_first_and_the_total_counts_every_kind()
    {
        var h = new ShopHistory();
        var kinds = new[] { ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Fish, ProductType.Can,
            ProductType.Pineapple, ProductType.Banana, ProductType.Coconut, ProductType.Tshirt, ProductType.Cap };
        // The kind at index k is sold k + 1 times, so the last one leads with 10 and the total is
        // 1 + 2 + … + 10 = 55, although the page shows only eight kinds.
        for (var k = 0; k < kinds.Length; k++)
            for (var n = 0; n <= k; n++) h.Sold(kinds[k]);
        var page = HistoryPage.Of(h, 3);
        Assert.True(page.IsBars);
        Assert.Equal(HistoryPage.BestSellers, page.Values.Count);
        Assert.Equal("Caps", page.BarLabels[0]);
        Assert.Equal(10, page.Values[0]);
        Assert.Equal(page.Values.OrderByDescending(v => v), page.Values);
        Assert.Contains("55 products sold, 10 kinds", page.Subtitle, StringComparison.Ordinal);
    }

    [Fact]
    public void A_shop_with_no_whole_minute_yet_says_so_on_every_page()
    {
        var h = new ShopHistory();
        // Money is earned but Tick is never called, so no minute is completed.
        h.Earn(40);
        for (var p = 0; p < HistoryPage.Count; p++)
        {
            var page = HistoryPage.Of(h, p);
            Assert.Empty(page.Values);
            Assert.Contains("nothing yet", page.Subtitle, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_csv_has_one_header_and_a_row_for_each_sample_moment_and_product()
    {
        var h = TwoHoursAndABit();
        h.Sold(ProductType.Milk);
        h.Mark(HistoryEventKind.ZoneBuilt, 3, "Zone, \"big\"");
        var w = new StringWriter();
        HistoryCsv.Write(w, h, new ShopHistory());
        var lines = w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        Assert.Equal(HistoryCsv.Header, lines[0]);
        Assert.Equal(130, lines.Count(l => l.StartsWith("food,minute,", StringComparison.Ordinal)));
        // The ten minutes of the third hour get no hour row, unlike on the income page, which
        // shows the hour under way.
        Assert.Equal(2, lines.Count(l => l.StartsWith("food,hour,", StringComparison.Ordinal)));
        Assert.Contains("food,hour,60,1200,0,30,0,0,0,2,0,", lines);
        Assert.Contains("food,event,130,,,,,,,3,,\"Zone, \"\"big\"\"\"", lines);
        Assert.Contains("food,product,,,,,1,,,,,Milk", lines);
        // Eleven separators make twelve columns in each row, whatever its kind, the header
        // included.
        Assert.All(lines, l => Assert.Equal(11, CountCommasOutsideQuotes(l)));
    }

    static int CountCommasOutsideQuotes(string line)
    {
        var n = 0;
        var quoted = false;
        foreach (var c in line)
        {
            // A doubled quote inside a field flips the state twice and so leaves it unchanged; the
            // comma in "Zone, ""big""" is not counted.
            if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted) n++;
        }
        return n;
    }
}
