namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Achievements;
using Aisles.Game.Backups;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.History;
using Aisles.Game.Progression;
using Aisles.Game.Runs;
using Aisles.Game.Services;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;

/// <summary>Scene 0: the process-wide controller and the service start-up, kept for the whole run.</summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    /// <summary>Builds the scene; returns the process-wide object, for the services the game's set-up adds to it.</summary>
    public static GameObject Build()
    {
        var global = new GameObject("GlobalManager");
        // First, so the start's backup holds the saves as they were before anything reads them.
        global.AddComponent<BackupSchedule>();
        global.AddComponent<ServicesStart>();
        var controller = global.AddComponent<GlobalManager>();
        controller.shopToOpen = static saved => SecondShopGate.SceneToOpen(saved, Prefs.Store);
        controller.makeSaves = static () => new SaveDataManager();
        global.AddComponent<PlayTally>();
        global.AddComponent<AchievementTracker>();
        global.AddComponent<AchievementToasts>();
        global.AddComponent<HistoryRecorder>();
        global.AddComponent<Aisles.Game.Ui.SavingNotice>();
        new GameObject("CrashReportingLoader").AddComponent<CrashReportingLoader>();
        var keys = ServiceKeys.Instance;
        var sdk = new GameObject("Tovimar").AddComponent<Tovimar>();
        sdk.sdkKey = keys.sdkKey;
        sdk.rewardedAdUnitId = keys.rewardedAdUnitId;
        sdk.socialAppId = keys.socialAppId;
        new GameObject("AdsManager").AddComponent<AdsManager>();
        var attribution = new GameObject("AttributionReporter").AddComponent<AttributionReporter>();
        attribution.devKey = keys.attributionDevKey;
        attribution.appID = keys.attributionAppId;
        var audio = new GameObject("AudioManager").AddComponent<AudioManager>();
        audio.music.AddRange(["market-morning", "market-noon", "market-evening"]);
        ServiceScreens.BuildPersistent();
        SceneParts.MainCamera(Vector3.Zero);
        return global;
    }
}
