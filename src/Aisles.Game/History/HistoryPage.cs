/*
 * Turns a ShopHistory into the values, labels and subtitle that DialogHistory hands to its chart.
 * Of picks one builder by page index; the builder copies the samples in order, totals them on the
 * way, and finishes through With, or through Empty when there is nothing to plot. A page is a
 * snapshot: later play shows only once Of is called again. Hours that have dropped out of the kept
 * list are allowed for by comparing MinutesPlayed with the list's length.
 */
namespace Aisles.Game.History;

using Aisles.Game.Core;
using Aisles.Game.Locale;

/// <summary>What one page of the history screen shows, worked out from a shop's history.</summary>
public sealed class HistoryPage
{
    /// <summary>
    /// Must match the switch in Of: DialogHistory takes its page count from here, and an index
    /// without a case of its own falls through to the level page.
    /// </summary>
    public const int Count = 5;
    /// <summary>
    /// Limits the bars only; the subtitle's total and number of kinds cover every kind sold.
    /// </summary>
    public const int BestSellers = 8;
    /// <summary>
    /// Counts the hour under way, so at most 23 finished hours are shown beside it.
    /// </summary>
    public const int CustomerHours = 24;

    public string Title { get; private init; } = "";
    public string Subtitle { get; private set; } = "";
    /// <summary>
    /// Decides how the lists are used: true sends Values and BarLabels to ShowBars, false sends
    /// Values and Marks to ShowLine.
    /// </summary>
    public bool IsBars { get; private init; }
    public List<double> Values { get; } = new();
    public List<string> AxisLabels { get; } = new();
    public List<string> BarLabels { get; } = new();

    /// <summary>Where on the time axis (0 to 1) each zone was built, for the level page.</summary>
    public List<double> Marks { get; } = new();

    public static HistoryPage Of(ShopHistory h, int page) => page switch
    {
        0 => IncomePerMinute(h),
        1 => IncomePerHour(h),
        2 => CustomersPerHour(h),
        3 => Products(h),
        _ => LevelTimeline(h),
    };

    static HistoryPage IncomePerMinute(ShopHistory h)
    {
        var p = new HistoryPage { Title = Strings.Get("history.incomeMinute") };
        long total = 0;
        for (var i = 0; i < h.Minutes.Count; i++)
        {
            p.Values.Add(h.Minutes[i].Earned);
            total += h.Minutes[i].Earned;
        }
        if (h.Minutes.Count == 0) return Empty(p);
        // Three labels for the left, middle and right of the axis. With 90 minutes kept they are
        // 90 ago, 45 ago and now; the half is a whole-number division.
        p.AxisLabels.AddRange([Ago(h.Minutes.Count), Ago(h.Minutes.Count / 2), Strings.Get("history.now")]);
        return With(p, Strings.Format("history.incomeMinute.sub", TextArg.Text("time", Minutes(h.Minutes.Count)), TextArg.Money(total)));
    }

    // Every whole hour, and the hour under way so far.
    static HistoryPage IncomePerHour(ShopHistory h)
    {
        var p = new HistoryPage { Title = Strings.Get("history.incomeHour") };
        long total = 0;
        for (var i = 0; i < h.Hours.Count; i++)
        {
            p.Values.Add(h.Hours[i].Earned);
            total += h.Hours[i].Earned;
        }
        // The running hour's income is its total so far plus that of the minute still open, so the
        // last point keeps up with play.
        var open = h.OpenHour.Earned + h.OpenMinute.Earned;
        p.Values.Add(open);
        total += open;
        // Under a minute of play counts as no history; Empty also removes the open hour's value
        // added above.
        if (h.MinutesPlayed < 1) return Empty(p);
        // The number of finished hours no longer kept. After 1,500 minutes with 20 hours kept it
        // is 25 - 20 = 5, so the axis starts at hour 6; the 21 values put hour 16 in the middle.
        var first = h.MinutesPlayed / 60 - h.Hours.Count;
        p.AxisLabels.AddRange([Hour(first + 1), Hour(first + 1 + (p.Values.Count - 1) / 2), Strings.Get("history.now")]);
        return With(p, Strings.Format("history.incomeHour.sub", TextArg.Money(total), TextArg.Text("time", Minutes(h.MinutesPlayed))));
    }

    static HistoryPage CustomersPerHour(ShopHistory h)
    {
        var p = new HistoryPage { Title = Strings.Get("history.customersHour"), IsBars = true };
        // Leaves room for the open hour: with 30 hours kept it starts at index 7, giving 23
        // finished hours and 24 bars in all. With fewer than 23 it starts at 0.
        var from = Math.Max(0, h.Hours.Count - (CustomerHours - 1));
        long total = 0;
        for (var i = from; i < h.Hours.Count; i++)
        {
            p.Values.Add(h.Hours[i].Customers);
            total += h.Hours[i].Customers;
        }
        var open = h.OpenHour.Customers + h.OpenMinute.Customers;
        p.Values.Add(open);
        total += open;
        if (h.MinutesPlayed < 1) return Empty(p);
        p.AxisLabels.AddRange([Ago((p.Values.Count - 1) * 60), Strings.Get("history.thisHour")]);
        return With(p, Strings.Format("history.customersHour.sub", TextArg.Count(p.Values.Count), TextArg.Of("customers", total)));
    }

