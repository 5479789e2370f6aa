namespace Aisles.Platform.Services;

/// <summary>Install attribution.</summary>
public interface IAttributionService
{
    void SetIsDebug(bool isDebug);

    void InitSdk(string devKey, string appId, IConversionDataListener? listener);

    void StartSdk();

    /// <summary>Starts reporting ad revenue along with attribution.</summary>
    void StartAdRevenue();
}
