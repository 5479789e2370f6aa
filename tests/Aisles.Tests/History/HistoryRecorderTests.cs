/*
 * Boots the whole game in a test world and checks that what happens in the shop reaches the food
 * history. Money changes, dispatched events and elapsed time go in, and the closed minute is read
 * back from the recorder found in the scene. A second world on the same preference store stands
 * for a restart.
 */
namespace Aisles.Tests.History;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.History;
using Aisles.Game.Ui;
using Aisles.Platform.Storage;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class HistoryRecorderTests
{
    [Fact]
    public void The_shops_money_customers_and_sales_go_into_its_minutes_and_come_back_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var t = new TestWorld(store: store))
        {
            var shop = GameBoot.Boot(t);
            t.Step();
            shop.MoneyCount += 100;
            t.Step();
            // The gain and the loss fall in separate frames, and the minute must hold both, 100
            // earned and 30 spent, not the net 70.
            shop.MoneyCount -= 30;
            shop.EventsManager.DispatchCashOutVisitor();
            shop.EventsManager.DispatchProductTaken(ProductType.Tomato);
            shop.EventsManager.DispatchProductStockedByWorker();
            // 61 seconds closes the first minute and leaves the rest in the open one.
            t.Run(61f);
            var food = t.World.Objects.FindComponent<HistoryRecorder>()!.Food;
            Assert.Equal(1, food.MinutesPlayed);
            Assert.Equal((100L, 30L, 1, 1, 1), (food.Minutes[0].Earned, food.Minutes[0].Spent, food.Minutes[0].Customers, food.Minutes[0].Sold, food.Minutes[0].WorkerStocked));
            Assert.Equal(shop.CurrentLevel, food.Minutes[0].Level);
            t.World.SendPause(true);
        }
        Assert.True(store.HasKey(HistoryRecord.FoodKey));
        Assert.False(store.HasKey(HistoryRecord.ClothesKey));

        using var again = new TestWorld(store: store);
        GameBoot.Boot(again);
        var back = again.World.Objects.FindComponent<HistoryRecorder>()!.Food;
        Assert.Equal(1, back.MinutesPlayed);
        Assert.Equal(1, back.SoldByKind[(int)ProductType.Tomato]);
    }

    [Fact]
    public void Time_under_the_pause_menu_is_not_play()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        t.Step();
        var food = t.World.Objects.FindComponent<HistoryRecorder>()!.Food;
        World.Current.Services.Get<Aisles.Game.Ui.UiManager>().Dialogs().Show<DialogPause>();
        // Longer than a minute, so counted time would show up as MinutesPlayed 1.
        t.Run(90f);
        Assert.Equal(0, food.MinutesPlayed);
    }
}