    static HistoryPage Products(ShopHistory h)
    {
        var p = new HistoryPage { Title = Strings.Get("history.bestSellers"), IsBars = true };
        var kinds = new List<(long Sold, ProductType Kind)>();
        for (var k = 0; k < h.SoldByKind.Length; k++) if (h.SoldByKind[k] > 0) kinds.Add((h.SoldByKind[k], (ProductType)k));
        // Ties fall back to the kind's own order, because List.Sort is not stable and equal
        // sellers could otherwise change places.
        kinds.Sort(static (a, b) => b.Sold != a.Sold ? b.Sold.CompareTo(a.Sold) : a.Kind.CompareTo(b.Kind));
        long total = 0;
        foreach (var (sold, kind) in kinds)
        {
            total += sold;
            // Skips instead of breaking out, so the kinds past the eighth still count towards the
            // total.
            if (p.Values.Count == BestSellers) continue;
            p.Values.Add(sold);
            p.BarLabels.Add(Strings.Get(ProductKey(kind)));
        }
        if (kinds.Count == 0) return Empty(p);
        return With(p, Strings.Format("history.bestSellers.sub", TextArg.Of("sold", total), TextArg.Count(kinds.Count)));
    }

    // The level minute by minute while the game is short enough for the minutes kept, else hour by
    // hour, with a mark where each zone was built.
    static HistoryPage LevelTimeline(ShopHistory h)
    {
        var p = new HistoryPage { Title = Strings.Get("history.level") };
        if (h.MinutesPlayed < 1) return Empty(p);
        // True while no minute has been dropped, so the minute samples reach back to the start of
        // play.
        var byMinute = h.MinutesPlayed <= h.Minutes.Count;
        // The minute of play at the left edge of the chart. By the hour it is the start of the
        // oldest kept hour: (25 - 20) * 60 = 300 after 1,500 minutes with 20 hours kept.
        var start = byMinute ? 0.0 : (h.MinutesPlayed / 60 - h.Hours.Count) * 60.0;
        if (byMinute) for (var i = 0; i < h.Minutes.Count; i++) p.Values.Add(h.Minutes[i].Level);
        else for (var i = 0; i < h.Hours.Count; i++) p.Values.Add(h.Hours[i].Level);
        var now = h.Minutes.Count > 0 ? h.Minutes[h.Minutes.Count - 1].Level : 0;
        // The hour samples stop at the last finished hour, so the latest level is added as the end
        // point; by the minute it is already the last value.
        if (!byMinute) p.Values.Add(now);
        // At least 1, so that the division for the marks can't be by zero.
        var span = Math.Max(1.0, h.MinutesPlayed - start);
        var built = 0;
        foreach (var e in h.Events)
        {
            if (e.Kind != HistoryEventKind.ZoneBuilt) continue;
            built++;
            // Zones built before the left edge are counted but get no mark. With start 300 and
            // 1,500 minutes played, one built at minute 900 lands at 600 / 1200 = 0.5.
            if (e.Minute >= start) p.Marks.Add((e.Minute - start) / span);
        }
        p.AxisLabels.AddRange([start == 0 ? Strings.Get("history.start") : Hour((long)start / 60 + 1), Strings.Get("history.now")]);
        return With(p, Strings.Format("history.level.sub", TextArg.Text("summary", Strings.Format("history.level.reached", TextArg.Of("level", now), TextArg.Text("time", Minutes(h.MinutesPlayed)))), TextArg.Count(built)));
    }

    /// <summary>
    /// Clears whatever the builder had already added, so the chart draws no line, bar or mark, and
    /// keeps the title.
    /// </summary>
    static HistoryPage Empty(HistoryPage p)
    {
        p.Values.Clear();
        p.AxisLabels.Clear();
        p.BarLabels.Clear();
        p.Marks.Clear();
        return With(p, Strings.Get("history.empty"));
    }

    static HistoryPage With(HistoryPage p, string subtitle)
    {
        p.Subtitle = subtitle;
        return p;
    }

    /// <summary>
    /// Changes to hours at 120 minutes and drops the remainder: 119 stays 119 minutes, 150 becomes
    /// 2 hours.
    /// </summary>
    static string Ago(long minutes) => minutes >= 120
        ? Strings.Format("history.hoursAgo", TextArg.Count(minutes / 60))
        : Strings.Format("history.minutesAgo", TextArg.Count(minutes));

    static string Minutes(long minutes) => minutes >= 120
        ? Strings.Format("history.hours", TextArg.Count(minutes / 60))
        : Strings.Format("history.minutes", TextArg.Count(minutes));

    /// <summary>
    /// Takes an hour counted from 1, hence the + 1 at the callers.
    /// </summary>
    static string Hour(long hour) => Strings.Format("history.hour", TextArg.Count(hour));

    /// <summary>A product's name as players read it, by its kind.</summary>
    public static string ProductKey(ProductType kind) => "product." + kind.ToString().ToLowerInvariant();
}
