/*
 * Covers saves that are damaged, out of range or loaded across restarts, together with the
 * analytics steps that must be sent once. Most tests seed a store, boot the game on it and then
 * look at three things: the value the game uses, the copy set aside under a \".corrupt-\" key and
 * the line in the log. World.SendPause(true) makes the game save, which lets a test read back what
 * a later start would load. Tests of a restart create the store outside the worlds and give the
 * same one to two worlds in turn.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform.Services;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

public class SaveEdgeTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 12.5 becomes 12 but 13.5 becomes 14. Rounding halves up
    /// would fail the first row, and cutting off the fraction would fail the second.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(13.49f, 13)]
    [InlineData(0f, 0)]
    public void The_robot_time_reads_back_to_the_nearest_second_with_halves_to_even(float saved, int expected)
    {
        using var t = new TestWorld();
        t.Store.SetFloat(SaveKeys.BotTimeLeft, saved);
        t.Store.SetBool(SaveKeys.IsCleanerBotAvailable, true);
        var record = new BotRecord(null);
        record.Read(t.Store);
        Assert.Equal(expected, record.SecondsLeft);
    }

    /// <summary>
    /// Each row is a key and the text stored under it. Some texts are not JSON at all, some are
    /// JSON with a wrong type, a null or an unknown name, and some are sound outside but hold a
    /// damaged list or record in an inner string. The last kind must be found too, although the
    /// outer record parses.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        { SaveKeys.ProductsShopData, "{\"buildZones\": \"[{\"" },
        { SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { containers = "[{\"productType\": \"lots\"}]" }) },
        { SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { traderData = "{oops" }) },
        { SaveKeys.LogData, "loggedTutorialEvents" },
        { SaveKeys.PlayerSavableData, "{\"boxesCountUpgradeState\": true}" },
        // A member the record does not have is a garbled name whose value would be lost unseen.
        { SaveKeys.PlayerSavableData, "{\"bo]esCountUpgradeState\": 3}" },
        { SaveKeys.PlayerSavableData, "{\"\": 3}" },
        { SaveKeys.LogData, "{\"loggedTutorialEvent\": [\"start\"]}" },
        { SaveKeys.ProductsShopData, "{\"workersStat\": 2}" },
        { SaveKeys.ProductsShopData, "{\"upgradesCount\": null}" },
        { SaveKeys.ProductsShopData, "{\"isSecondDoorOpened\": null}" },
        { SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { buildZones = "[{\"nme\": \"BuildZoneTomato\", \"moneyLeft\": 5}]" }) },
        { SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { traderData = "{\"currentStat\": 2}" }) },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_record_that_does_not_parse_is_kept_aside_and_its_part_starts_fresh(string key, string text)
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        // Money has its own key, so it must survive whichever record is damaged.
        t.Store.SetInt(SaveKeys.MoneyCount, 444);
        t.Store.SetString(key, text);

        var shop = GameBoot.Boot(t);

        // The copy's key is the old key, \".corrupt-\" and a time stamp. Only the date up to the T
        // is compared, using the test world's clock.
        var aside = $"{key}.corrupt-{t.Clock.UtcNow:yyyyMMdd}T";
        var keys = ((Aisles.Platform.Storage.MemoryPreferenceStore)t.Store).Keys.ToList();
        var kept = Assert.Single(keys, k => k.StartsWith(aside, StringComparison.Ordinal));
        Assert.Equal(text, t.Store.GetString(kept));
        // One log line must name both the damaged key and the key of its copy, so that the text
        // can be found again.
        Assert.Single(t.Logs.Messages, m => m.StartsWith($"Save: \"{key}\" could not be read", StringComparison.Ordinal) && m.Contains(kept));
        Assert.Equal(444, shop.MoneyCount);
        Assert.Empty(shop.ProductContainers);
        // A damaged record must not leave saving switched off, or later progress would be lost.
        Assert.True(World.Current.Services.Get<SaveDataManager>().IsSavesEnabled);
        Assert.Equal(0, t.World.ExceptionCount);

        // After this save, the shop and log keys must hold records that parse, so the next start
        // does not meet the same damage.
        t.World.SendPause(true);
        Assert.True(Json.TryRead<OneShopSavableData>(t.Store.GetString(SaveKeys.ProductsShopData), out _, out _));
        Assert.True(Json.TryRead<LogSavableData>(t.Store.GetString(SaveKeys.LogData), out _, out _));
    }

    [Fact]
    public void An_object_that_throws_on_its_record_costs_only_that_part_and_saving_still_comes_back()
    {
        using var t = new TestWorld();
        // One exception is raised on purpose below; the count near the end holds it to exactly
        // one.
        t.ExpectExceptions();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        // The bad zone comes first, so the good one is restored only if loading goes on after the
        // exception.
        var zones = Json.Write(new List<BuildZoneSavableData>
        {
            new() { name = "Bad", moneyLeft = 5 }, new() { name = "Good", moneyLeft = 7 },
        });
        t.Store.SetString(SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { buildZones = zones }));

        // The zones are matched to their records by name, so the objects must carry the same names
        // and exist when the record is applied.
        var shop = GameBoot.Boot(t, foodExtras: static () =>
        {
            new Aisles.Platform.Scene.GameObject("Bad").AddComponent<TestBuildZone>().throwOnRestore = true;
            new Aisles.Platform.Scene.GameObject("Good").AddComponent<TestBuildZone>();
        });

        Assert.Equal(7, shop.BuildZones.Single(z => z.Name == "Good").MoneyLeft);
        Assert.True(World.Current.Services.Get<SaveDataManager>().IsSavesEnabled);
        Assert.Equal(1, t.World.ExceptionCount);
        // The log names the place inside the record, buildZones[0], because the text parsed and
        // only restoring that entry failed.
        Assert.Single(t.Logs.Messages, m => m.StartsWith("Save: \"productsShopData\" could not be read (buildZones[0]: restoring it threw", StringComparison.Ordinal));
        Assert.Contains(((MemoryPreferenceStore)t.Store).Keys, k => k.StartsWith(SaveKeys.ProductsShopData + ".corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shelf_or_desk_saved_at_no_usable_place_keeps_its_scene_place_and_the_shop_still_earns()
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        // NaN fails the finite check. JSON has no plain number for it, so the writer must be able
        // to store it in some form for this record to reach the loader.
        var shelves = Json.Write(new List<ProductContainerSavableData>
        {
            new() { name = "S", productType = ProductType.Tomato, localPosition = new System.Numerics.Vector3(float.NaN, 0, 1), upgradeState = 0 },
        });
        // The desk's place is finite but far outside the shop, and its default rotation is all
        // zeros, which has no unit length. Its two products are valid and must still be restored.
        var desks = Json.Write(new List<CashDeskSavableData>
        {
            new() { name = "D", isBuildable = true, productsCount = 2, localPosition = new System.Numerics.Vector3(1e30f, 0, 0), localRotation = default },
        });
        t.Store.SetString(SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { containers = shelves, cashDesks = desks }));
        // Registering and starting are separate calls here so that both prefabs are in place
        // before the shop builds objects from its record.
        GameBoot.Register(t);
        GameBoot.ContainerPrefab(t, ProductType.Tomato);
        GameBoot.CashDeskPrefab(t);

        var shop = GameBoot.Start(t);

        Assert.Equal(System.Numerics.Vector3.Zero, Assert.Single(shop.ProductContainers).Transform.LocalPosition);
        var desk = Assert.Single(shop.CashDesks);
        // Place and turn both fall back to those the desk had without a save, here zero and
        // identity.
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity), (desk.Transform.LocalPosition, desk.Transform.LocalRotation));
        Assert.Equal(2, desk.CashCount);
        // Three values are unusable, the shelf's place and the desk's place and turn, but only two
        // lines are expected.
        Assert.Equal(2, t.Logs.Messages.Count(m => m.StartsWith("Save: \"productsShopData\" could not be read (", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_damaged_food_record_keeps_the_task_flag_that_is_saved_beside_it()
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetString(SaveKeys.ProductsShopData, "{oops");
        t.Store.SetBool(SaveKeys.IsTaskCompleted, true);

        // The task manager has to exist during loading to receive the flag, so it is added in the
        // callback.
        GameBoot.Boot(t, foodExtras: () => new Aisles.Platform.Scene.GameObject("Tasks").AddComponent<Aisles.Game.Tasks.TasksManager>());

        Assert.True(World.Current.Services.Get<Aisles.Game.Tasks.TasksManager>().IsTaskCompleted);
        // Saving again shows that the flag was not only loaded but is also written back as true.
        t.World.SendPause(true);
        Assert.True(t.Store.GetBool(SaveKeys.IsTaskCompleted, false));
    }

    /// <summary>
    /// The fresh value depends on the key: level and scene start at 1, the counts at 0. The scene
    /// is tried on both sides of its range, with 0 and 7.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.CurrentLevel, -3, 1)]
    [InlineData(SaveKeys.StarsCount, -1, 0)]
    [InlineData(SaveKeys.MoneyCount, -50, 0)]
    [InlineData(SaveKeys.TicketsCount, -2, 0)]
    [InlineData(SaveKeys.ActiveScene, 7, 1)]
    [InlineData(SaveKeys.ActiveScene, 0, 1)]
    public void A_saved_number_out_of_range_is_kept_aside_and_starts_fresh(string key, int saved, int expected)
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetInt(key, saved);

        GameBoot.Boot(t);

        var global = World.Current.Services.Get<GlobalManager>();
        // Picks the property that belongs to the row's key. The last arm serves ActiveScene, so a
        // row with a further key needs an arm of its own.
        var read = key switch
        {
            SaveKeys.CurrentLevel => global.CurrentLevel,
            SaveKeys.StarsCount => global.StarsCount,
            SaveKeys.MoneyCount => global.MoneyCount,
            SaveKeys.TicketsCount => global.TicketsCount,
            _ => (int)global.ActiveScene,
        };
        Assert.Equal(expected, read);
        var aside = $"{key}.corrupt-{t.Clock.UtcNow:yyyyMMdd}T";
        var kept = Assert.Single(((MemoryPreferenceStore)t.Store).Keys, k => k.StartsWith(aside, StringComparison.Ordinal));
        // The copy holds the refused number itself, stored as an int and not as text.
        Assert.Equal(saved, t.Store.GetInt(kept));
        Assert.Single(t.Logs.Messages, m => m.StartsWith($"Save: \"{key}\" could not be read ({saved} is outside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_game_saved_before_its_first_step_loads_again_without_a_complaint()
    {
        // Created outside both worlds so that its contents outlast the first one, as a saved game
        // outlasts a session.
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            GameBoot.Boot(t);
            t.World.SendPause(true);
        }
        // What a game quit before its tutorial showed the first point has saved.
        store.SetInt(SaveKeys.TutorialTargetIndex, -1);
        using (var t = new TestWorld(store: store))
        {
            GameBoot.Boot(t);
            // The -1 is negative but must load without a complaint, unlike the negative numbers
            // refused in the test above.
            Assert.DoesNotContain(t.Logs.Messages, m => m.Contains("could not be read", StringComparison.Ordinal));
        }
        Assert.DoesNotContain(store.Keys, k => k.Contains(".corrupt-", StringComparison.Ordinal));
    }

    /// <summary>
    /// In plain int arithmetic, int.MaxValue - 5 plus 100 wraps round to a negative number, and a
    /// negative count is refused at the next load, which would leave the player with 0. The last
    /// row shows that ordinary sums are untouched.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, 50, 150)]
    public void Money_earned_past_the_most_a_count_holds_stops_there_and_is_saved(int had, int earned, int expected)
    {
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            var shop = GameBoot.Boot(t);
            shop.MoneyCount = had;
            shop.AddMoney(earned);
            Assert.Equal(expected, shop.MoneyCount);
            t.World.SendPause(true);
        }
        // A second world on the same store proves that the capped amount was saved and is accepted
        // as in range.
        using (var t = new TestWorld(store: store))
            Assert.Equal(expected, GameBoot.Boot(t).MoneyCount);
    }

    [Fact]
    public void A_one_off_step_is_sent_once_per_installation_even_across_restarts()
    {
        var store = new MemoryPreferenceStore();
        // One service collects the lines of both sessions, so a step sent again after the restart
        // would show up as a second line.
        var analytics = new LocalAnalyticsService(null);
        using (var t = new TestWorld(store: store))
        {
            // Set after the world is made and before Boot, because booting logs a step as well:
            // SceneStarted, which is counted below.
            Analytics.Service = analytics;
            GameBoot.Boot(t);
            World.Current.Services.Get<LogManager>().LogTutorialStepEvent(LogEvents.TOMATOES_LOADED);
            World.Current.Services.Get<LogManager>().LogTutorialStepEvent(LogEvents.TOMATOES_LOADED);
            // Saves the list of steps already sent; without it the second session could not know
            // about them.
            t.World.SendPause(true);
        }
        using (var t = new TestWorld(store: store))
        {
            Analytics.Service = analytics;
            GameBoot.Boot(t);
            World.Current.Services.Get<LogManager>().LogTutorialStepEvent(LogEvents.TOMATOES_LOADED);
            // LogEvent has no such memory, so two calls in one session give two lines, in contrast
            // to the tutorial steps.
            World.Current.Services.Get<LogManager>().LogEvent(LogEvents.TRADER_PINEAPPLE_OPENED);
            World.Current.Services.Get<LogManager>().LogEvent(LogEvents.TRADER_PINEAPPLE_OPENED);
        }
        Assert.Single(analytics.Lines, l => l.Contains("\"name\":\"Tutorial:TomatoesLoaded\""));
        // The test does not log this step itself. It comes from booting, which happens twice, and
        // must still be sent only once.
        Assert.Single(analytics.Lines, l => l.Contains("\"name\":\"Tutorial:SceneStarted\""));
        Assert.Equal(2, analytics.Lines.Count(l => l.Contains("\"name\":\"TraderPineappleOpened\"")));
    }

    [Fact]
    public void Design_events_are_appended_to_the_events_file_of_the_data_folder()
    {
        // Declared before the world, so it is disposed after it, when the world has finished with
        // the events file.
        using var folder = new Aisles.Tests.Storage.TempFolder();
        using var world = new Aisles.Platform.World(new Aisles.Platform.WorldOptions { DataDirectory = folder.Path });
        Analytics.Service.DesignEvent("Levels:Level_2");
        Analytics.Service.DesignEvent("ClothesShopUnlocked", 140);
        // Flushed first so that both events are in the file when it is read.
        Analytics.Service.Flush();
        var lines = File.ReadAllLines(folder.File(LocalAnalyticsService.FileName));
        // One line for each event, in the order of the calls.
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"name\":\"Levels:Level_2\"", lines[0]);
        Assert.Contains("\"value\":140", lines[1]);
    }
}
