/*
 * Checks the path of a rewarded ad from AdsManager through Tovimar to the ad service and back.
 * FakeAds stands at the far end: each test requests an ad or waits for a load, raises callbacks by
 * hand in a chosen order, and reads the outcome from counters, the fake's records or the analytics
 * lines kept in memory. Booting the fixture already requests one load, so load counts are compared
 * with that starting point. The retry tests also depend on the world's unscaled clock, which moves
 * only when the test steps it.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using System.Text.Json;
using Aisles.Game.Services;
using Aisles.Game.Services.TovimarSDK;

/// <summary>The ads facade and the wrapper under it, driven by an ad service whose callbacks the test raises.</summary>
public class AdsManagerTests
{
    /// <summary>
    /// Each order string is played left to right and the first deciding word wins. "displayed"
    /// decides nothing, so "displayed hidden" is a failure, while in "hidden reward" the close has
    /// already settled the request and the reward comes too late.
    /// </summary>
    [Theory]
    [InlineData("reward hidden", 1, 0)]
    [InlineData("displayed reward hidden", 1, 0)]
    [InlineData("hidden reward", 0, 1)]
    [InlineData("displayed hidden", 0, 1)]
    [InlineData("failed", 0, 1)]
    [InlineData("failed reward hidden", 0, 1)]
    public void The_first_of_reward_failure_or_close_decides_and_later_callbacks_change_nothing(string order, int successes, int failures)
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        int won = 0, lost = 0;

        f.Ads.ShowRewardedAd(AdsManager.Placement.TraderTrade, () => won++, () => lost++);
        foreach (var step in order.Split(' '))
        {
            if (step == "reward") fake.Reward();
            else if (step == "hidden") fake.Hidden();
            else if (step == "displayed") fake.Displayed();
            else fake.DisplayFailed();
        }

        Assert.Equal((successes, failures), (won, lost));
        Assert.False(f.Ads.HasPendingAd);
        Assert.Equal(1, fake.Shows);
    }

    [Fact]
    public void A_second_request_replaces_the_pending_pair()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        var first = 0;
        var second = 0;

        // Both callbacks of the first request raise the same counter, so a final 0 shows that
        // neither success nor failure was reported to it when it was replaced.
        f.Ads.ShowRewardedAd(AdsManager.Placement.TraderTrade, () => first++, () => first++);
        f.Ads.ShowRewardedAd(AdsManager.Placement.DoorUnlock, () => second++, null);
        fake.Reward();

        Assert.Equal((0, 1), (first, second));
        Assert.Equal("DoorUnlock", f.Ads.RewardedPlacement);
    }

    [Fact]
    public void Load_failures_back_off_2_4_8_seconds_and_a_load_resets_the_delay()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        // The fake stamps each load with this clock. It is set after the boot, so the load made
        // while booting has no comparable time and is checked by count alone.
        fake.Now = () => f.T.World.Time.UnscaledTimeAsDouble;
        Assert.Single(fake.Loads);
        var gaps = new List<double>();

        // Three failures in a row give gaps of 2, 4 and 8 seconds. The successful load then clears
        // the attempt count, so the fourth failure waits 2 again and leaves the count at 1.
        for (var i = 0; i < 3; i++) gaps.Add(FailAndWaitForReload(f, fake));
        fake.Loaded();
        gaps.Add(FailAndWaitForReload(f, fake));

        // Time moves in whole steps, so a reload lands slightly after its due moment; rounding to
        // a tenth absorbs that.
        Assert.Equal([2, 4, 8, 2], gaps.Select(g => Math.Round(g, 1)));
        Assert.Equal(1, World.Current.Services.Get<Tovimar>().RewardRetryAttempt);
    }

    /// <summary>
    /// Fails the current load and returns the seconds until the next one is requested, stepping the
    /// world until the fake's list of loads grows.
    /// </summary>
    static double FailAndWaitForReload(AdsFixture f, FakeAds fake)
    {
        var before = fake.Loads.Count;
        var failedAt = f.T.World.Time.UnscaledTimeAsDouble;
        fake.LoadFailed();
        // The bound of 4200 steps keeps a reload that never comes from hanging the test; the gap
        // is then taken from an older load and the caller's comparison fails.
        for (var i = 0; i < 70 * 60 && fake.Loads.Count == before; i++) f.T.Step();
        return fake.Loads[^1] - failedAt;
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt, cut off at 64: attempt 5 gives 32, attempt 6
    /// gives 64, and attempt 9 would give 512 but stays at 64.
    /// </summary>
    [Theory]
    [InlineData(6, 64f)]
    [InlineData(9, 64f)]
    [InlineData(5, 32f)]
    public void The_back_off_stops_growing_at_64_seconds(int attempt, float seconds) =>
        Assert.Equal(seconds, Tovimar.RetryDelaySeconds(attempt));

    [Fact]
    public void Each_ad_step_reaches_analytics_with_the_placement_asked_for_and_consent_is_given_by_default()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);

        f.Ads.ShowRewardedAd(AdsManager.Placement.CashByUpgradeDialog, null, null);
        fake.Displayed();
        fake.Clicked();
        fake.Reward();
        fake.Hidden();

        var ads = f.Lines("design", "ad").Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Four callbacks leave three lines, because closing the ad after its reward adds no "ad"
        // event of its own.
        Assert.Equal(["Show", "Clicked", "RewardReceived"], ads.Select(a => a.GetProperty("action").GetString()));
        Assert.All(ads, a => Assert.Equal("CashByUpgradeDialog", a.GetProperty("placement").GetString()));
        Assert.All(ads, a => Assert.Equal("max", a.GetProperty("ad_sdk").GetString()));
        Assert.Single(f.Lines("custom", "rewarded_ad_successful"));
        Assert.True(fake.Consent);
        Assert.Equal(1, f.Ads.AdsShown);
    }

    [Fact]
    public void A_paid_impression_is_reported_to_the_app_sink_as_a_number_and_to_the_custom_sink_as_text()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);

        fake.Revenue();

        // Assert.Single hands back the line it found, so a missing or doubled report fails before
        // any JSON is parsed.
        var app = JsonDocument.Parse(Assert.Single(f.Lines("app", "ad_impression"))).RootElement.GetProperty("parameters");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], app.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Number, app.GetProperty("value").ValueKind);
        Assert.Equal(0.0123, app.GetProperty("value").GetDouble());
        Assert.Equal("USD", app.GetProperty("currency").GetString());
        var custom = JsonDocument.Parse(Assert.Single(f.Lines("custom", "ad_impression"))).RootElement.GetProperty("parameters");
        Assert.Equal("0.0123", custom.GetProperty("value").GetString());
    }

    [Fact]
    public void A_failed_display_is_reported_with_its_error_and_a_new_ad_is_loaded()
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        var loads = fake.Loads.Count;

        // No ad was requested here, so the report and the reload must not depend on a pending
        // request. The new load is also expected at once, with no step in between, unlike the
        // delayed retry after a failed load.
        fake.DisplayFailed();

        Assert.Contains("\"value\":\"broken\"", Assert.Single(f.Lines("custom", "rewardedad_fail")));
        Assert.Equal(loads + 1, fake.Loads.Count);
    }
}
