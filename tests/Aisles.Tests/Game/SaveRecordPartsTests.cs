/*
 * Checks how one shop's record is parsed when parts of it are damaged. A test builds the record's
 * JSON, Row passes it to ShopRecord.TryParse together with one reader for each feature, and the
 * test then looks at what those readers hold and at the list of problems. Damage is dealt with at
 * the smallest level that can stand alone: a field is mended, a list entry is dropped, or a member
 * is left out while its neighbours are read. Only text that is no JSON object is refused whole.
 */
namespace Aisles.Tests.Game;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Game.Trader;
using Aisles.Platform.Storage;

/// <summary>A shop record is read member by member: a damaged member is named and only it starts fresh.</summary>
public class SaveRecordPartsTests
{
    /// <summary>
    /// This is already JSON text. The tests below write it through Json.Write once more, because
    /// the shop record holds its lists as quoted text inside the outer JSON.
    /// </summary>
    static readonly string Zones = Json.Write(new List<BuildZoneSavableData> { new() { name = "A", moneyLeft = 9 }, new() { name = "B", moneyLeft = 4 } });

    // A row read by the features' records, as a shop's load reads it, without a shop to restore it into.
    sealed class Row
    {
        /// <summary>
        /// The readers are built with null in place of a shop, so they can parse but have nothing
        /// to restore into. Row keeps them because the parsed data ends up in them and not in the
        /// returned record.
        /// </summary>
        readonly BuildZonesRecord _zones = new(null, false);
        readonly ShelvesRecord _shelves = new(null);
        readonly CashDesksRecord _desks = new(null);
        readonly WorkersRecord _workers = new(null);
        readonly TraderRecord _trader = new(null);
        readonly GarbageRecord _garbage = new(null);

        public Row(string text)
        {
            IShopRowRecord[] rowRecords = [_zones, _shelves, _desks, _workers, _trader, _garbage];
            // Parsing fills the readers in the array, so the properties below mean something only
            // after this call. It must succeed even for damaged members; those show up in Problems
            // instead.
            Assert.True(ShopRecord.TryParse(text, rowRecords, out var record, out var error), error);
            Problems = record!.Problems;
        }

        public List<string> Problems { get; }
        public List<BuildZoneSavableData> BuildZones => _zones.Records;
        public List<ProductContainerSavableData> Containers => _shelves.Records;
        public List<CashDeskSavableData> CashDesks => _desks.Records;
        public List<WorkerSavableData>? Workers => _workers.Records;
        public TraderSavableData? Trader => _trader.Record;
        public GarbageSavableData? Garbage => _garbage.Record;
    }

    static Row Read(OneShopSavableData data) => Read(Json.Write(data));

    static Row Read(string text) => new(text);

