namespace Aisles.Platform.Services;

/// <summary>What the attribution service calls back with; payloads are JSON texts.</summary>
public interface IConversionDataListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>Install attribution.</summary>
public interface IAttributionService
{
    void SetIsDebug(bool isDebug);

    void InitSdk(string devKey, string appId, IConversionDataListener? listener);

    void StartSdk();

    /// <summary>Starts reporting ad revenue along with attribution.</summary>
    void StartAdRevenue();
}

/// <summary>The current world's attribution service; the local stand-in unless one was set.</summary>
public static class Attribution
{
    static IAttributionService? _service;
    static World? _owner;

    public static IAttributionService Service
    {
        get
        {
            var world = World.Current;
            if (_service == null || _owner != world)
            {
                _service = new LocalAttribution(EventsFile.Current);
                _owner = world;
            }
            return _service;
        }
        set
        {
            _service = value;
            _owner = World.Current;
        }
    }
}
