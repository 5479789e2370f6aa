namespace Aisles.Platform.Services;

/// <summary>Where the game reports what players do: design events (funnel steps) and custom events.</summary>
public interface IAnalyticsService
{
    /// <summary>A design event; hierarchical names are joined with ":".</summary>
    void DesignEvent(string eventId);

    void DesignEvent(string eventId, float value);

    void CustomEvent(string name);

    void CustomEvent(string name, string value);
}
