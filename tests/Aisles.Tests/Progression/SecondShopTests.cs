/*
 * Plays the booted game through its portal, its change-shop dialog and its locked side door. The
 * helpers find zones by name, place the avatar and tap buttons on screen, so the tests go through
 * the same input as a player. Move drives the change of shop and returns the manager of the shop
 * that has loaded, which must be used from then on. Saved state lives in the world's store and is
 * read there directly or through the next shop. A FakeAds object stands in for the ad service and
 * lets a test choose the outcome.
 */
namespace Aisles.Tests.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game;
using Aisles.Game.Autoplay;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Services;
using Aisles.Platform.Storage;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Services;
using Aisles.Tests.Support;

/// <summary>The way to the clothes shop and back, and the locked side door of the food shop.</summary>
public class SecondShopTests
{
    /// <summary>
    /// The three frames let the shop's objects start before a test touches them. A test that needs
    /// the very first frame calls GameBoot.Start itself.
    /// </summary>
    static GameManager Boot(TestWorld t)
    {
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        t.Step(3);
        return shop;
    }

    /// <summary>
    /// Looks through single zones and groups together. Single throws on a missing or duplicate
    /// name, and the cast throws if the zone is of another kind.
    /// </summary>
    static T Zone<T>(GameManager shop, string name) where T : class, IBuildZone =>
        (T)shop.BuildZones.Concat(shop.BuildZonesMulti).Single(z => z.Name == name);

    /// <summary>
    /// Looked up on each use rather than kept, so it follows a change of shop.
    /// </summary>
    static PlayerController Avatar => World.Current.Services.Get<PlayerController>();

    static void Place(TestWorld t, Vector3 at)
    {
        Avatar.Transform.Position = at;
        // Without this the avatar could drift on with the speed it had before. The two frames
        // afterwards let the triggers notice the new place.
        Avatar.rigidbody!.Velocity = Vector3.Zero;
        t.Step(2);
    }

    static void Tap(TestWorld t, Button button)
    {
        Assert.True(AutoplayTapper.ScreenCentre(button, out var at), button.GameObject.Name + " cannot be tapped");
        // Press and release need a frame each, or the button would not see the pointer go down and
        // come up.
        t.Input.SetPointer(at, true);
        t.Step();
        t.Input.SetPointer(at, false);
        t.Step();
    }

    static NextShopPortal BuildPortal(TestWorld t, GameManager shop)
    {
        // 3000 is the full price, so the portal is built without earning the level first. The
        // second that follows gives it time to appear.
        Zone<BuildZoneShop>(shop, "BuildZoneClothesShop").Debit(3000);
        t.Run(1f);
        var portals = new List<NextShopPortal>();
        t.World.Objects.FindComponents(portals);
        return Assert.Single(portals);
    }

    /// <summary>
    /// Gives false when there is no UI manager or no open dialog, so it can be asked at any moment.
    /// </summary>
    static bool ChangeShopOpen => World.Current.Services.Find<UiManager>()?.Dialogs().CurrentDialog is DialogChangeShop;

    [Fact]
    public void Standing_still_in_the_portal_offers_the_clothes_shop_once_per_visit_and_walking_through_offers_nothing()
    {
        using var t = new TestWorld();
        var shop = Boot(t);
        var portal = BuildPortal(t, shop);
        var at = portal.Transform.Position;

        // Walking across the pad: the wait only runs while the avatar stands.
        Place(t, at + new Vector3(0, 0, -0.8f));
        t.Input.SetKey(Key.Up, true);
        t.Run(0.3f);
        t.Input.SetKey(Key.Up, false);
        // Takes the avatar off the pad before the full second runs, so that second cannot count as
        // standing in the portal.
        Place(t, at + new Vector3(0, 0, 3f));
        t.Run(1f);
        Assert.False(ChangeShopOpen);

        Place(t, at);
        t.Run(0.6f);
        Assert.True(ChangeShopOpen);
        Assert.Equal(ShopScene.ClothesShop, ((DialogChangeShop)World.Current.Services.Get<UiManager>().Dialogs().CurrentDialog!).Shop);
        World.Current.Services.Get<UiManager>().Dialogs().CloseCurrentDialog();
        // The avatar has stayed on the pad since the dialog closed, so this is still the same
        // visit. Stepping off and back on below begins a new one.
        t.Run(2f);
        Assert.False(ChangeShopOpen);

        Place(t, at + new Vector3(0, 0, 3f));
        Place(t, at);
        t.Run(0.6f);
        Assert.True(ChangeShopOpen);
    }

