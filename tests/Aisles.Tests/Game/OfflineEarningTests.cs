/*
 * Checks the money offered for time spent away from the game. One test covers the bare
 * calculation; the others boot a shop and follow the check from GlobalManager's time stamp to the
 * amount in the shop and the dialog. The stamp is the shared state that matters: it marks where
 * the absence began, so it must not move before the first check has used it.
 */
namespace Aisles.Tests.Game;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class OfflineEarningTests
{
    [Theory]
    [InlineData(1, 300, 6)]
    [InlineData(3, 36000, 625)]
    [InlineData(3, 21600, 625)]
    [InlineData(2, 3600, 139)]
    [InlineData(20, 21600, 4166)]
    public void Money_earned_while_away_counts_six_hours_at_most_and_rounds_half_to_even(int level, int seconds, int expected)
    {
        // The caller applies the limit here: 36000 s is cut to 21600 s, which is why both rows for
        // level 3 expect 625.
        Assert.Equal(expected, OfflineIncome.Compute(level, Math.Min(seconds, OfflineIncome.MaxSeconds)));
    }

    [Theory]
    [InlineData(1, 299, 0)]
    [InlineData(1, 300, 6)]
    [InlineData(3, 36000, 625)]
    [InlineData(2, -3600, 0)]
    public void The_offline_check_offers_the_money_through_the_dialog_and_credits_nothing_itself(int level, int secondsAway, int offered)
    {
        using var t = new TestWorld();
        DialogOfflineEarning? dialog = null;
        var shop = GameBoot.Boot(t, foodExtras: () =>
        {
            var ui = new GameObject("UiManager");
            ui.AddComponent<UiManager>();
            ui.AddComponent<DialogHost>().Add(dialog = new GameObject("DialogOfflineEarning").AddComponent<DialogOfflineEarning>());
        });
        shop.CurrentLevel = level;
        var money = shop.MoneyCount;
        // Set after the boot, so the absence is exact; 299 s then falls just short of the five
        // minutes that first pay.
        World.Current.Services.Get<GlobalManager>().TimeStamp = t.Clock.UtcNow.AddSeconds(-secondsAway);

        shop.CheckOfflineEarning();

        Assert.Equal(offered, shop.OfflineEarning);
        Assert.Equal(offered > 0, World.Current.Services.Get<UiManager>().Dialogs().IsAnyDialogOpened());
        Assert.Equal(offered, dialog!.OfflineEarning);
        Assert.Equal(offered > 0, t.Logs.Contains("Show Dialog"));
        Assert.Equal(offered == 0, t.Logs.Messages.Any(l => l.StartsWith("CheckOfflineEarning Exit: totalMinutes ", StringComparison.Ordinal)));
        // The check makes an offer and leaves the balance alone, whatever the amount.
        Assert.Equal(money, shop.MoneyCount);
    }

    [Fact]
    public void The_check_runs_four_real_seconds_after_the_shop_opens_even_in_slow_motion()
    {
        using var t = new TestWorld();
        GameBoot.Boot(t);
        // At quarter speed the 4.1 s run below is only about 1 s of game time, so a delay counted
        // in game time would not have ended.
        t.World.Time.TimeScale = 0.25f;

        t.Run(3.8f);
        Assert.DoesNotContain("CheckOfflineEarning: Start", t.Logs.Messages);
        t.Run(0.3f);
        Assert.Contains("CheckOfflineEarning: Start", t.Logs.Messages);
        // Set by the check even though this new game has no absence to pay for.
        Assert.True(World.Current.Services.Get<GlobalManager>().IsOfflineEarningGranted);
    }

    [Fact]
    public void After_the_first_check_every_save_moves_the_stamp_so_a_resume_counts_only_the_pause()
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using var t = new TestWorld(startUtc: now);
        t.Store.SetInt(SaveKeys.SavesVer, 3);
        t.Store.SetString(SaveKeys.TimeStamp, SaveDate.Write(now.AddHours(-1)));
        var shop = GameBoot.Boot(t);
        var global = World.Current.Services.Get<GlobalManager>();

        t.World.SendPause(true);
        // A pause before the first check keeps the old stamp; moving it would lose the hour the
        // player is still owed.
        Assert.Equal(now.AddHours(-1), global.TimeStamp);

        // Long enough for the check at four seconds, after which saves may move the stamp.
        t.Run(5f);
        t.World.SendPause(true);
        var paused = t.Clock.UtcNow;
        Assert.Equal(paused, global.TimeStamp);

        t.Clock.Advance(TimeSpan.FromMinutes(10));
        t.World.SendPause(false);
        // Counts the 600 s of the pause alone. With the old stamp the hour before the start would
        // be paid a second time.
        Assert.Equal(OfflineIncome.Compute(1, 600), shop.OfflineEarning);
    }
}
