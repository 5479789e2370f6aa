namespace Aisles.Game.Core;

/// <summary>The outside services beside the process-wide controller, which starts them once its save manager exists.</summary>
public interface IOutsideServices
{
    /// <summary>Starts the log and the vibration; the log registers its saved row with the save manager.</summary>
    void Begin();

    /// <summary>The services answered for the first time: the notices start and the consent is logged.</summary>
    void Started();
}
