/*
 * Checks that the hand-written save records give the same text as Json.Write does for the same
 * data. Cases pairs the expected text of each record with its writer, and the theory runs the
 * pairs by name through Written. The two whole-shop tests set up their shop with BuiltOutShop,
 * save it through SaveDataManager and compare the stored row with the one SerializedShop makes.
 * SerializedShop reads the live shop and managers, so it has to be called before anything changes
 * them after the save. One of these tests also reads the row back, and the other measures what a
 * save allocates.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>The save writes its records by hand into kept buffers: the same bytes the serializer made, and no garbage.</summary>
public class SaveWriterTests
{
    // Quotes, a backslash, markup, accents, a sign outside the basic plane: all escaped by the writer's encoder.
    const string Awkward = "Zone \"East\" \\ <b>&</b> café ☕ 𝄞 日本";
    const string DateA = "2026-06-01T12:00:00.1234567Z";
    const string DateB = "2027-01-02T09:48:27.8066391Z";

    /// <summary>
    /// The largest finite float and the smallest positive one force exponents into the text, and
    /// -0.1 has no exact binary form, so a difference in how the two writers format numbers shows
    /// up.
    /// </summary>
    static readonly Vector3 OddVector = new(float.MaxValue, -0.1f, float.Epsilon);
    static readonly Quaternion OddRotation = new(0.1f, -0.2f, 0.3f, 0.9273618f);

    /// <summary>
    /// Closes over the record twice, which hides its type and lets records of different types share
    /// one dictionary. Neither delegate runs until a test calls it, so a writer that throws fails
    /// its own case and not the setting up of the whole class.
    /// </summary>
    static (Func<string> Expected, Action<Utf8JsonWriter> Write) Case<T>(T record, Action<Utf8JsonWriter, T> write) =>
        (() => Json.Write(record), w => write(w, record));

    static WorkerSavableData Worker(string name, int level) => new()
    {
        isBoosted = true,
        boostedTimeEnd = DateA,
        name = name,
        productTypeLinked = ProductType.Fish,
        level = level,
    };

    /// <summary>
    /// A null request gives the trader between two requests, so the null member is compared as
    /// well.
    /// </summary>
    static TraderSavableData Trader(TraderRequestSavableData? request) => new()
    {
        currentState = 2,
        currentRequest = request,
        stateChangeDate = DateA,
        lastActiveProductIndex = 3,
        lastSpeedUpUseDate = DateB,
        productsCount = 53,
    };

    /// <summary>
    /// Must stay above Cases: static fields are set in the order they are declared, and Cases
    /// indexes this list while it is being built. Below it, the list would still be null and the
    /// class could not be initialized.
    /// </summary>
    static readonly List<OneGarbageSavableData> Litter =
    [
        new() { position = new Vector3(1.25f, 0f, -7.5f), type = 2 },
        new() { position = OddVector, type = 1 },
    ];

    /// <summary>
    /// Each key is also the name of a theory case, so adding an entry here is enough to have it
    /// tested. The spare-record case hands the writer a list of two with a count of 1 and expects
    /// one record, which pins that the count, not the length of the list, decides how much is
    /// written.
    /// </summary>
    static readonly Dictionary<string, (Func<string> Expected, Action<Utf8JsonWriter> Write)> Cases = new()
    {
        ["build zone"] = Case(new BuildZoneSavableData { name = Awkward, moneyLeft = 1234, isLocked = true, isActive = true }, BuildZonesRecord.Write),
        ["build zone without a name"] = Case(new BuildZoneSavableData { moneyLeft = -5 }, BuildZonesRecord.Write),
        ["shelf"] = Case(new ProductContainerSavableData
        {
            name = Awkward,
            productType = ProductType.Watermelon,
            productsCount = 17,
            localPosition = OddVector,
            localRotation = OddRotation,
            upgradeState = 2,
            upgradeByAdsStates = new UpgradesByAdsStates { state1 = true, state2 = false },
        }, ShelvesRecord.Write),
        ["shelf without ad states"] = Case(new ProductContainerSavableData { name = "s", upgradeByAdsStates = null! }, ShelvesRecord.Write),
        ["cash desk"] = Case(new CashDeskSavableData
        {
            name = Awkward,
            isBuildable = true,
            productsCount = 9,
            localPosition = new Vector3(9.5f, 0f, -10f),
            localRotation = OddRotation,
            isCashierActive = true,
        }, CashDesksRecord.Write),
        ["worker"] = Case(Worker(Awkward, 4), WorkersRecord.Write),
        ["workers"] = Case(new List<WorkerSavableData> { Worker("John", 1), Worker(Awkward, 3) }, WorkersRecord.Write),
        ["no workers"] = Case(new List<WorkerSavableData>(), WorkersRecord.Write),
        ["trader with a request"] = Case(Trader(new TraderRequestSavableData
        {
            request =
            [
                new TraderRequest { productType = ProductType.Milk, requestCount = 54, leftCount = 12 },
                new TraderRequest { productType = ProductType.Can, requestCount = 24, leftCount = 24 },
            ],
            upgradeState = 2,
        }), TraderRecord.Write),
        ["trader between requests"] = Case(Trader(null), TraderRecord.Write),
        ["litter"] = Case(new GarbageSavableData { dataList = Litter }, static (w, d) => GarbageRecord.Write(w, d.dataList, d.dataList.Count)),
        ["litter with a spare record"] = Case(new GarbageSavableData { dataList = [Litter[0]] }, static (w, _) => GarbageRecord.Write(w, Litter, 1)),
        ["player"] = Case(new PlayerSavableData { boxesCountUpgradeState = 3 }, PlayerRecord.Write),
        ["log"] = Case(new LogSavableData { loggedTutorialEvents = ["tutorial_start", Awkward, ""] }, LogRecord.Write),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    static string Written(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds its output back until it is flushed, and disposing it does that.
        // Reading the buffer inside the using block could give a cut-off text or none.
        using (var w = new Utf8JsonWriter(buffer)) write(w);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_record_written_by_hand_is_byte_for_byte_what_the_serializer_writes(string name)
    {
        var (expected, write) = Cases[name];
        Assert.Equal(expected(), Written(write));
    }

    /// <summary>
    /// Returns a running shop with its zones, shelves, workers, trader request and litter in place.
    /// The order matters: the game is registered before it is started, the built-out state is
    /// applied to the started shop, and two seconds of play pass before the trader and the litter
    /// are staged.
    /// </summary>
    static GameManager BuiltOutShop(TestWorld t)
    {
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        Assert.True(Aisles.Game.Runs.BuiltOutShop.Apply(Aisles.Game.Runs.BuiltOutShop.DefaultCustomers, out _));
        t.Run(2f);
        // A trader with a request and litter on the floor, so every member of the row has something in it.
        World.Current.Services.Get<TraderManager>().SetAvailableState(false);
        // The read-back test expects exactly these two pieces in the saved record, so a third one
        // added here changes its count too.
        World.Current.Services.Get<GarbageManager>().AddGarbage(new Vector3(1f, 0f, 1f), false);
        World.Current.Services.Get<GarbageManager>().AddGarbage(new Vector3(-2f, 0f, 3f), false);
        return shop;
    }

    // The record as the shop was saved before its writer was hand-made: the components' records through the serializer.
    static string SerializedShop(GameManager shop, SaveDataManager save)
    {
        var workers = World.Current.Services.Get<WorkerManager>();
        // The lists and the trader and litter records go through Json.Write twice, first on their
        // own and then as string members of the row, so the row holds JSON text escaped inside
        // JSON. Shelves whose record is null are left out before the list is written, and the
        // hand-made writer has to skip them too.
        return Json.Write(new OneShopSavableData
        {
            buildZones = Json.Write(shop.BuildZones.Select(z => z.GetSavableData()).ToList()),
            buildZonesMulti = Json.Write(shop.BuildZonesMulti.Select(z => z.GetSavableData()).ToList()),
            containers = Json.Write(shop.ProductContainers.Select(c => c.GetSavableData()).Where(d => d != null).ToList()),
            cashDesks = Json.Write(shop.CashDesks.Select(d => d.GetSavableData()).ToList()),
            workers = Json.Write(workers.GetWorkersSavableData()),
            workersState = workers.CurrentWorkersState,
            upgradesCount = save.UpgradesCount,
            rewardedAdsForDialogUpgradeShowedCount = save.RewardedAdsForDialogUpgradeShowedCount,
            rewardedAdsForContainerUpgradeShowedCount = save.RewardedAdsForContainerUpgradeShowedCount,
            rewardedAdsForContainerUpgradeFirstShownTime = SaveDate.Write(save.RewardedAdsForContainerUpgradeFirstShownTime),
            isSecondDoorOpened = shop.IsSecondDoorOpened,
            traderData = Json.Write(World.Current.Services.Get<TraderManager>().GetSavableData()),
            garbageData = Json.Write(World.Current.Services.Get<GarbageManager>().GetSavableData()),
        });
    }

    [Fact]
    public void The_built_out_shop_is_saved_as_the_serializer_wrote_it_and_reads_back_whole()
    {
        var store = new QuietStore();
        using var t = new TestWorld(store: store);
        var shop = BuiltOutShop(t);
        var save = World.Current.Services.Get<SaveDataManager>();
        // The three counters get different values, 3, 2 and 1, so that two members written in each
        // other's place would not compare equal.
        save.UpgradesCount = 3;
        save.RewardedAdsForDialogUpgradeShowedCount = 2;
        save.RewardedAdsForContainerUpgradeShowedCount = 1;
        // The 1234567 ticks are 0.1234567 of a second, so the time needs all seven fractional
        // digits and a writer that rounded to milliseconds would be caught.
        save.RewardedAdsForContainerUpgradeFirstShownTime = new DateTime(2026, 5, 30, 8, 15, 30, DateTimeKind.Utc).AddTicks(1234567);
        shop.IsSecondDoorOpened = true;

        save.SaveData();

        var text = store.GetString(SaveKeys.ProductsShopData);
        Assert.Equal(SerializedShop(shop, save), text);
        // Read back by the records the shop registered, as its next load reads it.
        var rowRecords = save.ShopRowRecords;
        // Compares the sequence and not just the set, so the records must come in the order of
        // ShopRowMembers.OfFeatures.
        Assert.Equal(ShopRowMembers.OfFeatures, rowRecords.Select(p => p.Member));
        Assert.True(ShopRecord.TryParse(text, rowRecords, out var record, out var error), error);
        Assert.Empty(record!.Problems);
        // First, where the lines below use Single, allows for more than one record of this type in
        // the row; the one that comes first is matched with BuildZones.
        Assert.Equal(shop.BuildZones.Count, rowRecords.OfType<BuildZonesRecord>().First().Records.Count);
        Assert.NotEmpty(rowRecords.OfType<ShelvesRecord>().Single().Records);
        Assert.NotNull(rowRecords.OfType<TraderRecord>().Single().Record?.currentRequest);
        Assert.Equal(2, rowRecords.OfType<GarbageRecord>().Single().Record!.dataList.Count);
        Assert.Equal(Json.Write(new PlayerSavableData { boxesCountUpgradeState = World.Current.Services.Get<PlayerController>().Bag!.CurrentBoxesState }), store.GetString(SaveKeys.PlayerSavableData));
        Assert.Equal(Json.Write(World.Current.Services.Get<LogManager>().GetSavableData()), store.GetString(SaveKeys.LogData));
        Assert.True(SaveDate.TryRead(store.GetString(SaveKeys.TimeStamp), out var stamp));
        // No frame runs between the save and this check, so the clock still shows the moment that
        // was stamped.
        Assert.Equal(t.Clock.UtcNow, stamp);
    }

    [Fact]
    public void Once_warmed_up_a_save_of_the_built_out_shop_allocates_nothing()
    {
        var store = new QuietStore();
        using var t = new TestWorld(store: store);
        var shop = BuiltOutShop(t);
        var save = World.Current.Services.Get<SaveDataManager>();
        // The shop's history and achievements start keeping their rows with the first frames.
        t.Run(1f);
        // These saves let buffers grow and first-use work happen before the measuring, so their
        // cost is not charged to the measured save.
        save.SaveData();
        save.SaveData();
        // Play on a little, so the measured save writes another shop than the warm-up ones did.
        t.Run(1f);
        shop.MoneyCount += 35;
        var written = save.SavesWritten;

        // The counter covers this thread only, and nothing but the save stands between the two
        // readings. One boxed value or closure on the way, in the store as well, makes the
        // difference more than zero. The assertions come after the second reading because they may
        // allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        save.SaveData();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // A save that was skipped would allocate nothing either, so the count and the stored
        // values below prove that this one was really written.
        Assert.Equal(written + 1, save.SavesWritten);
        Assert.Equal(shop.MoneyCount, store.GetInt(SaveKeys.MoneyCount));
        Assert.Equal(SerializedShop(shop, save), store.GetString(SaveKeys.ProductsShopData));
    }
}
