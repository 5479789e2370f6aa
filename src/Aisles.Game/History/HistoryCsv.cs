namespace Aisles.Game.History;

using System.Globalization;
using Aisles.Game.Core;

/// <summary>
/// Both shops' histories as one CSV table for a spreadsheet. Each row is one of: a "minute" or
/// "hour" sample (minute = minutes of play at its start), an "event" (a level reached or a zone
/// built, named in the last column) or a "product" total (its name in the last column, the count
/// under products_sold).
/// </summary>
public static class HistoryCsv
{
    public const string Header = "shop,row,minute,earned,spent,customers,products_sold,stocked_by_workers,cleaned_by_robot,level,stars,name";

    public static void Write(TextWriter w, ShopHistory food, ShopHistory clothes)
    {
        w.WriteLine(Header);
        Write(w, "food", food);
        Write(w, "clothes", clothes);
    }

    static void Write(TextWriter w, string shop, ShopHistory h)
    {
        var firstMinute = h.MinutesPlayed - h.Minutes.Count;
        for (var i = 0; i < h.Minutes.Count; i++) Sample(w, shop, "minute", firstMinute + i, h.Minutes[i]);
        var firstHour = (h.MinutesPlayed / 60 - h.Hours.Count) * 60;
        for (var i = 0; i < h.Hours.Count; i++) Sample(w, shop, "hour", firstHour + i * 60L, h.Hours[i]);
        foreach (var e in h.Events)
            w.WriteLine(string.Join(',', shop, "event", N(e.Minute), "", "", "", "", "", "", N(e.Level), "", Quote(e.Name)));
        for (var k = 0; k < h.SoldByKind.Length; k++)
            if (h.SoldByKind[k] > 0) w.WriteLine(string.Join(',', shop, "product", "", "", "", "", N(h.SoldByKind[k]), "", "", "", "", ((ProductType)k).ToString()));
    }

    static void Sample(TextWriter w, string shop, string row, long minute, in HistorySample s) =>
        w.WriteLine(string.Join(',', shop, row, N(minute), N(s.Earned), N(s.Spent), N(s.Customers), N(s.Sold), N(s.WorkerStocked),
            N(s.RobotCleaned), N(s.Level), N(s.Stars), ""));

    static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    // A name with a comma or a quote is quoted, its quotes doubled.
    static string Quote(string s) => s.AsSpan().IndexOfAny(",\"\n") < 0 ? s : "\"" + s.Replace("\"", "\"\"") + "\"";
}
