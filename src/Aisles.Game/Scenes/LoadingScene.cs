namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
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
        new GameObject("Tovimar").AddComponent<Tovimar>();
        SceneParts.MainCamera(Vector3.Zero);
    }
}
