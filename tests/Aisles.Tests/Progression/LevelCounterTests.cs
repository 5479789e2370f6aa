/*
 * Checks that the level bar lags behind the shop's own count on purpose. LevelStar.Arrive updates
 * the shop at once, while the counter first fills its bar and then sends the events and shows the
 * new level. Both tests start from level 2, one star short, so the next star completes the level.
 */
namespace Aisles.Tests.Progression;

using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Widgets;

public class LevelCounterTests
{
    /// <summary>A shop at level 2 with one of its two stars, the bar showing the same.</summary>
    static ZoneShop AtLevelTwoWithOneStar()
    {
        var f = new ZoneShop();
        // The setup depends on this setting; with another number of stars the next arrival would
        // not complete the level.
        Assert.Equal(2, Settings.Instance.GetLevelStars(2));
        f.Shop.CurrentLevel = 2;
        f.Shop.StarsCount = 1;
        // The counter takes its figures from the shop, so the shop's level and stars must be set
        // first.
        f.Counter.Init();
        f.Counter.UpdateCounter(false);
        return f;
    }

    [Fact]
    public void The_star_that_completes_a_level_fills_the_bar_first_and_only_then_tells_of_the_new_level()
    {
        using var f = AtLevelTwoWithOneStar();
        var changed = 0;
        var earned = 0;
        f.Shop.EventsManager.OnLevelChanged += () => changed++;
        f.Shop.EventsManager.OnStarEarned += () => earned++;

        LevelStar.Arrive();
        Assert.Equal((3, 0), (f.Shop.CurrentLevel, f.Shop.StarsCount));
        f.T.Run(0.15f);
        Assert.Equal((0, "Level 2"), (changed, f.Counter.levelText!.Content));
        // The bar is caught on its way from 1/2 to full.
        Assert.InRange(f.Counter.starsFill!.FillAmount, 0.5f, 1f);

        f.T.Run(0.25f);
        Assert.Equal((1, 1), (changed, earned));
        Assert.Equal("Level 3", f.Counter.levelText.Content);
        Assert.Equal((3, 0, Settings.Instance.GetLevelStars(3)), (f.Counter.CurrentLevel, f.Counter.CurrentStars, f.Counter.CurrentLevelStars));
        Assert.Equal(0f, f.Counter.starsFill.FillAmount);
    }

    [Fact]
    public void A_star_arriving_on_a_full_bar_waits_and_is_shown_in_the_next_level()
    {
        using var f = AtLevelTwoWithOneStar();
        var earned = 0;
        f.Shop.EventsManager.OnStarEarned += () => earned++;

        LevelStar.Arrive();
        // No frame runs between the two arrivals, so the bar is still busy and holds the second
        // star back.
        LevelStar.Arrive();
        Assert.Equal(1, f.Counter.DelayedStars);
        Assert.Equal((3, 1), (f.Shop.CurrentLevel, f.Shop.StarsCount));

        f.T.Run(1f);
        Assert.Equal((3, 1, 0), (f.Counter.CurrentLevel, f.Counter.CurrentStars, f.Counter.DelayedStars));
        Assert.Equal(2, earned);
        Assert.Equal(1f / Settings.Instance.GetLevelStars(3), f.Counter.starsFill!.FillAmount, 3);
    }
}
