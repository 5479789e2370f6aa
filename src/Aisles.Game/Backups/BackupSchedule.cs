namespace Aisles.Game.Backups;

using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// Keeps a backup of the saves at the start of the game, before anything reads or migrates them, and
/// one after each hour of play (time under the pause menu does not count). A fresh store has nothing
/// to keep, and saves a backup already holds are not copied again. Updates run between saves, so a copy never lands inside one.
/// </summary>
public sealed class BackupSchedule : Behaviour
{
    public const float HourSeconds = 3600f;

    StoreBackups? _backups;
    float _played;

    /// <summary>Seconds of play since the last hourly backup.</summary>
    public float Played => _played;

    protected override void Awake()
    {
        _backups = SaveBackups.Of(GameObject.World);
        // Starting again on saves a backup already holds (after a restore, or a start with no play since) keeps the ten for real changes.
        if (_backups != null && HasSaves() && !_backups.HoldsCurrent()) SaveBackups.TryTake(_backups, "start");
    }

    protected override void Update()
    {
        if (_backups == null) return;
        _played += Time.DeltaTime;
        if (_played < HourSeconds) return;
        _played -= HourSeconds;
        SaveBackups.TryTake(_backups, "hourly");
    }

    bool HasSaves()
    {
        foreach (var _ in GameObject.World.Store.Keys) return true;
        return false;
    }
}
