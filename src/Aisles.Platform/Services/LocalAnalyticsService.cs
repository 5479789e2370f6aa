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

    // The bodies of the lines are made with the service: a lambda's delegate is made the first time
    // it runs, and the first customer served in the middle of play should not pay for it.
    readonly Action<Utf8JsonWriter, int> _noBody = static (_, _) => { };
    readonly Action<Utf8JsonWriter, float> _number = static (json, v) => json.WriteNumber("value", v);
    readonly Action<Utf8JsonWriter, string> _text = static (json, v) => json.WriteString("value", v);
    readonly Action<Utf8JsonWriter, (AdAction action, string adType, string sdkName, string placement)> _ad = static (json, s) =>
    {
        json.WriteString("action", s.action.ToString());
        json.WriteString("ad_type", s.adType);
        json.WriteString("ad_sdk", s.sdkName);
        json.WriteString("placement", s.placement);
    };
    readonly Action<Utf8JsonWriter, IReadOnlyList<KeyValuePair<string, string>>> _texts = static (json, p) =>
    {
        json.WriteStartObject("parameters");
        for (var i = 0; i < p.Count; i++) json.WriteString(p[i].Key, p[i].Value);
        json.WriteEndObject();
    };
    readonly Action<Utf8JsonWriter, IReadOnlyList<KeyValuePair<string, object>>> _values = static (json, p) =>
    {
        json.WriteStartObject("parameters");
        for (var i = 0; i < p.Count; i++) WriteValue(json, p[i].Key, p[i].Value);
        json.WriteEndObject();
    };

    public void DesignEvent(string eventId) => _file.Append("design", eventId, 0, _noBody);

    public void DesignEvent(string eventId, float value) => _file.Append("design", eventId, value, _number);

    public void AdEvent(AdAction action, string adType, string sdkName, string placement) =>
        _file.Append("design", "ad", (action, adType, sdkName, placement), _ad);

    public void CustomEvent(string name) => _file.Append("custom", name, 0, _noBody);

    public void CustomEvent(string name, string value) => _file.Append("custom", name, value, _text);

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        _file.Append("custom", name, parameters, _texts);

    public void AppEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        _file.Append("app", name, parameters, _values);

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
