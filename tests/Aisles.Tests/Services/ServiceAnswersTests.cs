/*
 * Checks what the game does when an outside service is gone, answers late or sends odd data. An ad
 * request with nobody to serve it must fail within the call, a late tracking answer must change
 * the consent and nothing else, and an attribution payload of whatever shape must end as a log
 * line. Each test drives the real game objects through the ads fixture and raises the service's
 * side by hand.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Platform.Scene;

/// <summary>What the outside services answer, or fail to, never leaves an offer waiting or the shop reloaded.</summary>
public class ServiceAnswersTests
{
    [Fact]
    public void With_no_ad_service_to_ask_the_cash_bonus_hears_of_the_failure_at_once_and_can_be_asked_again()
    {
        using var f = new AdsFixture(new FakeAds());
        // Without tickets the placement has to ask for an ad, which is the path under test.
        f.Shop.TicketsCount = 0;
        GameObject.Destroy(World.Current.Services.Get<Tovimar>().GameObject);
        // The step lets the destruction take effect before an ad is asked for.
        f.T.Step();
        var failed = 0;
        f.Ads.ShowRewardedAd(AdsManager.Placement.DoorUnlock, null, () => failed++);
        // No step lies between the request and this check, so the failure callback has to run
        // inside the call; one that came a frame later would fail here.
        Assert.Equal(1, failed);
        Assert.False(f.Ads.HasPendingAd);

        f.OfferBonus();
        f.Tap(f.Popup.watchButton!);
        Assert.False(f.Bonus.IsWaitingForAdsCallback);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_late_tracking_answer_passes_on_the_consent_without_starting_the_game_again(int status, bool consent)
    {
        var fake = new FakeAds();
        using var f = new AdsFixture(fake);
        var shop = f.Shop;
        var tovimar = World.Current.Services.Get<Tovimar>();
        // The number only picks which listener method to call: denied and authorized have their
        // own, and another value, such as 0, goes to the not-determined one, which still passes on
        // consent.
        switch ((Tovimar.AttStatus)status)
        {
            case Tovimar.AttStatus.Denied: tovimar.TrackingListenerDenied(); break;
            case Tovimar.AttStatus.Authorized: tovimar.TrackingListenerAuthorized(); break;
            default: tovimar.TrackingListenerNotDetermined(); break;
        }
        // Start-up reported done a second time does not open the shop again either.
        World.Current.Services.Get<GlobalManager>().OnServicesInitialized();
        f.T.Run(1f);

        Assert.Equal(consent, fake.Consent);
        // The same shop object and a single "load" line together show that neither the answer nor
        // the repeated start-up report loaded the shop again.
        Assert.Same(shop, World.Current.Services.Find<GameManager>());
        Assert.Equal(1, f.T.Logs.Messages.Count(m => m == "load"));
    }

    [Theory]
    [InlineData("[1, 2]", "Array, not an object")]
    [InlineData("\"text\"", "String, not an object")]
    [InlineData("{\"af_status\": \"Organic\"}", "with 1 fields")]
    [InlineData("{oops", "unreadable payload")]
    public void Any_attribution_payload_is_logged_and_none_throws(string payload, string logged)
    {
        using var f = new AdsFixture(new FakeAds());
        var reporter = new GameObject("Attribution").AddComponent<AttributionReporter>();

        reporter.OnConversionDataSuccess(payload);
        reporter.OnAppOpenAttribution(payload);

        // Both callbacks get the same payload, so two matching lines are expected, one from each.
        Assert.Equal(2, f.T.Logs.Messages.Count(m => m.StartsWith("Attribution: ", StringComparison.Ordinal) && m.Contains(logged)));
    }
}
