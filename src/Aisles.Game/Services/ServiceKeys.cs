namespace Aisles.Game.Services;

using Aisles.Game.Core;

/// <summary>
/// The keys and ids the service stand-ins are started with, read from "Data/ServiceKeys" so that
/// no key lives in the code and a build can carry its own.
/// </summary>
public sealed class ServiceKeys
{
    static readonly DataAsset<ServiceKeys> Asset = new("Data/ServiceKeys");

    public string sdkKey = "";
    public string rewardedAdUnitId = "";
    public string socialAppId = "";
    public string attributionDevKey = "";
    public string attributionAppId = "";

    public static ServiceKeys Instance => Asset.Value;
}
