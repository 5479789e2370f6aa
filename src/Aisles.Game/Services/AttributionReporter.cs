/*
 * Sets up the attribution service when its object starts and writes the service's answers to the
 * log. Start passes on the debug flag and keys before starting the SDK, and registers this
 * component as listener only when getConversionData is set. Success answers go through Report,
 * which parses the payload; failure answers log their error text directly.
 */
namespace Aisles.Game.Services;

using System.Text.Json;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Services;

/// <summary>Starts install attribution; its answers are only logged.</summary>
public sealed class AttributionReporter : Behaviour, IConversionDataListener
{
    public string devKey = "";
    public string appID = "";
    public string UWPAppID = "";
    public string macOSAppID = "";
    public bool isDebug;
    public bool getConversionData = true;

    protected override void Start()
    {
        // This object may be the SDK's listener, so it outlives the scene that started it.
        GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
        var attribution = Attribution.Service;
        attribution.SetIsDebug(isDebug);
        attribution.InitSdk(devKey, appID, getConversionData ? this : null);
        attribution.StartSdk();
        attribution.StartAdRevenue();
    }

    public void OnConversionDataSuccess(string conversionData) => Report("didReceiveConversionData", conversionData);

    public void OnConversionDataFail(string error) => Log.Info("Attribution: didReceiveConversionDataWithError " + error);

    public void OnAppOpenAttribution(string attributionData) => Report("onAppOpenAttribution", attributionData);

    public void OnAppOpenAttributionFailure(string error) => Log.Info("Attribution: onAppOpenAttributionFailure " + error);

    static void Report(string callback, string payload)
    {
        // Malformed or empty text makes Parse throw JsonException, which ends here as a warning
        // instead of reaching the caller.
        try
        {
            using var doc = JsonDocument.Parse(payload);
            var root = doc.RootElement;
            // EnumerateObject throws InvalidOperationException on an array or a plain value, which
            // the catch below would not take.
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Attribution: {callback} sent {root.ValueKind}, not an object");
                return;
            }
            // Only the field count is logged, not the values: {"a":1,"b":2} gives 2.
            Log.Info($"Attribution: {callback} with {root.EnumerateObject().Count()} fields");
        }
        catch (JsonException ex)
        {
            Log.Warning($"Attribution: {callback} sent an unreadable payload ({ex.Message})");
        }
    }
}
