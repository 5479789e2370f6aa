namespace Aisles.Game.Core;

using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The short camera moves to a point of interest (a new zone, the trader, the robot): the camera
/// swings there for some seconds of real time, and the avatar cannot be steered meanwhile.
/// </summary>
public static class CameraLook
{
    static readonly Action ReleaseControl = static () =>
    {
        if (World.Current.Services.Find<GameManager>() is { } gameManager) gameManager.IsControlBlocked = false;
    };

    /// <summary>Swings the camera to a transform for some seconds of real time.</summary>
    public static void At(Transform target, float time) => Show(target, time);

    /// <summary>Shows again whatever the camera last looked at.</summary>
    public static void Again(float time) => Show(null, time);

    static void Show(Transform? target, float time)
    {
        var show = World.Current.Services.Find<CameraShow>();
        if (show == null) return;
        if (World.Current.Services.Find<GameManager>() is { } gameManager) gameManager.IsControlBlocked = true;
        show.Show(target, time, ReleaseControl);
    }
}
