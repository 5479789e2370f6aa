namespace Aisles.Platform.Services;

/// <summary>The steps of an ad that the design-event service counts.</summary>
public enum AdAction
{
    Show,
    FailedShow,
    Clicked,
    RewardReceived,
}
