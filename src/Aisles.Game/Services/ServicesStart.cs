namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Game.Services.TovimarSDK;
using Aisles.Platform.Scene;

/// <summary>
/// Starts the outside services beside the process-wide controller: the log and the vibration at
/// once, and once the services answer for the first time, the notices and the consent's event,
/// before the saved shop opens.
/// </summary>
public sealed class ServicesStart : Behaviour
{
    Action? _onInitialized;

    protected override void Awake()
    {
        new LogManager();
        new VibrationManager().Init();
        _onInitialized = OnInitialized;
        Tovimar.OnInitialized = _onInitialized;
    }

    protected override void OnDestroy()
    {
        if (Tovimar.OnInitialized == _onInitialized) Tovimar.OnInitialized = null;
    }

    void OnInitialized()
    {
        var global = FindService<GlobalManager>();
        if (global == null || global.IsStarted) return;
        new LocalNotificationManager();
        FindService<LogManager>()?.LogTutorialStepEvent(LogEvents.PRIVACY_ACCEPTEED);
        global.OnOstrandInitialized();
    }
}
