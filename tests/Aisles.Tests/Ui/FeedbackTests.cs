/*
 * Checks the short-lived signs that answer the player's progress: the figures that rise for money
 * gained and the banner for a new level. Shop starts a game in a new world, the tests send events
 * through its EventsManager or call GainPopups directly, and running the world lets the figures
 * and the banner play out.
 */
namespace Aisles.Tests.Ui;

using Aisles.Platform;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class FeedbackTests
{
    /// <summary>
    /// Hands the world over undisposed, so each caller must take it into a using of its own. The
    /// game's services are registered before the game is started.
    /// </summary>
    static (TestWorld t, GameManager shop) Shop()
    {
        var t = new TestWorld();
        GameSetup.Register(t.World);
        return (t, GameBoot.Start(t));
    }

    static List<GainPopups.Popup> Live(GainPopups gains) => gains.popups.Where(p => p.IsLive).ToList();

    [Fact]
    public void Notes_picked_up_in_a_run_rise_as_one_figure_and_a_later_run_starts_its_own()
    {
        var (t, shop) = Shop();
        using var _ = t;
        var gains = World.Current.Services.Get<GainPopups>();
        // The pickups come 0.2 seconds apart, close enough to count as one run: four of 5 add up
        // to a single figure of 20.
        for (var i = 0; i < 4; i++)
        {
            shop.EventsManager.DispatchGetMoneyFromCashRegister(5);
            t.Run(0.2f);
        }
        var run = Assert.Single(Live(gains));
        Assert.Equal("20", run.digits!.Content);
        Assert.True(run.rect!.GameObject.ActiveSelf);

        t.Run(GainPopups.Seconds + GainPopups.RunSeconds);
        Assert.Empty(Live(gains));
        Assert.False(run.rect.GameObject.ActiveSelf);
        shop.EventsManager.DispatchGetMoneyFromCashRegister(5);
        Assert.Equal("5", Assert.Single(Live(gains)).digits!.Content);
    }

    [Fact]
    public void A_figure_rises_and_fades_and_more_at_once_than_there_are_texts_reuses_the_oldest()
    {
        var (t, _) = Shop();
        using var __ = t;
        var gains = World.Current.Services.Get<GainPopups>();
        var first = gains.Show(new System.Numerics.Vector2(0, 0), 15)!;
        t.Run(GainPopups.Seconds * 0.8f);
        Assert.True(first.rect!.AnchoredPosition.Y > GainPopups.Rise * 0.8f);
        Assert.True(first.digits!.Color.A < 0.7f);
        // The first figure is still live, so there is one request more than there are free texts,
        // and the last takes the oldest. Its height falls back to 0 because it has started again.
        for (var i = 0; i < gains.popups.Count; i++) gains.Show(new System.Numerics.Vector2(100, 0), 5 + i);
        Assert.All(gains.popups, p => Assert.True(p.IsLive));
        Assert.Equal(0f, first.rect.AnchoredPosition.Y, 1); // the oldest was taken for the last one
    }

    [Fact]
    public void A_new_level_puts_up_a_banner_that_names_it_and_goes_again()
    {
        var (t, shop) = Shop();
        using var _ = t;
        var banner = t.World.Objects.FindComponent<LevelBanner>()!;
        Assert.False(banner.banner!.GameObject.ActiveSelf);
        shop.CurrentLevel = 4;
        // The level is set before the event goes out, so the banner that answers it can name level
        // 4.
        shop.EventsManager.DispatchLevelChanged();
        t.Run(0.5f);
        Assert.True(banner.IsShown);
        Assert.Equal("LEVEL 4!", banner.title!.Content);
        t.Run(LevelBanner.HoldSeconds + 1f);
        Assert.False(banner.IsShown);
        Assert.False(banner.banner.GameObject.ActiveSelf);
    }
}
