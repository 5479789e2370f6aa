/*
 * Connects the game to a world at both ends of a run. A host calls Register first, since
 * FirstScene only finds a scene that is already registered, and may then take a built-in player
 * from CreateAutoplay. At the end, WriteSummary and WriteHistoryCsv look up the live services and
 * components and write out their numbers. The class keeps no state of its own: everything is read
 * from the world passed in, and a missing part leads to a default, a left-out entry or a false
 * result.
 */
namespace Aisles.Game;

using System.Text.Json;
using Aisles.Game.Achievements;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.History;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Prefabs;
using Aisles.Game.Products;
using Aisles.Game.Runs;
using Aisles.Game.Scenes;
using Aisles.Game.Services;
using Aisles.Game.Tasks;
using Aisles.Game.Trader;
using Aisles.Platform;
using Aisles.Platform.Controls;

/// <summary>Puts the game into a world: its scenes and prefabs, and what a headless run reports.</summary>
public static class GameSetup
{
    /// <summary>Registers the game's scenes and prefabs with the world.</summary>
    public static void Register(World world)
    {
        GamePrefabs.Register(world.Prefabs);
        // The enum's numbers serve as the scene indexes, so FirstScene's 0 is this entry. It alone
        // gets a WatchMode component, added to what Build returns.
        world.Scenes.Register((int)ShopScene.LoadingScene, LoadingScene.Name, static () => LoadingScene.Build().AddComponent<WatchMode>());
        world.Scenes.Register((int)ShopScene.ProductsShop, FoodShopScene.Name, FoodShopScene.Build);
        world.Scenes.Register((int)ShopScene.ClothesShop, ClothesShopScene.Name, ClothesShopScene.Build);
    }

    /// <summary>The scene a host loads first: the loading scene, which then opens the saved shop.</summary>
    public static int FirstScene(World world) => world.Scenes.IsRegistered(0) ? 0 : -1;

    /// <summary>The built-in player for an autoplay run; its choices follow the world's seed.</summary>
    public static IInputSource CreateAutoplay(World world) => AutoplayPlayer.CreateDefault(world, (int)world.Random.NextUInt());

    /// <summary>Adds the economy, as the process-wide controller holds it, to the headless run's summary line.</summary>
    public static void WriteSummary(World world, Utf8JsonWriter json)
    {
        // The caller must have a JSON object open, because only named properties are written here
        // and the object is neither started nor ended. Without a GlobalManager nothing is written
        // at all, not even the entries further down that come from other services.
        var global = world.Services.Find<GlobalManager>();
        if (global == null) return;
        json.WriteNumber("money", global.MoneyCount);
        json.WriteNumber("tickets", global.TicketsCount);
        json.WriteNumber("level", global.CurrentLevel);
        json.WriteNumber("stars", global.StarsCount);
        json.WriteString("active_scene", global.ActiveScene.ToString());
        if (world.Services.Find<PlayTally>() is { } tally)
        {
            // Count has to come before the five reads below, which take their numbers from the
            // tally straight after it.
            tally.Count();
            json.WriteNumber("customers_served", tally.CustomersServed);
            json.WriteNumber("zones_built", tally.ZonesBuilt);
            json.WriteNumber("shelves", tally.Shelves);
            json.WriteNumber("cashiers", tally.Cashiers);
            json.WriteNumber("shops_visited", tally.ShopsVisited);
        }
        // Looked up among the world's objects, not its services. With no tracker the entry is left
        // out, as carry_boxes is without a bag, whereas shelf_upgrades and the ad counts fall back
        // to 0. A reader of the summary must expect both forms.
        if (world.Objects.FindComponent<AchievementTracker>() is { } achievements) json.WriteNumber("achievements", achievements.Progress.EarnedCount);
        json.WriteNumber("shelf_upgrades", world.Services.Find<SaveDataManager>()?.UpgradesCount ?? 0);
        if (world.Services.Find<PlayerController>()?.Bag is { } bag) json.WriteNumber("carry_boxes", bag.Capacity);
        var staff = Staff.StaffTally.Of(world);
        json.WriteNumber("workers", staff.Workers);
        json.WriteNumber("workers_boosted", staff.Boosts);
        json.WriteNumber("garbage_cleaned", staff.GarbageCleaned);
        json.WriteNumber("ads_shown", world.Services.Find<AdsManager>()?.AdsShown ?? 0);
        json.WriteNumber("placements_used", world.Services.Find<AdsManager>()?.PlacementsRewarded ?? 0);
        json.WriteNumber("tickets_spent", global.TicketsSpent);
        json.WriteNumber("trader_trades", TraderManager.TradesCompleted(world));
        json.WriteNumber("tasks_done", TasksManager.RewardsClaimed(world));
        // A TutorialManager in the world decides, even when its answer is false. The save is asked
        // only when there is no manager, and with neither the entry is false.
        json.WriteBoolean("tutorial_done", world.Services.Find<TutorialManager>()?.IsBaseTutorialComplete ?? world.Services.Find<SaveDataManager>()?.IsBaseTutorialComplete ?? false);
        // The entries of the built-in player appear only while it is the world's input source.
        if (world.Input.Source is AutoplayPlayer autoplay) WriteAutoplay(autoplay, json);
    }

    /// <summary>Writes both shops' history as CSV; false when this world keeps none.</summary>
    public static bool WriteHistoryCsv(World world, TextWriter w)
    {
        // Returns before touching the writer, so a world without a recorder yields no header line
        // either.
        if (world.Objects.FindComponent<HistoryRecorder>() is not { } recorder) return false;
        HistoryCsv.Write(w, recorder.Food, recorder.Clothes);
        return true;
    }

    static void WriteAutoplay(AutoplayPlayer autoplay, Utf8JsonWriter json)
    {
        json.WriteNumber("breaks", autoplay.Breaks);
        // The goals are searched by type, so their order in the list doesn't matter, and
        // bags_binned is absent when none is an EmptyBagGoal. The answers below are handled the
        // same way.
        for (var i = 0; i < autoplay.Goals.Count; i++)
            if (autoplay.Goals[i] is EmptyBagGoal bin) json.WriteNumber("bags_binned", bin.Emptied);
        for (var i = 0; i < autoplay.Answers.Count; i++)
            if (autoplay.Answers[i] is OfflineEarningAnswer offline) json.WriteNumber("offline_taken", offline.Taken);
    }
}
