namespace Aisles.Platform.Services;

/// <summary>
/// The attribution stand-in: its start is recorded in the events file, and a listener hears at
/// once that this install is organic, as it always is on a machine that never goes online.
/// </summary>
public sealed class LocalAttribution(EventsFile file) : IAttributionService
{
    public const string OrganicConversion = "{\"af_status\":\"Organic\",\"is_first_launch\":true}";

    IConversionDataListener? _listener;
    bool _debug;
    bool _started;

    public void SetIsDebug(bool isDebug) => _debug = isDebug;

    public void InitSdk(string devKey, string appId, IConversionDataListener? listener)
    {
        _listener = listener;
        file.Append("attribution", "init", (appId, _debug, listener != null), static (json, s) =>
        {
            json.WriteString("app_id", s.appId);
            json.WriteBoolean("debug", s._debug);
            json.WriteBoolean("conversion_listener", s.Item3);
        });
    }

    public void StartSdk()
    {
        if (_started) return;
        _started = true;
        file.Append("attribution", "start", 0, static (_, _) => { });
        _listener?.OnConversionDataSuccess(OrganicConversion);
    }

    public void StartAdRevenue() => file.Append("attribution", "ad_revenue_start", 0, static (_, _) => { });
}
