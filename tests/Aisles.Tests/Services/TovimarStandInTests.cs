namespace Aisles.Tests.Services;

using Aisles.Platform;
using System.Text.Json;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Game.Ui;
using Aisles.Platform.Services;
using Aisles.Tests.Support;

/// <summary>What the wrapper asks of the outside services that only start or open their own screens, as the stand-ins record it.</summary>
public class TovimarStandInTests
{
    /// <summary>
    /// A root element reads from its document, so the documents must not be disposed while the list
    /// is in use.
    /// </summary>
    static List<JsonElement> Events() => EventsFile.Current.Lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();

    static List<string> Names() => Events().Select(e => e.GetProperty("sink").GetString() + ":" + e.GetProperty("name").GetString()).ToList();

    [Fact]
    public void Start_up_starts_both_analytics_services_before_the_ads_and_again_after_a_tracking_answer()
    {
        // No fake ad service is passed in, since a fake would write no lines to the file.
        using var f = new AdsFixture();
        var names = Names();
        var design = names.IndexOf("design:init");
        // A missing name gives an index of -1, so this check has to come first: once it holds,
        // each later "greater than" also proves that its line exists.
        Assert.True(design >= 0, string.Join(", ", names));
        Assert.True(names.IndexOf("design:ad_impression_source") > design);
        Assert.True(names.IndexOf("custom:init") > design);
        Assert.True(names.IndexOf("ads:initialize") > names.IndexOf("custom:init"), "the ads start before analytics");

        World.Current.Services.Get<Tovimar>().TrackingListenerDenied();
        f.T.Step(2);
        // Exactly two: one from start-up and one from the denied answer.
        Assert.Equal(2, Names().Count(n => n == "design:init"));
        Assert.Equal(2, Names().Count(n => n == "custom:init"));
    }

    [Fact]
    public void The_cheats_dialogs_ad_check_and_a_tracking_request_each_leave_their_line()
    {
        using var f = new AdsFixture(options: static () => GameOptions.Cheats = true);
        var cheats = World.Current.Services.Get<UiManager>().Dialogs().Find<DialogCheats>()!;
        World.Current.Services.Get<UiManager>().Dialogs().Find<DialogCheats>()?.Open();
        // Gives the dialog time to open before its button is tapped.
        f.T.Run(0.3f);
        f.Tap(cheats.checkAds!);
        var check = Assert.Single(Events(), e => e.GetProperty("name").GetString() == "mediation_debugger");
        Assert.Equal("ads", check.GetProperty("sink").GetString());

        // The answer comes before the request because the request's line reports the status known
        // at that moment.
        World.Current.Services.Get<Tovimar>().TrackingListenerRestricted();
        World.Current.Services.Get<Tovimar>().RequestTrackingAuthorization();
        var request = Assert.Single(Events(), e => e.GetProperty("name").GetString() == "request_tracking_authorization");
        Assert.Equal("Restricted", request.GetProperty("status").GetString());
    }
}
