/*
 * Boots the game on a store seeded with saves at the edge of what is valid, then checks what the
 * game made of them. Steps are counted from 0, so a table of n steps accepts 0 to n - 1; the
 * limits are read from the settings or from a live shelf, which keeps the tests right when the
 * tables grow. A refused record must leave a copy under a key with \".corrupt-\" in it, while
 * values saved under other keys still load. The store has to be seeded before GameBoot.Boot, since
 * loading happens there.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

/// <summary>Saved steps at and just past the last one a table has, and what is saved beside a damaged record.</summary>
public class SaveBoundaryTests
{
    /// <summary>
    /// Assert.Single returns the match, so this both demands exactly one copy set aside for the key
    /// and hands back that copy's key.
    /// </summary>
    static string Aside(TestWorld t, string key) =>
        Assert.Single(t.Store.Keys, k => k.StartsWith(key + ".corrupt-", StringComparison.Ordinal));

    // Offsets from the number of steps: one below is the last step, the number itself is none.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_saved_bag_step_past_the_last_is_kept_aside_and_the_player_still_carries(int offset, bool kept)
    {
        using var t = new TestWorld();
        var steps = Settings.Instance.PlayerBoxesStates.Count;
        // With five steps, for example, the offsets -1, 0 and 1 save 4, 5 and 6, and only 4 is a
        // step.
        var saved = steps + offset;
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetString(SaveKeys.PlayerSavableData, Json.Write(new PlayerSavableData { boxesCountUpgradeState = saved }));

        GameBoot.Boot(t);

        var bag = World.Current.Services.Get<PlayerController>().Bag!;
        // A refused step falls back to 0, the first one, and the capacity must then be that of the
        // first step.
        var state = kept ? saved : 0;
        Assert.Equal(state, bag.CurrentBoxesState);
        Assert.Equal(Settings.Instance.PlayerBoxesStates[state].count, bag.Capacity);
        Assert.True(bag.Capacity > 0);
        // The two sides must agree: a kept step leaves no copy aside, and a refused one must leave
        // one.
        Assert.Equal(kept, !t.Store.Keys.Any(k => k.StartsWith(SaveKeys.PlayerSavableData + ".corrupt-", StringComparison.Ordinal)));
        if (!kept) Assert.Contains(t.Logs.Messages, m => m.Contains($"boxesCountUpgradeState {saved} is outside 0..{steps - 1}"));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void A_saved_shelf_step_past_the_shelf_last_is_named_and_the_shelf_starts_at_its_first(int offset, bool kept)
    {
        int steps;
        // The number of steps is known only from a shelf the game has built, so a first world
        // loads one at step 0 to be counted. It is disposed before the second world is made, as
        // World.Current is shared.
        using (var probe = new TestWorld())
        {
            Save(probe, 0);
            GameBoot.Boot(probe);
            steps = Assert.IsType<Aisles.Game.Shop.UpgradableContainer>(Assert.Single(World.Current.Services.Get<GameManager>().ProductContainers)).states.Count;
        }
        // With a single step, the last step would be 0, and a kept step would look the same as a
        // fresh start.
        Assert.True(steps > 1);
        using var t = new TestWorld();
        Save(t, steps + offset);

        var shop = GameBoot.Boot(t);

        var shelf = Assert.Single(shop.ProductContainers);
        // The step is read from the record the shelf would save, so a refused step is not written
        // back either.
        Assert.Equal(kept ? steps + offset : 0, shelf.GetSavableData()!.upgradeState);
        Assert.Equal(0, t.World.ExceptionCount);
        var line = $"upgradeState {steps + offset} is beyond the shelf's last, {steps - 1}";
        // The refusal must be logged exactly once, and a valid step must not be logged.
        Assert.Equal(kept ? 0 : 1, t.Logs.Messages.Count(m => m.Contains(line)));
        if (!kept) Aside(t, SaveKeys.ProductsShopData);

        static void Save(TestWorld w, int state)
        {
            w.Store.SetInt(SaveKeys.SavesVer, 3);
            var shelves = Json.Write(new List<ProductContainerSavableData>
            {
                new() { name = "ShelfTomato", productType = ProductType.Tomato, localPosition = new Vector3(2, 0, 3), upgradeState = state },
            });
            // The shelf list is itself JSON text inside the shop's record, so it is written first
            // and then embedded as a string.
            w.Store.SetString(SaveKeys.ProductsShopData, Json.Write(new OneShopSavableData { containers = shelves }));
        }
    }

    // How the record is stored ("text", "int" or "missing") and its value.
    public static TheoryData<string, string> PlayerRecords => new()
    {
        { "missing", "" },
        { "int", "2" },
        { "text", "{oops" },
        { "text", "{\"bo]esCountUpgradeState\": 2}" },
    };

    // The tutorial's flags are saved beside the player's record, not in it.
    [Theory]
    [MemberData(nameof(PlayerRecords))]
    public void A_missing_or_damaged_player_record_does_not_bring_back_a_finished_tutorial(string stored, string record)
    {
        using var t = new TestWorld();
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        // Level 12 cannot be mistaken for a fresh start at level 1, so it shows that the other
        // keys were still read.
        t.Store.SetInt(SaveKeys.CurrentLevel, 12);
        t.Store.SetBool(SaveKeys.IsNeedTutorialContainer, false);
        t.Store.SetBool(SaveKeys.IsNeedTutorialTapHand, false);
        t.Store.SetBool(SaveKeys.IsNeedTutorialManageWorkers, false);
        if (stored == "text") t.Store.SetString(SaveKeys.PlayerSavableData, record);
        // Stores a number where text is expected, so the key exists but with the wrong type.
        if (stored == "int") t.Store.SetInt(SaveKeys.PlayerSavableData, int.Parse(record, System.Globalization.CultureInfo.InvariantCulture));

        // The callback adds the tutorial manager while the shop is being set up, in time for the
        // saved flags to reach it.
        GameBoot.Boot(t, static () => new GameObject("TutorialManager").AddComponent<TutorialManager>());

        var tutorial = World.Current.Services.Get<TutorialManager>();
        Assert.Equal(12, World.Current.Services.Get<GlobalManager>().CurrentLevel);
        Assert.False(tutorial.IsNeedTutorialContainer);
        Assert.False(tutorial.IsNeedTutorialTapHand);
        Assert.False(tutorial.IsNeedTutorialManageWorkers);
        // The copy must match the damaged text to the character, so nothing is lost by setting it
        // aside.
        if (stored == "text") Assert.Equal(record, t.Store.GetString(Aside(t, SaveKeys.PlayerSavableData)));
        // A number is kept as a number; the 2 comes from the \"int\" row.
        if (stored == "int") Assert.Equal(2, t.Store.GetInt(Aside(t, SaveKeys.PlayerSavableData)));
    }

    [Fact]
    public void A_new_game_starts_every_tutorial_step_the_tutorial_starts_with()
    {
        // The store is empty, so the three flags show their starting value, true. That is what
        // makes the false values in the test above meaningful.
        using var t = new TestWorld();

        GameBoot.Boot(t, static () => new GameObject("TutorialManager").AddComponent<TutorialManager>());

        var tutorial = World.Current.Services.Get<TutorialManager>();
        Assert.True(tutorial.IsNeedTutorialContainer);
        Assert.True(tutorial.IsNeedTutorialTapHand);
        Assert.True(tutorial.IsNeedTutorialManageWorkers);
    }
}
