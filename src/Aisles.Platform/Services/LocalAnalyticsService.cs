namespace Aisles.Platform.Services;

using System.Text.Json;

/// <summary>
/// The analytics stand-in: every event becomes a line of the events file, tagged with the
/// service it was meant for. Remote configuration comes from remote-config.json in the data
/// folder. Nothing leaves the machine.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = EventsFile.FileName;

    readonly EventsFile _file;
    readonly RemoteConfigFile _config;

    public LocalAnalyticsService(string? dataDirectory) : this(new EventsFile(dataDirectory), dataDirectory)
    {
    }

    public LocalAnalyticsService(EventsFile file, string? dataDirectory)
    {
        _file = file;
        _config = new RemoteConfigFile(dataDirectory);
    }

    /// <summary>The lines written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => _file.Lines;

    public void DesignEvent(string eventId) => _file.Append("design", eventId, 0, static (_, _) => { });

    public void DesignEvent(string eventId, float value) =>
        _file.Append("design", eventId, value, static (json, v) => json.WriteNumber("value", v));

    public void AdEvent(AdAction action, string adType, string sdkName, string placement) =>
        _file.Append("design", "ad", (action, adType, sdkName, placement), static (json, s) =>
        {
            json.WriteString("action", s.action.ToString());
            json.WriteString("ad_type", s.adType);
            json.WriteString("ad_sdk", s.sdkName);
            json.WriteString("placement", s.placement);
        });

    public void CustomEvent(string name) => _file.Append("custom", name, 0, static (_, _) => { });

    public void CustomEvent(string name, string value) =>
        _file.Append("custom", name, value, static (json, v) => json.WriteString("value", v));

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        _file.Append("custom", name, parameters, static (json, p) =>
        {
            json.WriteStartObject("parameters");
            for (var i = 0; i < p.Count; i++) json.WriteString(p[i].Key, p[i].Value);
            json.WriteEndObject();
        });

    public void AppEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        _file.Append("app", name, parameters, static (json, p) =>
        {
            json.WriteStartObject("parameters");
            for (var i = 0; i < p.Count; i++) WriteValue(json, p[i].Key, p[i].Value);
            json.WriteEndObject();
        });

    public string GetRemoteConfigValue(string key, string fallback) => _config.Get(key, fallback);

    public void Flush() => _file.Flush();

    static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case double d: json.WriteNumber(key, d); break;
            case float f: json.WriteNumber(key, f); break;
            case int n: json.WriteNumber(key, n); break;
            case long l: json.WriteNumber(key, l); break;
            default: json.WriteString(key, value.ToString()); break;
        }
    }
}