    /// <summary>
    /// Each row pairs good zones with one bad member, and the second value is how the problem text
    /// must begin. Some rows give only the member's name, where the rest of the message is not
    /// pinned down.
    /// </summary>
    public static TheoryData<string, string> DamagedMembers => new()
    {
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"workersState\":\"many\"}", "workersState:" },
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"upgradesCount\":-2}", "upgradesCount: -2 is below 0" },
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"isSecondDoorOpened\":3}", "isSecondDoorOpened:" },
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"containers\":7}", "containers: Number where text belongs" },
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"cashDesks\":\"{}\"}", "cashDesks: Object where a list belongs" },
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"traderData\":\"{\\\"currentState\\\":9}\"}", "traderData: currentState 9 is outside 0..3" },
        { "{\"buildZones\":" + Json.Write(Zones) + ",\"garbageData\":\"[\"}", "garbageData:" },
    };

    [Theory]
    [MemberData(nameof(DamagedMembers))]
    public void A_damaged_member_is_named_and_the_zones_beside_it_still_read(string text, string problem)
    {
        var record = Read(text);
        // Single also proves that the damage raised no second problem for another member.
        Assert.StartsWith(problem, Assert.Single(record.Problems));
        Assert.Equal(new[] { 9, 4 }, record.BuildZones.Select(z => z.moneyLeft));
    }

    [Fact]
    public void One_damaged_entry_of_a_list_costs_only_that_entry()
    {
        // B has text where a number belongs and C has a negative sum, so both are dropped and A
        // and D remain. The problems name places 1 and 2 in the stored list, so dropping B does
        // not shift the number given for C.
        var zones = "[{\"name\":\"A\",\"moneyLeft\":9},{\"name\":\"B\",\"moneyLeft\":\"lots\"},{\"name\":\"C\",\"moneyLeft\":-1},{\"name\":\"D\",\"moneyLeft\":2}]";
        var record = Read(new OneShopSavableData { buildZones = zones });
        Assert.Equal(new[] { "A", "D" }, record.BuildZones.Select(z => z.name));
        Assert.Equal(2, record.Problems.Count);
        Assert.StartsWith("buildZones[1]:", record.Problems[0]);
        Assert.Equal("buildZones[2]: moneyLeft -1 is below 0", record.Problems[1]);
    }

    [Fact]
    public void Places_counts_and_dates_that_cannot_be_used_are_mended_and_named()
    {
        // S has three faults that can be mended and is kept with both counts at 0. T names a
        // product that does not exist, which cannot be mended, so the whole entry goes.
        var shelves = Json.Write(new List<ProductContainerSavableData>
        {
            new() { name = "S", productType = ProductType.Milk, productsCount = -4, upgradeState = -1, localPosition = new Vector3(float.NaN, 0, 0) },
            new() { name = "T", productType = (ProductType)77 },
        });
        // A quaternion of four zeros describes no rotation, and a height of 5000 is refused as a
        // place although it is a finite number.
        var desks = Json.Write(new List<CashDeskSavableData> { new() { name = "D", localRotation = new Quaternion(0, 0, 0, 0), localPosition = new Vector3(0, 5000, 0) } });
        // The level rises to 0. Without a readable end date the boost cannot stand, so isBoosted
        // falls to false along with it, and only the date is named as the problem.
        var workers = Json.Write(new List<WorkerSavableData> { new() { name = "W", level = -2, isBoosted = true, boostedTimeEnd = "soon" } });
        // The piece at infinity is dropped and the other is kept; the problem gives the number of
        // lost pieces, not their places in the list.
        var garbage = Json.Write(new GarbageSavableData
        {
            dataList = [new() { position = new Vector3(1, 0, 2) }, new() { position = new Vector3(float.PositiveInfinity, 0, 0) }],
        });

        var record = Read(new OneShopSavableData { containers = shelves, cashDesks = desks, workers = workers, garbageData = garbage });

        var shelf = Assert.Single(record.Containers);
        Assert.Equal((0, 0), (shelf.productsCount, shelf.upgradeState));
        // Kept: the restorer gives it the place it has in the scene.
        Assert.Single(record.CashDesks);
        var worker = Assert.Single(record.Workers!);
        Assert.Equal((0, false, null), (worker.level, worker.isBoosted, worker.boostedTimeEnd));
        Assert.Equal(new Vector3(1, 0, 2), Assert.Single(record.Garbage!.dataList).position);
        // Faults of one entry are joined with "; " into one problem, and the problems follow the
        // order of the members, then of the entries. The comparison is exact, so a change of
        // wording or order fails here.
        Assert.Equal(
            [
                "containers[0]: productsCount -4 is below 0; upgradeState -1 is below 0; localPosition is not a usable place, the scene's stands",
                "containers[1]: productType 77 is no product",
                "cashDesks[0]: localPosition is not a usable place, the scene's stands; localRotation is not a usable rotation, the scene's stands",
                "workers[0]: level -2 is below 0; boostedTimeEnd \"soon\" is not a date",
                "garbageData: 1 pieces lie at no usable place",
            ],
            record.Problems);
    }

    /// <summary>
    /// A request adds up when what is left does not exceed what was asked: 3 of 5 raises no
    /// problem, 8 of 5 does. The 8 is handed on unchanged, so code that takes the trader's data
    /// must not rely on the count being in range.
    /// </summary>
    [Fact]
    public void A_trader_whose_request_does_not_add_up_is_named_and_handed_on_for_the_trader_to_mend()
    {
        static TraderSavableData Trader(int left) => new()
        {
            currentState = 2,
            currentRequest = new TraderRequestSavableData { request = [new TraderRequest { productType = ProductType.Fish, requestCount = 5, leftCount = left }] },
        };
        Assert.Empty(Read(new OneShopSavableData { traderData = Json.Write(Trader(3)) }).Problems);
        var broken = Read(new OneShopSavableData { traderData = Json.Write(Trader(8)) });
        Assert.Equal(8, broken.Trader!.currentRequest!.request[0].leftCount);
        Assert.Equal("traderData: request 0 does not add up", Assert.Single(broken.Problems));
    }

    /// <summary>
    /// The last two rows are valid JSON, but a list and a string have no members to read one by
    /// one.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    public void Text_that_is_no_record_at_all_is_refused_whole(string text) =>
        Assert.False(ShopRecord.TryParse(text, out _, out _));
}
