namespace Aisles.Platform.Services;

/// <summary>How the local ad service answers, so every branch of an offer can be seen.</summary>
public enum AdBehaviour
{
    /// <summary>Ads load and show.</summary>
    Ok,

    /// <summary>Ads load but fail to display.</summary>
    Fail,

    /// <summary>No ad ever loads.</summary>
    None,
}
