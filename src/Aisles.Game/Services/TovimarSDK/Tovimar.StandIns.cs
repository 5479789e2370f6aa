namespace Aisles.Game.Services.TovimarSDK;

using Aisles.Platform.Services;

/// <summary>
/// The parts of the outside services that only open their own screens or start themselves: the
/// stand-ins record what was asked of them in the events file, tagged with the service.
/// </summary>
public sealed partial class Tovimar
{
    /// <summary>Opens the ad service's own check screen (from the cheats dialog).</summary>
    public static void ShowMediationDebugger() =>
        EventsFile.Current.Append("ads", "mediation_debugger", ADS_PROVIDER, static (json, sdk) => json.WriteString("sdk", sdk));

    /// <summary>Asks the player, through the analytics service, to allow tracking; the answer comes back through the tracking listeners.</summary>
    public void RequestTrackingAuthorization() =>
        EventsFile.Current.Append("design", "request_tracking_authorization", _currentAttStatus, static (json, status) => json.WriteString("status", status.ToString()));

    // The design-event service starts and takes its ad revenue from the ad service's impressions; then the custom-event service starts.
    static void StartAnalytics()
    {
        var file = EventsFile.Current;
        file.Append("design", "init", 0, static (_, _) => { });
        file.Append("design", "ad_impression_source", ADS_PROVIDER, static (json, sdk) => json.WriteString("sdk", sdk));
        file.Append("custom", "init", 0, static (_, _) => { });
    }
}
