namespace Aisles.Desktop.Hosts;

using Aisles.Platform;
using System.Globalization;
using Aisles.Game.Core;
using Aisles.Platform.Logging;

/// <summary>
/// Logs the slowest drawn frame around each build: the frame the zone is paid off in and the second
/// after it, while the new fitting grows, is merged into the static meshes and the floor is baked
/// again. A hitch a player would feel shows in the log as one line.
/// </summary>
public sealed class BuildHitchWatch
{
    const int FramesAfter = 60;

    readonly EventsManager.EventBuildZonesChanged _onBuilt;
    EventsManager? _events;
    int _framesLeft = -1;
    double _worstMs;

    public BuildHitchWatch() => _onBuilt = OnBuilt;

    /// <summary>Takes each drawn frame's wall time, after the frame.</summary>
    public void FrameDone(double milliseconds)
    {
        Follow(World.Current.Services.Find<GameManager>());
        if (_framesLeft < 0) return;
        if (milliseconds > _worstMs) _worstMs = milliseconds;
        if (_framesLeft-- > 0) return;
        Log.Info("Build: the slowest frame around it took " + _worstMs.ToString("0.0", CultureInfo.InvariantCulture) + " ms");
    }

    void OnBuilt()
    {
        _framesLeft = FramesAfter;
        _worstMs = 0;
    }

    // Each shop scene has its own events; the watch follows the one loaded.
    void Follow(GameManager? shop)
    {
        var events = shop?.EventsManager;
        if (events == _events) return;
        if (_events != null) _events.OnBuildZonesChanged -= _onBuilt;
        _events = events;
        if (_events != null) _events.OnBuildZonesChanged += _onBuilt;
    }
}
