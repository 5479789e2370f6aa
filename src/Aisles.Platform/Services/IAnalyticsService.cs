namespace Aisles.Platform.Services;

/// <summary>
/// Where the game reports what players do: the design-event service (funnel steps, ad events and
/// remote configuration), the custom-event service, and the app-event service of the crash
/// reporting vendor.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>A design event; hierarchical names are joined with ":".</summary>
    void DesignEvent(string eventId);

    void DesignEvent(string eventId, float value);

    /// <summary>A design event of the ad kind, as the ad wrapper reports each rewarded ad step.</summary>
    void AdEvent(AdAction action, string adType, string sdkName, string placement);

    void CustomEvent(string name);

    void CustomEvent(string name, string value);

    /// <summary>A custom event with a parameter map, sent in the order given.</summary>
    void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    /// <summary>An event for the app-event service; values are texts or numbers.</summary>
    void AppEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>A remote configuration value, or the fallback when none is set.</summary>
    string GetRemoteConfigValue(string key, string fallback);

    /// <summary>Hands over what is still buffered.</summary>
    void Flush();
}
