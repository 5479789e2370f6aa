namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Services;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Platform.Scene;

/// <summary>Scene 0: the process-wide controller and the service start-up, kept for the whole run.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingScene";

    public static void Build()
    {
        var global = new GameObject("GlobalManager");
        global.AddComponent<GlobalManager>();
        global.AddComponent<PlayTally>();
        new GameObject("CrashReportingLoader").AddComponent<CrashReportingLoader>();
        var sdk = new GameObject("Tovimar").AddComponent<Tovimar>();
        sdk.sdkKey = "aisLocalStandInKey_0123456789-abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ_012";
        sdk.rewardedAdUnitId = "a15e5f00d5c0ffee";
        sdk.socialAppId = "1000000000000017";
        new GameObject("AdsManager").AddComponent<AdsManager>();
        var attribution = new GameObject("AttributionReporter").AddComponent<AttributionReporter>();
        attribution.devKey = "localDevKey";
        attribution.appID = "id0000000000";
        var audio = new GameObject("AudioManager").AddComponent<AudioManager>();
        audio.music.AddRange(["market-morning", "market-noon", "market-evening"]);
        ServiceScreens.BuildPersistent();
        SceneParts.MainCamera(Vector3.Zero);
    }
}
