/*
 * Follows saved values through SaveDataManager with small made-up records. Visits keeps a row of
 * its own in the store, while FakeTrader supplies one member inside the shop's row. The tests that
 * need a second game hand the same MemoryPreferenceStore to a new TestWorld after the first is
 * disposed, so only what was stored carries over.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using System.Text.Json;
using Aisles.Game.Persistence;
using Aisles.Game.Trader;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>
/// A feature keeps a saved value by registering its record with the save manager, which writes it in
/// every save and reads it back, without knowing the feature.
/// </summary>
public class SavedRecordsTests
{
    // A value of a feature the save manager has never heard of, kept the way every feature keeps one.
    sealed class Visits : ISavedRecord
    {
        public int Count;

        public string Key => "visits";

        public void Write(IPreferenceStore store) => store.SetInt(Key, Count);

        /// <summary>
        /// Goes through SaveReader, which leaves Count at 0 when the row holds text that is not a
        /// number; the damaged-row test depends on that.
        /// </summary>
        public void Read(IPreferenceStore store) => Count = SaveReader.Int(store, Key, 0, 0);
    }

    // Stands in for the trader in the shop's row.
    sealed class FakeTrader : IShopRowRecord
    {
        public string Member => ShopRowMembers.TraderData;

        /// <summary>
        /// Writes a value that the real trader's record does not start with in the test below, so
        /// the saved text tells which of the two wrote it.
        /// </summary>
        public bool Write(Utf8JsonWriter json)
        {
            json.WriteStartObject();
            json.WriteNumber("currentState", 2);
            json.WriteEndObject();
            return true;
        }

        public void Read(ShopRecord record)
        {
        }

        public void Restore(ShopRecord record)
        {
        }
    }

    /// <summary>
    /// Turns integer rows into text so that rows of both kinds fit one dictionary and two snapshots
    /// can be compared key by key.
    /// </summary>
    static Dictionary<string, string> Rows(MemoryPreferenceStore store) =>
        store.Keys.ToDictionary(k => k, k => store.TypeOf(k) == PrefType.Int ? store.GetInt(k).ToString() : store.GetString(k));

    [Fact]
    public void A_new_record_goes_out_with_every_save_comes_back_in_the_next_game_and_stops_when_removed()
    {
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            GameBoot.Boot(t);
            var save = World.Current.Services.Get<SaveDataManager>();
            var visits = new Visits();
            save.Add(visits, RecordReading.WithTheSave);
            visits.Count = 5;
            save.SaveData();
            Assert.Equal(5, store.GetInt("visits"));
        }

        using (var t = new TestWorld(store: store))
        {
            GameBoot.Boot(t);
            var save = World.Current.Services.Get<SaveDataManager>();
            var visits = new Visits();
            // Registered after the save has loaded, it is read at once.
            save.Add(visits, RecordReading.WithTheSave);
            Assert.Equal(5, visits.Count);

            // Removing a record only stops the writing. Its row stays in the store, so the 5 of
            // the earlier game is still there after a save made with Count at 9.
            save.Remove(visits);
            visits.Count = 9;
            save.SaveData();
            Assert.Equal(5, store.GetInt("visits"));
        }
    }

    [Fact]
    public void A_damaged_row_of_one_feature_is_set_aside_and_every_other_row_loads_and_saves_as_before()
    {
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            var shop = GameBoot.Boot(t);
            shop.MoneyCount = 321;
            World.Current.Services.Get<SaveDataManager>().SaveData();
        }
        var before = Rows(store);
        // Planted after the snapshot was taken, so the damaged row is not among those compared at
        // the end.
        store.SetString("visits", "many");

        using var world = new TestWorld(store: store);
        var again = GameBoot.Boot(world);
        // Starts at 7 so that the 0 below can only come from the read and not from a field nobody
        // touched.
        var visits = new Visits { Count = 7 };
        World.Current.Services.Get<SaveDataManager>().Add(visits, RecordReading.WithTheSave);

        Assert.Equal(0, visits.Count);
        var aside = Assert.Single(store.Keys, k => k.StartsWith("visits.corrupt-", StringComparison.Ordinal));
        Assert.Equal("many", store.GetString(aside));
        Assert.Single(world.Logs.Messages, m => m.StartsWith("Save: \"visits\" could not be read", StringComparison.Ordinal));
        Assert.Equal(321, again.MoneyCount);

        World.Current.Services.Get<SaveDataManager>().SaveData();
        var after = Rows(store);
        foreach (var (key, value) in before)
        {
            // The time stamp belongs to the moment of the save, so it may differ between two saves
            // of an unchanged shop.
            if (key is SaveKeys.TimeStamp) continue;
            Assert.True(after.TryGetValue(key, out var saved) && saved == value, $"\"{key}\" was {value} and is now {saved}");
        }
        // The record is still registered after its failed read, so this save puts a plain 0 in its
        // row again.
        Assert.Equal(0, store.GetInt("visits"));
    }

    [Fact]
    public void A_member_of_the_shop_row_is_written_by_the_newest_record_for_it_and_in_its_empty_form_once_none_is_left()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        var save = World.Current.Services.Get<SaveDataManager>();
        // Saves anew on each call and takes the member out of the stored row, so each assertion
        // sees the records registered at that moment.
        string Trader()
        {
            save.SaveData();
            Assert.True(Json.TryRead<OneShopSavableData>(t.Store.GetString(SaveKeys.ProductsShopData), out var row, out _));
            return row.traderData!;
        }

        World.Current.Services.Get<TraderManager>().SetAvailableState(false);
        Assert.StartsWith("{\"currentState\":1,", Trader());

        // A trader that is gone no longer writes its record.
        GameObject.Destroy(World.Current.Services.Get<TraderManager>().GameObject);
        // Runs a frame between the destroy and the next save, so that the trader has left by the
        // time the row is written.
        t.Step();
        Assert.Equal("", Trader());

        var fake = new FakeTrader();
        save.Add(fake);
        Assert.Equal("{\"currentState\":2}", Trader());
        var newer = new FakeTrader();
        save.Add(newer);
        // Single also proves that the older record was replaced and not kept beside the newer one.
        Assert.Same(newer, Assert.Single(save.ShopRowRecords, r => r.Member == ShopRowMembers.TraderData));

        // The one it replaced is gone already; the newest stays until it goes itself.
        save.Remove(fake);
        Assert.Equal("{\"currentState\":2}", Trader());
        save.Remove(newer);
        Assert.Equal("", Trader());
    }
}
