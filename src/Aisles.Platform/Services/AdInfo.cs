namespace Aisles.Platform.Services;

/// <summary>What the ad service tells about one impression.</summary>
public sealed class AdInfo(string adUnitIdentifier, string adFormat, string networkName, string placement, double revenue)
{
    public string AdUnitIdentifier { get; } = adUnitIdentifier;

    public string AdFormat { get; } = adFormat;

    public string NetworkName { get; } = networkName;

    /// <summary>The placement the ad was shown with; empty when none was given.</summary>
    public string Placement { get; } = placement;

    /// <summary>In US dollars.</summary>
    public double Revenue { get; } = revenue;
}
