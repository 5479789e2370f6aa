namespace Aisles.Game.Staff;

using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>The cleaning robot that sweeps garbage once it is switched on.</summary>
public class BotCleaner : Behaviour
{
    public bool IsAvailable { get; private set; }

    /// <summary>Seconds of activation left.</summary>
    public float LeftActiveTime { get; private set; }

    protected override void Start()
    {
        var save = SaveDataManager.Instance;
        if (save == null) return;
        IsAvailable = save.IsBotCleanerAvailable;
        LeftActiveTime = save.BotTimeLeft;
    }
}
