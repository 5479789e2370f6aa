namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Platform.Scene;

/// <summary>
/// Starts the outside services beside the process-wide controller: the log and the vibration when
/// the controller has its save manager, and once the services answer for the first time, the
/// notices and the consent's event, before the saved shop opens.
/// </summary>
public sealed class ServicesStart : Behaviour, IOutsideServices
{
    protected override void Awake() => GameObject.World.Services.Set<IOutsideServices>(this);

    protected override void OnDestroy() => GameObject.World.Services.Clear<IOutsideServices>(this);

    public void Begin()
    {
        new LogManager();
        new VibrationManager().Init();
    }

    public void Started()
    {
        new LocalNotificationManager();
        FindService<LogManager>()?.LogTutorialStepEvent(LogEvents.PRIVACY_ACCEPTEED);
    }
}
