/*
 * Feeds a ShopHistory by hand, with no world around it, and checks how ticks close into minutes
 * and minutes into hours, what is dropped when the lists are full, and how HistoryRecord writes
 * and reads the result. Played makes the long histories: it earns 1 and serves one customer a
 * frame, so earnings and customers both equal the number of frames and the sums can be worked out
 * beforehand. The ring that overwrites its oldest samples is tested alone at the end.
 */
namespace Aisles.Tests.History;

using Aisles.Game.Core;
using Aisles.Game.History;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

public class ShopHistoryTests
{
    // Ticks in uneven frames, earning 1 and serving one customer a frame.
    static ShopHistory Played(double seconds, float frame = 1f / 60f)
    {
        var h = new ShopHistory();
        for (var t = 0.0; t < seconds - 1e-6; t += frame)
        {
            h.Earn(1);
            h.Customer();
            // The tick comes after the counts, so a frame that closes a minute has its own coin
            // and customer in that minute. The level steps up every 1,000 s: 2 at the start, 5
            // from 3,000 s.
            h.Tick(frame, level: 2 + (int)(t / 1000), stars: 1);
        }
        return h;
    }

    [Fact]
    public void Minutes_close_into_hours_and_the_counts_add_up()
    {
        // 3,723 s is 62 minutes and 3 s: 62 closed minutes, one closed hour and an open minute. At
        // ten frames a second an hour earns 36,000, give or take a frame at its edges.
        var h = Played(3723, frame: 0.1f);
        Assert.Equal(62, h.MinutesPlayed);
        Assert.Equal(62, h.Minutes.Count);
        var hour = Assert.Single(Enumerable.Range(0, h.Hours.Count).Select(i => h.Hours[i]));
        Assert.InRange(hour.Earned, 600 * 60 - 2, 600 * 60 + 2);
        Assert.Equal(hour.Earned, hour.Customers);
        // A period's standing is the one at its end.
        Assert.Equal((2, 5), (h.Minutes[0].Level, hour.Level));
        var minutes = Enumerable.Range(0, h.Minutes.Count).Sum(i => h.Minutes[i].Earned);
        Assert.InRange(minutes + h.OpenMinute.Earned, 37229, 37231);
        // The open hour holds closed minutes only: 37,200 less 36,000 is 1,200, without the 30 or
        // so still in the open minute.
        Assert.Equal(minutes - hour.Earned, h.OpenHour.Earned);
        Assert.Equal(5, h.Minutes[61].Level);
    }

    [Fact]
    public void Only_the_last_four_hours_of_minutes_are_kept_and_the_hours_stay_whole()
    {
        var h = Played(5 * 3600, frame: 1f);
        Assert.Equal(300, h.MinutesPlayed);
        Assert.Equal(ShopHistory.MinutesKept, h.Minutes.Count);
        Assert.Equal(5, h.Hours.Count);
        // The oldest minute kept is minute 60, ending at 3,660 s.
        Assert.Equal(5, h.Minutes[0].Level);
        // Three marks too many push out Zone0 to Zone2, so the oldest left is Zone3.
        for (var i = 0; i < ShopHistory.EventsKept + 3; i++) h.Mark(HistoryEventKind.ZoneBuilt, 1, "Zone" + i);
        Assert.Equal(ShopHistory.EventsKept, h.Events.Count);
        Assert.Equal("Zone3", h.Events[0].Name);
    }

    [Fact]
    public void A_saved_history_comes_back_as_it_was_open_minute_and_hour_included()
    {
        var h = Played(3723, frame: 0.5f);
        h.Sold(ProductType.Milk);
        h.Sold(ProductType.Milk);
        h.Spend(70);
        h.Mark(HistoryEventKind.LevelUp, 3, "Level 3");
        // The comma and quotes in the name must survive being written as text.
        h.Mark(HistoryEventKind.ZoneBuilt, 3, "Zone, \"big\"");
        var store = new MemoryPreferenceStore();
        new HistoryRecord().Write(store, HistoryRecord.FoodKey, h);

        var back = new ShopHistory();
        HistoryRecord.Read(store, HistoryRecord.FoodKey, back);
        Assert.Equal((h.MinutesPlayed, h.Minutes.Count, h.Hours.Count), (back.MinutesPlayed, back.Minutes.Count, back.Hours.Count));
        Assert.Equal(h.SecondsIntoMinute, back.SecondsIntoMinute, 0.001f);
        Assert.Equal(h.OpenMinute, back.OpenMinute);
        Assert.Equal(h.OpenHour, back.OpenHour);
        Assert.Equal(h.Hours[0], back.Hours[0]);
        Assert.Equal(h.Minutes[61], back.Minutes[61]);
        Assert.Equal(2, back.SoldByKind[(int)ProductType.Milk]);
        Assert.Equal(h.Events, back.Events);
        var again = new MemoryPreferenceStore();
        new HistoryRecord().Write(again, HistoryRecord.FoodKey, back);
        // Writing the restored history again must give the same text, which also covers whatever
        // the comparisons above leave out.
        Assert.Equal(store.GetString(HistoryRecord.FoodKey), again.GetString(HistoryRecord.FoodKey));
    }

    /// <summary>
    /// The rows run from text cut short to well-formed JSON holding values the reader must refuse,
    /// such as a negative count. One bad value rejects the whole row.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"played\": -1}")]
    [InlineData("{\"ms\": 75000}")]
    [InlineData("{\"ms\": 1.5}")]
    [InlineData("{\"minute\": [1, 2, 3]}")]
    [InlineData("{\"minutes\": [[1, 2, 3, 4, 5, 6, 7, -8]]}")]
    [InlineData("{\"sold\": {\"Bread\": 4}}")]
    [InlineData("{\"sold\": {\"5\": 4}}")]
    [InlineData("{\"events\": [[1, 7, 2, \"x\"]]}")]
    [InlineData("{\"pla]ed\": 4}")]
    [InlineData("{\"played\": 4")]
    public void A_damaged_history_is_kept_aside_whole_and_starts_afresh(string row)
    {
        using var t = new TestWorld();
        t.Store.SetString(HistoryRecord.ClothesKey, row);
        var h = new ShopHistory();
        // A customer already counted shows that a failed read also clears the history it was
        // given.
        h.Customer();
        HistoryRecord.Read(t.Store, HistoryRecord.ClothesKey, h);
        Assert.Equal((0L, 0, 0), (h.MinutesPlayed, h.Minutes.Count, h.OpenMinute.Customers));
        var aside = Assert.Single(t.Store.Keys, k => k.StartsWith(HistoryRecord.ClothesKey + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal(row, t.Store.GetString(aside));
    }

    [Fact]
    public void The_minutes_kept_ring_past_its_capacity()
    {
        var ring = new SampleRing(3);
        for (var i = 1; i <= 5; i++) ring.Add(new HistorySample { Customers = i });
        // Samples 4 and 5 overwrite 1 and 2. Index 0 is the oldest one left, and index 3 is out of
        // range although five were added.
        Assert.Equal([3, 4, 5], Enumerable.Range(0, ring.Count).Select(i => ring[i].Customers));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[3]);
    }
}