    [Fact]
    public void Each_move_saves_the_shop_left_the_first_move_resets_the_tasks_and_both_shops_keep_their_own_state_over_two_round_trips()
    {
        using var t = new TestWorld();
        var food = Boot(t);
        food.MoneyCount = 5000;
        BuildPortal(t, food);
        // A value other than zero, so that the reset by the first move can be seen.
        t.Store.SetInt(SaveKeys.TaskId, 6);

        // Paid in just before the move, so only the move's own save can have kept it.
        var clothes = Move(t, ShopScene.ClothesShop, () => Zone<BuildZone>(food, "BuildZoneWatermelon0").Debit(40));
        Assert.IsType<GameManagerClothes>(clothes);
        Assert.Equal(0, t.Store.GetInt(SaveKeys.TaskId));
        Assert.Matches("moneyLeft\\W+60\\D", t.Store.GetString(SaveKeys.ProductsShopData).Replace("\\u0022", "\""));
        var pile = (MoneyContainer)((GameManagerClothes)clothes).startMoneyContainer!;
        Assert.True(pile.GameObject.ActiveInHierarchy);
        t.Run(3f); // the bills drop onto the pile one by one
        // 28 bills of 5 make 140.
        Assert.Equal(140, pile.CashCount * 5);
        Assert.Equal(5000, clothes.MoneyCount); // money travels along
        // The zone still owes 50 on each later visit, so its price is 120.
        Zone<BuildZone>(clothes, "BuildZoneTshirt0").Debit(70);

        // The second trip shows that a shop loaded from a save is itself saved again without loss.
        for (var trip = 0; trip < 2; trip++)
        {
            food = Move(t, ShopScene.ProductsShop);
            Assert.Equal(60, Zone<BuildZone>(food, "BuildZoneWatermelon0").MoneyLeft);
            Assert.NotNull(food.DoorLock);
            // Set to 4 in the food shop and still 4 after the move, since just the first move
            // resets the tasks.
            t.Store.SetInt(SaveKeys.TaskId, 4);

            clothes = Move(t, ShopScene.ClothesShop);
            Assert.Equal(4, t.Store.GetInt(SaveKeys.TaskId));
            Assert.Equal(50, Zone<BuildZone>(clothes, "BuildZoneTshirt0").MoneyLeft);
            Assert.False(((GameManagerClothes)clothes).startMoneyContainer!.GameObject.ActiveInHierarchy);
        }
        Assert.Equal(0, t.World.ExceptionCount);
    }

    /// <summary>Opens the change-shop dialog as the portal does and taps its button.</summary>
    static GameManager Move(TestWorld t, ShopScene to, Action? justBefore = null)
    {
        World.Current.Services.Get<UiManager>().Dialogs().Show<DialogChangeShop, ShopScene>(to);
        t.Run(0.5f);
        // Runs with the dialog already open, directly before the tap, so no other save can happen
        // in between.
        justBefore?.Invoke();
        Tap(t, World.Current.Services.Get<UiManager>().Dialogs().Find<DialogChangeShop>()!.btnChange!);
        // The load takes a number of frames, and the manager from before the move no longer stands
        // for the current shop.
        var shop = GameBoot.StepUntilShopLoaded(t);
        t.Step(3);
        return shop;
    }

    static readonly Vector3 ByTheDoor = new(13.8f, 0, -5.5f);

    static PopupUnlockDoor Popup => World.Current.Services.Get<GameManager>().DoorLock!.popup!;

    [Fact]
    public void A_ticket_opens_the_door_without_an_ad_and_after_a_restart_it_is_gone_from_the_first_frame()
    {
        var store = new MemoryPreferenceStore();
        var ads = new FakeAds();
        using (var t = new TestWorld(store: store))
        {
            // Set before the boot, so that the game finds the fake from its first request on.
            AdMediation.Service = ads;
            var shop = Boot(t);
            shop.TicketsCount = 1;
            Place(t, ByTheDoor);
            t.Run(2f); // the camera catches up, so the popup is on screen
            Assert.True(Popup.IsShown);
            Tap(t, Popup.Button!);
            t.Run(1f);
            // With one ticket in hand the door costs that ticket, 1 to 0, and the ad service is
            // not asked at all.
            Assert.Equal(0, ads.Shows);
            Assert.Equal(0, shop.TicketsCount);
            Assert.True(shop.IsSecondDoorOpened);
            Assert.False(shop.DoorLock!.door!.ActiveSelf);
            Assert.True(t.Logs.Contains(DoorLock.SuccessLine));
        }

        using var again = new TestWorld(store: store);
        GameSetup.Register(again.World);
        // Boot is avoided here because its three frames could hide a door that shows up briefly.
        var restored = GameBoot.Start(again);
        var door = restored.DoorLock!;
        Assert.False(door.IsVisible);
        Assert.False(door.door!.ActiveSelf);
        // Full scale on an inactive door means it was switched off directly, not left partway
        // through an animation.
        Assert.Equal(Vector3.One, door.door.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_ticket_an_ad_decides_and_walking_away_while_it_plays_does_not_cancel(bool succeeds)
    {
        var ads = new FakeAds();
        using var t = new TestWorld();
        AdMediation.Service = ads;
        var shop = Boot(t);
        shop.TicketsCount = 0;
        Place(t, ByTheDoor);
        t.Run(2f);
        Tap(t, Popup.Button!);
        Assert.Equal(1, ads.Shows);
        Assert.True(shop.DoorLock!.IsWaitingForAdsCallback);
        Assert.False(Popup.IsShown);

        // The avatar is 6 units away before the ad answers, so the result must not depend on
        // standing at the door.
        Place(t, ByTheDoor + new Vector3(-6f, 0, 0));
        if (succeeds) ads.Reward();
        else ads.DisplayFailed();
        t.Run(1f);

        Assert.False(shop.DoorLock!.IsWaitingForAdsCallback);
        // A reward opens the door for good; a failed display leaves it closed and standing, with
        // the wait ended in both cases.
        Assert.Equal(succeeds, shop.IsSecondDoorOpened);
        Assert.Equal(!succeeds, shop.DoorLock!.door!.ActiveSelf);
        Assert.True(t.Logs.Contains(succeeds ? DoorLock.SuccessLine : DoorLock.FailLine));
        if (succeeds) return;
        // A failed ad leaves the door ready to offer again.
        Place(t, ByTheDoor);
        Assert.True(Popup.IsShown);
    }
}
